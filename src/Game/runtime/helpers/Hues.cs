namespace Starwick.Game;

/// <summary>Hues drawn by chance that stand out from another: a new flame's, the second colour of a burst.</summary>
public static class Hues
{
    /// <summary>The nearest that a drawn hue comes to the other, unless the draws run out.</summary>
    public const float LeastApart = 0.2f;

    private const int MostDraws = 21;

    /// <summary>A hue at least <see cref="LeastApart"/> from <paramref name="hue"/>; the last draw is taken whatever it is.</summary>
    public static float ApartFrom(float hue)
    {
        var drawn = Rand.Value;
        for (var draw = 1; draw < MostDraws && MathF.Abs(hue - drawn) < LeastApart; draw++) drawn = Rand.Value;
        return drawn;
    }
}
