namespace Starwick.Game;

/// <summary>The looks of a piece of head wear.</summary>
public enum HatTypeEnum
{
    Nothing,

    /// <summary>Worn.</summary>
    InTou,

    /// <summary>Held, or lying about.</summary>
    Hold,
}
