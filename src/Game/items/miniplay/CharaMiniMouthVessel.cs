namespace Starwick.Game;

/// <summary>A tiny figure's mouth. Food that is let go right over it is eaten, and comes back where it began.</summary>
public sealed class CharaMiniMouthVessel : CharaVessel
{
    /// <summary>Where eaten food flies to; if not set, the mouth itself.</summary>
    public Node? _effectPoint;

    public Node EffectPoint => _effectPoint ?? Node;

    public override bool CanInVessel(Goods inGoods) =>
        IsOpen && inGoods is Food food && Covers(food, Node) && !Eating.Refuses(this, food.FoodTitle);

    public override void PutInVessel(Goods inGoods)
    {
        Eating.Swallow(inGoods, EffectPoint);
        Eating.Munch(this, inGoods);
        (inGoods as Food)?.EatFoodCall(this);
    }

    protected override void Reset() => (Mytitle, onlyInclude) = (_MyTitleEnum.character_Mouth, true);
}
