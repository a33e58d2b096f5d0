namespace Starwick.Engine;

/// <summary>A surface, of water or of sand, below which a renderer shows in another tint.</summary>
/// <param name="Y">Its height in the world.</param>
/// <param name="Below">Multiplies what is drawn below it. With no alpha, that part is hidden.</param>
/// <param name="WaveHeight">How far the edge rises and dips.</param>
/// <param name="WaveRate">The radians of that wave to a world unit.</param>
public sealed record Waterline(float Y, Color Below, float WaveHeight = 0, float WaveRate = 0)
{
    internal float HeightAt(float x) => Y + WaveHeight * MathF.Sin(x * WaveRate);
}
