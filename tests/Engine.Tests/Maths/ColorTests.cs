/*
 * Checks the conversion between colours and hue, saturation and value, where hue runs from 0 to 1
 * around the circle. Results are mostly compared as 8-bit hex text, which absorbs small float
 * errors.
 */
namespace Starwick.Engine.Tests;

public sealed class ColorTests
{
    /// <summary>
    /// For hue 0.05 and saturation 0.89, blue is 1 - 0.89 = 0.11, or 1c, and green is 1 - 0.89 *
    /// 0.7 = 0.377, or 60. Hue 1 is red again, like hue 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, "#ff0000ff")]
    [InlineData(1f / 3, 1f, 1f, "#00ff00ff")]
    [InlineData(2f / 3, 1f, 1f, "#0000ffff")]
    [InlineData(1f / 6, 1f, 1f, "#ffff00ff")]
    [InlineData(5f / 6, 0.5f, 1f, "#ff80ffff")]
    [InlineData(0.5f, 0f, 0.5f, "#808080ff")]
    [InlineData(1f, 1f, 1f, "#ff0000ff")]
    [InlineData(0.05f, 0.89f, 1f, "#ff601cff")]
    public void A_colour_from_hue_saturation_and_value(float hue, float saturation, float value, string expected) =>
        Assert.Equal(expected, Color.FromHsv(hue, saturation, value).ToString());

    [Theory]
    [InlineData(false, 1f, 0.5f, 0.5f)]
    [InlineData(true, 2f, 1f, 1f)]
    public void A_value_past_1_is_cut_unless_the_colour_is_of_high_dynamic_range(bool highDynamicRange, float r, float g, float b)
    {
        // This gives hue 0, saturation 0.5 and value 2. Cut to 1, the value yields (1, 0.5, 0.5);
        // uncut it restores (2, 1, 1).
        var (hue, saturation, value) = new Color(2, 1, 1).ToHsv();
        Assert.Equal(new Color(r, g, b), Color.FromHsv(hue, saturation, value, highDynamicRange: highDynamicRange));
        Assert.Equal(new Color(-0.25f, -0.25f, -0.25f), Color.FromHsv(0, 0, -0.25f, highDynamicRange: true));
    }

    [Theory]
    [InlineData("#ff0000")]
    [InlineData("#00ff00")]
    [InlineData("#2040c0")]
    [InlineData("#ff80ff")]
    [InlineData("#c0c0c0")]
    [InlineData("#000000")]
    [InlineData("#7fd8be")]
    public void A_colour_comes_back_from_its_hue_saturation_and_value(string text)
    {
        Assert.True(Color.TryParse(text, out var color));
        var (hue, saturation, value) = color.ToHsv();

        Assert.InRange(hue, 0, 1);
        Assert.Equal(color.ToString(), Color.FromHsv(hue, saturation, value).ToString());
    }
}
