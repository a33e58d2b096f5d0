namespace Starwick.Game;

/// <summary>A tiny figure. It keeps to the tiny world, sits on tiny chairs and has a mouth to feed.</summary>
public sealed class Chara_mini : Goods, ICharaVesselPar, IHaveMultVessel
{
    /// <summary>The range that it was last inside; −1 until it has been inside one.</summary>
    public int p0Index { get; private set; } = MiniRanges.None;

    /// <summary>The vessel that it was in when it was last pressed.</summary>
    public Vessel? lastInVessel { get; private set; }

    /// <summary>The body parts that take dropped items, which are its direct children.</summary>
    public Dictionary<_MyTitleEnum, List<CharaVessel>> ChildCharaVesselDic => field is { Count: > 0 }
        ? field
        : field = CharaVessel.ByTitle(Node.Children.Select(child => child.Get<CharaVessel>()).OfType<CharaVessel>());

    public Node This_Tran => Node;

    public override void SetPosition(Vector3 posW) =>
        MiniRanges.Follow(this, p0Index = MiniRanges.At(posW, p0Index), posW);

    public override void InitAll()
    {
        // Ahead of the listener that takes it out of its vessel.
        MyOnTouchDown += () => (lastInVessel, p0Index) = (parentVessel, MiniRanges.At(Node.Position, p0Index));
        base.InitAll();
    }

    public override void MouseDown()
    {
        base.MouseDown();
        MiniRanges.Lift(this);
    }

    public override void DropInGroundLine(Vector2 rayOrigin) => MiniRanges.PutBack(this, lastInVessel);

    protected override void Reset()
    {
        base.Reset();
        hitCharaTitles = [];
    }
}
