using System.Collections.Frozen;
using static Starwick.Game._MyTitleEnum;

namespace Starwick.Game;

/// <summary>
/// The hit rules ("hit something"): what a dragged or dropped item touches, and how it comes to rest.
/// </summary>
public sealed partial class HitSth : MonoSingleton<HitSth>
{
    /// <summary>
    /// An arm whose angle reads at least this is raised, or on its way down. A left one reads from 360 down.
    /// </summary>
    private const float RaisedLeft = 344.99f;

    /// <inheritdoc cref="RaisedLeft"/>
    private const float RaisedRight = 14.99f;

    /// <summary>How near an item must come to a body part to count as at it.</summary>
    public static FrozenDictionary<_MyTitleEnum, float> hitCharaVesselDis { get; } = new Dictionary<_MyTitleEnum, float>
    {
        [characters_Tou] = 0.9f,
        [character_Mouth] = 0.7f,
        [characters_body] = 0.7f,
        [characters_hand] = 0.6f,
        [characters_Wing] = 1,
    }.ToFrozenDictionary();

    public static List<T> FindAllTypes<T>() where T : class => Scenes.GetAll<T>();

    /// <summary>Offers a released item to the characters, the nearest first, but not to one whom it carries.</summary>
    /// <returns>Whether a body part took it.</returns>
    public bool HitCharaVessel(Goods inGoods)
    {
        if (inGoods.hitCharaTitles.Except([characters_hand, characters_Tou, characters_Wing, character_Mouth]).Any())
            Log.Error("charaVesselTypes 含有除小人容器外其他容器");

        var taker = FindAllTypes<ICharaVesselPar>()
            .Where(owner => !owner.This_Tran.IsWithin(inGoods.Node))
            .OrderBy(owner => owner.This_Tran.Z)
            .SelectMany(owner => inGoods.hitCharaTitles
                .SelectMany(title => owner.ChildCharaVesselDic.GetValueOrDefault(title) ?? []))
            .FirstOrDefault(part => part.CanInVessel(inGoods));
        taker?.PutInVessel(inGoods);
        return taker != null;
    }

    /// <summary>Lifts the arm that would take a dragged item, and lowers those that it has left.</summary>
    public void _HitHand_OnDrag(Goods dragGoods, out Node? target_Tf)
    {
        target_Tf = null;
        if (!dragGoods.hitCharaTitles.Contains(characters_hand)) return;

        var bounds = dragGoods.this_Coll2D.Bounds;
        foreach (var part in PartsByZ(characters_hand))
        {
            if (part is not CharaHandVessel { IsOn: true, canHitVessel: true, Chara: not null } hand) continue;
            if (!bounds.Contains(hand.HitPointTf.XY) || hand.Node.IsWithin(dragGoods.Node))
            {
                Lower(hand);
            }
            else if (hand.CanInVessel(dragGoods) && Lift(hand))
            {
                target_Tf = hand.Node;
                return;
            }
        }
    }

    /// <summary>Tells every vessel of a title, however far below, that something hovers over it.</summary>
    public void _HitVessel_OnDrag(Collider coll2D, _MyTitleEnum hitTitle)
    {
        using var loan = Scratch<RayHit>.Borrow(out var hits);
        foreach (var hit in Hits.Ray(coll2D.Node.XY, -Vector2.UnitY, results: hits))
        {
            if (hit.Collider.Get<Vessel>() is { } vessel && vessel.Mytitle == hitTitle) vessel.HitSth_Drag();
        }
    }

    /// <inheritdoc cref="_HitMouth_OnDrag(FoodTitle, Collider, out ICharaMouseVessel)"/>
    public bool _HitMouth_OnDrag(FoodTitle dragFoodTitle, out ICharaMouseVessel? iMouseVessel) =>
        _HitMouth_OnDrag(dragFoodTitle, dragFoodTitle.FoodGoods.this_Coll2D, out iMouseVessel);

    /// <summary>Finds the mouth that a dragged cup or spoon is feeding.</summary>
    public bool _HitMouth_OnDrag(FoodTitle dragFoodTitle, Collider coll2D, out ICharaMouseVessel? iMouseVessel)
    {
        foreach (var mouth in PartsByZ(character_Mouth))
        {
            if (!IsTouching(mouth, coll2D.Bounds) || !mouth.CanInVessel(dragFoodTitle.FoodGoods)) continue;
            iMouseVessel = mouth as ICharaMouseVessel;
            return true;
        }

        iMouseVessel = null;
        return false;
    }

    /// <summary>
    /// The colliders of the foods of some kinds that overlap a collider, such as the cups under a spout.
    /// </summary>
    public List<Collider> _HitSthOnDrag(Collider coll2D, params IEnumerable<FoodEnum> foodTitle) =>
    [
        .. foodTitle
            .SelectMany(kind => DontDestory.AllFoodTitleDic.GetValueOrDefault(kind) ?? [])
            .Select(food => food.Get<Collider>())
            .OfType<Collider>()
            .Where(other => other.Bounds.Overlaps(coll2D.Bounds)),
    ];

    /// <summary>Puts an item into a hand or into its twin, whichever is nearer.</summary>
    public void _HitHand(Node target_Tf, Node stuff)
    {
        if (stuff.Get<Goods>() is { } goods && goods.hitCharaTitles.Contains(characters_hand))
            target_Tf.Require<CharaHandVessel>().PutInVessel(goods);
    }

    /// <summary>A body part has given an item up, which now drops from a point.</summary>
    public void LastTfReInVessel(Goods lastTfGoods, Vector2 dropPos)
    {
        lastTfGoods.Node.SetParent(MyGlobal.Instance.ActiveScene_Tf);
        lastTfGoods.ThisSortingOrder = 0;
        lastTfGoods.TurnUpright(0.2f);
        lastTfGoods.HitVessel(dropPos);
    }

    /// <summary>
    /// Whether a dropped layer went onto a stack. No rule says that it does, so it drops like any food.
    /// </summary>
    public bool _StackFood(StackFood_FoodItem foodItem, Template? foodEffect) => false;

    internal static List<CharaVessel> PartsByZ(_MyTitleEnum title)
    {
        var parts = DontDestory.AllCharaVesselDic.GetValueOrDefault(title) ?? [];
        parts.Sort(static (a, b) => a.Node.Z.CompareTo(b.Node.Z));
        return parts;
    }

    private static bool IsTouching(CharaVessel part, Rect bounds) =>
        part is { IsOn: true, canHitVessel: true } && bounds.Contains(part.HitPointTf.XY);

    private static bool Lift(CharaHandVessel hand)
    {
        if (!hand.IsAnArm) return true;
        if (!hand.canHold && !hand.isHang) return false;
        if (hand.Arm.IsAtRest && !hand.Arm.IsTurning) hand.Arm.TurnTo(hand.HoldingAngle, 0.2f);
        return true;
    }

    private static void Lower(CharaHandVessel hand)
    {
        if (hand is { IsAnArm: true, canHold: true, IsFree: true, Arm.IsTurning: false }
            && hand.Node.LocalAngle >= (hand.IsLeft ? RaisedLeft : RaisedRight))
        {
            hand.Arm.TurnTo(0, 0.2f);
        }
    }
}
