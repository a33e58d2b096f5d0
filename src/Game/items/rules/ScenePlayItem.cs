namespace Starwick.Game;

/// <summary>
/// A room's layer of play: the parent of what lies on its floor, and the ranges in which tiny figures stay.
/// </summary>
public sealed class ScenePlayItem : Component
{
    private static readonly PerRun<ScenePlayItem?> Cached = new();

    /// <summary>The parent of a tiny item while it is dragged.</summary>
    public Node? dragInMiniPar;

    public int dragInMiniSorting = 5;

    /// <summary>See <see cref="GroundPar"/>.</summary>
    public Node? _groundPar;

    /// <summary>A node for each range: it stands within the range, and its children are the corners.</summary>
    public Node[] miniPlayRangePar = [];

    /// <summary>That of the active room, if it has one.</summary>
    public static ScenePlayItem? Instance =>
        Cached.Value is { IsOn: true } known ? known : Cached.Value = Scenes.Get<ScenePlayItem>();

    /// <summary>The parent of what is dropped on the floor; unless one is set, this very node.</summary>
    public Node GroundPar { get => _groundPar.OrNull() ?? Node; set => _groundPar = value; }

    /// <summary>The ranges as polygons in the world, as they lay when the room began.</summary>
    public List<List<Vector2>> miniPlayRange { get; } = [];

    protected override void OnBegin()
    {
        foreach (var range in miniPlayRangePar) miniPlayRange.Add([.. range.Children.Select(corner => corner.XY)]);
    }
}
