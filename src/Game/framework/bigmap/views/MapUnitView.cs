namespace Starwick.Game;

/// <summary>What a unit of the map draws, and the collider by which it is touched.</summary>
public abstract class MapUnitView(Node node)
{
    public Collider? TriggerCollider { get; } = node.Get<Collider>();

    /// <summary>Gives what it draws the sorting orders from one on, and returns the highest that it used.</summary>
    public abstract int Reorder(int baseOrder);
}
