/*
 * Checks Texture.FillDisc against the distance of each pixel from the centre, with discs inside,
 * across and wholly beyond the border, and checks that a copy taken beforehand stays clear.
 */
namespace Starwick.Engine.Tests;

public sealed class TextureTests
{
    [Theory]
    [InlineData(10.3f, 7.6f, 5)]
    [InlineData(0, 15, 4)]
    [InlineData(-9, 7, 4)]
    [InlineData(10, 7, 50)]
    public void A_disc_fills_just_the_pixels_within_its_radius_and_spares_a_copy(float x, float y, float radius)
    {
        using var texture = new Texture(20, 16);
        using var copy = texture.Copy();
        texture.FillDisc(new Vector2(x, y), radius, Color.White);

        Assert.All(Enumerable.Range(0, 20 * 16), index =>
        {
            // The index runs row by row: 25 is column 5 of row 1.
            var (column, row) = (index % 20, index / 20);
            var isWithin = Vector2.Distance(new Vector2(column, row), new Vector2(x, y)) <= radius;
            Assert.Equal(isWithin ? Color.White : Color.Clear, texture[column, row]);
            Assert.Equal(Color.Clear, copy[column, row]);
        });
    }
}
