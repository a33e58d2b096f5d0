namespace Starwick.Game;

/// <summary>The tunnel between two stations. It stands behind the station that the train leaves, and jumps in front
/// of the one it goes to.</summary>
public sealed class St_Tunnel : StationMarkers;
