namespace Starwick.Game;

/// <summary>A rig ("spine") that can be walked behind, and that sorts as one with all below it.</summary>
public sealed class MapSpineUnit(Node node) : MapObject(node)
{
    public MapSpineView SpineView => (MapSpineView)View;

    protected override void InitView() => View = new MapSpineView(NodeRoot);
}
