namespace Starwick.Game;

/// <summary>A packet of seeds. Poured on a plant that is already growing, it changes what the bloom will be.</summary>
public sealed class Aut_Seed : GardenTool
{
    public FlowerType flowerType;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(flowerType != FlowerType.nothing, $"{Node} needs a kind of flower");
    }

    protected override void PourOn(Collider hit)
    {
        if (hit.Get<Aut_FlowerLand>() is not { } land) return;
        land.createFlowerType = flowerType;
        land.CreatFlower(FlowerStates.seeding);
    }
}
