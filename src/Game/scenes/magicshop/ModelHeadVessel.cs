namespace Starwick.Game;

/// <summary>A head on a stand in the shop, that wears only what a head would.</summary>
public sealed class ModelHeadVessel : Vessel
{
    protected override void Reset() => (Mytitle, maxCount, pointCount) = (_MyTitleEnum.hatShelf, 1, 1);

    public override bool CanInVessel(Goods inGoods) =>
        inGoods.hitCharaTitles.Contains(_MyTitleEnum.characters_Tou) && base.CanInVessel(inGoods);
}
