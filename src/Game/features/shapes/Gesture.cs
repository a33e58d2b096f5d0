namespace Starwick.Game;

/// <summary>A drawing without size, place or pace: evenly spaced points, a unit across, round the origin.</summary>
public sealed class Gesture
{
    public const int PointCount = 32;

    private readonly Vector2[] cloud;

    private Gesture(string name, Vector2[] cloud) => (Name, this.cloud) = (name, cloud);

    public string Name { get; }

    public ReadOnlySpan<Vector2> Cloud => cloud;

    /// <summary>None for a drawing of no length.</summary>
    public static Gesture? From(IReadOnlyList<GesturePoint> points, string name = "")
    {
        // The way from the end of one stroke to the start of the next is not drawn.
        var pieces = points.Zip(points.Skip(1))
            .Where(pair => pair.First.Stroke == pair.Second.Stroke)
            .Select(pair => new Piece(pair.First.At, pair.Second.At))
            .Where(piece => piece.Length > 0)
            .ToList();
        if (pieces.Count == 0) return null;

        // Centred after resampling, so that where the finger dawdled weighs no more than the rest.
        var cloud = Resample(pieces);
        var centroid = cloud.Aggregate(Vector2.Add) / PointCount;
        var size = Rect.Around([.. points.Select(point => point.At)]).Size;
        return new Gesture(name, [.. cloud.Select(point => (point - centroid) / MathF.Max(size.X, size.Y))]);
    }

    private static Vector2[] Resample(List<Piece> pieces)
    {
        var cloud = new Vector2[PointCount];
        var spacing = pieces.Sum(piece => piece.Length) / (PointCount - 1);
        var (index, passed) = (0, 0f);
        for (var i = 0; i < PointCount; i++)
        {
            while (index < pieces.Count - 1 && passed + pieces[index].Length < i * spacing)
                passed += pieces[index++].Length;

            var piece = pieces[index];
            cloud[i] = Vector2.Lerp(piece.From, piece.To, MathF.Min(1, (i * spacing - passed) / piece.Length));
        }

        return cloud;
    }

    private readonly record struct Piece(Vector2 From, Vector2 To)
    {
        public float Length => Vector2.Distance(From, To);
    }
}
