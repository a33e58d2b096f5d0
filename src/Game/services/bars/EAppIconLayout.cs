namespace Starwick.Game;

/// <summary>How an icon bar is sized to the screen.</summary>
public enum EAppIconLayout
{
    /// <summary>A fixed number of icons: four, or five on a tablet.</summary>
    Default = 0,

    /// <summary>As many icons as fit between the bar's top and bottom margins ("constraint between widgets").</summary>
    ConstraitBetweenWidgets = 1,
}
