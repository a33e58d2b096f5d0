namespace Starwick.Game;

/// <summary>A row of the table "TextAsset/FoodComposeData". A whole food and its cut version share one.</summary>
public sealed class FoodInfo
{
    /// <summary>Never 0, which is what a missing ingredient reads as. A negative one is in no recipe.</summary>
    public short id;

    public string? name;

    /// <summary>The ids of the two foods that make this one, in either order.</summary>
    public int cid1, cid2;

    /// <summary>Any text says that there is a template for the dish.</summary>
    public string? pic;

    /// <summary>Any text says that there is a cut version.</summary>
    public string? pic2;

    /// <summary>Unless it is 0, the food can be cut and stacked.</summary>
    public byte stack;

    /// <summary>Columns that no rule reads.</summary>
    public byte state, proc, csy;

    public string? color;

    /// <summary>Flags of <see cref="FoodCompose.Food"/>.</summary>
    public uint foodType;

    /// <summary>Black, which stands for no colour, if the text is none.</summary>
    public Color GetColor()
    {
        if (color?.StartsWith('#') != true) color = "#" + color;
        return Color.TryParse(color, out var parsed) ? parsed : Color.Black;
    }

    public uint GetFoodType() => foodType;
}
