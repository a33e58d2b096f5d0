namespace Starwick.Engine;

/// <summary>Everything that a <see cref="Stage"/> takes from outside. The defaults touch nothing real.</summary>
public sealed record Host
{
    public ILog Log { get; init; } = new MemoryLog();

    public IStorage Storage { get; init; } = new MemoryStorage();

    public int Seed { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;
}
