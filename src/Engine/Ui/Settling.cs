namespace Starwick.Engine;

/// <summary>A part of the UI whose place or size follows from other things.</summary>
internal interface ISettling
{
    /// <summary>Catches up with them. Doing it twice is the same as doing it once.</summary>
    void Settle();
}

/// <summary>The last work of a frame, so that canvases and layouts never lag behind what the frame has moved.</summary>
internal static class Settling
{
    private static readonly PerRun<List<ISettling>> SwitchedOn = new(() => []);

    public static void Join(ISettling part)
    {
        SwitchedOn.Value.Add(part);
        part.Settle();
    }

    public static void Leave(ISettling part) => SwitchedOn.Value.Remove(part);

    public static void Step()
    {
        foreach (var part in SwitchedOn.Value) Log.Guard(part, static part => part.Settle());
    }
}
