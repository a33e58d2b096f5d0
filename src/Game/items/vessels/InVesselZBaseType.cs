namespace Starwick.Game;

/// <summary>The z of an item in a vessel that lies within a sorting group.</summary>
public enum InVesselZBaseType
{
    /// <summary>The vessel's, and a little more the higher it lies.</summary>
    baseThisZ,

    /// <summary>The first landing point's, and a little more the higher it lies.</summary>
    baseChild0Z,

    /// <summary>The first landing point's.</summary>
    child0Z,

    /// <summary>Its own height, as on the floor.</summary>
    posY,
}
