namespace Starwick.Engine;

/// <summary>Everything that a <see cref="Stage"/> takes from outside. The defaults touch nothing real.</summary>
public sealed record Host
{
    public ILog Log { get; init; } = new MemoryLog();

    public ContentLibrary Content { get; init; } = new([]);

    /// <summary>
    /// Whether background loads take the time that they take. If not, each is done by the next frame.
    /// </summary>
    public bool UsesWorkers { get; init; }

    public IStorage Storage { get; init; } = new MemoryStorage();

    public int Seed { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>With none, sounds keep their time but are neither synthesised nor mixed.</summary>
    public ISoundDevice? Sound { get; init; }

    public ILinkOpener Links { get; init; } = new MemoryLinks();

    /// <summary>With none, every request fails.</summary>
    public IWebClient? Web { get; init; }
}
