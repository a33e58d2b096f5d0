namespace Starwick.Game;

/// <summary>The pieces of a garment. A body has a sprite of each name.</summary>
public enum BodyEnum
{
    CLArm,
    CBody,
    CRArm,
    CLLeg,
    CRLeg,
    Cape,
}
