namespace Starwick.Game;

/// <summary>The rig of a <see cref="MapDBUnit"/>.</summary>
public sealed class MapDBView(Node node) : MapUnitView(node)
{
    public Rig dbData { get; } = node.Require<Rig>();

    public override int Reorder(int baseOrder) => dbData.Order = baseOrder;
}
