/*
 * Checks the three coloured drops, the order that opens the coffin and the flight of the bats that
 * follows. Hollow sets the scroll's state before looking at the drops, and PressAll presses them
 * in a given order and returns at the last press, from which the waits count. An attempt is judged
 * when its third drop has sunk, after which the drops rise and can be pressed again.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.LToolStatesEnum;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.WolfQuest;

public sealed class ColourDropTests
{
    private const string Drops = "Hollow/Drops";

    private static Play Hollow(LToolStatesEnum scroll)
    {
        var game = Play.In(SceneNameType.HugeWorld);
        // Give also puts the scroll into the bar; the other states need just the record.
        if (scroll == IsUsing) game.Give(color_tip);
        else color_tip.SaveAs(scroll);
        return game.Look(Drops);
    }

    /// <summary>
    /// Both corners inside means the whole rectangle is. The pattern with var merely names the
    /// view.
    /// </summary>
    private static bool InView(Rect thing) => Camera.Main!.View is var view && view.Contains(thing.Min) && view.Contains(thing.Max);

    private static float Height(Play game, string drop) => game[$"{Drops}/{drop}"].LocalY;

    /// <summary>Presses them quickly, the last at the moment from which a test counts.</summary>
    private static Play PressAll(Play game, params string[] drops)
    {
        // The presses overlap, 0.1 s apart against a sink of 0.7 s. At least one drop must be
        // given, or the indexing throws.
        foreach (var drop in drops[..^1]) game.Tap($"{Drops}/{drop}").Wait(0.1f);
        return game.Tap($"{Drops}/{drops[^1]}");
    }

    [Fact]
    public void Each_drop_sinks_in_0_7_s_and_counts_once_and_all_rise_together_after_the_third()
    {
        using var game = Hollow(ToUse);
        game.Tap($"{Drops}/Blue").Wait(0.4f);
        Assert.InRange(Height(game, "Blue"), -0.7f, -0.55f);
        game.Wait(0.3f);
        Assert.Equal(-0.5f, Height(game, "Blue"), 1e-3f);

        // Blue is pressed a second time while down and adds nothing: Correct holds 0 for Blue and
        // 2 for Purple.
        game.Tap($"{Drops}/Blue").Tap($"{Drops}/Purple").Wait(0.7f);
        Assert.Equal([0, 2], game.Get<XiXueGui>(Drops).Correct);

        game.Tap($"{Drops}/Yellow").Wait(0.7f);
        Assert.Empty(game.Get<XiXueGui>(Drops).Correct);
        // The rise takes 0.7 s as well: at 1.35 s after the third press Blue is still locked, and
        // at 1.4 s it is back at -1 and free.
        game.Wait(0.65f);
        Assert.False(game.Get<MyCollButton>($"{Drops}/Blue").canClick);
        game.Wait(0.05f);
        Assert.All(["Blue", "Yellow", "Purple"], drop => Assert.Equal(-1, Height(game, drop), 1e-3f));
        Assert.True(game.Get<MyCollButton>($"{Drops}/Blue").canClick);
        // The order was right, but a scroll not yet in the bar opens nothing.
        Assert.Equal((false, ToUse), (game["Hollow/Coffin/GuanCai"].Active, color_tip.State));
    }

    [Theory]
    [InlineData(ToUse, new[] { "Blue", "Purple", "Yellow" }, false, ToUse)]
    [InlineData(IsUsing, new[] { "Blue", "Yellow", "Purple" }, false, IsUsing)]
    [InlineData(IsUsing, new[] { "Purple", "Blue", "Yellow" }, false, IsUsing)]
    [InlineData(IsUsing, new[] { "Blue", "Purple", "Yellow" }, true, WasUsed)]
    [InlineData(WasUsed, new[] { "Blue", "Purple", "Yellow" }, true, WasUsed)]
    public void Only_blue_purple_yellow_with_the_scroll_in_the_bar_or_used_opens_the_coffin(
        LToolStatesEnum scroll, string[] order, bool opens, LToolStatesEnum after)
    {
        using var game = Hollow(scroll);
        // Just past the 0.7 s the last drop needs, when the order is judged.
        PressAll(game, order).Wait(0.75f);
        Assert.Equal((opens, after), (game["Hollow/Coffin/GuanCai"].Active, color_tip.State));
        Assert.Equal(opens, game["Hollow/Bat1"].Active);
        Assert.Equal(after == IsUsing, ToolsInBar.Contains(color_tip));
    }

    [Fact]
    public void The_bats_fly_out_for_2_5_s_and_the_last_waits_on_its_perch_with_the_skull()
    {
        using var game = Hollow(IsUsing);
        PressAll(game, "Blue", "Purple", "Yellow").Wait(0.75f);
        var vampire = game.Get<Rig>("Hollow/Vampire");
        Assert.Contains(vampire.Current, new[] { "xixuegui1", "xixuegui2", "xixuegui3" });
        Assert.Contains("feichubianfu", Sandbox.Sounds);
        Assert.Equal(WasUsed, color_tip.State);
        Assert.DoesNotContain(color_tip, ToolsInBar);

        // 0.75 + 2.4 makes 3.15 s, just before the coffin goes at about 3.2 (0.7 to sink and 2.5
        // of flight).
        game.Wait(2.4f);
        Assert.True(game["Hollow/Coffin/GuanCai"].Active);
        game.Wait(0.1f);
        Assert.False(game["Hollow/Coffin/GuanCai"].Active);

        game.Wait(5);
        var (bat, skull) = (game["Hollow/Bat3"], game["Hollow/Bat3/tougu"]);
        Assert.Equal(new Vector2(-3, -0.68f), bat.LocalXY);
        // The skull must lie wholly on screen, or the child could not tap it.
        Assert.True(skull.ActiveInTree && InView(skull.Require<Collider>().Bounds));
        game.Tap(skull).Wait(3);
        Assert.Equal([tougu], ToolsInBar);
    }

    [Fact]
    public void Solved_again_the_bats_fly_their_paths_from_the_start()
    {
        // With the scroll already used, the coffin opens at each right order, so the puzzle can be
        // solved twice here.
        using var game = Hollow(WasUsed);
        PressAll(game, "Blue", "Purple", "Yellow").Wait(8);
        PressAll(game, "Blue", "Purple", "Yellow").Wait(1.2f);
        // About half a second into the second flight, Bat1 has to be on the early part of its path
        // again, left of -4.
        Assert.True(game["Hollow/Bat1"].LocalX < -4);
    }
}
