namespace Starwick.Game;

/// <summary>
/// Whatever a dropped item can go into or onto: a shelf, a seat, a pot, a bin. Its collider is its drop area.
/// </summary>
public class Vessel : MyTitle, IChecked
{
    /// <summary>How long a hover lasts after the last word of it.</summary>
    private const float HoverSeconds = 0.5f;

    /// <summary>An item has finished landing.</summary>
    public GoodsEvent? onChildAddedFin;

    private Routine? hover;
    private float leftTime;

    public Collider? this_Coll2D => field = field.OrNull() ?? Get<Collider>();

    /// <summary>An item is being dragged over it, or was a moment ago.</summary>
    public bool counting => hover is not null;

    /// <summary>It is the head or a hand of a character who shows as a black shape.</summary>
    internal bool IsPartOfSilhouette =>
        Name is "Head" or "LArm" or "RArm" && Node.GetInParents<Character>() is { isJianYing: true };

    /// <summary>The parent of the items.</summary>
    private protected virtual Node Holder => Node;

    /// <summary>The oldest item.</summary>
    public virtual Goods? GetLastGoods()
    {
        if (itemCount <= 0) return null;
        var children = Holder.Children;
        if (itemCount <= children.Count) return children[^itemCount].Get<Goods>();

        Log.Error($"获取第一个Goods失败，检查itemCount是否正确  childCount: {children.Count}  itemCount: {itemCount}");
        return null;
    }

    /// <summary>Takes an item in without placing it.</summary>
    /// <returns>The item that had to make room.</returns>
    public virtual Goods? PutInSth(Goods inGoods)
    {
        Adopt(inGoods);
        var pushed = IsOverfull ? GetLastGoods() : null;
        if (pushed != null) GetOutVessel(pushed);
        Announce(inGoods);
        return pushed;
    }

    public void GetOutVessel(Goods outGoods)
    {
        if (outGoods.parentVessel is { IsPartOfSilhouette: true }) outGoods.ShowAsSilhouette(false);
        outGoods.onOutVessel?.Invoke(this);
        outGoods.Node.SetParent(MyGlobal.Instance.ActiveScene_Tf);
        (outGoods.ThisSortingOrder, outGoods.parentVessel) = (0, null);
        outGoods.OutVesselAnim();
        CountOut(outGoods);
    }

    /// <summary>Takes an item out and sends it on its way, as the vessel sends what it cannot keep.</summary>
    public void SendOff(Goods goods)
    {
        GetOutVessel(goods);
        OutGoodsMove(goods);
    }

    public virtual bool CanInVessel(Goods inGoods) => HasPlaceFor(inGoods) && inGoods.hitTitles.Contains(Mytitle);

    /// <summary>Whatever its title: it is big enough for the item and, unless it pushes one out, not full.</summary>
    private protected bool HasPlaceFor(Goods inGoods)
    {
        var isShut = !canOverride && maxCount != NoLimit && itemCount >= maxCount;
        return !isShut && HasRoomFor(inGoods);
    }

    public virtual void InVessel(Goods inGoods) => InVessel(inGoods, inGoods.Node.Position);

    public virtual void InVessel(Goods inGoods, Vector3 dropPos)
    {
        inGoods.PassBy(this);
        var pushed = PutInSth(inGoods);
        HowDoInVessel(inGoods, dropPos);
        if (pushed != null) OutGoodsMove(pushed);
    }

    /// <summary>Takes an item in where it stands.</summary>
    public virtual void InVessel_Rebuild(Goods inGoods)
    {
        inGoods.PassBy(this);
        if (PutInSth(inGoods) is { } pushed) OutGoodsMove(pushed);
    }

    /// <summary>Sends a pushed-out item on its way.</summary>
    public virtual void OutGoodsMove(Goods lastTfGoods)
    {
        switch (howDoWenSetFull)
        {
            case SetFull.useGroundLine: MyGroundLine.Instance.DropDown(lastTfGoods); break;
            case SetFull.useEndPos: SendToEndPos(lastTfGoods); break;
            case SetFull.toOtherBox: lastTfGoods.HitVessel(); break;
            case SetFull.endPosOtherBox: lastTfGoods.HitVessel(EndPosW.XY); break;
        }

        onVesselFull?.Invoke(lastTfGoods.Node);
    }

    /// <summary>Places an item that has just been taken in.</summary>
    public virtual void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        HitSth.Instance._HitRock(inGoods, dropPos, this, out var end);
        HitSth.Instance.SortingGoods(this, end, inGoods);
    }

    /// <summary>Where an item would land, in the vessel's own space. Nothing moves.</summary>
    public virtual Vector3 GetEndPosInVessel(Goods inGoods, Vector3 dropPos) =>
        HitSth.Instance.LandingPoint(inGoods, dropPos, this);

    /// <summary>
    /// The place of a vessel meant for one item, in its own space: its origin, or its first child's with one landing
    /// point. More than one is a mistake of the room's, and then the origin is taken.
    /// </summary>
    public Vector3 OnlyLandingPoint()
    {
        if (pointCount == 1) return Node.Children[0].LocalPosition;
        if (pointCount > 1) Log.Error("最好只有一个点");
        return Vector3.Zero;
    }

    /// <summary>To be called in every frame in which an item is dragged over it.</summary>
    public void HitSth_Drag()
    {
        leftTime = HoverSeconds;
        if (counting) return;
        InHitSth_Drag();
        hover = StartRoutine(CountDown());
    }

    /// <summary>A hover has begun.</summary>
    public virtual void InHitSth_Drag()
    {
    }

    /// <summary>The hover has ended.</summary>
    public virtual void RemoveHitSth_Drag()
    {
    }

    /// <summary>Opens or shuts it to drops. What is in it stays.</summary>
    public virtual void SetVesselCanUse(bool canUse) => this_Coll2D?.Enabled = canUse;

    public virtual void Check(ContentCheck check)
    {
        var points = Node.Children.TakeWhile(child => child.Get<Goods>() == null).Count();
        check.Require(points >= pointCount, $"{Node} needs {pointCount} landing points as its first children");
    }

    /// <summary>An item fits that is up to a fifth larger, since it is measured while it is held.</summary>
    internal bool HasRoomFor(Goods goods)
    {
        if (!limitWidth && !limitHeight) return true;
        var (room, size) = (this_Coll2D!.Bounds.Size, goods.this_Coll2D.Bounds.Size / MyConst.dragScale);
        return !(limitWidth && room.X < size.X) && !(limitHeight && room.Y < size.Y);
    }

    /// <summary>Stops counting an item that has gone, or is going, by some other way.</summary>
    internal void CountOut(Goods goods)
    {
        itemCount = Math.Max(0, itemCount - 1);
        onChildRemoved?.Invoke(goods);
    }

    /// <summary>Counts an item in the place of one that has turned into it, and stands where that one does.</summary>
    internal virtual void Substitute(Goods former, Goods heir)
    {
        heir.Node.SiblingIndex = former.Node.SiblingIndex;
        if (IsPartOfSilhouette) former.ShowAsSilhouette(false);
        former.onOutVessel?.Invoke(this);
        former.Node.SetParent(MyGlobal.Instance.RoomOf(Node));
        (former.parentVessel, heir.parentVessel) = (null, this);

        // A lid or a door that locked the one in will free the other.
        (heir.this_Coll2D.Enabled, former.this_Coll2D.Enabled) = (former.this_Coll2D.Enabled, true);
        heir.onInVessel?.Invoke(this);
    }

    /// <summary>Moves a child that is not counted in front of those that are.</summary>
    internal void KeepOutOfCount(Node child) =>
        child.SiblingIndex = Math.Max(pointCount, Node.Children.Count - 1 - itemCount);

    private protected void Adopt(Goods goods)
    {
        itemCount++;
        goods.Node.SetParent(Holder);
        goods.Node.SiblingIndex = int.MaxValue;
    }

    private protected void Announce(Goods goods)
    {
        goods.parentVessel = this;
        goods.onInVessel?.Invoke(this);
        onChildAdded?.Invoke(goods);
    }

    protected override void OnDisabled() => EndHover();

    private void SendToEndPos(Goods goods)
    {
        var (node, end) = (goods.Node, EndPosW);
        var height = node.Y - end.Y;
        node.Z = end.Y;
        if (height <= 0)
        {
            goods.move_Tween = node.TweenPosition(end with { Z = end.Y }, 0.2f);
            return;
        }

        var seconds = HitSth.SecondsToFall(height);
        goods.moveX_Tween = node.TweenX(end.X, 0.3f);
        goods.moveY_Tween = node.TweenY(end.Y, seconds).Eased(Ease.OutBounce);
        goods.FallDown(HitSth.FirstBounce * seconds);
    }

    private IEnumerator<Wait> CountDown()
    {
        for (; leftTime > 0; leftTime -= Time.Delta) yield return Wait.NextFrame;
        EndHover();
    }

    private void EndHover()
    {
        if (hover is null) return;
        hover.Stop();
        hover = null;
        RemoveHitSth_Drag();
    }
}
