namespace Starwick.Game;

/// <summary>Where a tool is. Saves hold these numbers.</summary>
public enum LToolStatesEnum
{
    /// <summary>Not to be seen yet.</summary>
    Hide,

    /// <summary>In its room.</summary>
    ToUse,

    /// <summary>In the tool bar.</summary>
    IsUsing,

    WasUsed,
}
