namespace Starwick.Game;

/// <summary>A still picture that can be walked behind, such as a tree.</summary>
public sealed class MapSpriteUnit(Node node) : MapObject(node)
{
    public MapSpriteView SpriteView => (MapSpriteView)View;

    protected override void InitView() => View = new MapSpriteView(NodeRoot);
}
