namespace Starwick.Game;

/// <summary>Sounds in a loop where it stands for as long as it is switched on, more faintly the farther the view.</summary>
public sealed class St_3DSound : Component
{
    public SoundType soundType = SoundType.none;

    public AudioSourceItem? sourceItem { get; private set; }

    protected override void OnEnabled() =>
        sourceItem = AudioManager.Instance.PlaySound_3D(soundType, Node.XY, loop: true);

    protected override void OnDisabled() => sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, soundType);
}
