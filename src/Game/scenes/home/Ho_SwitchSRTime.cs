namespace Starwick.Game;

/// <summary>
/// A picture that shows its frames in turn, such as a candle's flickering flame. Switched off and on again, it goes on
/// from the frame where it stopped.
/// </summary>
public sealed class Ho_SwitchSRTime : Component, IChecked
{
    public Sprite SR = null!;

    public List<Picture> sprs = [];

    /// <summary>The frame that shows.</summary>
    public int nowIndex;

    /// <summary>The seconds that each frame shows.</summary>
    public float delayTime = 0.5f;

    private Routine? cycle;

    public void Check(ContentCheck check)
    {
        check.Require(SR != null, $"{Node} needs its SR");
        check.Require(sprs.Count > 0, $"{Node} needs at least one of sprs");
    }

    protected override void OnEnabled() => cycle = StartRoutine(Cycle());

    protected override void OnDisabled() => cycle?.Stop();

    private IEnumerator<Wait> Cycle()
    {
        yield return Wait.NextFrame;
        while (true)
        {
            nowIndex = (nowIndex + 1) % sprs.Count;
            SR.Picture = sprs[nowIndex];
            yield return Wait.Seconds(delayTime);
        }
    }
}
