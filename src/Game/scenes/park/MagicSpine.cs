namespace Starwick.Game;

/// <summary>
/// The magician ("spine", its rig): a tap makes it do a trick, a rabbit out of the hat or a carrot, and the wheel waits
/// until the trick is done.
/// </summary>
public sealed class MagicSpine : MyCollButton, IChecked
{
    /// <summary>The tricks: two rabbits, which wait for the idle's loop to end, and a carrot, which comes at once.</summary>
    public static readonly string[] Tricks = ["moshu1", "moshu2", "moshu3"];

    /// <summary>From a trick's start to its pop.</summary>
    private const float PopSeconds = 1.5f;

    /// <summary>How long a tapped trick takes before the magician takes taps again.</summary>
    private const float TrickSeconds = 3;

    public WatchPlatformCtrl watchPlatformCtrl = null!;

    public Rig magicSpine = null!;

    /// <summary>
    /// Does one of the three tricks, by chance. A rabbit is queued after what is playing; the carrot replaces it.
    /// </summary>
    public static void PlayTrick(Rig rig)
    {
        var trick = Rand.Range(0, Tricks.Length);
        if (trick < 2) rig.Queue(Tricks[trick], times: 1);
        else rig.Play(Tricks[trick], times: 1);
        CoroutineUtils.Later(PopSeconds, () => AudioManager.Instance.PlaySound(PopOf(Tricks[trick])));
    }

    /// <summary>The sound of what a trick brings out, or none for an animation that is no trick.</summary>
    public static SoundType PopOf(string animation) => animation switch
    {
        "moshu1" or "moshu2" => SoundType.batuzi,
        "moshu3" => SoundType.baluobo,
        _ => SoundType.none,
    };

    public void Check(ContentCheck check)
    {
        check.Require(watchPlatformCtrl != null, $"{Node} needs its wheel");
        check.RequireAnimations(magicSpine, [WatchPlatformCtrl.MagicIdle, .. Tricks]);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += DoTrick;
    }

    private void DoTrick()
    {
        canClick = false;
        watchPlatformCtrl.Hold(this);
        PlayTrick(magicSpine);
        CoroutineUtils.Later(TrickSeconds, () =>
        {
            canClick = true;
            watchPlatformCtrl.Free(this);
            magicSpine.Play(WatchPlatformCtrl.MagicIdle, Rig.Endless);
        });
    }
}
