namespace Starwick.Game;

/// <summary>
/// A lock that stays touchable while it is shut: taps on it still arrive, and it refuses whatever is dropped.
/// </summary>
/// <remarks>
/// Such a vessel stores its switch in <see cref="vesselCanUse"/> rather than switching its collider, so a tool
/// pulled out of the bar has to ask it; see <see cref="VesselCanUseGate"/>.
/// </remarks>
public interface IVesselCanUseGate
{
    bool vesselCanUse { get; }
}
