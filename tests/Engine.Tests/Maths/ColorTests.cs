namespace Starwick.Engine.Tests;

public sealed class ColorTests
{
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
