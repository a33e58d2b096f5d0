namespace Starwick.Game;

/// <summary>An idling creature that does one of its tricks every few seconds, or else when it is tapped.</summary>
public class PlayAnimRandomTime : Component, IChecked
{
    public const int Endless = -1;

    /// <summary>Its idle animation; if empty, the one that its rig starts with.</summary>
    public string startAnimName = "";

    public string[] animNames = [];

    /// <summary>It goes by its timer, and not by taps.</summary>
    public bool randomPlay;

    /// <summary>The least and the most seconds between two tricks.</summary>
    public Vector2 delayTime = new(4, 7);

    /// <summary>How often its timer runs in all visits to the room together, or <see cref="Endless"/>.</summary>
    public int loopsTimes = Endless;

    public Action? onTargetAnimPlay;

    /// <summary>A trick is over, and it idles again.</summary>
    public Action? onAnimBackPlay;

    public SoundType playSoundType = SoundType.none;

    /// <summary>The seconds ("delay") from the start of a trick to its sound.</summary>
    public float soundDely;

    private Routine? timer;
    private int loopsDone;

    /// <summary>The latest trick.</summary>
    public string lastAnimName { get; private set; } = "";

    public Rig UAC { get; private set; } = null!;

    /// <summary>Does any of its tricks, if it is idle.</summary>
    public void PlayDBAmin()
    {
        if (UAC.Current != startAnimName) return;
        if (playSoundType != SoundType.none)
            CoroutineUtils.Later(soundDely, () => AudioManager.Instance.PlaySound(playSoundType));
        onTargetAnimPlay?.Invoke();
        lastAnimName = Rand.Pick(animNames);
        UAC.Play(lastAnimName, times: 1, Performing.Fade);
    }

    /// <summary>Does a trick at once and in silence, whatever it was doing.</summary>
    public void PlayDBAmin(string animName) => UAC.Play(lastAnimName = animName, times: 1);

    public void Check(ContentCheck check) => Performing.CheckRepertoire(Node, animNames, check, startAnimName);

    protected override void OnBegin()
    {
        UAC = Node.GetInChildren<Rig>()!;
        UAC.Completed += EndTrick;
        UAC.StartIdle(ref startAnimName);
        if (randomPlay) timer = StartRoutine(PlayNowAndThen());
        else Node.GetOrAdd<MyCollButton>().OnMouseClick += PlayDBAmin;
    }

    protected override void OnEnabled()
    {
        if (HasBegun && randomPlay) timer = StartRoutine(PlayNowAndThen());
    }

    protected override void OnDisabled() => timer?.Stop();

    private IEnumerator<Wait> PlayNowAndThen()
    {
        while (loopsTimes == Endless || loopsDone < loopsTimes)
        {
            yield return Wait.Seconds(Rand.Range(delayTime.X, delayTime.Y));
            loopsDone++;
            PlayDBAmin();
        }
    }

    private void EndTrick(string completed)
    {
        if (completed != lastAnimName) return;
        onAnimBackPlay?.Invoke();
        UAC.PlayOrRest(startAnimName, Rig.Endless);
    }
}
