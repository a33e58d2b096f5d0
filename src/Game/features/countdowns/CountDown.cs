namespace Starwick.Game;

/// <summary>A countdown for a display of days, hours, minutes and seconds. It ends when its object goes off.</summary>
public sealed class CountDown : Component
{
    private TimeSpan left;
    private Routine? counting;

    /// <summary>At the start and after every second. Listeners read the time left from the properties.</summary>
    public event Action? onSetTextValue;

    public event Action? onCountDownFinished;

    public double leftTotalSeconds => left.TotalSeconds;

    public int leftDays => left.Days;

    public int leftHours => left.Hours;

    public int leftMinutes => left.Minutes;

    public int leftSeconds => left.Seconds;

    /// <summary>Starts it afresh.</summary>
    public void GetCountTime(TimeSpan leftTime)
    {
        counting?.Stop();
        left = leftTime;
        var started = StartRoutine(StartCountDown());

        // If it ended at once, a listener may already have started the next.
        if (started.IsRunning) counting = started;
    }

    private IEnumerator<Wait> StartCountDown()
    {
        onSetTextValue?.Invoke();
        while (left > TimeSpan.Zero)
        {
            left -= TimeSpan.FromSeconds(1);
            yield return Wait.Seconds(1);
            onSetTextValue?.Invoke();
        }

        onCountDownFinished?.Invoke();
    }
}
