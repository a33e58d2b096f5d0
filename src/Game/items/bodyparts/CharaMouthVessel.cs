namespace Starwick.Game;

/// <summary>A mouth. Food that is dropped on it is eaten, and comes back where it began.</summary>
public sealed class CharaMouthVessel : CharaVessel, ICharaMouseVessel
{
    /// <summary>Where eaten food flies to; if not set, the mouth itself.</summary>
    public Node? _effectPoint;

    public Node EffectPoint => _effectPoint ?? Node;

    public bool CanEatFood(FoodTitle foodTitle) =>
        !Eating.Refuses(this, foodTitle) && Chara is not { IsFaceBusy: true };

    public override bool CanInVessel(Goods inGoods) =>
        IsOpen && inGoods.Get<FoodTitle>() is { } title && CanEatFood(title)
        && (Covers(inGoods, Node) || IsNear(inGoods, _MyTitleEnum.character_Mouth));

    public override void PutInVessel(Goods inGoods)
    {
        Eating.Swallow(inGoods, EffectPoint);
        EatFood(inGoods);
        (inGoods as Food)?.EatFoodCall(this);
    }

    public void EatFood(Goods eatFood)
    {
        Eating.Munch(this, eatFood);
        if (Chara is { } eater && eater.GetNowFace() != CharacterFace.shuijiao)
            eater.ChangeFaceAMinites(CharacterFace.chi, 2, () => eater.Smile(1.5f));
    }

    protected override void Reset() => (Mytitle, onlyInclude) = (_MyTitleEnum.character_Mouth, true);
}
