namespace Starwick.Engine;

/// <summary>An unseen shape that renderers show inside or outside of; see <see cref="Renderer.Masked"/>.</summary>
/// <remarks>A mask within a sorting group acts only on that group's members.</remarks>
public sealed class SpriteMask : Component
{
    private static readonly PerRun<List<SpriteMask>> SwitchedOn = new(() => []);

    public Picture? Picture { get; set; }

    internal static ListView<SpriteMask> All => new(SwitchedOn.Value);

    internal bool ActsOn(Renderer renderer)
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.Get<SortingGroup>() is { Enabled: true }) return renderer.Node.IsWithin(node);
        }

        return true;
    }

    protected override void OnEnabled() => SwitchedOn.Value.Add(this);

    protected override void OnDisabled() => SwitchedOn.Value.Remove(this);
}
