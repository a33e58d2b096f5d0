namespace Starwick.Game;

/// <summary>Makes a view for each entry of a list.</summary>
public abstract class BaseAdapter : Component;
