/*
 * Checks the change from one room to another as the player and the listeners see it. A request to
 * Switcher opens the overlay, swaps the room behind it, raises LoadSceneDone and then
 * CloseLoading, and ignores further requests until the overlay has closed. The way back is kept in
 * sceneNameLayer, with the latest room on top. Tests start a change either through game.Room and
 * game.Back, or through Switcher when they must act in the middle of it, and then wait with
 * UntilSettled.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class RoomSwitchTests
{
    private const SceneNameType Map = SceneNameType.SelectRoom;
    private const SceneNameType Home = SceneNameType.Home;

    [Fact]
    public void A_change_tells_its_listeners_in_order_and_on_time()
    {
        using var game = In(Map);
        // A looping sound would not end by itself, so the count of 0 in the first note shows that
        // the change silences it before it tells anyone.
        Audio.PlaySound(SoundType.click1, loop: true);
        var (start, heard) = (Time.Frame, new List<string>());
        MyEvent.Instance.startLoadingScene += () => Note($"start with {Sounds.Length} sounds");
        MyEvent.Instance.GetMyData += () => Note("data");
        MyEvent.Instance.LoadSceneDone += room => Note($"{room} loaded");
        MyEvent.Instance.CloseLoading += room => Note($"{room} closing");

        Switcher.LoadSceneFakeAsync(Wide, inOrOut: true);
        game.Until(() => ActiveRoom == Wide);
        // Noted in the frame in which the room becomes active. The record in the store must say by
        // then that this is no longer the first time.
        Note($"first time {Stored["firstInGame"]}");
        game.UntilSettled();
        Note("open");

        Assert.Equal(
            [
                "1 SelectRoom: start with 0 sounds", "91 SelectRoom: data", "151 School: first time false",
                "153 School: School loaded", "181 School: School closing", "182 School: open",
            ],
            heard);
        // The way in from the map shows no advertisement.
        Assert.Equal((true, false, 0), (game["Back_Btn"].Active, game["MapRoot"].Active, AdsShown));
        Assert.Equal([Wide], MyGlobal.Instance.allSceneObj.Where(room => room.Value.Active).Select(room => room.Key));

        // Each note carries the frames since the request and the active room, so the expected list
        // pins order, timing and the moment of the swap at once.
        void Note(string what) => heard.Add($"{Time.Frame - start} {ActiveRoom}: {what}");
    }

    [Fact]
    public void The_back_button_sounds_takes_one_advertisement_and_brings_the_map_with_new_townspeople()
    {
        using var game = In(Wide);
        var newPeople = 0;
        // Subscribed after entering the room, so that just the way back to the map is counted.
        GameEventDispatcher.Instance.addEventListener(1264, () => newPeople++);

        game.Tap("Back_Btn");
        Assert.Equal(["returnLastStep"], Sounds);
        game.UntilSettled();

        Assert.Equal((Map, 1, 1), (ActiveRoom, AdsShown, newPeople));
        Assert.Equal((false, true, true), (game["Back_Btn"].Active, game["MapRoot"].Active, game["NormalCav"].Active));
    }

    [Fact]
    public void A_locked_back_button_does_nothing_until_the_next_load()
    {
        using var game = In(Wide);
        game.Get<Back_Btn>("Back_Btn").SetBtnCanUse(false);

        game.Tap("Back_Btn");
        Assert.False(Switcher.IsChangingRoom);

        // Loading Home unlocks the button again, and the same tap that did nothing before now
        // leads back to Wide.
        game.Room(Home).Tap("Back_Btn").UntilSettled();
        Assert.Equal(Wide, ActiveRoom);
    }

    [Fact]
    public void Going_back_retraces_the_way_and_ends_on_the_map_when_there_is_none()
    {
        using var game = In(Wide).Room(Home).Room(Narrow);
        var home = MyGlobal.Instance.allSceneObj[Home];

        game.Back();
        // The room that was left is kept and shown again, not built a second time.
        Assert.Same(home, MyGlobal.Instance.ActiveScene_Tf);

        // Going back to a named room still uses up one step of the way: Wide is taken off,
        // although Sloping is where it ends.
        game.Back(to: Sloping);
        Assert.Equal((Sloping, Map), (ActiveRoom, Assert.Single(Switcher.sceneNameLayer)));

        // The first of these takes the map off, the last entry. The second finds nothing left and
        // falls back to the map.
        game.Back(to: Wide).Back();
        Assert.Equal(Map, ActiveRoom);
    }

    [Fact]
    public void Requests_are_ignored_from_the_advertisement_until_the_overlay_has_closed()
    {
        // With this setting the advertisement is a card that stays until it is closed, which gives
        // time to send requests while it is up.
        using var game = In(Wide, "ads = card").Room(Home);

        Switcher.LoadSceneFakeAsync(SceneNameType.None, inOrOut: false);
        Pester();
        game.Tap("AdCard/Close");
        while (Switcher.IsChangingRoom) Pester();

        // One step back and one advertisement: none of the requests sent in between was carried
        // out or queued.
        Assert.Equal((Wide, Map, 1), (ActiveRoom, Assert.Single(Switcher.sceneNameLayer), AdsShown));

        void Pester()
        {
            // Ends the loop above with a failure if the change should never finish.
            Assert.InRange(Time.Now, 0, 60);
            Switcher.LoadSceneFakeAsync(Narrow, inOrOut: true);
            Switcher.LoadSceneFakeAsync(SceneNameType.None, inOrOut: false);
            game.Frames();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_room_leaves_the_child_where_she_was(bool forward)
    {
        // The room's content is taken away, so that loading it fails in the middle of an otherwise
        // normal change.
        using var game = Start(content: Content.Without($"SceneObjs/{Narrow}")).Room(Home).Room(Wide);
        game.Look(Target.World(3, 0));
        var heard = new List<SceneNameType>();
        MyEvent.Instance.LoadSceneDone += heard.Add;
        MyEvent.Instance.CloseLoading += heard.Add;

        Switcher.LoadSceneFakeAsync(Narrow, forward);
        game.UntilSettled();

        // Both events are still raised, but with the room that stays, so listeners waiting for the
        // end of a change are not left hanging.
        Assert.Equal([Wide, Wide], heard);
        // Neither direction may alter the way back, even though the request going back would
        // normally take off a step.
        Assert.Equal([Home, Map], Switcher.sceneNameLayer);
        Assert.Equal((Wide, true, 3), (ActiveRoom, MyGlobal.Instance.ActiveScene_Tf!.Active, View.X));
        Assert.Contains(game.Log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains($"{Narrow}"));
    }

    [Fact]
    public void Bar_and_mascot_take_turns_and_both_keep_touches_from_the_room()
    {
        using var game = In(Map);
        // The order of the rows matters: the overlay alternates from one change to the next within
        // the same game.
        foreach (var (room, mascot) in new[] { (Wide, true), (Home, false), (Narrow, true) })
        {
            var prop = game.Place<MyCollButton>(setUp: prop => prop.ignoreUI = true);
            Switcher.LoadSceneFakeAsync(room, inOrOut: true);
            // One second in, the old room is still there behind the overlay. The prop ignores the
            // interface, so it is the overlay itself that has to keep the finger away, and -1
            // means that none was taken.
            game.Wait(1).Press(prop);

            Assert.Equal(mascot, Loading.Instance.WuzoObj.ActiveInTree);
            Assert.Equal(mascot ? 0 : 1, game["uiLoading"].Scale.X);
            Assert.Equal(-1, prop.FingerID);
            game.Release().UntilSettled();
        }
    }

    [Fact]
    public void The_bar_waits_for_a_slow_load_and_never_jumps()
    {
        using var game = Bare();
        var (progress, overlay) = (0.3f, Loading.Instance);

        overlay.Load_ByProgress(() => progress, 2.5f);
        game.Wait(5);
        // The 2.5 seconds are long over, yet the bar may not run ahead of the real progress.
        Assert.Equal(0.3f, overlay.FillImg.Fill, 1e-3);

        progress = 1;
        game.Wait(0.5f);
        // A full bar takes 2.5 seconds, so it grows by 0.4 a second: half a second adds 0.2 to
        // 0.3, although the load is already complete.
        Assert.Equal(0.5f, overlay.FillImg.Fill, 1e-3);
        // At exactly half, the hint that travels with the bar's end is at the middle of the bar.
        Assert.Equal(overlay.FillImg.Node.LocalX, overlay.HintRTf.LocalX, 0.1);
    }

    [Fact]
    public void Each_overlay_picks_again_among_the_English_hints()
    {
        using var game = Bare();
        var shown = new List<Picture>();
        for (var load = 0; load < 12; load++)
        {
            Loading.Instance.Load_ByProgress(() => 1, 0.1f);
            var hint = game.Get<LoadingZi>("uiLoading/Hint");
            // After the first overlay one English hint becomes the Chinese one, so a pick from the
            // wrong list can be told apart. That first pick came from the old lists and is not
            // recorded.
            if (load == 0) (hint.hint_zh, hint.hint_en) = ([hint.hint_en[0]], hint.hint_en[1..]);
            else shown.Add(hint.SR.Picture!);
            game.Until(() => !Loading.IsOpen);
        }

        var english = game.Get<LoadingZi>("uiLoading/Hint").hint_en;
        Assert.All(shown, picture => Assert.Contains(picture, english));
        // More than one picture in eleven overlays shows that the choice is made anew each time.
        Assert.True(shown.Distinct().Count() > 1);
    }

    [Fact]
    public void A_click_sounds_as_any_of_the_four_clicks_and_nothing_else()
    {
        using var game = Bare();
        var heard = new HashSet<string>();

        // Sixty clicks give each of the four sounds ample chance to turn up, and comparing the
        // whole set rules out a fifth.
        for (var click = 0; click < 60; click++)
        {
            DontDestory.Instance.PlayClickSound();
            heard.UnionWith(Sounds);
            game.Frames(5);
        }

        Assert.Equal(["click1", "click2", "click3", "click4"], heard.Order());
    }

    [Fact]
    public void A_listener_that_fails_stops_later_ones_but_not_the_change()
    {
        using var game = In(Wide);
        var later = false;
        // An exception ends the call of an event, so the listener added after this one is not
        // reached.
        MyEvent.Instance.CloseLoading += _ => throw new InvalidOperationException();
        MyEvent.Instance.CloseLoading += _ => later = true;

        // The exception comes out of the frame that raised the event. Running on afterwards must
        // still bring the change to its end.
        Assert.Throws<InvalidOperationException>(() => game.Room(Home));
        game.UntilSettled();

        Assert.Equal((Home, false), (ActiveRoom, later));
    }

    [Fact]
    public void A_finger_that_stays_down_through_a_change_clicks_nothing_in_the_room_that_was_left()
    {
        using var game = In(Wide);
        var (prop, item, clicks) = (game.Place<MyCollButton>(), game.Place<TouchItem>(x: 600), 0);
        prop.OnMouseClick += () => clicks++;

        // Both fingers are still down when the room is swapped. The item is let go by the change
        // itself, not by the later release.
        game.Press(prop).Press(item, finger: 1).Room(Home);
        Assert.False(item.touchOn);
        game.Release().Release(finger: 1);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_pan_that_is_let_go_just_before_the_switch_does_not_move_the_next_room_s_view()
    {
        using var game = In(Wide).Press(Target.Pixel(960, 540)).Move(Target.Pixel(1300, 540), seconds: 0.2f);

        Switcher.LoadSceneFakeAsync(Narrow, inOrOut: true);
        // Lets go at 2.45 seconds, just before the rooms are swapped, so the glide from this
        // release would still be running in the next room.
        game.Wait(2.45f).Release().UntilSettled();
        Assert.Equal(7, View.X, 1e-3);

        game.Back();
        // The finger had pulled to the right, against the left end, so the place remembered for
        // Wide is that end.
        Assert.Equal(-9.6, View.X, 1e-3);
    }

    [Fact]
    public void A_room_button_ducks_and_leads_in_only_when_it_is_clicked()
    {
        using var game = In(Narrow);
        var button = game.Place<SR_RoomItem>(setUp: button => button.sceneType = Home);

        game.Press(button).Wait(0.1f);
        Assert.Equal(0.9f, button.Node.Scale.X, 1e-3);
        // Moving off before letting go is no click: the button returns to full size and no change
        // begins.
        game.Move(Target.Pixel(1200, 540)).Release().Wait(0.2f);
        Assert.Equal((1, false), (button.Node.Scale.X, Switcher.IsChangingRoom));

        game.Tap(button).UntilSettled();
        Assert.Equal((Home, Narrow), (ActiveRoom, Switcher.sceneNameLayer.Peek()));
    }
}
