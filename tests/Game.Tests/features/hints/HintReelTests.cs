/*
 * Shows hint scrolls on a panel that the game's UI creates, and checks which of its two reels is
 * unrolled. Tapping a scroll's item opens the panel, tapping the middle of the screen closes it,
 * and meanwhile the room cannot be moved.
 */
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.Tests.Features.ToolPlay;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Features;

public sealed class HintReelTests
{
    private static readonly Target Middle = Target.Pixel(960, 540);

    /// <summary>
    /// Also a check in itself: it fails if opening another scroll added a second panel instead of
    /// using the first again.
    /// </summary>
    private static LToHint Panel => Assert.Single(GameUI.Instance.Node.Children).Require<LToHint>();

    private static (bool Yellow, bool Brown) Reels =>
        (Panel.hintRoll.panel_Yellow.Active, Panel.hintRoll.panel_Brown.Active);

    [Fact]
    public void Each_scroll_unrolls_its_own_reel_on_the_one_panel_and_a_tap_puts_it_away()
    {
        using var game = In(Wide).Tap("Open_Btn").Wait(1).Give(color_tip, yaoshui_tip);

        // The first scroll comes round again, so a reel left on by the one before would show.
        foreach (var scroll in new[] { color_tip, yaoshui_tip, color_tip })
        {
            game.Tap(ItemOf(scroll));
            Assert.Contains(Sounds, sound => sound.StartsWith("click", StringComparison.Ordinal));
            game.Wait(0.5f);
            Assert.Equal((scroll == yaoshui_tip, scroll == color_tip), Reels);
            Assert.Equal(Vector2.One, Panel.hintRoll.Node.Scale);
            Assert.Equal((false, false), (MoveCam.Instance.canUse, BanShi.Instance.isBanShiOpen));

            game.Tap(Middle);
            Assert.Contains("returnLastStep", Sounds);
            // A second tap while the panel is closing must not disturb it.
            game.Tap(Middle).Wait(0.25f);
            Assert.Equal((false, true), (Panel.IsOn, MoveCam.Instance.canUse));
        }
    }

    [Fact]
    public void An_unknown_hint_only_darkens_the_room()
    {
        using var game = In(Wide);

        // The name matches neither reel, so the panel opens with both switched off.
        GameUI.Instance.ShowUI(UIPanelEnum.UI_LToHint, "mogu");

        Assert.Equal((true, (false, false)), (Panel.IsOn, Reels));
    }
}
