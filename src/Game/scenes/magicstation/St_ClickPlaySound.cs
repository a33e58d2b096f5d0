namespace Starwick.Game;

/// <summary>A music box: each tap stops the tune that still plays and plays one of its tunes, chosen at random.</summary>
public sealed class St_ClickPlaySound : MyCollButton, IChecked
{
    public SoundType[] soundTypes = [];

    /// <summary>The player of the last tune.</summary>
    public AudioSourceItem? sourceItem;

    public int soundIndex;

    public void Check(ContentCheck check) => check.Require(soundTypes.Length > 0, $"{Node} has no sounds");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += PlayOne;
    }

    private void PlayOne()
    {
        if (sourceItem != null) AudioManager.Instance.StopOwnSound(sourceItem, soundTypes[soundIndex]);
        soundIndex = Rand.Range(0, soundTypes.Length);
        sourceItem = AudioManager.Instance.PlaySound(soundTypes[soundIndex]);
    }
}
