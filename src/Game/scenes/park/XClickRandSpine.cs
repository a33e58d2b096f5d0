namespace Starwick.Game;

/// <summary>
/// A prop that answers a tap with one of its animations, by chance ("rand", random; "spine", its rig), and holds the
/// wheel of fortune still until the animation is over.
/// </summary>
public sealed class XClickRandSpine : MyCollButton, IChecked
{
    /// <summary>From the tap to the pop of a rabbit or a carrot.</summary>
    private const float PopSeconds = 1.5f;

    public WatchPlatformCtrl watchPlatformCtrl = null!;

    public Rig SA = null!;

    public string[] animNames = [];

    /// <summary>What it loops afterwards; with none it goes back to rest.</summary>
    public string defaultName = "";

    /// <summary>The end of a tapped animation; listened for only while one plays.</summary>
    public Action<string>? PlayOnComplete { get; private set; }

    public void Check(ContentCheck check)
    {
        check.Require(watchPlatformCtrl != null, $"{Node} needs its wheel");
        check.Require(animNames.Length > 0, $"{Node} needs animations to play");
        check.RequireAnimations(SA, [.. animNames, .. defaultName == "" ? Array.Empty<string>() : [defaultName]]);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        PlayOnComplete = Played;
        OnMouseClick += PlayRandom;
    }

    protected override void OnDestroyed()
    {
        if (SA.OrNull() is { } rig) rig.Completed -= PlayOnComplete;
        base.OnDestroyed();
    }

    private void PlayRandom()
    {
        SA.Completed -= PlayOnComplete;
        SA.Completed += PlayOnComplete;
        canClick = false;
        watchPlatformCtrl.Hold(this);

        var animation = Rand.Pick(animNames);
        if (MagicSpine.PopOf(animation) is var pop and not SoundType.none)
            CoroutineUtils.Later(PopSeconds, () => AudioManager.Instance.PlaySound(pop));
        SA.Play(animation, times: 1);
    }

    private void Played(string animation)
    {
        canClick = true;
        watchPlatformCtrl.Free(this);
        if (defaultName != "") SA.Play(defaultName, Rig.Endless);
        else SA.Clear();
        SA.Completed -= PlayOnComplete;
    }
}
