namespace Starwick.Desktop;

/// <summary>Says how many of the game's equal steps to play, to keep up with real time on any display.</summary>
internal sealed class FramePacer
{
    /// <summary>Time beyond this many steps is let go: after a stall the game goes on, rather than racing.</summary>
    public const int MostSteps = 4;

    /// <summary>
    /// A step may be played this much of a step early, and nearly a whole one late. A 60 Hz display therefore gets one
    /// step to each picture however its timing jitters, instead of none and then two.
    /// </summary>
    private const double Early = 0.25;

    private double owed = 1;

    /// <summary>How long to sleep when no step is due.</summary>
    public TimeSpan UntilDue => TimeSpan.FromSeconds(Math.Max(0, 1 - owed) / Time.FramesPerSecond);

    /// <summary>The steps to play now, given the time since the last call.</summary>
    public int Take(TimeSpan elapsed)
    {
        owed = Math.Min(owed + elapsed.TotalSeconds * Time.FramesPerSecond, MostSteps);
        var steps = owed < 1 - Early ? 0 : Math.Max(1, (int)owed);
        owed -= steps;
        return steps;
    }
}
