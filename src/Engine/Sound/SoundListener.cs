namespace Starwick.Engine;

/// <summary>The ear from which positional sources are measured. Of several, the last that came on counts.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnabled() => Stage.Current.Mixer.Listeners.Add(this);

    protected override void OnDisabled() => Stage.Current.Mixer.Listeners.Remove(this);
}
