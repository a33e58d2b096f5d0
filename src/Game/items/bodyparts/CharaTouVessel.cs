/*
 * Takes in goods dropped on a head, pushes out the worn pieces that clash with them, and slides
 * the newcomer into place. A drop passes CanInVessel, then PutInVessel and InVessel, where
 * PutInSth swaps pieces and HowDoInVessel asks Seat for the resting position. The worn list is the
 * shared state: NoteWorn adds to it, PutSthOutHead and Substitute remove from it, and the clash
 * tests read it.
 */
namespace Starwick.Game;

/// <summary>
/// A head ("tóu"). It wears one piece of each kind at once, and anything that is no head wear as a hat.
/// </summary>
/// <remarks>Its origin is the crown, and its child "GlassesPos" lies between the eyes.</remarks>
public sealed class CharaTouVessel : CharaVessel
{
    private const float Seconds = 0.2f;

    private readonly List<Goods> worn = [];

    /// <summary>What it wears, oldest first.</summary>
    public ListView<Goods> hatGoodss => new(worn);

    public IEnumerable<TouShiType> wearTouShiType => worn.SelectMany(KindsOf);

    public Node glassesPoint => field ??= Node.Child("GlassesPos");

    public override Node HitPointTf => field ??= Node.FindDeep("HitTouPoint")!;

    /// <summary>
    /// The point between the eyes counts even while the head is inactive; the other two tests need
    /// it active. With canOverride set, a clash is no refusal, since PutInSth makes room.
    /// </summary>
    public override bool CanInVessel(Goods inGoods)
    {
        var isAtHead = Covers(inGoods, glassesPoint)
            || (Node.ActiveInTree && (Covers(inGoods, Node) || IsNear(inGoods, _MyTitleEnum.characters_Tou)));
        return canHitVessel && isAtHead && (canOverride || !KindsOf(inGoods).Intersect(wearTouShiType).Any());
    }

    public override void PutInVessel(Goods inGoods) => InVessel(inGoods);

    public override void InVessel(Goods inGoods, Vector3 dropPos)
    {
        // Each displaced piece lands 1.5 nearer to x = 0: from x = 4 at 2.5, from x = 1 at -0.5.
        foreach (var pushed in PutInSth(inGoods))
        {
            HitSth.Instance.LastTfReInVessel(pushed, new Vector2(Inward(pushed.Node.X, 1.5f), Node.Parent!.Y));
            onVesselFull?.Invoke(pushed.Node);
        }

        HowDoInVessel(inGoods, dropPos);
    }

    /// <summary>Takes an item in, and gives those that had a kind in common with it and so had to go.</summary>
    public new List<Goods> PutInSth(Goods inGoods)
    {
        Adopt(inGoods);
        // FindAll builds a separate list, so worn may shrink during the loop below. An item that
        // is both hat and glasses displaces a worn hat and worn glasses alike.
        var pushed = worn.FindAll(other => other != inGoods && KindsOf(other).Intersect(KindsOf(inGoods)).Any());
        NoteWorn(inGoods);
        foreach (var other in pushed) GetOutVessel(other);
        Announce(inGoods);
        return pushed;
    }

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        if (Chara != null && Chara.GetNowFace() != CharacterFace.shuijiao) Chara.Smile();
        inGoods.move_Tween?.Kill();
        // Seat comes before the move because it may change the parent that the position is
        // relative to. On null the item only turns upright.
        if (Seat(inGoods) is { } place) inGoods.MoveTo(place, Seconds);
        inGoods.TurnTo(Vector3.Zero, Seconds);
    }

    public void PutSthInHead(Goods goods) => (goods as TouShi)?.EnableColl(isInTou: true);

    public void PutSthOutHead(Goods goods)
    {
        worn.Remove(goods);
        if (Node.Parent?.GetInParents<Vessel>() is { IsFull: true } seat) goods.PassBy(seat);
        (goods as TouShi)?.EnableColl(isInTou: false);
    }

    public override void Check(ContentCheck check) => check.RequireChildren(Node, "GlassesPos", "HitTouPoint");

    internal void NoteWorn(Goods goods)
    {
        if (!worn.Contains(goods)) worn.Add(goods);
    }

    internal override void Substitute(Goods former, Goods heir)
    {
        worn.Remove(former);
        NoteWorn(heir);
        base.Substitute(former, heir);
    }

    /// <summary>
    /// Gives a worn item its parent and its order, and says where in that parent it belongs, if it knows.
    /// </summary>
    internal Vector3? Seat(Goods goods)
    {
        if (goods is not TouShi { touShiTypes: var kinds }) return OnCrown(goods, Vector3.Zero, front: 0.01f);

        var anchor = goods.Node.Find("Point")?.LocalPosition;
        var isHat = kinds.Contains(TouShiType.hat);
        // The first match wins: a piece that is both faceMask and glasses gets order 28, not 40. A
        // null result leaves parent and order untouched.
        if (kinds.Contains(TouShiType.faceMask)) return AtEyes(order: 28, front: 0.01f);
        if (kinds.Contains(TouShiType.eyeMask)) return AtEyes(order: 29, front: 0.02f);
        if (isHat ? goods.hitTitles.Contains(_MyTitleEnum.Glasses) : kinds.Contains(TouShiType.glasses))
            return AtEyes(order: 40, front: 0.04f);
        return isHat && anchor is { } point ? OnCrown(goods, point, front: 0.03f) : null;

        Vector3 AtEyes(int order, float front)
        {
            goods.ThisSortingOrder = order;
            return glassesPoint.LocalPosition - (anchor ?? Vector3.Zero) - front * Vector3.UnitZ;
        }
    }

    protected override void Reset() => (Mytitle, maxCount, onlyInclude) = (_MyTitleEnum.characters_Tou, 1, true);

    protected override void OnBegin()
    {
        onChildAdded += PutSthInHead;
        onChildRemoved += PutSthOutHead;
        TakeInWhatIsHere();
    }

    private static IEnumerable<TouShiType> KindsOf(Goods goods) => (goods as TouShi)?.touShiTypes ?? [TouShiType.hat];

    private Vector3 OnCrown(Goods goods, Vector3 anchor, float front)
    {
        goods.ThisSortingOrder = 30;
        goods.Node.SetParent(HitPointTf);
        // Subtracting the hit point's offset brings the anchor back to the head's origin: with the
        // hit point at y 0.5 and the anchor at y -0.2, the item sits at y -0.3 under the hit
        // point.
        return -anchor - HitPointTf.LocalPosition - front * Vector3.UnitZ;
    }
}
