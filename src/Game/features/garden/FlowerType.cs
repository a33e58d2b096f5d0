namespace Starwick.Game;

/// <summary>The kinds of flower, as the templates of "GardenFlower" are named.</summary>
public enum FlowerType
{
    nothing,

    /// <summary>A sunflower.</summary>
    qiu,

    /// <summary>A tulip.</summary>
    aa,

    /// <summary>A bluebell.</summary>
    qk,

    /// <summary>A star flower.</summary>
    cc,
}
