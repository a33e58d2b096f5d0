namespace Starwick.Engine;

/// <summary>The sums that a tween needs for one kind of value.</summary>
/// <param name="Aim">Given the start and the end, the value to head for, where that is not the end itself.</param>
internal sealed record Blend<T>(
    Func<T, T, float, T> Lerp, Func<T, T, T> Add, Func<T, T, T> Subtract, Func<T, T, T>? Aim = null);

internal static class Blends
{
    public static readonly Blend<float> Number = new(float.Lerp, (a, b) => a + b, (a, b) => a - b);
    public static readonly Blend<Vector2> Pair = new(Vector2.Lerp, Vector2.Add, Vector2.Subtract);
    public static readonly Blend<Vector3> Triple = new(Vector3.Lerp, Vector3.Add, Vector3.Subtract);

    public static readonly Blend<Color> Tint = new(
        Color.Lerp,
        (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
        (a, b) => new Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A));

    private static readonly Blend<float> NearestAngle = Number with { Aim = Nearest };

    private static readonly Blend<Vector3> NearestAngles = Triple with
    {
        Aim = (from, to) => new Vector3(Nearest(from.X, to.X), Nearest(from.Y, to.Y), Nearest(from.Z, to.Z)),
    };

    public static Blend<float> Angle(Turn turn) => turn == Turn.Shortest ? NearestAngle : Number;

    public static Blend<Vector3> Angles(Turn turn) => turn == Turn.Shortest ? NearestAngles : Triple;

    private static float Nearest(float from, float to) => from + Maths.ShortestTurn(from, to);
}
