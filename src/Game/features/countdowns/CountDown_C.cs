namespace Starwick.Game;

/// <summary>A countdown ("CD") in whole seconds. It goes on across rooms until it is stopped.</summary>
/// <param name="defCleanEvent">Every stop, also that at the end, drops the listeners.</param>
public sealed class CountDown_C(bool defCleanEvent)
{
    private TimeSpan leftTime;
    private float timer;
    private Routine? cdCoro;

    /// <summary>The time left, at the start and after every second.</summary>
    public event TimeSpanEvent? onSetTextValue;

    public event Action? onCDFin;

    /// <summary>It is counting: neither stopped nor paused.</summary>
    public bool IsCding { get; private set; }

    public void StartCD(TimeSpan leftTime)
    {
        if (IsCding) StopCD();

        // A paused countdown still has its routine.
        cdCoro?.Stop();
        (IsCding, this.leftTime) = (true, leftTime);
        cdCoro = CoroutineUtils.StartCoroutine_z(Count());
        onSetTextValue?.Invoke(leftTime);
    }

    public void StopCD()
    {
        (IsCding, timer, leftTime) = (false, 0, TimeSpan.Zero);
        cdCoro?.Stop();
        if (defCleanEvent) CleanAllEvent();
    }

    public void CleanAllEvent() => (onSetTextValue, onCDFin) = (null, null);

    /// <summary>Lengthens it, and sets it going if it is not counting.</summary>
    public void AddCD(TimeSpan addTime)
    {
        leftTime += addTime;
        if (!IsCding) StartCD(leftTime);
    }

    public void PauseCD(bool isPause) => IsCding = !isPause;

    public TimeSpan GetLeftCD() => leftTime;

    private IEnumerator<Wait> Count()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            if (IsCding) Advance();

            // A listener may just have stopped it, which also leaves no time.
            if (!IsCding || leftTime > TimeSpan.Zero) continue;
            onCDFin?.Invoke();
            StopCD();
        }
    }

    private void Advance()
    {
        timer += Time.Delta;
        if (timer < 1) return;
        timer--;
        leftTime -= TimeSpan.FromSeconds(1);
        onSetTextValue?.Invoke(leftTime);
    }
}
