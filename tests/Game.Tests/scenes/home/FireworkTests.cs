/*
 * Fires twelve rockets in turn from the study's fireworks and checks the speed of each climb, the
 * colours of its burst and that the rocket goes inactive afterwards. A burst counts as tails if
 * its layers keep the rocket's colour and as heads if not, and both kinds must turn up within the
 * twelve. Max, Min, Tint and Close serve the colour checks.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class FireworkTests
{
    [Fact]
    public void A_rocket_climbs_at_three_units_a_second_and_bursts_in_its_own_colours_or_in_many_with_a_soft_glow_last()
    {
        using var game = Play.In(SceneNameType.Home).Look("Study");
        var firework = game.Get<DM_Firework>("Study/Fireworks");
        var (tails, heads) = (0, 0);
        for (var shot = 0; shot < 12; shot++)
        {
            firework.Firework();
            var rocket = firework.Node.Children.Last(child => child.Name == "FireworkRocket" && child.Active);
            // Taken at once, as the climb is measured from here.
            var (from, colour) = (rocket.XY, rocket.Require<Particles>().StartColor);
            var seconds = game.SecondsUntil(() => !rocket.Require<Particles>().IsEmitting);
            // Matched by place as well as name, since a burst from an earlier shot may still be
            // active.
            var burst = firework.Node.Children.Single(child => child.Name == "FireworkBurst" && child.Active
                && child.XY == rocket.XY);
            // A climb of 6 units must take 2 s, within 0.05 s.
            Assert.Equal(Vector2.Distance(from, burst.XY) / 3, seconds, 0.05);

            var layers = burst.GetAllInChildren<Particles>(includeInactive: true).Select(layer => layer.StartColor).ToList();
            var glow = layers[^1];
            // The glow's strongest channel is 0.97 and its weakest 11% of that, about 0.107,
            // whatever its hue.
            Assert.Equal((0.69f, 0.97f, 0.97f * 0.11f), (glow.A, Max(glow), Min(glow)), new Close());
            // The glow has its own strength, so only its tint can match the rocket's: (0.2, 0.6,
            // 1) has the tint (0, 0.5, 1).
            if (layers[..^1].All(layer => layer == colour) && Tint(glow).SequenceEqual(Tint(colour), new Close())) tails++;
            else heads++;

            game.Wait(1.1f);
            Assert.False(rocket.Active);
        }

        Assert.True(tails > 0 && heads > 0, $"{tails} tails and {heads} heads");
    }

    private static float Max(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B));

    private static float Min(Color c) => MathF.Min(c.R, MathF.Min(c.G, c.B));

    /// <summary>Where each channel lies between the weakest and the strongest: the same for colours of one hue.</summary>
    private static float[] Tint(Color c) => [.. new[] { c.R, c.G, c.B }.Select(channel => (channel - Min(c)) / (Max(c) - Min(c)))];

    private sealed class Close : IEqualityComparer<float>, IEqualityComparer<(float, float, float)>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.01f;

        public bool Equals((float, float, float) a, (float, float, float) b) =>
            Equals(a.Item1, b.Item1) && Equals(a.Item2, b.Item2) && Equals(a.Item3, b.Item3);

        /// <summary>
        /// Values that count as equal must share a hash, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(float value) => 0;

        public int GetHashCode((float, float, float) value) => 0;
    }
}
