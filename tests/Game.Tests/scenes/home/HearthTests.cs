/*
 * Plays the hearth and the magic soup beside it: putting the fire out and lighting it, feeding it,
 * the friend who vanishes after eating, and the fire's look by night. Tests start from AtFireside,
 * act by taps, drags and placed friends, and read fields, sounds or nodes after set waits. The
 * night test also measures pixels: Vividness and Brightness each hand WithinFirebox a measure and
 * a share, and get back the value at that share of the sorted samples. The order of taps matters
 * throughout, since each one turns the fire from burning to dead or back.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class HearthTests
{
    private const string Firebox = "Fireside/Hearth/Firebox";
    private const string Soup = "Fireside/PotStand/Top/MagicSoup";

    private static Play AtFireside() => Play.In(SceneNameType.Home).Look("Fireside/Hearth").Wait(0.5f);

    private static float Hue(Ho_FirePlaceVessel hearth) => hearth.part.StartColor.ToHsv().Hue;

    [Fact]
    public void A_tap_puts_the_fire_out_and_lights_it_in_a_new_colour_and_it_crackles_exactly_while_it_burns()
    {
        using var game = AtFireside();
        var hearth = game.Get<Ho_FirePlaceVessel>(Firebox);
        // The fire burns on arrival, so the first tap below puts it out.
        Assert.Equal((true, 1), (hearth.part.Node.Active, Playing(SoundType.fireCrackle)));

        game.Tap(Firebox).Wait(0.2f);
        Assert.Equal((false, false, 0), (hearth.isFire, hearth.part.Node.Active, Playing(SoundType.fireCrackle)));

        // Read while the fire is out, so the difference found below must come from the tap that
        // lights it.
        var hue = Hue(hearth);
        game.Tap(Firebox).Wait(0.2f);
        Assert.Equal((true, true, 1), (hearth.isFire, hearth.part.Node.Active, Playing(SoundType.fireCrackle)));
        Assert.True(MathF.Abs(Hue(hearth) - hue) >= Hues.LeastApart - 0.01f, $"{hue} to {Hue(hearth)}");

        // Away and back, it crackles once again; put out, it stays silent on return.
        game.LeaveAndReturn().Wait(0.5f);
        // Exactly one: a crackle left over from before the room was left would make it two.
        Assert.Equal(1, Playing(SoundType.fireCrackle));
        game.Look("Fireside/Hearth").Tap(Firebox).LeaveAndReturn().Wait(0.5f);
        Assert.Equal(0, Playing(SoundType.fireCrackle));
    }

    [Fact]
    public void What_is_fed_to_the_fire_even_a_dead_one_shrinks_away_and_comes_back_and_the_flare_outlasts_the_last_by_5_s()
    {
        using var game = AtFireside();
        var hearth = game.Get<Ho_FirePlaceVessel>(Firebox);
        var soup = game.Get<Food>(Soup);
        var stand = soup.Node.Parent!;
        // The calm rate is read while the fire still burns; the tap then puts it out, so that the
        // first feeding goes to a dead fire.
        var calm = hearth.part.Rate;
        game.Tap(Firebox).Wait(0.2f);

        // The soup turning untouchable marks the moment the fire takes it, and the waits that
        // follow count from there.
        game.Drag(soup, Firebox).Until(() => !soup.canTouch, withinSeconds: 1);
        Assert.Equal(hearth, soup.parentVessel);
        Assert.Equal((hearth.ps_rateOverTime, hearth.ps_radius), (hearth.part.Rate, hearth.part.Radius));
        game.Wait(Ho_FirePlaceVessel.BurnSeconds);
        Assert.Equal(0, soup.Node.Scale.X, 0.01f);
        game.Wait(1.4f);
        Assert.Equal((stand, true), (soup.Node.Parent, soup.canTouch));
        Assert.Equal(1, soup.Node.Scale.X, 0.05f);

        // Fed again 3 s after the first, the fire flares until 5 s after this one.
        game.Drag(soup, Firebox).Until(() => !soup.canTouch, withinSeconds: 1);
        // Bounds the end of the flare from both sides: still up 0.2 s before FlareSeconds have
        // passed, calm 0.1 s after. A flare timed from the first feeding would have ended about 2
        // s into this wait.
        game.Wait(Ho_FirePlaceVessel.FlareSeconds - 0.2f);
        Assert.Equal(hearth.ps_rateOverTime, hearth.part.Rate);
        game.Wait(0.3f);
        Assert.Equal((calm, hearth.ps_radius_start), (hearth.part.Rate, hearth.part.Radius));
    }

    [Fact]
    public void A_friend_who_eats_the_magic_soup_vanishes_half_a_second_later_all_but_its_clothes_and_is_back_after_3_s()
    {
        using var game = AtFireside();
        var friend = game.Stand("Qie", 57.6f + 6);
        Sprite[] body = [.. ((string[])["Body", "LArm/arm_l", "RArm/arm_r", "LLeg/leg_l", "RLeg/leg_r"]).Select(part => game.Get<Sprite>($"Qie/{part}"))];
        var (head, clothes) = (game["Qie/Head/HeadSpine"], game.Get<Sprite>("Qie/Body/CBody"));
        // The head is judged by its node being active in the tree, the limbs by their sprites
        // being enabled, so the two are asked in different ways.
        bool Shown() => head.ActiveInTree && body.All(part => part.Enabled);

        // Still whole 0.1 s before VanishAfter, gone 0.1 s after it.
        game.Drag(game.Get<Food>(Soup), "Qie/Mouth").Wait(Ho_InvisPot.VanishAfter - 0.1f);
        Assert.True(Shown());
        game.Wait(0.2f);
        // Spelt out rather than written as !Shown(), which would hold as soon as a single part had
        // vanished.
        Assert.True(!head.ActiveInTree && body.All(part => !part.Enabled), "The friend still shows.");
        Assert.True(clothes.Enabled && clothes.Picture != null);
        Assert.Contains(friend.Node.Children, child => child.Name.StartsWith("InvisShimmer") && child.Active);

        // The friend has been gone for 0.1 s already, so this wait ends 0.1 s before the return
        // and the next one 0.1 s after it.
        game.Wait(Ho_InvisPot.GoneSeconds - 0.2f);
        Assert.False(Shown());
        game.Wait(0.2f);
        Assert.True(Shown());
    }

    /// <summary>
    /// A fire is a light: by night it burns as bright as by day, as a lit lamp does, while the room dims round it. It
    /// does not cover a friend who stands before it, and put out it leaves no light behind.
    /// </summary>
    [Fact]
    public void By_night_the_fire_shines_as_by_day_behind_whoever_stands_before_it_and_once_out_gives_no_light()
    {
        using var game = AtFireside();
        var fire = game.Get<Particles>($"{Firebox}/Fire");
        // Tuple items are evaluated from left to right, so the flames are measured before the tap
        // puts them out for the second value. The tap on the next line lights them again for the
        // night.
        var (byDay, outByDay) = (Vividness(game), Brightness(game.Tap(Firebox).Wait(0.5f)));
        AtNight(game.Tap(Firebox));

        var byNight = Vividness(game);
        Assert.True(byNight >= 0.95f * byDay, $"By day {byDay:0.00}, by night {byNight:0.00}");

        game.Stand("Qie", game[Firebox].X);
        // The fire's order must lie below the global light's while a friend stands before it, and
        // above it once the friend stands 6 units aside.
        Assert.True(fire.Order < MyGlobalLight.Order, "The fire covers the friend before it");
        game.Stand("Qie", game[Firebox].X + 6);
        Assert.True(fire.Order > MyGlobalLight.Order, "The fire stays dim once the friend has gone");

        var outByNight = Brightness(game.Tap(Firebox).Wait(0.5f));
        Assert.True(outByNight < outByDay, $"A dead fire lights the firebox: {outByNight:0.00} by night, {outByDay:0.00} by day");
    }

    /// <summary>Night falls as the sun sets, and the room is entered again.</summary>
    private static void AtNight(Play game)
    {
        DontDestory.isDay = false;
        MyGlobalLight.Instance.ChangeSunLight(toNight: true);
        game.LeaveAndReturn().Look("Fireside/Hearth").Wait(0.5f);
        // Makes sure that the room really is dark; otherwise the test would compare day with day.
        Assert.True(MyGlobalLight.Instance.darkSR.Alpha > 0.25f);
    }

    /// <summary>How vivid the brightest colours within the firebox are, over a second: its flames, if they burn.</summary>
    private static float Vividness(Play game) => WithinFirebox(game, colour =>
        MathF.Max(colour.R, MathF.Max(colour.G, colour.B)) - MathF.Min(colour.R, MathF.Min(colour.G, colour.B)), 0.95f);

    /// <summary>
    /// The weights add up to 1, so white measures 1. A share of 0.5 takes the median, which a few
    /// bright pixels hardly shift.
    /// </summary>
    private static float Brightness(Play game) => WithinFirebox(game, colour =>
        (0.2126f * colour.R) + (0.7152f * colour.G) + (0.0722f * colour.B), 0.5f);

    /// <summary>A share of the pixels within the firebox's arch, at a quarter of the screen's size, over five frames.</summary>
    private static float WithinFirebox(Play game, Func<Color, float> measure, float share)
    {
        const float Scale = 0.25f;
        var foot = game["Fireside/Hearth"].XY;
        // World corners become screen points, shrunk by the same factor as the screenshot so that
        // they index its pixels.
        var (corner, opposite) = (Camera.Main!.WorldToScreen(foot + new Vector2(-0.75f, 0.3f)) * Scale,
            Camera.Main.WorldToScreen(foot + new Vector2(0.75f, 2.2f)) * Scale);
        // Sorted per axis, because the projection may swap which corner has the smaller
        // coordinate, and the loops below run only from low to high.
        var (low, high) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        var values = new List<float>();
        for (var frame = 0; frame < 5; frame++)
        {
            using var shot = Painter.Screenshot((int)(Screen.Width * Scale), (int)(Screen.Height * Scale));
            for (var x = (int)low.X; x <= (int)high.X; x++)
            {
                for (var y = (int)low.Y; y <= (int)high.Y; y++) values.Add(measure(shot[x, y]));
            }

            // Spreads the five shots over a second, so that one moment of the flicker does not
            // decide the result.
            game.Wait(0.2f);
        }

        values.Sort();
        // With 201 values, a share of 0.5 picks index 100, the middle one; a share of 1 would pick
        // the last.
        return values[(int)(share * (values.Count - 1))];
    }
}
