namespace Starwick.Game;

/// <summary>A station of the line. Only the one where the view is stays switched on.</summary>
public sealed class St_StationItem : StationMarkers;
