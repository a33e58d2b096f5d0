/*
 * Checks two paint corner props that move over time: a lantern stepped through its slides by taps,
 * and a paper mobile that sways by itself. The lantern test reads the scales of its beams and
 * screen at moments within each animation. The mobile test collects angles, first over ten seconds
 * of swaying and then on each return to the room.
 */
namespace Starwick.Game.Tests.School;

public sealed class LanternAndMobileTests
{
    /// <summary>
    /// Turns an angle of 0 to 360 into a signed one, so that swings to both sides lie around zero:
    /// 350 becomes -10, while 180 stays 180.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    [Fact]
    public void The_lantern_opens_its_beam_only_from_dark_unrolls_the_screen_for_each_further_slide_and_goes_dark_again()
    {
        using var game = Play.In(SceneNameType.School).Look("PaintCorner/Lantern");
        var lantern = game.Get<Sc_TouYing>("PaintCorner/Lantern");
        var (near, far, screen) = (lantern.lightTfs[0], lantern.lightTfs[1], lantern.lightTfs[^1]);
        Assert.Equal(0, near.Scale.X);

        game.Tap(lantern).Wait(0.2f);
        Assert.Same(lantern.sprs[1], lantern.SR.Picture);
        Assert.False(lantern.canClick);
        // The beam opens from the lantern outwards, so at 0.2 s the far part is still narrower
        // than the near one. The tap that follows comes too early and must leave slide 1 in place.
        Assert.True(far.Scale.X < near.Scale.X);
        game.Tap(lantern).Wait(0.3f);
        Assert.Equal((1f, 1f, 1f), (near.Scale.X, far.Scale.X, screen.Scale.Y));
        Assert.True(lantern.canClick);
        Assert.Same(lantern.sprs[1], lantern.SR.Picture);

        // Open, a slide only unrolls on the screen.
        game.Tap(lantern);
        Assert.Same(lantern.sprs[2], lantern.SR.Picture);
        Assert.Equal(1, near.Scale.X);
        Assert.True(lantern.SR.Node.Scale.Y < 0.9f);
        game.Wait(0.3f);
        Assert.Equal(1, lantern.SR.Node.Scale.Y, 0.01);

        // From slide 2, two more taps bring the index round to 0, the dark state, where beams and
        // screen fold to nothing.
        game.Tap(lantern).Wait(0.5f).Tap(lantern).Wait(0.5f);
        Assert.Equal((0f, 0f, 0f), (near.Scale.X, far.Scale.X, screen.Scale.Y));
        Assert.Equal(0, lantern.nowIndex);
    }

    [Fact]
    public void A_mobile_sways_within_its_swing_and_starts_from_a_new_angle_when_switched_on_again()
    {
        using var game = Play.In(SceneNameType.School).Look("PaintCorner/PaperStars");
        var stars = game.Get<Sc_RotateTween>("PaintCorner/PaperStars");
        var (least, most) = (stars.angleZ.X, stars.angleZ.Y);
        var angles = new List<float>();
        for (var i = 0; i < 40; i++) angles.Add(Signed(game.Wait(0.25f)["PaintCorner/PaperStars"].LocalAngle));
        Assert.All(angles, angle => Assert.InRange(MathF.Abs(angle), 0, most + 0.01f));
        // The mobile has to swing well to both sides. With a least angle of 10, some sample must
        // lie above 5 and another below -5.
        Assert.Contains(angles, angle => angle > least / 2);
        Assert.Contains(angles, angle => angle < -least / 2);

        var starts = new HashSet<float>();
        for (var i = 0; i < 4; i++)
        {
            // Going home and back switches the mobile off and on. The angle is read without a
            // wait, so it is the starting one.
            game.Room(SceneNameType.Home).Room(SceneNameType.School);
            var angle = Signed(stars.Node.LocalAngle);
            Assert.InRange(MathF.Abs(angle), 0, most + 0.01f);
            starts.Add(angle);
        }

        // Two different starts out of four are enough; equal ones among them are allowed.
        Assert.True(starts.Count > 1);
    }
}
