namespace Starwick.Engine;

/// <summary>A bone of a rig, and the slot for pictures that it carries.</summary>
/// <param name="Parent">The index of the part that carries it; −1 for the whole rig.</param>
/// <param name="Pivot">The joint about which it turns and scales, in its pictures' space.</param>
/// <param name="Pictures">By display index; a gap shows nothing.</param>
internal sealed record RigPart(string Name, int Parent, Vector2 Pivot, PartPose Rest, Picture?[] Pictures)
{
    /// <summary>The display index that shows nothing.</summary>
    public const int Hidden = -1;

    /// <summary>The nameless part that carries all others.</summary>
    public static RigPart Whole { get; } = new("", -1, Vector2.Zero, PartPose.Neutral, []);

    public Picture? PictureAt(int index) => index >= 0 && index < Pictures.Length ? Pictures[index] : null;

    /// <summary>From its pictures' space to its parent's.</summary>
    public Matrix3x2 Placement(in PartPose pose) =>
        Matrix3x2.CreateTranslation(-Pivot) * Matrix3x2.CreateScale(pose.Scale) * Maths.Rotation(pose.Angle)
        * Matrix3x2.CreateTranslation(Pivot + pose.Offset);
}
