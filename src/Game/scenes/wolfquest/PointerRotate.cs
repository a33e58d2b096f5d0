namespace Starwick.Game;

/// <summary>One hand of the clock of three hands. A tap turns it on by an eighth of a circle, in a second.</summary>
public sealed class PointerRotate : MyCollButton, IChecked
{
    private const float Step = 45;
    private const float WholeTurn = 360;
    private const float SecondsATurn = 1;

    /// <summary>The clock that it belongs to.</summary>
    public OpenZhiZhen openZhiZhen = null!;

    /// <summary>Where it points, in degrees counter-clockwise from twelve o'clock.</summary>
    public float curAngle;

    private Node? pointer;

    public float CurAngle => curAngle;

    /// <summary>The descendant "pointer": the picture that turns, while the hand's collider stays.</summary>
    public Node Pointer => pointer ??= Node.FindDeep("pointer")!;

    /// <summary>The turn under way, if any.</summary>
    public Tween? moveTween { get; private set; }

    public Collider this_Coll => Require<Collider>();

    /// <summary>From 315 the hand goes back to twelve the long way, as the numbers do.</summary>
    public void ClickRotate()
    {
        if (!canClick) return;
        canClick = false;
        moveTween?.Kill();

        curAngle += Step;
        if (curAngle == WholeTurn) curAngle = 0;
        else if (curAngle > WholeTurn) curAngle = Step;

        moveTween = Pointer.TweenLocalAngle(curAngle, SecondsATurn, Turn.Whole).OnComplete(() =>
        {
            openZhiZhen.CheckoutPointer();
            canClick = true;
        });
    }

    void IChecked.Check(ContentCheck check) =>
        check.Require(Node.FindDeep("pointer") != null, $"{Node} needs a descendant \"pointer\" to turn");

    protected override void OnBegin()
    {
        base.OnBegin();
        pointer = Node.FindDeep("pointer");
        OnMouseClick += ClickRotate;
    }
}
