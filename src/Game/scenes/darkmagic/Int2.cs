namespace Starwick.Game;

/// <summary>A stroke between two points of a magic circle, by their ids.</summary>
public readonly record struct Int2(int a, int b)
{
    public bool Contains(int id) => a == id || b == id;
}

/// <summary>Strokes compared without regard to their direction.</summary>
public static class Int2Cal
{
    /// <summary>The list holds the stroke, drawn either way.</summary>
    public static bool Exist(IReadOnlyList<Int2> list, Int2 pair)
    {
        foreach (var each in list)
            if (each == pair || each == new Int2(pair.b, pair.a)) return true;
        return false;
    }
}
