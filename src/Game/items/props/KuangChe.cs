namespace Starwick.Game;

/// <summary>A mine cart ("kuàng chē"), which a child pushes along its rail with whatever is in it.</summary>
public class KuangChe : TouchItem, IChecked
{
    /// <summary>The rail's left end.</summary>
    public Node left_Tf = null!;

    public Node right_Tf = null!;

    /// <summary>The degrees by which the wheels turn for each unit that it rolls.</summary>
    public float wheelRotate;

    /// <summary>Its depth does not follow its height.</summary>
    public bool freezeZ;

    public MoveType moveType;

    /// <summary>Loops while it is held.</summary>
    public SoundType moveSound = SoundType.none;

    private Node? lWheel;
    private Node? rWheel;
    private Vector3 lastPos;

    public enum MoveType
    {
        /// <summary>On the straight line between the two ends.</summary>
        line,

        /// <summary>Anywhere in the box whose lower left and upper right corners they are.</summary>
        area,
    }

    public AudioSourceItem? sourceItem { get; private set; }

    public override void OnTouchDrag()
    {
        OnKuangCheMove();
        var (left, right) = (left_Tf.XY, right_Tf.XY);
        if (left.X < Node.X && Node.X < right.X) lWheel?.LocalAngle -= wheelRotate * (touchPos_W.X - lastPos.X);
        if (lWheel != null) rWheel?.LocalAngle = lWheel.LocalAngle;
        lastPos = touchPos_W;

        var x = Maths.Clamp(Node.X, left.X, right.X);
        var y = moveType == MoveType.line
            ? float.Lerp(left.Y, right.Y, Maths.Fraction(left.X, right.X, x))
            : Maths.Clamp(Node.Y, left.Y, right.Y);
        Node.Position = new Vector3(x, y, freezeZ ? Node.Z : y);
    }

    /// <summary>Every frame in which it is held, before it is put back on its rail.</summary>
    public virtual void OnKuangCheMove()
    {
    }

    public virtual void Check(ContentCheck check) =>
        check.Require(left_Tf != null && right_Tf != null, $"{Node} needs both ends of its rail");

    protected override void Reset() => canMove = true;

    protected override void OnBegin()
    {
        // Asking is what makes sure that the scene has a router.
        _ = TouchFrame.Instance;
        (lWheel, rWheel) = (Node.FindDeep("WheelL"), Node.FindDeep("WheelR"));
        MyOnTouchDown += Grip;
        MyOnTouchUp += LetGo;
    }

    private void Grip()
    {
        (offset, lastPos) = (Node.Position - startTouchPos_W, touchPos_W);
        sourceItem = AudioManager.Instance.PlaySound(moveSound, loop: true);
        DragMoveCam?.canMove = true;
    }

    private void LetGo()
    {
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, moveSound);
        DragMoveCam?.canMove = false;
    }
}
