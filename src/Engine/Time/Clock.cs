namespace Starwick.Engine;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class Clock
{
    public float Scale = 1;

    private const int FixedStepsPerSecond = 50;

    public int Frame { get; private set; }

    public double Now { get; private set; }

    /// <summary>How many have been taken.</summary>
    public long FixedSteps { get; private set; }

    public bool IsInFixedStep { get; private set; }

    /// <summary>How much of the time from the last fixed step to the next has gone by, from 0 to 1.</summary>
    public float FixedStepShare => (float)Math.Clamp(Now * FixedStepsPerSecond - FixedSteps, 0, 1);

    public void Tick()
    {
        Frame++;
        Now += (double)Scale / Time.FramesPerSecond;
    }

    /// <summary>Counts off one fixed step, if one is due.</summary>
    public bool TakeFixedStep()
    {
        IsInFixedStep = FixedSteps + 1 <= (Now + Time.Tolerance) * FixedStepsPerSecond;
        if (IsInFixedStep) FixedSteps++;
        return IsInFixedStep;
    }
}
