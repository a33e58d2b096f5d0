namespace Starwick.Game;

/// <summary>An entry of an <see cref="Sc_AnimBook"/>: an animation to play, or the place at which to stop it.</summary>
public sealed class AnimInfo
{
    public string animName = "";

    /// <summary>The progress to stand at; −1 plays the animation instead.</summary>
    public float stopProgress = -1;

    public bool Plays => stopProgress < 0;
}
