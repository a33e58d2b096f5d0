/*
 * Checks the birth, flight, death and drawing of particles by running whole effects on the test
 * stage. Make writes the settings into a small template, loads it and returns its component; the
 * tests then step frames and read Live, Bounds or IsAlive. Sixty frames make a second, and what
 * falls due exactly at the end of a frame count shows up one frame later, hence counts such as 31
 * and 61.
 */
namespace Starwick.Engine.Tests;

public sealed class ParticlesTests : StageTest
{
    /// <summary>
    /// With a loop of 0.5 s, 90 frames hold the bursts at 0, 0.5 and 1 s, so 15; the one at 1.5 s
    /// would come in the next frame. At double time scale the same 90 frames count as 3 s, so a
    /// rate of 10 gives 30.
    /// </summary>
    [Theory]
    [InlineData("burst: 5", 1, 5)]
    [InlineData("burst: 5, delay: 0.5", 30, 0)]
    [InlineData("burst: 5, delay: 0.5", 31, 5)]
    [InlineData("burst: 5, bursts: { 0.5: 2 }", 200, 7)]
    [InlineData("burst: 5, loop: true, duration: 0.5", 90, 15)]
    [InlineData("rate: 10, duration: 2", 200, 20)]
    [InlineData("rate: 10, loop: true, timeScale: 2", 90, 30)]
    [InlineData("rate: 100, loop: true, most: 12", 60, 12)]
    [InlineData("rate: 1, loop: true, prewarm: true", 1, 9)]
    [InlineData("burst: 5, playOnEnable: false", 60, 0)]
    public void As_many_are_born_as_the_settings_say(string settings, int frames, int expected)
    {
        // A life of 9.5 s outlasts the longest run of 200 frames, so no death lowers the count. It
        // also lets a prewarmed rate of 1 show 9 at once.
        var particles = Make($"life: 9.5, {settings}");
        Step(frames);
        Assert.Equal(expected, particles.Live.Length);
    }

    [Theory]
    [InlineData("speed: 2", 0, 2)]
    [InlineData("speed: 2, direction: 0, gravity: 4", 2, -2)]
    [InlineData("speed: 6, drag: 6", 0, 0.95f)]
    public void A_particle_flies_by_its_speed_gravity_and_drag(string settings, float x, float y)
    {
        var particles = Make($"burst: 1, life: 2, shape: cone, {settings}");
        // The particle is born in the first frame and is one second old after 61. Gravity 4 then
        // pulls it down by 4 / 2 = 2.
        Step(61);
        AssertNear(new Vector2(x, y), particles.Live[0].Position, 0.05f);
    }

    [Fact]
    public void A_trail_is_spread_along_the_way_and_stays_behind_but_being_placed_leaves_none()
    {
        var particles = Make("loop: true, rateOverDistance: 1, inWorldSpace: true");
        // Set before the first step, this is a placing, so the way from 0 to 100 leaves no trail.
        particles.Node.X = 100;
        Step();
        particles.Node.X = 104;
        Step();
        // No step follows, and the particles must stay put in the world although their node has
        // gone on.
        particles.Node.X = 200;

        Assert.Equal([101, 102, 103, 104], particles.Live.ToArray().Select(each => each.Position.X).Order());
        AssertNear(new Vector2(101, 0), particles.Bounds.Min, 0.02f);
    }

    [Fact]
    public void An_effect_lives_until_its_last_layer_dies_and_starts_afresh_when_switched_on()
    {
        var top = Make("burst: 3, duration: 0.1, life: 0.2");
        var layer = new Node("Layer", top.Node).Add<Particles>(each => (each.Loop, each.Rate) = (true, 60));
        Step(100);
        top.Stop();
        // The top's own particles are long gone; the layer's last one, born just before the stop,
        // lives 60 frames more.
        Step(59);
        Assert.True(top.IsAlive);
        Step();
        Assert.False(top.IsAlive);

        top.Play();
        // Five frames are less than the life of 0.2 s, so finding exactly three black particles
        // later proves that the earlier three were cleared.
        Step(5);
        top.Node.Active = false;
        top.Node.Active = true;
        top.StartColor = Color.Black;
        Step();
        Assert.Equal([Color.Black, Color.Black, Color.Black], top.Live.ToArray().Select(each => each.Color));
        Assert.Equal(1, layer.Live.Length);
    }

    [Fact]
    public void A_changed_particle_is_drawn_where_it_was_put_with_the_size_and_alpha_of_its_age()
    {
        var particles = Make("burst: 1, sizeOverLife: [1, 5], alphaOverLife: { 0.5: 0.2 }");
        // At half its life the size is 3 and the alpha 0.2. From x = 4 the square reaches 7, so it
        // fills the first pixel with 0.2 * 255 = 51, hex 33, and leaves the second black.
        Step(31);
        particles.Live[0].Position = new Vector2(4, 0);

        var camera = new Node("Eye").Add<Camera>(each => each.Background = Color.Black);
        using var shot = Painter.Capture(2, 1, camera, new Rect(6, 1, 2, 1));
        Assert.Equal("#330000ff #000000ff", $"{shot[0, 0]} {shot[1, 0]}");
    }

    [Fact]
    public void A_seed_repeats_the_particles_and_they_leave_the_dice_of_play_alone()
    {
        var undisturbed = Rand.Value;
        Assert.Equal(Run(), Run());
        Assert.Equal(undisturbed, Rand.Value);

        Vector2[] Run()
        {
            var particles = Make("burst: 9, shape: circle, radius: 1, speed: [1, 3]");
            Step(10);
            return [.. particles.Live.ToArray().Select(each => each.Position)];
        }
    }

    [Fact]
    public void A_steady_stream_allocates_nothing()
    {
        var particles = Make("loop: true, rate: 20, bursts: { 0.5: 2 }, life: 0.3, sizeOverLife: [0, 1]");
        // The queries run inside the measured frames, so they too must not allocate.
        Assert.Equal(0, AllocatedByFrames(() => _ = (particles.Bounds, particles.IsAlive)));
    }

    private Particles Make(string settings)
    {
        UseContent(("puff.svg", RigDesignTests.Sheet), ("puff.yaml", $"Particles: {{ pictures: red, {settings} }}"));
        return Resources.Load<Template>("puff")!.Instantiate().Require<Particles>();
    }
}
