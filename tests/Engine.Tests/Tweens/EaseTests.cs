/*
 * Tests the easing curves as plain functions of t from 0 to 1, which need no stage. Single values
 * pin down each family's shape, and a sweep over all curves checks their ends and their
 * smoothness.
 */
namespace Starwick.Engine.Tests;

public sealed class EaseTests
{
    /// <summary>
    /// The number is checked too, so reordering the enum fails here. For OutExpo at 0.2 the value
    /// is 1 - 2^-2 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Unset, 0, 0.5f, 0.75f)]
    [InlineData(Ease.Linear, 1, 0.3f, 0.3f)]
    [InlineData(Ease.InOutSine, 4, 0.25f, 0.1464f)]
    [InlineData(Ease.InQuad, 5, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 9, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuart, 13, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 14, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 18, 0.2f, 0.75f)]
    [InlineData(Ease.InCirc, 20, 0.6f, 0.2f)]
    [InlineData(Ease.OutElastic, 24, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBack, 27, 0.58f, 1.1f)]
    [InlineData(Ease.OutBounce, 30, 0.5f, 0.7656f)]
    [InlineData(Ease.InFlash, 33, 0.5f, 0.25f)]
    public void Curves_have_their_numbers_and_shapes(Ease ease, int number, float t, float expected)
    {
        Assert.Equal(number, (int)ease);
        Assert.Equal(expected, ease.At(t), 1e-3f);
    }

    [Fact]
    public void Every_curve_runs_from_exactly_0_to_exactly_1_without_a_jump()
    {
        // InCirc is steep at its end: the last 1/2000 rises by about 0.032, just within 0.04.
        const int Samples = 2000;
        Assert.All(Enum.GetValues<Ease>(), ease =>
        {
            Assert.Equal((0, 1), (ease.At(0), ease.At(1)));
            for (float i = 0; i < Samples; i++)
                Assert.Equal(ease.At(i / Samples), ease.At((i + 1) / Samples), 0.04f);
        });
    }
}
