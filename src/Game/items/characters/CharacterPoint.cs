namespace Starwick.Game;

/// <summary>Keeps a character's place and pose in a room while the child is elsewhere. It is never saved.</summary>
public sealed class CharacterPoint : Component
{
    /// <summary>None once the point has been used.</summary>
    public string? characterName;

    public int sortingOrder;
    public Vessel? parentVessel;
    public CharacterFace face;
    public float LArm_Rotate;
    public float RArm_Rotate;
    public float LLeg_Rotate;
    public float RLeg_Rotate;

    public Vector3 body_Rotate => Node.LocalAngles;

    /// <summary>Which body parts were on.</summary>
    public Dictionary<CharaVessel, bool> charaVesselCanUse { get; } = [];
}
