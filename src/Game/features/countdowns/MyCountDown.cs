namespace Starwick.Game;

/// <summary>A timer that calls back every second and at the end. It goes on across rooms until it is stopped.</summary>
public sealed class MyCountDown
{
    /// <summary>At the start and after every second.</summary>
    public Action? onStepSecond;

    public Action? onFinished;

    private Routine? countDownCoro;

    /// <summary>Falls a whole second at a time.</summary>
    public TimeSpan leftTime { get; private set; }

    /// <summary>The seconds left, which fall in every frame.</summary>
    public double timeCount { get; private set; }

    public bool isPause { get; private set; }

    public void StartCountDown(int second) => StartCountDown(TimeSpan.FromSeconds(second));

    public void StartCountDown(TimeSpan timeSpan)
    {
        StopCountDown();
        (timeCount, leftTime) = (timeSpan.TotalSeconds, timeSpan);
        countDownCoro = CoroutineUtils.StartCoroutine_z(Count());
        onStepSecond?.Invoke();
    }

    public void PauseCountDown(bool isPause) => this.isPause = isPause;

    public void AddTime(TimeSpan timeSpan)
    {
        timeCount += timeSpan.TotalSeconds;
        leftTime += timeSpan;
    }

    public void StopCountDown() => countDownCoro?.Stop();

    private IEnumerator<Wait> Count()
    {
        do
        {
            yield return Wait.NextFrame;
            if (!isPause) Advance();
        }
        while (isPause || timeCount >= 0);

        onFinished?.Invoke();
    }

    private void Advance()
    {
        timeCount -= Time.Delta;
        if (timeCount > leftTime.TotalSeconds - 1) return;
        leftTime -= TimeSpan.FromSeconds(1);
        onStepSecond?.Invoke();
    }
}
