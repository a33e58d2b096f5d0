namespace Starwick.Game;

/// <summary>
/// Plays a short film: the animation "film" of the rig beside it, with the sound of a source beside it.
/// </summary>
public sealed class VideoPlayer : Component, IChecked
{
    private const string Film = "film";

    /// <summary>The film has reached its end. Switching it off stops it without this.</summary>
    public event Action<VideoPlayer>? Ended;

    public bool IsPrepared { get; private set; }

    /// <summary>The tint of the picture.</summary>
    public Color Color { get => Rig.Color; set => Rig.Color = value; }

    private Rig Rig => Require<Rig>();

    /// <summary>It is prepared in a later frame.</summary>
    public void Prepare()
    {
        Get<SoundSource>()?.Clip?.Preload();
        Stage.Current.Post(() => IsPrepared = true);
    }

    public void Play()
    {
        if (!IsOn) return;
        Rig.Play(Film, times: 1);
        Get<SoundSource>()?.Play();
    }

    public void Check(ContentCheck check) => check.RequireAnimations(Get<Rig>(), Film);

    protected override void OnCreate() => Rig.Completed += _ => Ended?.Invoke(this);
}
