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
        Assert.Equal((true, 1), (hearth.part.Node.Active, Playing(SoundType.fireCrackle)));

        game.Tap(Firebox).Wait(0.2f);
        Assert.Equal((false, false, 0), (hearth.isFire, hearth.part.Node.Active, Playing(SoundType.fireCrackle)));

        var hue = Hue(hearth);
        game.Tap(Firebox).Wait(0.2f);
        Assert.Equal((true, true, 1), (hearth.isFire, hearth.part.Node.Active, Playing(SoundType.fireCrackle)));
        Assert.True(MathF.Abs(Hue(hearth) - hue) >= Hues.LeastApart - 0.01f, $"{hue} to {Hue(hearth)}");

        // Away and back, it crackles once again; put out, it stays silent on return.
        game.LeaveAndReturn().Wait(0.5f);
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
        var calm = hearth.part.Rate;
        game.Tap(Firebox).Wait(0.2f);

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
        bool Shown() => head.ActiveInTree && body.All(part => part.Enabled);

        game.Drag(game.Get<Food>(Soup), "Qie/Mouth").Wait(Ho_InvisPot.VanishAfter - 0.1f);
        Assert.True(Shown());
        game.Wait(0.2f);
        Assert.True(!head.ActiveInTree && body.All(part => !part.Enabled), "The friend still shows.");
        Assert.True(clothes.Enabled && clothes.Picture != null);
        Assert.Contains(friend.Node.Children, child => child.Name.StartsWith("InvisShimmer") && child.Active);

        game.Wait(Ho_InvisPot.GoneSeconds - 0.2f);
        Assert.False(Shown());
        game.Wait(0.2f);
        Assert.True(Shown());
    }
}
