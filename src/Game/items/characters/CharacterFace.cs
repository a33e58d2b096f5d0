namespace Starwick.Game;

/// <summary>The faces of a character, each an animation of that name in its face rig.</summary>
public enum CharacterFace
{
    /// <summary>At rest.</summary>
    moren,

    /// <summary>Smiling.</summary>
    xiao,

    /// <summary>Eating.</summary>
    chi,

    /// <summary>Asleep.</summary>
    shuijiao,

    /// <summary>Being made up.</summary>
    huazhuang,
}
