namespace Starwick.Game;

/// <summary>A rig ("DB") that sorts by itself. The town has none.</summary>
public sealed class MapDBUnit(Node node) : MapObject(node)
{
    public MapDBView DBView => (MapDBView)View;

    protected override void InitView() => View = new MapDBView(NodeRoot);
}
