using SkiaSharp;

namespace Starwick.Engine;

/// <summary>A surface, of water or of sand, below which a renderer shows in another tint.</summary>
/// <remarks>Renderers that share one, and are drawn one after the other, fade together as one picture.</remarks>
/// <param name="y">Its height in the world.</param>
/// <param name="below">Multiplies what is drawn below it. With no alpha, that part is hidden.</param>
/// <param name="waveHeight">How far the edge rises and dips.</param>
/// <param name="waveRate">The radians of that wave to a world unit.</param>
public sealed class Waterline(float y, Color below, float waveHeight = 0, float waveRate = 0)
{
    private const float Step = 0.05f;

    private SKPath? path;
    private Rect covered;

    public float Y => y;

    public Color Below => below;

    public float WaveHeight => waveHeight;

    /// <summary>All that lies below the wave within an area. It is kept, and grows with the areas asked for.</summary>
    internal SKPath PathAcross(Rect area)
    {
        if (path is not null && covered.Union(area) == covered) return path;
        covered = (path is null ? area : covered.Union(area)).Grown(1);

        using var outline = new SKPathBuilder();
        outline.MoveTo(covered.Min.X, MathF.Min(covered.Min.Y, y - waveHeight));
        for (var x = covered.Min.X; x < covered.Max.X; x += Step)
            outline.LineTo(x, y + waveHeight * MathF.Sin(x * waveRate));
        outline.LineTo(covered.Max.X, MathF.Min(covered.Min.Y, y - waveHeight));
        outline.Close();

        path?.Dispose();
        return path = outline.Detach();
    }
}
