namespace Starwick.Game;

/// <summary>What a unit of the map is known by. No two in a run share one.</summary>
public readonly record struct MapIndex(int Index)
{
    private static readonly PerRun<int> Counter = new();

    /// <summary>The last number that was given out.</summary>
    public static int GlobalIndex => Counter.Value;

    public static MapIndex Next() => new(++Counter.Value);
}
