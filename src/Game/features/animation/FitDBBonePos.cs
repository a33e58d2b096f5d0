namespace Starwick.Game;

/// <summary>Rides on a bone of a rig, as far from it as it began.</summary>
public class FitDBBonePos : Component, IChecked
{
    public Rig UAC = null!;
    public string boneName = "";

    public Vector3 offset { get; private set; }

    private Vector3 BonePoint => UAC.BonePosition(boneName).WithZ(UAC.Node.Z);

    public void Check(ContentCheck check)
    {
        check.Require(boneName != "", $"{Node} needs a boneName");
        check.RequireBone(UAC, boneName);
    }

    protected override void OnBegin() => offset = Node.Position - BonePoint;

    // After the rig has moved, or it would trail a frame behind.
    protected override void OnLateFrame() => Node.Position = BonePoint + offset;
}
