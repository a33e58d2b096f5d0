namespace Starwick.Game;

/// <summary>The lowest and the highest sorting order that a unit of the map takes up.</summary>
public readonly record struct MapOrder(int minOrder, int maxOrder);
