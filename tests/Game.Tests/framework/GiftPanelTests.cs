/*
 * Opens the gift panel with a gift id and a callback that hands the gift over, then follows the
 * taps from closed box to opened gift to flight. The callback comes after the flight, so the tests
 * wait on game time and check on both sides of that moment. They also read the held sounds to tell
 * the stages apart.
 */
using com.mirelunda.apps.GUI;
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.Tests.Framework;

namespace Starwick.Game.Tests;

public sealed class GiftPanelTests
{
    private const int BoxSound = 11022, FlightSound = 11023, Wonder = 12003, Hooray = 12004;

    [Fact]
    public void Two_taps_open_a_gift_and_fly_it_to_the_corner_and_only_the_first_gift_is_spoken_about()
    {
        using var game = With(Table("bagUnit", "5001: { icon: kite.png }"));
        // Both rounds share one game, because the second gift goes without spoken words only when
        // another has been opened before it.
        foreach (var isFirst in new[] { true, false })
        {
            var given = 0;
            var panel = Gui.ShowPanel(UIPanelID.Gift, new UIGift.DGift(5001, () => given++))!.Node;
            var (box, smoke, effect) = (panel.Child("case"), panel.Child("smoke"), panel.Child("effect"));
            Assert.Equal(isFirst ? [BoxSound, Wonder] : [BoxSound], HeldSounds);
            game.Wait(3);
            // Three seconds without a tap must not open the box.
            Assert.Equal((true, false, false), (box.Active, smoke.Active, effect.Active));

            game.Tap(Anywhere).Frames();
            Assert.Contains("clickgift", Sandbox.Sounds);
            game.Wait(3);
            Assert.Equal((false, true, true), (box.Active, smoke.Active, effect.Active));
            Assert.Equal("kite", effect.Child("gift").Require<Sprite>().Picture!.Name);

            // The tap in mid flight must not start it again. After 1.05 seconds the gift is at the
            // corner but not yet given; 0.25 seconds later it has been given exactly once.
            game.Tap(Anywhere).Wait(0.5f).Tap(Anywhere).Wait(0.55f);
            Assert.Equal([FlightSound], HeldSounds);
            Assert.Equal((0, 30), (given, MathF.Round(effect.Scale.X)));
            Assert.InRange(Vector2.Distance(effect.XY, panel.Child("tl/target").XY), 0, 0.05f);

            game.Wait(0.25f);
            Assert.Equal((1, isFirst), (given, HeldSounds.Contains(Hooray)));
            // The variable still holds the node, which compares equal to null once it is
            // destroyed.
            Assert.True(panel == null && Gui.CurShowPanelID == UIPanelID.Init);
            game.Wait(3);
        }
    }

    [Fact]
    public void A_panel_that_is_destroyed_in_mid_flight_gives_nothing()
    {
        using var game = With();
        var given = false;
        Gui.ShowPanel(UIPanelID.Gift, new UIGift.DGift(5001, () => given = true));
        game.Frames().Tap(Anywhere).Frames().Tap(Anywhere).Wait(0.5f);
        Assert.Contains(FlightSound, HeldSounds);

        Gui.ClosePanel(UIPanelID.Gift, EUIpanelCloseType.Dispose);
        // The wait outlasts the rest of the flight, so a callback still pending would show.
        game.Wait(2);
        Assert.False(given);
    }
}
