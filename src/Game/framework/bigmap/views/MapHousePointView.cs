namespace Starwick.Game;

/// <summary>A doorstep's trigger. It draws nothing, since the building is a unit of its own.</summary>
public sealed class MapHousePointView(Node node) : MapUnitView(node)
{
    public override int Reorder(int baseOrder) => 0;
}
