namespace Starwick.Game;

/// <summary>How far to the sides an item may land in a vessel of two or more points.</summary>
public enum InVesselXType
{
    /// <summary>As far as the polygon reaches at the height nearest to the drop.</summary>
    nearby,

    /// <summary>From the leftmost point to the rightmost.</summary>
    limitInVessel,
}
