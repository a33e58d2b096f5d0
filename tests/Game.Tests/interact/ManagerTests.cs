/*
 * Plays the interaction manager through whole scenarios: rows go into the fixture's table, the
 * manager is initialized and switched to a scene, touches or bus events follow, and then its
 * state, the log, the held sounds and the recorded events are compared. Rows have to be in the
 * table before their scene is opened, because scenes and units are built from them. xUnit makes a
 * new instance for a test case, so the game, the table and the event list start fresh, and Dispose
 * ends that game. Tests that begin in an open scene go through StartIn, which drops the events of
 * the opening, so the list then holds what the test itself causes.
 */
using System.Text;
using com.mirelunda.apps.Save;
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;

namespace Starwick.Game.Tests.Interact;

/// <summary>
/// The manager in the main scene, played by touches at 1920×1080. Its camera stands at the origin, 100 pixels to a
/// unit, unless a test moves it.
/// </summary>
public sealed class ManagerTests : IDisposable
{
    private const string SaveFile = "WuzoSave.dat";

    private readonly Play game = Framework.With();
    /// <summary>
    /// Events in the order they were dispatched, as an event number followed by its data;
    /// HearEvents fills it, and tests clear it to compare a later stretch alone.
    /// </summary>
    private readonly List<string> heard = [];
    /// <summary>
    /// Not readonly, because a test that removes the bundle or restarts the game has to build a
    /// second fixture.
    /// </summary>
    private WuzoFixture table;

    public ManagerTests()
    {
        table = new WuzoFixture(game);
        HearEvents();
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    /// <summary>
    /// Looked up on each use rather than held in a field, so code that runs after a restart asks
    /// for the instance anew.
    /// </summary>
    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    /// <summary>
    /// Throws when the scene was never built, since the manager's dictionary then has no such key.
    /// </summary>
    private static Node Shown(int sceneId) => Manager.WuzoSceneDict[sceneId].WuzoScene!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Init_takes_the_root_once_and_without_its_template_does_nothing()
    {
        // Without the bundle the root template cannot be found, so Init has to log that and stay
        // uninitialized, which leaves a later Init free to succeed.
        GameCore.Modules.AssetbundleModule.AssetBundleDict.Remove(WuzoFixture.Bundle);
        Manager.Init();
        Assert.True(game.Logged("no root template \"wuzoscenedata/prefab|WuzoRoot.prefab\""));
        Assert.False(Manager.ifInitialized);
        Assert.Null(Manager.WuzoRoot);

        // The new fixture makes the template available again. Of the two Init calls that follow,
        // the second must add neither another root nor another orientation event, hence one "101
        // 3" and a single WuzoRoot.
        table = new WuzoFixture(game);
        Manager.Init();
        Manager.Init();

        Assert.Equal(["101 3"], heard);
        Assert.Single(Scenes.Active.Roots, node => node.Name == "WuzoRoot");
        Assert.Equal("WuzoRoot/WuzoCam", Manager.WuzoCam!.Node.Path);
        Assert.Equal(("WuzoRoot/SceenRoot", false), (Manager.SceneRoot!.Path, Manager.HideSceneRoot!.ActiveInTree));
        Assert.Equal(100, Manager.DragMoveRatio);
    }

    [Fact]
    public void Scenes_are_built_once_kept_and_switched_with_their_events()
    {
        table.Unit(1, "1;0");
        table.Unit(2, "-1;0");
        table.Unit(3, "0;1");
        table.Scene(1, 1, 2);
        table.Scene(2, 3);
        table.Scene(3);
        Manager.Init();
        heard.Clear();

        Manager.ChangeToScene(1);
        // The unit list is copied here so that the return to scene 1 can be shown to bring back
        // the same units and not new ones.
        var units = Manager.CurScene!.SceneUnitDict.Values.ToList();
        Manager.ChangeToScene(2);
        Manager.ChangeToScene(2);
        Manager.ChangeToScene(1);

        // Reads as four calls. Opening scene 1 gives 45 and 40 without a 44, as no scene is left;
        // going to 2 adds "44 1 2"; asking for 2 again gives just 42; going back to 1 gives 45,
        // "44 2 1" and "40 1".
        Assert.Equal(["45", "40 1", "45", "44 1 2", "40 2", "42", "45", "44 2 1", "40 1"], heard);
        Assert.Equal(units, Manager.CurScene.SceneUnitDict.Values);
        Assert.Equal([1, 2], Manager.WuzoSceneDict.Keys);
        // Scene 1, scene 2 and scene 1 again make three; the repeated request for scene 2 does not
        // count, although the dictionary holds two scenes.
        Assert.Equal(3, Manager.LoadSceneTimes);
        // The scene in view hangs under SceneRoot, and the one that was left is kept under
        // HideSceneRoot, moved away by OriginSceneOffset.
        Assert.Equal((Manager.SceneRoot, Manager.HideSceneRoot), (Shown(1).Parent, Shown(2).Parent));
        Assert.Equal(WuzoInteractManager.OriginSceneOffset, Shown(2).LocalPosition);

        Manager.ChangeToScene(3);
        Assert.False(Manager.CurScene.IfLoaded);
        Assert.Same(Manager.CurSceneCfg, table.Scenes[3]);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_is_logged_and_leaves_the_shown_one_as_it_was()
    {
        table.Unit(1);
        table.Scene(1, 1);
        // Each id from 2 to 5 fails for its own reason: type 99 has no class, the prefab is not in
        // the bundle, row 4 does not exist, and type 98 has a class whose constructor takes the
        // wrong arguments.
        table.Scene(2).sceneType = 99;
        table.Scene(3).scenePrefab = $"{WuzoFixture.Bundle}|Nowhere.yaml";
        WuzoClassRegistry.Register<EWuzoSceneType>(98, typeof(RowOnlyScene));
        table.Scene(5).sceneType = 98;
        Manager.Init();
        Manager.ChangeToScene(1);
        heard.Clear();

        foreach (var id in new[] { 2, 3, 4, 5 })
        {
            Manager.ChangeToScene(id);
            Manager.LoadScene(id);
        }

        // Not even 45 or 44 may be heard, so these causes have to be found before the manager
        // announces a change or touches the scene in view.
        Assert.Empty(heard);
        Assert.Equal((1, 1), (Manager.CurScene!.WuzoSceneCfg.id, Manager.LoadSceneTimes));
        Assert.Equal([1], Manager.WuzoSceneDict.Keys);
        Assert.Equal(Manager.SceneRoot, Shown(1).Parent);
        string[] logged =
        [
            "scene 2: no scene class for scene type 99",
            "scene 3: no template \"wuzoscenedata/prefab|Nowhere.yaml\"",
            "no scene row 4",
            "scene 5: RowOnlyScene cannot be made from a root, a save and a row",
        ];
        Assert.All(logged, message => Assert.True(game.Logged(message), message));
    }

    [Fact]
    public void A_scene_that_fails_while_built_is_undone_and_the_shown_one_is_back_where_it_stood()
    {
        WuzoClassRegistry.Register<EWuzoSceneType>(97, typeof(FailingScene));
        table.Unit(1, "0;0");
        table.Unit(2, "1;0");
        table.Scene(1, 1);
        table.Scene(2, 2).sceneType = 97;
        StartIn(1);
        // Moved off its usual height so that the later check tells a return to where the scene
        // stood, (0, 2, 10), from a reset to the default place, (0, 0, 10).
        Shown(1).LocalY = 2;
        var known = Manager.AllUnitDict.Keys.ToList();

        Manager.ChangeToScene(2);
        Manager.LoadScene(2);
        game.Frames();

        // This failure comes after the change was announced, so 45 and "44 1 2" are already out
        // and "40 1" closes them by naming the scene that is back. The direct LoadScene adds no
        // event.
        Assert.Equal(["45", "44 1 2", "40 1"], heard);
        Assert.True(game.Logged("scene 2 cannot be built: broken"));
        Assert.Equal((1, 1), (Manager.CurScene!.WuzoSceneCfg.id, Manager.LoadSceneTimes));
        Assert.Equal([1], Manager.WuzoSceneDict.Keys);
        Assert.Equal([Shown(1)], Manager.SceneRoot!.Children);
        Assert.Equal(new Vector3(0, 2, 10), Shown(1).LocalPosition);
        Assert.Equal(known, Manager.AllUnitDict.Keys);
        // ChangeToScene and LoadScene each built unit 2 once before failing, so two such units
        // exist. AllUnits still lists them, but both must be disposed, while AllUnitDict is back
        // to the keys it had.
        var made = AbsWuzoUnit.AllUnits.Values.Where(unit => unit.WuzoUnitCfg.id == 2).ToList();
        Assert.Equal([true, true], made.Select(unit => unit.ifDisposed));
    }

    [Theory]
    [InlineData("-10", null, 0, "camRange \"-10\"")]
    [InlineData("a;b", null, 0, "camRange \"a;b\"")]
    [InlineData("-10;10", "x;0", 10, "camDefaultPos \"x;0\"")]
    public void A_camera_field_that_is_no_number_is_logged_and_the_scene_opens_with_the_view_at_0(
        string range, string? aim, float high, string logged)
    {
        // The two fields are tried apart: a null aim leaves the position out, so the first two
        // cases fail on the range alone and the third on the position alone.
        table.Scene(1).camRange = range;
        table.Scenes[1].camDefaultPos = aim;

        StartIn(1);

        Assert.Equal(1, Manager.CurScene!.WuzoSceneCfg.id);
        Assert.True(game.Log.Lines.Exists(line => line.Message.Contains(logged)), logged);
        // A bad range gives (0, 0). With a good range and a bad position the range stays (-10,
        // 10), and just the target falls back to 0.
        Assert.Equal((0, new Vector2(-high, high)), (Manager.TargetCamPosX, Manager.CameraAdaptRealRange));
    }

    /// <summary>"Noise" is random bytes, and "50 MB" a whole save of unit 1 at 5;5 and then noise to 50 MB.</summary>
    [Theory]
    [InlineData("{\"Datas\":[{\"UnitID\":1,\"UnitPos\":\"5.00;5", true)]
    [InlineData("", true)]
    [InlineData("Noise", true)]
    [InlineData("50 MB", true)]
    [InlineData("null", true)]
    [InlineData("{\"Datas\":7}", true)]
    [InlineData("{}", false)]
    public void A_damaged_save_is_set_aside_and_every_unit_stands_at_its_row(string text, bool setAside)
    {
        table.Unit(1, "1;2");
        table.Scene(1, 1);
        // In the "50 MB" case a complete, valid save comes first and noise fills the rest up to 50
        // << 20 bytes. A reader that stopped after the valid part would put unit 1 at 5;5 and fail
        // the position check below.
        var stored = text switch
        {
            "Noise" => Noise(4096),
            "50 MB" => [.. WholeSave, .. Noise((50 << 20) - WholeSave.Length)],
            _ => Encoding.UTF8.GetBytes(text),
        };
        Files.WriteBytes(SaveFile, stored);

        Manager.Init();
        Manager.ChangeToScene(1);

        // The text "{}" is readable and merely has no records, so the file stays; the other cases,
        // the empty file among them, lose it to the name with ".damaged-1".
        Assert.Equal(setAside, !Files.Exists(SaveFile));
        // The bytes are compared whole, because the file set aside must keep exactly what was
        // stored.
        if (setAside) Assert.Equal(stored, Files.TryReadBytes($"{SaveFile}.damaged-1", out var kept) ? kept : null);
        Assert.Equal(setAside, game.Log.Lines.Exists(line => line.Message.StartsWith("the unit save cannot be read")));
        Assert.Empty(Manager.SaveProfile!.Datas!);
        // True even when nothing could be read, since a file was there when Init ran; with no file
        // at all the flag is false, as the restart test shows.
        Assert.True(Manager.hasSaveData);
        var unit = Manager.CurScene!.SceneUnitDict.Values.Single();
        Assert.Equal(new Vector3(1, 2, 0), unit.UnitView.TrsWuzo!.LocalPosition);
    }

    [Theory]
    [InlineData("'UnitPos':'1;2','UnitRot':'0;0;0','UnitScale':'1;1;1'")]
    [InlineData("'UnitPos':'a;b;c','UnitRot':'0;0;0','UnitScale':'1;1;1'")]
    [InlineData("'UnitPos':'5;5;0','UnitRot':'0;0;0'")]
    [InlineData("'UnitPos':'5;5;0','UnitScale':'1;1;1'")]
    public void A_record_that_cannot_be_read_is_left_out_and_the_others_are_kept(string fields)
    {
        table.Unit(1, "1;2");
        table.Unit(2, "3;4");
        table.Scene(1, 1, 2);
        // Unit 2's record is sound and stands after the bad one, so it shows that reading goes on
        // past a record that is left out.
        const string Kept = "{'UnitID':2,'UnitPos':'5;5;0','UnitRot':'0;0;0','UnitScale':'1;1;1'}";
        // Single quotes keep the test data legible and become double quotes here, which makes the
        // text valid JSON; no value may therefore contain an apostrophe.
        Files.WriteText(SaveFile, $"{{'Datas':[{{'UnitID':1,{fields}}},{Kept}]}}".Replace('\'', '"'));

        Manager.Init();
        Manager.ChangeToScene(1);

        // Unlike a file that cannot be parsed, one with some bad records stays under its own name.
        Assert.True(Files.Exists(SaveFile));
        Assert.True(game.Logged(
            "the unit save's records of units 1 have no position, angles and scale of three numbers each; those units "
            + "stand as their rows place them"));
        Assert.Equal([2], Manager.SaveProfile!.Datas!.Select(record => record.UnitID));
        // Unit 1 stands at its row's 1;2 and unit 2 at the saved 5;5 instead of its row's 3;4.
        Assert.Equal(
            [new Vector3(1, 2, 0), new Vector3(5, 5, 0)],
            Manager.CurScene!.SceneUnitDict.Values.Select(unit => unit.UnitView.TrsWuzo!.LocalPosition));
    }

    [Fact]
    public void A_units_record_written_with_the_handler_puts_it_back_after_a_restart()
    {
        Rows();
        Manager.Init();
        Manager.ChangeToScene(1);
        Assert.False(Manager.hasSaveData);
        var unit = AbsWuzoUnit.AllUnits.Values.First(each => each.WuzoUnitCfg.id == 1);
        Assert.Equal(new Vector3(1, 2, 0), unit.UnitView.TrsWuzo!.LocalPosition);

        // The float nearest 1.005 lies slightly below it, so two decimals give "1.00" and not
        // "1.01"; after the restart the unit therefore stands at x = 1.
        unit.UnitView.TrsWuzo.LocalPosition = new Vector3(1.005f, -2, 0.5f);
        var record = WuzoUnitSaveData.CreateSaveDataFromUnit(unit);
        Assert.Equal(
            ("1.00;-2.00;0.50", "0.00;0.00;0.00", "1.00;1.00;1.00"),
            (record.UnitPos, record.UnitRot, record.UnitScale));
        Assert.Equal((1, 1, 0, 0), (record.UnitID, record.SceneID, record.SortingOrder, record.ContainedInsID));
        // Written through the handler rather than as hand-made text, so the test also proves that
        // Init can read the handler's own format.
        QVSaveDataHandlerImpl.Instance.SaveToFile(new QVWuzoSaveData([record]));

        // The save file outlives the restart but the table does not, so the fixture and the same
        // rows are set up again before Init.
        game.Restart().Room(SceneNameType.SelectRoom);
        table = new WuzoFixture(game);
        Rows();
        Manager.Init();
        Manager.ChangeToScene(1);

        Assert.True(Manager.hasSaveData);
        // Unit 1 comes back at the saved, rounded place; unit 2 has no record and stands at its
        // row's 3;4.
        Assert.Equal(
            [new Vector3(1, -2, 0.5f), new Vector3(3, 4, 0)],
            Manager.CurScene!.SceneUnitDict.Values.Select(each => each.UnitView.TrsWuzo!.LocalPosition));

        void Rows()
        {
            table.Unit(1, "1;2");
            table.Unit(2, "3;4");
            table.Scene(1, 1, 2);
        }
    }

    [Fact]
    public void A_press_lists_the_selectable_units_under_it_best_first_and_only_its_first_ten_colliders_count()
    {
        // Units 1 to 4 share one spot for the ordering check, and units 5 to 16 share another,
        // which gives twelve colliders for the limit of ten.
        foreach (var id in Enumerable.Range(1, 16)) table.Unit(id, id <= 4 ? "0;0" : "4;0");
        table.Scene(1, 1, 2, 3, 4);
        table.Scene(2, [.. Enumerable.Range(5, 12)]);
        StartIn(1);
        // The orders set next make unit 2 the best hit and let units 1 and 4 tie. Unit 3 has the
        // highest order but is not selectable, so it must be missing from the list.
        var units = Manager.CurScene!.SceneUnitDict.Values.ToList();
        (units[0].RenderOrder, units[1].RenderOrder, units[3].RenderOrder) = (new(5, 5), new(9, 9), new(5, 5));
        (units[2].RenderOrder, units[2].SelectedState) = (new(20, 20), false);
        List<WuzoGesture> pressed = [];
        // A clone records the gesture as it was at the press; the gesture in GestureDict has its
        // RaycastRes cleared after a click, as another test shows.
        Manager.TouchStartEvent += gesture => pressed.Add((WuzoGesture)gesture.Clone());

        game.Tap(At(0, 0));
        var underIt = Hits.At(Vector2.Zero).Select(hit => units.Find(unit => unit.AllColliders.Contains(hit)));
        // The topmost unit comes first, and the tied ones keep the order in which the hit query
        // returns them.
        Assert.Equal(
            [units[1], .. underIt.Where(unit => unit == units[0] || unit == units[3])],
            pressed[0].RaycastRes!.Select(pair => Manager.CurScene.SceneUnitDict[pair.Unit]));
        Assert.Equal(pressed[0].RaycastRes![0].Hit.Collider, pressed[0].FirstCollider);

        Manager.ChangeToScene(2);
        game.Tap(At(4, 0));
        var twelve = Hits.At(new Vector2(4, 0));
        Assert.Equal((12, 10), (twelve.Count, pressed[1].RaycastRes!.Count));
        // Compared as sets, because the query's order decides which ten colliders count, while the
        // result list is sorted by best hit.
        Assert.Equal(twelve.Take(10).ToHashSet(), pressed[1].RaycastRes!.Select(pair => pair.Hit.Collider).ToHashSet());
    }

    [Fact]
    public void A_tap_toggles_a_door_only_where_it_is_the_best_hit_under_items_drawn_above_it()
    {
        const int door = 40100, doorView = 8;
        WuzoClassRegistry.Register<EWuzoViewType>(doorView, typeof(DoorTests.DoorLooks));
        table.Unit(1, "0;0", assetType: doorView);
        (table.Units[1].behaviourID, table.Units[1].behaviourResId) = ([door], [10100]);
        table.Clickables[door] = new wuzoClickableBehaviourItem { id = door, defaultState = 0 };
        table.Unit(2, "0.6;0");
        table.Unit(3, "0.6;0.2");
        table.Unit(4);
        table.Scene(1, 4);
        table.Scene(2, 1, 2, 3);
        // Registered before the scene with the door is built, since the door tells its state
        // during the build and that first message is checked below.
        Bus.addEventListener(ZQDGameEvent.WUZOSCENE_DOOR_STATE, e => heard.Add($"1265 {DoorState(e)}"));
        StartIn(1);

        Manager.ChangeToScene(2);
        Assert.Equal(["45", "44 1 2", "1265 Off", "40 2"], heard);
        // Taking up the default state while the scene is built must not play the switching sounds,
        // 11043 for on and 11032 for off.
        Assert.DoesNotContain(Framework.HeldSounds, id => id is 11043 or 11032);
        // The two plain items get higher orders than the door, which they partly cover on its
        // right side.
        var units = Manager.CurScene!.SceneUnitDict.Values.ToList();
        (units[0].RenderOrder, units[1].RenderOrder, units[2].RenderOrder) = (new(2, 3), new(4, 5), new(6, 7));
        var looks = units[0].UnitView.TrsWuzo!;

        // This point lies on the door but also under an item above it, so the item is the best
        // hit: the usual click sound plays and the door stays off.
        game.Tap(At(0.3f, 0.05f));
        Assert.Equal((false, true), (looks.Child("on").Active, looks.Child("off").Active));
        Assert.Contains(Framework.HeldSounds, GameConfig.ClickAudioIds.Contains);
        Assert.DoesNotContain(Framework.HeldSounds, id => id is 11043 or 11032);

        // Left of the items the door itself is the best hit, so the first tap turns it on and the
        // second turns it off again.
        game.Tap(At(-0.3f, 0));
        Assert.Equal((true, false), (looks.Child("on").Active, looks.Child("off").Active));
        Assert.Contains(11043, Framework.HeldSounds);
        game.Tap(At(-0.3f, 0));
        Assert.Equal((false, true), (looks.Child("on").Active, looks.Child("off").Active));
        Assert.Contains(11032, Framework.HeldSounds);
    }

    [Fact]
    public void Every_press_sounds_and_a_touch_that_ends_on_a_unit_clicks_even_after_a_drag()
    {
        table.Unit(1, "0;0");
        table.Scene(1, 1);
        StartIn(1);
        var told = new List<string>();
        Manager.TouchStartEvent += gesture => told.Add($"start {Describe(gesture)}");
        Manager.ClickEvent += gesture => told.Add($"click {Describe(gesture)}");
        Manager.DragStartEvent += gesture => told.Add($"drag {gesture.ScreenPos.X}");
        Manager.DraggingEvent += _ => told.Add("dragging");
        Manager.DragEndEvent += _ => told.Add("dragged");

        // The finger goes from x = 960 to 1010 and then 1060. The first move starts the drag,
        // which is why "drag 1010" is told, and the second is the one "dragging"; the release ends
        // the drag and then still clicks.
        game.Press(At(0, 0)).Move(At(0.5f, 0)).Move(At(1, 0)).Release();
        Assert.Contains(Framework.HeldSounds, GameConfig.ClickAudioIds.Contains);
        // After the click the finger's gesture gives up its hits, whereas a tap on nothing leaves
        // an empty list, as checked further down.
        Assert.Null(Manager.GestureDict[0].RaycastRes);
        // The first press sound has to run out, or it would still be held and make the check after
        // the second tap meaningless.
        game.Wait(1);
        Assert.DoesNotContain(Framework.HeldSounds, GameConfig.ClickAudioIds.Contains);
        game.Tap(At(-3, 0));
        Assert.Contains(Framework.HeldSounds, GameConfig.ClickAudioIds.Contains);
        Assert.Empty(Manager.GestureDict[0].RaycastRes!);

        Assert.Equal(
            ["start 1 hit, first collider", "drag 1010", "dragging", "dragged", "click 1 hit, first collider",
                "start 0 hits, no first collider"],
            told);
        // Pressing on nothing does not clear the last picked object.
        Assert.Equal("1 item1", Manager.CurPickedObject!.Name);
        Assert.Equal(0, Manager.TargetCamPosX);

        static string Describe(WuzoGesture gesture) =>
            $"{gesture.RaycastRes!.Count} hit{(gesture.RaycastRes.Count == 1 ? "" : "s")}, "
            + (gesture.FirstCollider is null ? "no first collider" : "first collider");
    }

    [Fact]
    public void A_unit_disposed_under_a_finger_leaves_nothing_of_it_to_the_next_press_on_nothing()
    {
        table.Unit(1, "0;0");
        table.Scene(1, 1);
        StartIn(1);
        var clicks = 0;
        Manager.ClickEvent += _ => clicks++;

        game.Press(At(0, 0));
        // Disposed between press and release, while the manager still refers to the unit's
        // collider as the one being dragged.
        Manager.DisposeUnit(Manager.CurScene!.SceneUnitDict.Keys.Single());
        game.Frames().Release();
        // The release finds no unit left to click. Finger 0 keeps its entry in the dictionary, but
        // with null in it.
        Assert.Equal((0, null, null), (clicks, Manager.DraggingColliderDict[0], Manager.CurDraggingObject));
        Assert.Null(Manager.GestureDict[0].RaycastRes);

        game.Tap(At(-3, 0));
        Assert.Null(Manager.GestureDict[0].FirstCollider);
    }

    [Fact]
    public void A_swipe_over_nothing_moves_the_view_against_the_finger_within_the_scenes_range()
    {
        table.Scene(1).camRange = "-10;10";
        table.Scenes[1].camDefaultPos = "5;0";
        table.Scene(2);
        StartIn(1);
        var view = Manager.WuzoCam!.Node;
        // The view glides to its target instead of jumping, so it gets a second to arrive at 5.
        game.Wait(1);
        Assert.Equal(5, view.LocalX, 3);

        // The finger moves right by 30 pixels in all and the view's target goes left, from 5 to
        // 3.8.
        game.Press(Target.Pixel(600, 300)).Move(Target.Pixel(620, 300)).Move(Target.Pixel(630, 300));
        Assert.Equal(3.8f, Manager.TargetCamPosX, 3);
        game.Release().Press(Target.Pixel(1800, 300));
        var (targets, places) = (new List<float>(), new List<float>());
        // Thirty-four steps of 50 pixels to the left, far more than the range allows, with the
        // target and the view's place noted at each step so that their highest values can be
        // checked.
        for (var x = 1750; x >= 100; x -= 50)
        {
            game.Move(Target.Pixel(x, 300));
            targets.Add(Manager.TargetCamPosX);
            places.Add(view.LocalX);
        }

        // Under the finger neither goes past the limit of 10; once released, both settle at 8.8.
        Assert.Equal((10, 10), (targets.Max(), MathF.Round(places.Max(), 1)));
        game.Release().Wait(1);
        Assert.Equal((8.8f, 8.8f), (Manager.TargetCamPosX, MathF.Round(view.LocalX, 3)));
        Assert.Equal(view.XY, GameCore.Modules.GuiModule.UICamera.Node.XY);

        Manager.ChangeToScene(2);
        // Scene 2's row was given no range, so the view leaves 8.8 for 0 and a swipe of 1500
        // pixels does not move it.
        game.Wait(1).Press(Target.Pixel(1800, 300)).Move(Target.Pixel(300, 300), seconds: 0.5f).Release().Wait(1);
        Assert.Equal((0, 0), (Manager.TargetCamPosX, MathF.Round(view.LocalX, 3)));
    }

    [Fact]
    public void Hidden_the_framework_takes_no_touch_and_a_hidden_scene_still_swipes()
    {
        table.Unit(1, "0;0");
        table.Scene(1, 1).camRange = "-10;10";
        StartIn(1);
        var pressed = 0;
        Manager.TouchStartEvent += _ => pressed++;

        // With the root inactive, neither the tap nor the press of the swipe is told, and the
        // target stays at 0.
        Bus.dispatch(EGameEvent.UPDATE_WUZOROOT_STATE, false);
        game.Tap(At(0, 0)).Press(At(-2, -2)).Move(At(-4, -2), seconds: 0.2f).Release();
        Assert.Equal((0, 0, false), (pressed, Manager.TargetCamPosX, Manager.WuzoRoot!.Active));

        Bus.dispatch(EGameEvent.UPDATE_WUZOROOT_STATE, true);
        // The root is back and just the scene is hidden: the tap and the swipe's press make two
        // touches, and moving the finger left shifts the target right, above 0.
        Bus.dispatch(EGameEvent.UPDATE_CURRENT_WUZOSCENE_STATE, false);
        game.Tap(At(0, 0)).Press(At(-2, -2)).Move(At(-4, -2), seconds: 0.2f).Release();
        Assert.Equal((2, true, false), (pressed, Manager.WuzoRoot.Active, Shown(1).Active));
        Assert.True(Manager.TargetCamPosX > 0);
    }

    [Fact]
    public void The_scene_moves_up_and_down_and_a_press_on_it_is_told_where_it_would_be_unmoved()
    {
        table.Unit(1, "0;0");
        table.Scene(1, 1);
        StartIn(1);
        // The events carry no distance, so the manager takes it from here; it has to be set before
        // the move up.
        Manager.SceneMoveOffset = 2;
        var told = new List<Vector2>();
        Manager.TouchStartEvent += gesture => told.Add(gesture.ScreenPos);

        Bus.dispatch(EGameEvent.WUZOSCENE_MOVE_UP);
        game.Wait(0.1f);
        // Halfway through, the scene must be between its two places, which shows that it slides
        // and does not jump; after 0.2 seconds it stands at exactly 2.
        Assert.InRange(Shown(1).LocalY, 0.5f, 1.9f);
        game.Wait(0.1f);
        Assert.Equal((2, 2), (Shown(1).LocalY, Manager.MoveOffset));
        // The scene is up by 2 units, which is 200 pixels, so a press at height 740 is told as
        // 540.
        game.Tap(Target.Pixel(960, 740));
        Assert.Equal([new Vector2(960, 540)], told);

        Bus.dispatch(EGameEvent.WUZOSCENE_MOVE_DOWN);
        game.Wait(0.2f);
        Assert.Equal(0, Shown(1).LocalY);
        // An arbitrary place on three axes, so that the reset has to restore x, y and z, the last
        // to 10.
        Shown(1).LocalPosition = new Vector3(1, 1, 1);
        Bus.dispatch(EGameEvent.RESET_WUZOSCENE_STATE);
        Assert.Equal(new Vector3(0, 0, 10), Shown(1).LocalPosition);
    }

    [Fact]
    public void Disposing_stops_the_manager_and_the_shown_scene_and_keeps_the_others()
    {
        table.Unit(1, "0;0").unitName = "cup";
        table.Unit(2, "0;0");
        table.Unit(3, "0;0");
        table.Scene(1, 1, 2);
        table.Scene(2, 3);
        // Scene 2 is opened first and then left, so it is built but hidden when the manager is
        // disposed.
        StartIn(2);
        Manager.ChangeToScene(1);
        var units = Manager.CurScene!.SceneUnitDict.Values.ToList();
        var (cup, other) = (units[0], units[1]);

        Manager.DisposeUnit(cup.UnitIndex);
        Assert.True(game.Logged("销毁cup"));
        Assert.True(cup.ifDisposed);
        Assert.Equal([other], Manager.CurScene.SceneUnitDict.Values);
        Assert.DoesNotContain(cup.UnitIndex, Manager.AllUnitDict.Keys);

        var pressed = 0;
        Manager.TouchStartEvent += _ => pressed++;
        Manager.Dispose();
        // Init after Dispose does not bring the manager back to work: the event and the tap that
        // follow have no effect.
        Manager.Init();
        Bus.dispatch(EGameEvent.UPDATE_WUZOROOT_STATE, false);
        game.Tap(At(0, 0));

        Assert.Equal((0, true, true), (pressed, Manager.curSceneShowState, other.ifDisposed));
        Assert.Null(Manager.CurScene);
        // Scene 2 stays in the dictionary with its unit alive, while the scene in view is gone and
        // its remaining unit disposed.
        Assert.False(Manager.WuzoSceneDict[2].SceneUnitDict.Values.Single().ifDisposed);
    }

    /// <summary>A scene class that the manager cannot make: it takes the row alone.</summary>
    private sealed class RowOnlyScene(wuzoSceneItem row) : AbsWuzoScene(null, QVWuzoSaveData.Default, row)
    {
        public override EWuzoSceneType SceneType => EWuzoSceneType.Invalid;
    }

    /// <summary>A scene that fails once it has built its units.</summary>
    private sealed class FailingScene(Node? root, QVWuzoSaveData save, wuzoSceneItem row) : AbsWuzoScene(root, save, row)
    {
        public override EWuzoSceneType SceneType => EWuzoSceneType.Invalid;

        public override void LoadSceneData()
        {
            // The base runs first so that units exist when the exception comes; without them there
            // would be nothing for the manager to undo.
            base.LoadSceneData();
            throw new InvalidOperationException("broken");
        }
    }

    private static WuzoClickableDoorStateBroadcast.EDoorState DoorState(CEvent e) =>
        ((DKValue<wuzoClickableBehaviourItem?, WuzoClickableDoorStateBroadcast.EDoorState>)e.data!).value;

    /// <summary>A save that puts unit 1 at 5;5.</summary>
    private static byte[] WholeSave =>
        """{"Datas":[{"UnitID":1,"UnitPos":"5;5;0","UnitRot":"0;0;0","UnitScale":"1;1;1"}]}"""u8.ToArray();

    private static byte[] Noise(int length)
    {
        var noise = new byte[length];
        // Seeded with the length, so a case gets the same bytes on each run and a failure can be
        // repeated.
        new Random(length).NextBytes(noise);
        return noise;
    }

    /// <summary>A pixel of a world point while the framework's camera stands at the origin.</summary>
    private static Target At(float x, float y) => Target.Pixel(960 + (x * 100), 540 + (y * 100));

    private void StartIn(int sceneId)
    {
        Manager.Init();
        Manager.ChangeToScene(sceneId);
        // Lets the game run on after the switch, before the opening's events are dropped; what a
        // test reads from the list afterwards is its own doing.
        game.Frames();
        heard.Clear();
    }

    /// <summary>
    /// The number at the start of each entry names the event, so a whole sequence can be compared
    /// as plain strings. A hide event whose data is not a pair of ints becomes "44 ?", which
    /// matches no expected text and so fails the comparison instead of throwing.
    /// </summary>
    private void HearEvents()
    {
        Bus.addEventListener(EGameEvent.ON_SCENE_LOAD_FINISH, e => heard.Add($"40 {e.data}"));
        Bus.addEventListener(EGameEvent.ON_SCENE_LOAD_FINISH_ROAD_STATE, () => heard.Add("42"));
        Bus.addEventListener(
            EGameEvent.ON_SCENE_START_TO_HIDE,
            e => heard.Add(e.data is DKValue<int, int>(var from, var to) ? $"44 {from} {to}" : "44 ?"));
        Bus.addEventListener(EGameEvent.FORCE_TO_HIDE_ROLE_PANEL, () => heard.Add("45"));
        Bus.addEventListener(EGameEvent.CHANGE_SCREEN_ORIENTATION, e => heard.Add($"101 {e.data}"));
    }
}
