/*
 * Drives openable furniture and lamps through a Play session: a test enters a room, chains taps,
 * drags and waits, and then reads nodes and components directly. Calls in a chain run in order on
 * the game's clock, so the waits are part of what is checked: they say when a movement must be
 * over or still under way. The lamp tests share one measure, the alpha of the global darkness,
 * which lamps raise as they go out.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests;

public sealed class OpenCloseTests
{
    /// <summary>
    /// Looks up the singleton at each read, so it gives the value of the moment and needs a running
    /// session.
    /// </summary>
    private static float Darkness => MyGlobalLight.Instance.darkSR.Alpha;

    [Fact]
    public void A_drawer_gives_up_its_thing_and_hides_another()
    {
        using var game = Play.In(SceneNameType.Home);
        var whisk = game.Get<Goods>("Whisk");
        game.Look("TopDrawer").Tap("TopDrawer/Drawer").Frames(2);
        Assert.Contains("openchouti", Sandbox.Sounds);

        // The drop target lies under Opened, so the drawer must be tapped and given time to open
        // before the whisk is dragged to it.
        game.Wait(0.3f).Tap("BottomDrawer/Drawer").Wait(0.5f).Drag(whisk, "BottomDrawer/Drawer/Opened/Inside").Wait(1);
        Assert.Equal(game["BottomDrawer/Drawer/Opened/Inside"], whisk.Node.Parent);

        game.Tap("BottomDrawer/Drawer").Wait(0.1f);
        // Being a child of the drawer's inside, the whisk vanishes with it, but not at once: it is
        // still active 0.1 s after the closing tap and gone by 0.3 s.
        Assert.True(whisk.Node.ActiveInTree);
        game.Wait(0.2f);
        Assert.False(whisk.Node.ActiveInTree);
    }

    [Fact]
    public void A_drawer_that_is_pulled_out_again_while_it_shuts_stays_open()
    {
        using var game = Play.In(SceneNameType.Home);
        var drawer = game.Get<OpenCloseDrawer>("MiddleDrawer");
        // The first tap gets half a second to open the drawer fully. The next two follow with no
        // wait between them, so the last one catches the drawer while it shuts.
        game.Look(drawer).Tap(drawer.drawerObj).Wait(0.5f).Tap(drawer.drawerObj).Tap(drawer.drawerObj).Wait(0.5f);

        // The wait before this leaves the broken-off closing time to end, so it would show here if
        // it still hid the opened part or moved the drawer.
        Assert.True(drawer.opened_Obj!.Active);
        Assert.Equal(drawer.openStateLocalPos, drawer.drawerObj.LocalPosition);
    }

    [Theory]
    [InlineData(SceneNameType.WonderRoom, "Fridge", "IceLolly")]
    [InlineData(SceneNameType.School, "Locker", "Satchel")]
    [InlineData(SceneNameType.DarkMagic, "TreasureChest", "Sceptre")]
    [InlineData(SceneNameType.MagicStation, "Suitcase", "Sock")]
    public void A_cupboard_opens_and_its_thing_comes_out_and_goes_back(SceneNameType room, string name, string thing)
    {
        using var game = Play.In(room);
        var shelf = game.Get<OpenCloseShelf>(name);
        var goods = shelf.Node.FindDeep(thing)!.Require<Goods>();
        // Must be read before the thing is taken out, since a held thing has left its parent.
        var home = goods.Node.Parent!;
        Assert.False(goods.Node.ActiveInTree);

        game.Look(shelf).Tap(shelf.closed_Obj!).Wait(0.5f);
        // The finger stays down from here until the Release below, so the null vessel is that of a
        // thing still in the hand.
        game.Press(goods).Move(shelf.Node.XY + new Vector2(1, 3), 0, 0.3f);
        Assert.Null(goods.parentVessel);
        game.Move(home, 0, 0.3f).Release().Wait(1);
        Assert.Equal(home, goods.Node.Parent);
        // Carrying a thing out and back must not pass for a tap that closes the cupboard.
        Assert.True(shelf.isOpened);
    }

    [Fact]
    public void A_locked_cupboard_stays_shut_but_tells_of_the_tap_and_a_look_is_not_a_state()
    {
        using var game = Play.In(SceneNameType.DarkMagic);
        var chest = game.Get<OpenCloseShelf>("TreasureChest");
        List<bool> told = [];
        chest.onOpenCloseShelf += told.Add;

        chest.SetCanUse(false);
        // A tap on the locked chest is still reported, as false, though nothing opens.
        game.Look(chest).Tap(chest);
        Assert.False(chest.opened_Obj!.Active);

        chest.SetCanUse(true);
        chest.ChangeOpenClose(true);
        game.Tap(chest.Node.XY + new Vector2(0.5f, 0.2f));
        // Unlocking, ChangeOpenClose(true) and the tap add one entry together, and it is true. Had
        // ChangeOpenClose counted as opening, the tap would have closed the chest and reported
        // false.
        Assert.Equal([false, true], told);
    }

    [Fact]
    public void Glass_doors_keep_things_in_and_out_also_one_that_has_come_back_from_the_bin()
    {
        using var game = Play.In(SceneNameType.School);
        var (globe, board) = (game.Get<Goods>("Showcase/Stuff/Board/Globe"), game.Get<Vessel>("Showcase/Stuff/Board"));
        // The glass is still closed here, so the drag must leave the globe on its board, whose own
        // collider is off meanwhile.
        game.Drag(globe, "Bin").Wait(0.5f);
        Assert.Equal(board, globe.parentVessel);
        Assert.False(board.this_Coll2D!.Enabled);

        game.Tap("Showcase/Closed").Drag(globe, "Bin");
        Assert.NotEqual(board, globe.parentVessel);

        // Tapping the opened doors shuts them while the globe is away. The long wait lets it
        // return from the bin, and it must then be locked in like a thing that never left.
        game.Tap("Showcase/Opened").Wait(4);
        Assert.Equal(board, globe.parentVessel);
        Assert.False(globe.canTouch);
    }

    [Fact]
    public void Each_lamp_that_is_off_dims_the_room_by_a_step()
    {
        using var game = Play.In(SceneNameType.Home);
        game.Look("FloorLamp").Tap("FloorLamp").Frames(2);

        // The fireside's hearth has crackled on since the home was entered.
        Assert.Equal(["clickLight"], Sandbox.Sounds.Where(sound => sound != nameof(SoundType.fireCrackle)));

        game.Tap("TableLamp").Wait(0.3f);
        // Two lamps are off, at 0.05 each. Lighting the floor lamp again takes one step back, to
        // 0.05.
        Assert.Equal(0.1f, Darkness, 0.001f);
        game.Tap("FloorLamp").Wait(0.3f);
        Assert.Equal(0.05f, Darkness, 0.001f);
        Assert.Equal((true, false), (game["FloorLamp/Light"].Active, game["TableLamp/Light"].Active));
    }

    [Fact]
    public void A_lamp_written_as_off_dims_the_room_from_the_start()
    {
        using var game = Sandbox.In(Sandbox.Wide);
        // The state is written during set-up, with a child named Light for the lamp to find; the
        // test itself never assigns lightObj.
        var lamp = game.Place<OpenLight>(setUp: lamp =>
        {
            lamp.isLighting = false;
            _ = new Node("Light", lamp.Node);
        });

        game.Wait(0.3f);
        Assert.False(lamp.lightObj.Active);
        Assert.Equal(0.05f, Darkness, 0.001f);
    }

    [Fact]
    public void The_lantern_takes_no_tap_while_it_goes_out_and_then_lights_again()
    {
        using var game = Play.In(SceneNameType.DarkMagic);
        var lantern = game.Get<OpenLightDB>("Lantern");
        // The second tap comes 0.3 s into the going out and must be ignored; if it counted, the
        // lantern would not rest in "out" a second later.
        game.Look(lantern).Tap(lantern).Wait(0.3f).Tap(lantern).Wait(1);
        Assert.Equal("out", lantern.UAC.Current);
        Assert.Equal(0.15f, Darkness, 0.001f);

        game.Tap(lantern).Wait(1);
        Assert.Equal("burning", lantern.UAC.Current);
        Assert.Equal(0, Darkness, 0.001f);

        lantern.closedName = "";
        game.Tap(lantern).Wait(1);
        Assert.Equal(("snuff", 0, false), (lantern.UAC.Current, lantern.UAC.Progress, lantern.UAC.IsPlaying));

        // Without steps of darkness of its own, it leaves the room's light alone.
        lantern.multDark = -1;
        game.Tap(lantern).Wait(1);
        Assert.Equal("burning", lantern.UAC.Current);
        // The lantern added 0.15 when it went out under its old multDark. Lit again with -1, it
        // doesn't take that back, so the room stays at 0.15 instead of returning to 0.
        Assert.Equal(0.15f, Darkness, 0.001f);
    }

    [Fact]
    public void The_signal_goes_out_light_by_light_and_takes_no_tap_meanwhile()
    {
        using var game = Play.In(SceneNameType.MagicStation);
        var signal = game.Get<OpenLightOrder>("StopLights");
        game.Look(signal).Tap(signal).Wait(0.4f);
        // After 0.4 s two of the three lights are out, in list order. The tap that follows falls
        // into the sequence and must neither stop nor turn it.
        Assert.Equal([false, false, true], signal.lightObjs.Select(light => light.Active));

        game.Tap(signal).Wait(0.6f);
        Assert.DoesNotContain(signal.lightObjs, light => light.Active);
        game.Tap(signal).Wait(1);
        Assert.All(signal.lightObjs, light => Assert.True(light.Active));
    }
}
