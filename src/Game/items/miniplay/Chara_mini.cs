namespace Starwick.Game;

/// <summary>A tiny figure. It keeps to the tiny world, sits on tiny chairs and has a mouth to feed.</summary>
public sealed class Chara_mini : Goods, ICharaVesselPar, IHaveMultVessel
{
    /// <summary>The range that it was last inside; −1 until it has been inside one.</summary>
    public int p0Index => Trail.Range;

    /// <summary>The vessel that it was in when it was last pressed.</summary>
    public Vessel? lastInVessel => Trail.LastVessel;

    /// <summary>The body parts that take dropped items, which are its direct children.</summary>
    public Dictionary<_MyTitleEnum, List<CharaVessel>> ChildCharaVesselDic => field is { Count: > 0 }
        ? field
        : field = CharaVessel.ByTitle(Node.Children.Select(child => child.Get<CharaVessel>()).OfType<CharaVessel>());

    public Node This_Tran => Node;

    private MiniTrail Trail => field ??= new(this);

    public override void SetPosition(Vector3 posW) => Trail.Follow(posW);

    public override void InitAll()
    {
        Trail.Listen();
        base.InitAll();
    }

    public override void MouseDown()
    {
        base.MouseDown();
        Trail.Lift();
    }

    public override void DropInGroundLine(Vector2 rayOrigin) => Trail.PutBack();

    protected override void Reset()
    {
        base.Reset();
        hitCharaTitles = [];
    }
}
