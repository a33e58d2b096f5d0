namespace Starwick.Game;

/// <summary>The rig of a <see cref="MapSpineUnit"/>, which is ordered through its node's group.</summary>
public sealed class MapSpineView(Node node) : MapUnitView(node)
{
    private readonly SortingGroup group = node.Require<SortingGroup>();

    public Rig spineData { get; } = node.Require<Rig>();

    public override int Reorder(int baseOrder) => group.Order = baseOrder;
}
