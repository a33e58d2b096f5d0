namespace Starwick.Game;

/// <summary>A lump of coloured ore, for the dragon to breathe into a doll of its colour.</summary>
public sealed class DM_Ore : Component
{
    public DM_BurnOre.OreColorType colorType;
}
