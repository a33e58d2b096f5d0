namespace Starwick.Game;

/// <summary>A watering can, which turns a seedling into a shoot.</summary>
public sealed class Aut_FlowerKettle : GardenTool
{
    protected override void PourOn(Collider hit) => hit.Get<Aut_Flower>()?.CreatFlower(FlowerStates.growing);
}
