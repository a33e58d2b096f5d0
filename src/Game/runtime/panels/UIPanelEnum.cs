namespace Starwick.Game;

/// <summary>The panels that open over a room.</summary>
public enum UIPanelEnum
{
    UI_HintBook = 0,

    /// <summary>The hint that belongs to a tool.</summary>
    UI_LToHint = 1,
    UI_CollectPanel = 5,
}
