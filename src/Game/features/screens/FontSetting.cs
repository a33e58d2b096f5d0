namespace Starwick.Game;

/// <summary>How a label reads in one language.</summary>
public sealed class FontSetting
{
    /// <summary>None is the system's.</summary>
    public Font? font;

    public float size;
    public Color color;

    /// <summary>Left empty, the label keeps its own words.</summary>
    public string value = "";
}
