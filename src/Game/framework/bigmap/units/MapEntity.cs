namespace Starwick.Game;

/// <summary>A unit that walks about the map.</summary>
public abstract class MapEntity(Node node) : MapObject(node);
