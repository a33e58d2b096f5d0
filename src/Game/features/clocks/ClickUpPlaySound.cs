namespace Starwick.Game;

/// <summary>A prop that starts its sound afresh whenever a finger is lifted from it, click or not.</summary>
public sealed class ClickUpPlaySound : MyCollButton
{
    public SoundType soundType;

    public AudioSourceItem? sourceItem { get; private set; }

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseUp_ += Restart;
    }

    private void Restart()
    {
        AudioManager.Instance.StopOwnSound(sourceItem, soundType);
        sourceItem = AudioManager.Instance.PlaySound(soundType);
    }
}
