/*
 * Plays out how a tool lying in a room is found and ends up in the side bar. Each test opens a
 * room through Play, brings the tool into view, taps or drags it, and reads the result from three
 * places: the tool's saved state, the bar's list and the scene nodes. The saved state changes at
 * the press, while the bar entry comes only after the flight, so the checks between the waits
 * depend on their order and timing.
 */
using Starwick.Game.Tests.Runtime;
using WuzoEffect;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.Features;

public sealed class FindingTests
{
    [Theory]
    [InlineData(SceneNameType.School, color_tip)]
    [InlineData(SceneNameType.School, mogu)]
    [InlineData(SceneNameType.Home, yaoshui_tip)]
    [InlineData(SceneNameType.MagicStation, zhizhen1)]
    [InlineData(SceneNameType.HugeWorld, zhizhen3)]
    [InlineData(SceneNameType.HugeWorld, lampStar)]
    [InlineData(SceneNameType.WonderRoom, yaoshui)]
    [InlineData(SceneNameType.MagicShop, caseKey)]
    public void A_sparkling_tool_is_saved_at_the_press_and_flies_into_the_bar_once(SceneNameType room, LToolsEnum tool)
    {
        using var game = Play.In(room);
        var thing = game[$"{tool}"];
        Assert.NotNull(thing.GetInChildren<Particles>());

        // The finger is still down for the next three checks, so saving, sound and the loss of the
        // sparkle must all hang on the press and not on the release.
        game.Look(thing).Press(thing);
        Assert.Equal((int)LToolStatesEnum.IsUsing, (int)Sandbox.Stored["LToolItemInfos"]![$"{tool}"]!);
        Assert.Contains("collectLtool", Sandbox.Sounds);
        Assert.Null(thing.GetInChildren<Particles>());

        // Half a second after the release the tool is still in flight at 1.7 times its size and
        // not yet in the bar. The extra tap hits it there, and the single report checked at the
        // end shows that it was not collected twice.
        game.Release().Wait(0.5f).Tap(thing);
        Assert.Equal(1.7f, thing.WorldScale.X, 0.01f);
        Assert.Empty(ToolsInBar);

        game.Wait(2);
        Assert.Equal([tool], ToolsInBar);
        Assert.Equal((true, false), (SideBar.isOpen, thing.ActiveInTree));
        Assert.Single(Sandbox.Reports, report => report.Name == $"{tool}_收集到道具栏");
    }

    [Fact]
    public void A_tool_keeps_its_shelf_shut_and_can_be_held_back_or_shown_while_it_counts_as_hidden()
    {
        using var game = Play.In(SceneNameType.School);
        var scroll = game.Look("color_tip").Get<ToyCollectInScene>("color_tip");
        var shelf = scroll.parentVessel!.this_Coll2D!;
        // With collecting switched off, a tap must change neither the saved state nor the shelf,
        // whose collider stays off while the scroll lies in it.
        scroll.canCollect = false;
        game.Tap(scroll);
        Assert.Equal((LToolStatesEnum.ToUse, false), (color_tip.State, shelf.Enabled));

        // A saved state of Hide does not stop a visible scroll from being taken: the tap moves it
        // on to IsUsing and gives the shelf its collider back.
        color_tip.SaveAs(LToolStatesEnum.Hide);
        scroll.canCollect = true;
        game.Tap(scroll);
        Assert.Equal((LToolStatesEnum.IsUsing, true), (color_tip.State, shelf.Enabled));

        // Used up on the way, it does not arrive.
        color_tip.SaveAs(LToolStatesEnum.WasUsed);
        game.Wait(3);
        Assert.Empty(ToolsInBar);
    }

    [Fact]
    public void The_glow_is_the_same_size_and_turns_from_the_same_angle_for_every_find()
    {
        using var game = Play.In(SceneNameType.School);
        foreach (var tool in new[] { "mogu", "color_tip" })
        {
            // The angle is compared 0.75 seconds after the press with 2 degrees to spare, so
            // changing this wait changes the expected 68. The second find must give the same
            // figures, which fails if size or angle carry over from the first.
            game.Look(tool).Press(tool).Wait(0.75f);
            var rays = Scenes.Get<ShowSpecial>()!.Node.Child("guang");
            Assert.Equal(1.7f, rays.WorldScale.X, 0.01f);
            Assert.Equal(68, rays.LocalAngle, 2f);
            game.Release().Wait(12);
        }
    }

    [Fact]
    public void The_feather_is_taken_only_through_the_open_door_which_stands_open_on_later_days()
    {
        using var game = Play.In(SceneNameType.MagicShop);
        var feather = game["FeatherCase/yumao"];
        // Both values are read before the drag, because the feather's own position changes once
        // the case opens.
        var (at, height) = (feather.XY + new Vector2(0, 0.5f), feather.Y);
        game.Look(feather).Drag(at, at + new Vector2(0.05f, 0), 0.1f).Wait(0.3f);
        Assert.Equal((LToolStatesEnum.ToUse, true), (yumao.State, game.Get<OpenCloseShelf>("FeatherCase").isOpened));
        Assert.NotEqual(height, feather.Y);

        game.Tap(feather).Wait(3);
        Assert.Equal([yumao], ToolsInBar);

        // The open door outlives the restart, although only the feather's state was checked as
        // saved: of the case's children, just Opened is active.
        game.Restart().Room(SceneNameType.MagicShop);
        var showing = game["FeatherCase"].Children.Where(child => child.Active).Select(child => child.Name);
        Assert.Equal(["Opened"], showing);
    }
}
