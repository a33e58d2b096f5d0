namespace Starwick.Game;

/// <summary>A prop that starts its sound afresh, cutting its own last play of it short, at a gesture of its kind.</summary>
public abstract class SoundAfresh : MyCollButton
{
    public SoundType soundType;

    public AudioSourceItem? sourceItem { get; private set; }

    protected void PlayAfresh()
    {
        AudioManager.Instance.StopOwnSound(sourceItem, soundType);
        sourceItem = AudioManager.Instance.PlaySound(soundType);
    }
}
