namespace Starwick.Game;

/// <summary>A sack of manure, which brings a shoot into bloom.</summary>
public sealed class Aut_Manure : GardenTool
{
    protected override void PourOn(Collider hit) => hit.Get<Aut_Flower>()?.CreatFlower(FlowerStates.grown);
}
