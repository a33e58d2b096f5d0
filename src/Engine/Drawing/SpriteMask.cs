namespace Starwick.Engine;

/// <summary>An unseen shape that renderers show inside or outside of; see <see cref="Renderer.Masked"/>.</summary>
/// <remarks>A mask within a sorting group acts only on that group's members.</remarks>
public sealed class SpriteMask : Component
{
    public Picture? Picture { get; set; }
}
