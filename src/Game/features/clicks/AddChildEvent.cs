namespace Starwick.Game;

/// <summary>Starts a sound loop when a vessel receives an item. To end it is for others.</summary>
public sealed class AddChildEvent : Component, IChecked
{
    public SoundType sound = SoundType.none;
    public Vessel vessel = null!;

    public AudioSourceItem? sourceItem { get; private set; }

    public void StopSound() => sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, sound);

    void IChecked.Check(ContentCheck check) => check.Require(vessel != null, $"{Node} needs its vessel");

    protected override void OnBegin() => vessel.onChildAdded += _ =>
    {
        StopSound();
        sourceItem = AudioManager.Instance.PlaySound(sound, loop: true);
    };
}
