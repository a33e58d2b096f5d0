namespace Starwick.Engine;

/// <summary>A journey through an animation, counted in plays: 2.5 is the middle of the third.</summary>
/// <param name="End">Infinite for an endless one.</param>
internal record struct Playhead(RigAnimation? Animation, double Travelled, double End, bool Backwards = false)
{
    /// <summary>The place in the animation, from 0 to 1. The last play ends at its end, not at 0.</summary>
    public readonly float Progress
    {
        get
        {
            var within = (float)Math.Max(0, Travelled - Math.Min(PlaysDone, Math.Max(0, Math.Ceiling(End) - 1)));
            return Backwards ? 1 - within : within;
        }
    }

    public readonly int PlaysDone => (int)(Travelled + Slack);

    public readonly bool HasArrived => Travelled >= End;

    private readonly double Slack => Time.Tolerance / (Animation?.Length ?? 1);

    /// <param name="times">A count, <see cref="Rig.Endless"/> or <see cref="Rig.OwnCount"/>.</param>
    public static Playhead Through(RigAnimation animation, int times, float from, bool backwards)
    {
        var count = times < 0 ? animation.Times : times;
        var end = count == Rig.Endless ? double.PositiveInfinity : count;
        return new Playhead(animation, Along(from, backwards), end, backwards);
    }

    public static Playhead Between(RigAnimation animation, float from, float to) =>
        new(animation, Along(from, to < from), Along(to, to < from), Backwards: to < from);

    public void Advance(float seconds)
    {
        Travelled += (double)seconds / Animation!.Length;
        if (Travelled + Slack >= End) Travelled = End;
    }

    private static float Along(float progress, bool backwards) =>
        Maths.Clamp(backwards ? 1 - progress : progress, 0, 1);
}
