namespace Starwick.Game;

/// <summary>How an item that was eaten or thrown away comes back.</summary>
public enum RebuildToVesselEnum
{
    /// <summary>To the very spot where it began.</summary>
    startPoint,

    /// <summary>Into the vessel in which it began, wherever that places it.</summary>
    startParVessel,

    /// <summary>It is dropped from the spot where it began.</summary>
    reHitVessel,
}
