using System.Runtime.InteropServices;

namespace Starwick.Engine;

/// <summary>Finds the colliders that are on, triggers among them, by where they are in the world.</summary>
/// <remarks>A query that is given a list appends to it and allocates nothing.</remarks>
public static class Hits
{
    private static readonly PerRun<List<Collider>> SwitchedOn = new(() => []);

    internal static List<Collider> Colliders => SwitchedOn.Value;

    /// <summary>The colliders that contain a point, front-most first by <see cref="DrawOrder"/>.</summary>
    public static List<Collider> At(Vector2 point, List<Collider>? results = null)
    {
        results ??= [];
        var start = results.Count;
        foreach (var collider in Colliders)
        {
            if (collider.Contains(point)) results.Add(collider);
        }

        CollectionsMarshal.AsSpan(results)[start..].Sort(FrontFirst);
        return results;
    }

    /// <summary>
    /// Every collider along a ray, once each: nearest first, then front-most first. One that contains the origin is hit
    /// there, at distance 0. The direction may have any length.
    /// </summary>
    public static List<RayHit> Ray(
        Vector2 origin, Vector2 direction, float length = float.PositiveInfinity, List<RayHit>? results = null)
    {
        results ??= [];
        var start = results.Count;
        if (direction != Vector2.Zero) direction = Vector2.Normalize(direction);
        foreach (var collider in Colliders)
        {
            if (collider.DistanceAlong(origin, direction) is { } distance && distance <= length)
                results.Add(new RayHit(collider, origin + direction * distance, distance));
        }

        CollectionsMarshal.AsSpan(results)[start..].Sort(NearestFirst);
        return results;
    }

    private static int FrontFirst(Collider a, Collider b) =>
        a.Node == b.Node ? a.Serial.CompareTo(b.Serial) : DrawOrder.FrontFirst(a.Node, b.Node);

    private static int NearestFirst(RayHit a, RayHit b) =>
        a.Distance == b.Distance ? FrontFirst(a.Collider, b.Collider) : a.Distance.CompareTo(b.Distance);
}
