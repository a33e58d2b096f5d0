namespace Starwick.Game;

/// <summary>
/// A ring's slot on the tail coach. Its ring tool settles in, and from then on each tap turns the ring a twelfth of a
/// circle clockwise, until it stands upright: then it sparkles and turns no more.
/// </summary>
/// <remarks>
/// Child 0 is where the tool comes to rest, child 1 the ring that turns. Its collider stays on when it is used, so
/// that its taps still arrive; only its gate shuts.
/// </remarks>
public sealed class ST_CircleVessel : LToVessel, IVesselCanUseGate
{
    private const float SnapSeconds = 0.2f;
    private const float TurnSeconds = 0.3f;
    private const float Step = -30;
    private const float Upright = 5;
    private const float SettleSeconds = 0.2f;

    /// <summary>The ring stands upright. Not saved.</summary>
    public bool isCorrect;

    /// <summary>No turn is under way.</summary>
    public bool rotateFin = true;

    public bool vesselCanUse { get; private set; } = true;

    public Node circleTf => Node.Children[1];

    public MyCollButton collBtn => field ??= Require<MyCollButton>();

    /// <summary>The ring has come upright.</summary>
    public event Action? onCorrect;

    private Node Point => Node.Children[0];

    public override bool CanInVessel(Goods inGoods) => vesselCanUse && base.CanInVessel(inGoods);

    /// <summary>Only the gate: the collider stays, so that the ring still answers taps.</summary>
    public override void SetVesselCanUse(bool canUse) => vesselCanUse = canUse;

    /// <summary>The ring tool slides onto its place; then it becomes the ring, with a burst of stars.</summary>
    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        inGoods.KillTweens();
        SlotSnapIn.Run(inGoods, Point.LocalPosition, SnapSeconds, () => Seated(inGoods));
    }

    /// <summary>Done by <see cref="HowDoInVessel"/> once the tool is in place.</summary>
    public override void ChildAddedFin(Goods inGoods)
    {
    }

    /// <summary>A turn by one step. A tap while the ring still turns is lost.</summary>
    public void MouseClick()
    {
        if (!rotateFin) return;
        rotateFin = false;
        circleTf.TweenLocalAngles(circleTf.LocalAngles + new Vector3(0, 0, Step), TurnSeconds).Eased(Ease.Linear)
            .OnComplete(Turned);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.Children.Count > 1 && Get<MyCollButton>() != null,
            $"{Node} needs a button, its rest point as child 0 and its ring as child 1");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        collBtn.OnMouseClick += MouseClick;
        if (SaveReadInfo.Instance.DataInfo.unlockCircle)
        {
            isCorrect = true;
            circleTf.LocalAngles = Vector3.Zero;
            RingAnswers(false);
        }
        else
        {
            RingAnswers(IsUnlock);
        }

        circleTf.Active = IsUnlock;
    }

    private void Seated(Goods tool)
    {
        GameObjectPool.Instance.CreateObject(MyGlobal.Instance.StarColor_Effect!, circleTf.Position, Node.Parent);
        AudioManager.Instance.PlaySound(unlockSoundType);
        CountOut(tool);
        tool.Node.Destroy();
        circleTf.Active = true;
        RingAnswers(true);
    }

    private void Turned()
    {
        rotateFin = true;

        // Read back from 0 to 360, an angle a hair below zero is nearly 360: upright is measured both ways.
        if (MathF.Abs(Maths.ShortestTurn(0, circleTf.LocalAngles.Z)) >= Upright) return;
        isCorrect = true;
        GameObjectPool.Instance.CreateObject(MyGlobal.Instance.BuLing!, Node.Position, Node.Parent);
        RingAnswers(false);
        onCorrect?.Invoke();
        circleTf.TweenLocalAngles(Vector3.Zero, SettleSeconds).Eased(Ease.Linear);
    }

    private void RingAnswers(bool answers) => collBtn.canClick = answers;
}
