namespace Starwick.Game;

/// <summary>A figure ("role") over its shadow.</summary>
/// <param name="node">The unit's node.</param>
/// <param name="figure">The parent of "role" and "shadow".</param>
public abstract class MapRoleView(Node node, Node figure) : MapUnitView(node)
{
    private readonly SortingGroup body = figure.Child("role").Require<SortingGroup>();

    public Rig AnimRole { get; } = figure.Child("role").Require<Rig>();

    public Sprite spShadow { get; } = figure.Child("shadow").Require<Sprite>();

    public override int Reorder(int baseOrder)
    {
        spShadow.Order = baseOrder + 1;
        return body.Order = baseOrder + 2;
    }
}

/// <summary>A townsperson's figure.</summary>
public sealed class MapNPCView(Node node) : MapRoleView(node, node);

/// <summary>The apprentice's figure.</summary>
public sealed class MapPlayerView(Node node) : MapRoleView(node, node.Child("roleObj"));
