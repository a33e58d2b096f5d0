namespace Starwick.Game;

/// <summary>
/// A character that is all one rig. It travels like the others, but the game moves neither its face nor its limbs.
/// </summary>
public sealed class Character_DB : Figure
{
    public override float ChangeFace(CharacterFace face) => 0;

    public override CharacterFace GetNowFace() => CharacterFace.moren;

    /// <summary>It has no legs of its own to bend.</summary>
    public override void SitDown()
    {
    }

    /// <inheritdoc cref="SitDown"/>
    public override void ResetLimbsRotate()
    {
    }
}
