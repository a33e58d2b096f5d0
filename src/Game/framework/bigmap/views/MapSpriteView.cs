namespace Starwick.Game;

/// <summary>The picture of a <see cref="MapSpriteUnit"/>.</summary>
public sealed class MapSpriteView(Node node) : MapUnitView(node)
{
    public Sprite spTarget { get; } = node.Require<Sprite>();

    public override int Reorder(int baseOrder) => spTarget.Order = baseOrder;
}
