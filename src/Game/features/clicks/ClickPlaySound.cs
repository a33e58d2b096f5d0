namespace Starwick.Game;

/// <summary>Something that sounds at every tap. A quick second tap starts the sound again.</summary>
public sealed class ClickPlaySound : MyCollButton
{
    public SoundType soundType;

    public AudioSourceItem? sourceItem { get; private set; }

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Sound;
    }

    private void Sound()
    {
        AudioManager.Instance.StopOwnSound(sourceItem, soundType);
        sourceItem = AudioManager.Instance.PlaySound(soundType);
    }
}
