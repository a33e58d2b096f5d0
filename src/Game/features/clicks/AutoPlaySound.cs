namespace Starwick.Game;

/// <summary>Hums or bubbles for as long as it is switched on, more faintly as the view moves away.</summary>
public sealed class AutoPlaySound : Component
{
    public SoundType sound = SoundType.none;

    public AudioSourceItem? sourceItem { get; private set; }

    protected override void OnEnabled() => sourceItem = AudioManager.Instance.PlaySound_3D(sound, Node.XY, loop: true);

    protected override void OnDisabled()
    {
        if (sourceItem != null) sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, sound);
    }
}
