namespace Starwick.Game;

/// <summary>A body part. It has no drop area: it takes an item that is released over its hit point.</summary>
public class CharaVessel : Vessel
{
    /// <summary>While false it takes nothing.</summary>
    public bool canHitVessel = true;

    /// <summary>The point that an item must cover or come near.</summary>
    public virtual Node HitPointTf => Node;

    /// <summary>None if it belongs to some other kind of figure.</summary>
    public Character? Chara => field ??= Node.GetInParents<Character>();

    private protected bool IsOpen => canHitVessel && Node.ActiveInTree;

    public static Dictionary<_MyTitleEnum, List<CharaVessel>> ByTitle(IEnumerable<CharaVessel> parts) =>
        parts.GroupBy(part => part.Mytitle).ToDictionary(alike => alike.Key, alike => alike.ToList());

    public override bool CanInVessel(Goods inGoods) => false;

    /// <summary>Does all that there is to do with an item that it has accepted.</summary>
    public virtual void PutInVessel(Goods inGoods)
    {
    }

    public override void SetVesselCanUse(bool canUse) => canHitVessel = canUse;

    internal void Register()
    {
        var registry = DontDestory.AllCharaVesselDic;
        if (!registry.TryGetValue(Mytitle, out var parts)) registry[Mytitle] = parts = [];
        if (!parts.Contains(this)) parts.Add(this);
    }

    /// <summary>
    /// An x that is some way nearer to the middle of the world, where something that was pushed off lands.
    /// </summary>
    internal static float Inward(float x, float distance) => x > 0 ? x - distance : x + distance;

    private protected static bool Covers(Goods goods, Node point) => goods.this_Coll2D.Bounds.Contains(point.XY);

    /// <summary>Whether an item's middle is within this kind of part's reach.</summary>
    private protected bool IsNear(Goods goods, _MyTitleEnum kind) =>
        Vector2.Distance(goods.this_Coll2D.Bounds.Center, HitPointTf.XY) < HitSth.hitCharaVesselDis[kind];

    /// <summary>What content has put here is taken in properly once it has begun.</summary>
    private protected void TakeInWhatIsHere() => CoroutineUtils.StartCoroutine_z(
        DelayToInvoke.DelayToInvokeDoEndFrame(() => Node.GetAllInChildren<Goods>().ForEach(PutInVessel)));

    protected override void OnCreate() => Register();
}
