namespace Starwick.Game;

// The rules for items that carry a box with depth, and an older bin. No kind of item uses them.
public sealed partial class HitSth
{
    /// <summary>Puts an item on the first head within its box, and gives the tweens that take it there.</summary>
    public bool _HitTou(BoxCollider3D coll, out Tween? moveTween, out Tween? rotateTween)
    {
        var goods = coll.Require<Goods>();
        var taken = Offer(coll, _MyTitleEnum.characters_Tou, part =>
            part is not CharaTouVessel { canOverride: false } head || !head.wearTouShiType.Contains(TouShiType.hat));
        (moveTween, rotateTween) = taken ? (goods.move_Tween, goods.rotateTween) : default;
        return taken;
    }

    public bool _HitWing(BoxCollider3D coll) => Offer(coll, _MyTitleEnum.characters_Wing, _ => true);

    /// <summary>Feeds a food to the first mouth within its box that can eat it.</summary>
    /// <param name="turnsCollOff">Whether the food can no longer be touched from now on.</param>
    public bool _HitMouth(BoxCollider3D coll, CallBack<Vessel>? onEat, CallBack? onEaten, bool turnsCollOff = true)
    {
        var title = coll.Require<FoodTitle>();
        var mouth = PartsByZ(_MyTitleEnum.character_Mouth).OfType<CharaMouthVessel>()
            .FirstOrDefault(each => IsTouching(each, coll.Bounds) && each.CanEatFood(title));
        if (mouth == null) return false;

        if (turnsCollOff) title.FoodGoods.this_Coll2D.Enabled = false;
        coll.Node.TweenPosition(mouth.Node.Position, 0.2f);
        mouth.EatFood(title.FoodGoods);
        onEat?.Invoke(mouth);
        coll.Node.TweenScale(0, 0.2f).OnComplete(() => onEaten?.Invoke());
        return true;
    }

    /// <summary>Lets an item fall into a bin and shrink away from a scale.</summary>
    /// <param name="closesLid">Whether the lid then comes down.</param>
    public void _HitTrash(Node bin, Goods goods, Vector2 scale, CallBack? onGone, bool closesLid = true)
    {
        goods.Node.Scale = scale;
        goods.move_Tween = goods.Node.TweenXY(bin.Children[0].XY, 0.5f);
        goods.ScaleTo(Vector2.Zero, 0.5f).Delayed(0.3f).OnComplete(() =>
        {
            if (closesLid) _ResetTrash(bin);
            onGone?.Invoke();
            goods.onInTrash?.Invoke();
        });
    }

    public void _ResetTrash(Node bin) => bin.Find("Gaizi")?.TweenLocalY(0, 0.2f).Delayed(0.5f);

    /// <summary>No item goes to a body part by its title alone; see <see cref="HitCharaVessel"/>.</summary>
    public bool _HitCharaVessel(Goods inGoods, _MyTitleEnum title) => false;

    /// <summary>Like <see cref="SortingGoods{T}"/>, but of the rules for depth it knows only the first two.</summary>
    public void SortingGoods(Vessel? myVessel, Vector3 endLocalPos, Node stuff)
    {
        var z = stuff.LocalZ;
        SortingGoods(myVessel, endLocalPos, stuff.Require<Goods>());
        var isGrouped = myVessel?.Node.GetInParents<SortingGroup>() != null;
        if (isGrouped && myVessel!.zBaseType > InVesselZBaseType.baseChild0Z) stuff.LocalZ = z;
    }

    private static bool Offer(BoxCollider3D coll, _MyTitleEnum title, Predicate<CharaVessel> suits)
    {
        var goods = coll.Require<Goods>();
        if (!goods.hitCharaTitles.Contains(title)) return false;

        var part = PartsByZ(title).Find(each => IsTouching(each, coll.Bounds) && suits(each));
        part?.PutInVessel(goods);
        return part != null;
    }
}
