namespace Starwick.Engine;

/// <summary>
/// Walks a disc of radius 1 from the origin, in strides too short to cross a wall. Lengths are in radii.
/// </summary>
internal static class Slide
{
    /// <summary>
    /// How far beyond its way a wall can matter: the disc itself, and its being pushed off another wall.
    /// </summary>
    public const float Reach = 2;

    /// <summary>How long a way the disc tries out, slanting to either side, to get round what holds it up.</summary>
    public const float LookRound = 10;

    /// <summary>How far ahead such a way must lead to be worth taking.</summary>
    private const float LeastGain = 2;

    /// <summary>The share of a step below which the disc counts as held up.</summary>
    private const float HeldUp = 0.8f;

    private const float LongestStride = 0.25f;

    private const float Rounding = 1e-3f;

    /// <summary>The distance from its centre at which the disc counts as clear of a wall.</summary>
    private const float Clear = 1 - Rounding;

    private const int MostPushes = 8;

    /// <summary>Where the disc ends up.</summary>
    public static Vector2 Along(List<Segment> walls, Vector2 distance)
    {
        var strides = (int)MathF.Ceiling(distance.Length() / LongestStride);
        var position = Vector2.Zero;
        for (var i = 0; i < strides; i++)
        {
            // A gap too narrow for the disc stops it, but one that it was put into must not hold it fast.
            var isWedged = Gap(walls, position) < Clear - Rounding;
            var next = PushedClear(walls, position + distance / strides);
            if (!isWedged && Gap(walls, next) < Clear) break;

            // In a hollow corner two walls would push it to and fro, and it would tremble.
            if (!isWedged && Vector2.Dot(next - position, distance) < 0) break;
            position = next;
        }

        return position;
    }

    /// <summary>Where the disc ends up if, when it is held up, it makes for a near end of what is in its way.</summary>
    public static Vector2 Round(List<Segment> walls, Vector2 distance)
    {
        var (straight, length) = (Along(walls, distance), distance.Length());
        if (straight.Length() >= HeldUp * length) return straight;

        var ahead = distance / length;
        var across = new Vector2(-ahead.Y, ahead.X);
        var (left, right) = ((ahead + across).Normalized, (ahead - across).Normalized);
        var (leftGain, rightGain) = (Gain(left), Gain(right));
        if (MathF.Max(leftGain, rightGain) < LeastGain) return straight;
        return Along(walls, (leftGain > rightGain ? left : right) * length);

        float Gain(Vector2 slant) => Vector2.Dot(Along(walls, slant * LookRound), ahead);
    }

    private static Vector2 PushedClear(List<Segment> walls, Vector2 position)
    {
        for (var i = 0; i < MostPushes; i++)
        {
            var away = FromNearestWall(walls, position);
            var gap = away.Length();
            if (gap is 0 or >= Clear) break;

            // A push that is shorter than the way to the nearest wall cannot go through any other.
            position += away / gap * MathF.Min(1 - gap, gap / 2);
        }

        return position;
    }

    private static float Gap(List<Segment> walls, Vector2 position) => FromNearestWall(walls, position).Length();

    private static Vector2 FromNearestWall(List<Segment> walls, Vector2 position)
    {
        var shortest = Vector2.PositiveInfinity;
        foreach (var wall in walls)
        {
            var away = position - wall.NearestTo(position);
            if (away.LengthSquared() < shortest.LengthSquared()) shortest = away;
        }

        return shortest;
    }
}
