namespace Starwick.Engine;

/// <summary>A named movement of a rig.</summary>
/// <param name="Length">The seconds of one play; never 0.</param>
/// <param name="Times">How often it plays when the caller does not say.</param>
internal sealed record RigAnimation(string Name, float Length, int Times, RigAnimation.Track[] Tracks)
{
    public void Apply(float progress, Span<PartPose> poses)
    {
        foreach (var (part, channel, curve) in Tracks) poses[part].Apply(channel, curve.AllAt(progress * Length));
    }

    public readonly record struct Track(int Part, Channel Channel, Curve Curve);
}
