namespace Starwick.Engine;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class Clock
{
    public float Scale = 1;

    private const int FixedStepsPerSecond = 50;
    private long fixedSteps;

    public int Frame { get; private set; }

    public double Now { get; private set; }

    public void Tick()
    {
        Frame++;
        Now += (double)Scale / Time.FramesPerSecond;
    }

    /// <summary>Counts off one fixed step, if one is due.</summary>
    public bool TakeFixedStep()
    {
        if (fixedSteps + 1 > (Now + Time.Tolerance) * FixedStepsPerSecond) return false;
        fixedSteps++;
        return true;
    }
}
