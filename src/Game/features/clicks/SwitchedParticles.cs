namespace Starwick.Game;

/// <summary>For the props that switch an effect on and off.</summary>
internal static class SwitchedParticles
{
    /// <summary>Starts or stops it in such a way that it is still so when the child comes back to the room.</summary>
    public static void KeepPlaying(this Particles effect, bool isOn)
    {
        effect.PlayOnEnable = isOn;
        if (isOn) effect.Play();
        else effect.Stop();
    }
}
