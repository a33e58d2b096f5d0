namespace Starwick.Game;

/// <summary>What a drop asks of a lock that keeps its collider while it is shut.</summary>
public static class VesselCanUseGate
{
    /// <summary>The vessel is a lock whose gate is shut.</summary>
    public static bool IsShut(Vessel vessel) => vessel is IVesselCanUseGate { vesselCanUse: false };
}
