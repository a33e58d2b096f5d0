namespace Starwick.Game;

/// <summary>A machine whose particles ("par") run from one tap to the next.</summary>
public class ClickPlayEffect : MyCollButton, IChecked
{
    public Particles par = null!;

    /// <summary>Plays once as it starts.</summary>
    public SoundType soundType = SoundType.none;

    public bool isPlay;

    public AudioSourceItem? sourceItem { get; private set; }

    /// <summary>Brings the particles into line with <see cref="isPlay"/>.</summary>
    public virtual void ChangeParStates()
    {
        par.KeepPlaying(isPlay);
        if (!isPlay) sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, soundType);
    }

    void IChecked.Check(ContentCheck check) => check.Require(par != null, $"{Node} needs its par");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Toggle;
        ChangeParStates();
    }

    private void Toggle()
    {
        isPlay = !isPlay;
        if (isPlay) sourceItem = AudioManager.Instance.PlaySound(soundType);
        ChangeParStates();
    }
}
