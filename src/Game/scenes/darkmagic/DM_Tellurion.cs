namespace Starwick.Game;

/// <summary>
/// A brass orrery whose band of stars drifts round when tapped and stops where it is at the next tap. Every tap also
/// sends up a firework.
/// </summary>
public sealed class DM_Tellurion : MyCollButton, IChecked
{
    /// <summary>The band's stars repeat every so far, so that one round of it looks like no move at all.</summary>
    public const float StarPeriod = 2.676f;

    public const float RoundSeconds = 8;

    /// <summary>The band of stars.</summary>
    public Node starTf = null!;

    public DM_Firework firework = null!;

    public bool isPlaying;

    public Tween? moveXTween { get; private set; }

    /// <summary>Starts or stops the stars, and launches a firework.</summary>
    public void MouseCLick()
    {
        isPlaying = !isPlaying;
        PlayAnim(isPlaying);
        RandomSoundVariant.Play("firework", 4);
        firework.Firework();
    }

    /// <summary>Lets the stars drift on from where they are, or holds them there.</summary>
    public void PlayAnim(bool play)
    {
        if (play) moveXTween?.Resume();
        else moveXTween?.Pause();
    }

    public void Check(ContentCheck check) =>
        check.Require(starTf != null && firework != null, $"{Node} needs its band of stars and a firework");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += MouseCLick;
        moveXTween = starTf.TweenLocalX(-StarPeriod, RoundSeconds).Eased(Ease.Linear).Looped(Tween.Forever).Paused().Kept();
    }

    protected override void OnEnabled()
    {
        if (isPlaying) PlayAnim(true);
    }

    protected override void OnDisabled() => PlayAnim(false);
}
