/*
 * Plays the interaction framework's numbered scenes by touch and checks what it draws, sounds,
 * saves and broadcasts, and then how its scripts, shots and content check behave. Tests that drive
 * the framework directly call Begin, which starts the play-table and has the event bus fill the
 * list of heard events, and then Show, which empties that list before it switches the scene. Tests
 * of scripts start a game of their own instead, and those of shots and the content check need
 * neither.
 */
using com.mirelunda.apps.Save;
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;

namespace Starwick.Game.Tests;

/// <summary>The interaction framework as a whole, on the play-table's own scenes, played by touch.</summary>
public sealed class PlayTableTests : IDisposable
{
    /// <summary>
    /// The door's node, whose children "on" and "off" are its open and shut looks; paths and
    /// scripts are built from it.
    /// </summary>
    private const string Door = "2001 door";

    /// <summary>
    /// Events as short texts in the order they came, so that one comparison checks kind, data and
    /// order. xUnit makes a new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> heard = [];
    /// <summary>
    /// Stays null in tests that never call Begin, which is why Dispose asks first.
    /// </summary>
    private Play? game;

    /// <summary>
    /// Looked up at each use, so that a test reads the present manager after a restart too.
    /// </summary>
    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static Camera Camera => Manager.WuzoCam!;

    /// <summary>
    /// Both looks are asked, so a door that shows the two at once, or neither, does not count as
    /// open.
    /// </summary>
    private static bool IsOpen => Inspector.Find($"{Door}/on").Active && !Inspector.Find($"{Door}/off").Active;

    private Play Game => game!;

    public void Dispose() => game?.Dispose();

    /// <summary>Starts the play-table with no scene shown, and hears the framework's events.</summary>
    private void Begin()
    {
        game = Play.Playtable();
        // The listeners join once the play-table has started, so what is raised during the start
        // is not recorded.
        var bus = GameEventDispatcher.Instance;
        bus.addEventListener(EGameEvent.ON_SCENE_LOAD_FINISH, e => heard.Add($"40 {e.data}"));
        bus.addEventListener(EGameEvent.ON_SCENE_LOAD_FINISH_ROAD_STATE, () => heard.Add("42"));
        // Data of another type is recorded with a question mark rather than dropped, so the
        // comparison of the list fails and shows which event carried it.
        bus.addEventListener(EGameEvent.ON_SCENE_START_TO_HIDE, e => heard.Add(
            e.data is DKValue<int, int>(var from, var to) ? $"44 {from} {to}" : "44 ?"));
        bus.addEventListener(EGameEvent.FORCE_TO_HIDE_ROLE_PANEL, () => heard.Add("45"));
        // The row pattern also demands a row that is not null; a door event without one is heard
        // as "1265 ?".
        bus.addEventListener(ZQDGameEvent.WUZOSCENE_DOOR_STATE, e => heard.Add(
            e.data is DKValue<wuzoClickableBehaviourItem?, WuzoClickableDoorStateBroadcast.EDoorState>(
                wuzoClickableBehaviourItem row, var state)
                ? $"1265 {row.id} {state}"
                : "1265 ?"));
    }

    [Fact]
    public void Scenes_are_built_once_and_switched_and_the_door_opens_and_shuts_by_touch_with_its_sounds()
    {
        Begin();
        Show(1);
        // No "44 FROM TO" here, since no scene was shown before this one that would have to hide.
        Assert.Equal(["45", "40 1"], heard);
        var glasses = Manager.CurScene!.SceneUnitDict.Values.ToList();
        // Kept as a list of the unit objects themselves, to be compared after the scene has been
        // left and entered again.
        Assert.Equal([3, 5], glasses.Select(unit => unit.UnitView.TrsWuzo!.Get<Sprite>()!.Order));
        // Orders are handed out without gaps: the scene spans 1 to 5, its units take 2 to 3 and 4
        // to 5, and each glass is drawn at the upper end of its pair.
        Assert.Equal([(2, 3), (4, 5)], glasses.Select(unit => (unit.RenderOrder.OrderMin, unit.RenderOrder.OrderMax)));
        Assert.Equal((1, 5), (Manager.CurScene.RenderOrder.OrderMin, Manager.CurScene.RenderOrder.OrderMax));

        Show(2);
        // The door reports itself shut while its scene is being built, between the hiding of scene
        // 1 and the end of the load.
        Assert.Equal(["45", "44 1 2", "1265 40100 Off", "40 2"], heard);
        Assert.False(IsOpen);
        Assert.Empty(Framework.HeldSounds);

        // Drops the events of the switch, so that the list below holds just the two that the taps
        // cause.
        heard.Clear();
        Game.Tap($"{Door}/off");
        Assert.True(IsOpen);
        // Any one of the click sounds will do, but the door's own sound must be the exact id.
        Assert.Contains(Framework.HeldSounds, GameConfig.ClickAudioIds.Contains);
        Assert.Contains(11043, Framework.HeldSounds);
        Game.Wait(2).Tap($"{Door}/on");
        Assert.False(IsOpen);
        Assert.Contains(11032, Framework.HeldSounds);
        Assert.Equal(["1265 40100 On", "1265 40100 Off"], heard);

        // Showing the scene that is already up switches nothing: one event of its own, with no
        // hiding and no load.
        Show(2);
        Assert.Equal(["42"], heard);
        Show(1);
        Assert.Equal(["45", "44 2 1", "40 1"], heard);
        // The same units come back, so scene 1 was kept while hidden and not built a second time.
        Assert.Equal(glasses, Manager.CurScene!.SceneUnitDict.Values);
        // The switches to 1, 2 and 1 again count; the repeated call for scene 2 does not.
        Assert.Equal(3, Manager.LoadSceneTimes);

        Show(3);
        // Scene 3 becomes the current one without counting as loaded, and with no units its orders
        // shrink to the scene's own, 1 to 1.
        Assert.False(Manager.CurScene!.IfLoaded);
        Assert.Equal((1, 1), (Manager.CurScene.RenderOrder.OrderMin, Manager.CurScene.RenderOrder.OrderMax));
    }

    [Fact]
    public void A_tap_goes_to_the_best_hit_only_so_a_hat_on_the_doors_step_keeps_it_shut()
    {
        Begin();
        Show(2);
        string[] overlapping = [Door, "2002 crown", "2003 partyhat"];
        // The part that the door and both hats share, so a tap at its centre is over three
        // colliders at once and only the choice of the best hit decides who gets it.
        var overlap = overlapping.Select(path => Inspector.Find(path).Get<Collider>()!.Bounds).Aggregate(Intersection);
        Assert.True(overlap.Width > 0 && overlap.Height > 0, "The hats and the door should overlap.");

        Game.Tap(OnTable(overlap.Center));
        Assert.False(IsOpen);
        // A point on the door below the hats: the same door does open here, so the tap before it
        // failed because of the hats.
        Game.Tap(OnTable(new Vector2(0, -1.3f)));
        Assert.True(IsOpen);

        // A press on nothing after one on a hat has no collider of its own, and does not inherit the hat's.
        Game.Press(OnTable(overlap.Center)).Release().Press(Target.Pixel(100, 100));
        // Read while the finger is still down, as the gesture belongs to the press under way.
        Assert.Null(Manager.GestureDict[0].FirstCollider);
        Game.Release();
    }

    [Fact]
    public void A_swipe_over_empty_space_moves_the_view_only_within_the_scenes_range_and_eases_back_inside_its_margin()
    {
        Begin();
        Show(1);
        // Scene 1 leaves the view no room to move, so even a swipe of 1600 pixels ends with the
        // camera at 0.
        Game.Drag(Target.Pixel(1800, 200), Target.Pixel(200, 200), 0.5f).Wait(1);
        Assert.Equal(0, Camera.Node.X, 0.001f);

        Show(4);
        var (farthest, farthestAim) = (0f, 0f);
        // Both peaks are taken at every step, because the camera has already eased back by the
        // time the test could read them at the end.
        Game.Stepped += () => (farthest, farthestAim) =
            (MathF.Max(farthest, Camera.Node.X), MathF.Max(farthestAim, Manager.TargetCamPosX));
        // The finger rests for half a second before it lifts, which gives the camera time to come
        // near its aim; let go at once, it might turn back before it reached 9.
        Game.Press(Target.Pixel(1800, 200)).Move(Target.Pixel(200, 200), seconds: 0.5f).Wait(0.5f).Release().Wait(1);
        // The aim stops exactly at the range's end, 10, and the camera follows without passing it.
        // Once released it settles at 8.8, which is 1.2 inside that end.
        Assert.Equal(10, farthestAim);
        Assert.InRange(farthest, 9, 10);
        Assert.Equal(8.8f, Camera.Node.X, 0.01f);
    }

    [Fact]
    public void The_roots_effects_play_over_the_shown_scene_for_their_times_and_the_food_smoke_smokes_until_stopped()
    {
        Begin();
        Show(1);
        var mug = Manager.CurScene!.SceneUnitDict.Values.First();
        Manager.PlaySmokeEffAtPos(new Vector3(2, 1, 0));
        Manager.PlayClothesEffAtPos(Vector3.Zero);
        Manager.PlayFoodSmoke(mug);
        Game.Frames();
        var (smoke, clothes) = (Manager.Smokes.Single(), Manager.ClothesEffs.Single());
        var food = Manager.FoodSmokes.Single();
        // The smoke stands at the given point, while the food smoke stands half a unit above the
        // unit it was asked for. The four clothes renderers take 6 to 9, all above the scene's
        // highest order, 5.
        Assert.Equal((new Vector2(2, 1), 5), (smoke.Node.XY, smoke.Order));
        Assert.Equal([6, 7, 8, 9], clothes.GetAllInChildren<Renderer>().Select(renderer => renderer.Order).Order());
        Assert.Equal(mug.UnitView.TrsWuzo!.XY + new Vector2(0, 0.5f), food.Node.XY);

        // The waits add up from the start of the effects: the smoke is gone by 1.1 seconds and the
        // clothes effect by 2.1. The food smoke still emits at 2.1, has ceased by 3.1, and leaves
        // its list by 6.2, so the end of emitting and the removal are checked apart.
        Game.Wait(1.1f);
        Assert.Empty(Manager.Smokes);
        // Leaving the list is not enough; the effect's node must be destroyed as well, or nodes
        // would pile up.
        Assert.True(smoke.Node.OrNull() is null);
        Game.Wait(1);
        Assert.Empty(Manager.ClothesEffs);
        Assert.True(food.IsEmitting, "The food smoke should go on until it is stopped.");
        Game.Wait(1);
        Assert.False(food.IsEmitting);
        Game.Wait(3.1f);
        Assert.Empty(Manager.FoodSmokes);
    }

    [Fact]
    public void A_unit_written_to_the_save_stands_where_it_was_after_a_restart_and_the_others_at_their_rows()
    {
        Begin();
        Show(1);
        var mug = (AbsWuzoUnit)Manager.CurScene!.SceneUnitDict.Values.First();
        // As a float 1.005 lies just below its decimal value, so two decimals give "1.00", and the
        // unit comes back at x 1 after the restart, not at 1.005.
        mug.UnitView.TrsWuzo!.LocalPosition = new Vector3(1.005f, -2, 0.5f);
        var record = WuzoUnitSaveData.CreateSaveDataFromUnit(mug);
        Assert.Equal(("1.00;-2.00;0.50", "0.00;0.00;0.00", "0.80;0.80;1.00", 1001, 1), (record.UnitPos, record.UnitRot,
            record.UnitScale, record.UnitID, record.SceneID));
        // Just the mug is written. The scene's other unit has no record, so it must come back at
        // its row's place, (2, -1.5, 0).
        QVSaveDataHandlerImpl.Instance.SaveToFile(new QVWuzoSaveData([record]));

        Game.Restart();
        Show(1);
        Assert.Equal(
            [new Vector3(1, -2, 0.5f), new Vector3(2, -1.5f, 0)],
            Manager.CurScene!.SceneUnitDict.Values.Select(unit => unit.UnitView.TrsWuzo!.LocalPosition));
    }

    [Fact]
    public void A_script_takes_the_game_to_the_play_table_and_plays_its_door_by_path_and_by_world_point()
    {
        // Begin is not used, since the script's own "playtable" command has to make the change
        // from the ordinary game.
        using var played = Play.Start();
        // The first tap opens the door by its path; the second, at world point (0, -1), shuts it
        // again, which holds only if points are read through the play-table's camera.
        new Script(played, TextWriter.Null).Run($"""
            playtable 2
            tap "{Door}/off"
            expect "{Door}/on:Node.Active" true
            tap 0,-1
            expect "{Door}/off:Node.Active" true
            playtable 1
            expect "1002 goblet:Node.Active" true
            """);
        Assert.True(played.IsPlaytable);
    }

    /// <summary>The play-table's own scripts, which show each of its scenes played, still play to their ends.</summary>
    [Theory]
    [InlineData("door.play")]
    [InlineData("shelf.play")]
    [InlineData("rug.play")]
    [InlineData("role.play")]
    [InlineData("box.play")]
    [InlineData("roll.play")]
    public void Each_play_table_script_plays_to_its_end(string name)
    {
        // A failing command or expectation inside the script throws and so fails the test; the
        // last line adds that the game is still on the play-table.
        using var played = Play.Start();
        new Script(played, TextWriter.Null).Run(File.ReadAllText(ScriptFile(name)));
        Assert.True(played.IsPlaytable);
    }

    [Fact]
    public void A_shot_of_a_wide_scene_shows_it_through_the_framework_camera_from_end_to_end_of_its_travel()
    {
        using var shot = new Photographer(ShippedContent.Library).Shoot("playtable:4");
        // The middle column, 1960, is world x 0 and a unit is 100 pixels wide, so the shot reaches
        // 19.6 units to either side. Column 3160 is then (3160 - 1960) / 100 = x 12, and column
        // 3600 is x 16.4, where nothing stands.
        var background = shot[1960, 100];
        Assert.Equal((3920, 1080, "#efe4fbff"), (shot.Width, shot.Height, background.ToString()));
        var column = (int x) => Enumerable.Range(0, shot.Height).Select(y => shot[x, y]);
        Assert.Contains(column(3160), pixel => pixel != background);  // the glass at the far end, at x 12
        Assert.All(column(3600), pixel => Assert.Equal(background, pixel));

        // A scene id without a row must end in an error that names the id, not in an empty
        // picture.
        var missing = Assert.Throws<WorkbenchException>(() => new Photographer(ShippedContent.Library).Shoot("playtable:99"));
        Assert.Contains("no scene 99", missing.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_check_finds_every_reference_of_the_play_table() => Assert.Empty(PlayTableCheck.Run().Problems);

    /// <summary>
    /// Each case gives a file, a text in it, what replaces that text and the one problem expected.
    /// The problem is often named at another file than the altered one: a changed pointRoot in
    /// wuzoHolderBehaviour is reported at the row of the unit in wuzoUnit that uses the holder.
    /// </summary>
    [Theory]
    [InlineData("wuzoAsset", "|goblet.prefab", "|gobblet.prefab",
        "tables/wuzoAsset.table.yaml:3: there is no template \"gobblet.prefab\" in the play-table's prefab")]
    [InlineData("wuzoAsset", "clothesId: 1", "clothesId: 7",
        "tables/wuzoAsset.table.yaml:7: there is no wuzoClothesItem with the id 7")]
    [InlineData("wuzoCreateBResult", "createUnitIds: [", "createUnitIds: [9999, ",
        "tables/wuzoCreateBResult.table.yaml:1: there is no wuzoUnitItem with the id 9999")]
    [InlineData("wuzoScene", "-10;10", "-10;x",
        "tables/wuzoScene.table.yaml:6: expected at least 2 numbers joined by \";\" for the camRange, found \"-10;x\"")]
    [InlineData("door", "#door_on,", "#door_onn,",
        "prefab/door.yaml:5: unknown picture of tools/Workbench/playtable/playtable.svg \"door_onn\"; expected one of door_on, door_off")]
    [InlineData("wuzoHolderBehaviour", "pointRoot: middle", "pointRoot: centre",
        "tables/wuzoUnit.table.yaml:40: the template of unit 5001 has no node \"holdRoot/point/centre\" for the holder 20901")]
    [InlineData("tray", "[{ name: top }]", "[{ name: tip }]",
        "tables/wuzoUnit.table.yaml:65: the template of unit 6001 has no node \"holdRoot/polygon/top\" for the holder 20902")]
    [InlineData("wuzoHolderBehaviour", "TriggerAreaId: 1", "TriggerAreaId: 3",
        "tables/wuzoUnit.table.yaml:40: there is no wuzoTriggerAreaItem with the id 3")]
    [InlineData("wuzoTriggerArea", "board, polygonAreas: [trigger]", "board, polygonAreas: [trigger, rim]",
        "tables/wuzoUnit.table.yaml:40: the template of unit 5001 has no node \"rim\" for the trigger area 1")]
    [InlineData("wuzoPlacerBehaviour", "holdAreaType: [0, 2]", "holdAreaType: [0, 1]",
        "tables/wuzoPlacerBehaviour.table.yaml:3: a hold area is 0, a point, or 2, a polygon; found 1")]
    [InlineData("wuzoDropperBehaviour", "11000:", "11001:",
        "tables/wuzoUnit.table.yaml:99: there is no wuzoDropperBehaviourItem with the id 11000")]
    [InlineData("floor", "name: dropperHolderArea", "name: top",
        "tables/wuzoUnit.table.yaml:91: the template of unit 7001 has no node \"dropperHolderArea\" with a PolygonCollider for the catcher 80100")]
    [InlineData("wuzoHolderBehaviour", "wuzoRoleId: 61", "wuzoRoleId: 63",
        "tables/wuzoUnit.table.yaml:143: there is no wuzoRoleItem with the id 63")]
    [InlineData("wuzoRole", "wuzoUnitId: 11001", "wuzoUnitId: 11009",
        "tables/wuzoRole.table.yaml:2: there is no wuzoUnitItem with the id 11009")]
    [InlineData("wuzoUnit", "[30201, 50163]", "[30201, 50164]",
        "tables/wuzoUnit.table.yaml:167: there is no wuzoPlacerBehaviourItem with the id 50164")]
    [InlineData("role_apple", "name: placeRoot", "name: placeRot",
        "tables/wuzoUnit.table.yaml:167: the template of unit 11004 has no node \"placeRoot\" for the placer 50163")]
    [InlineData("cupboard", "name: coveredshow", "name: lid",
        "tables/wuzoUnit.table.yaml:107: the template of unit 9001 has no picture \"coveredshow\" for the lidded box 20201")]
    [InlineData("cupboard", "[1.3, 0.5, 1.1, 1.1]", "[1.0, 0.5, 1.1, 1.1]",
        "tables/wuzoUnit.table.yaml:107: the latch \"leverDown\" of unit 9001 overlaps the trigger area of the lidded box 20201")]
    [InlineData("cupboard", "  - { name: mask, SpriteMask: { picture: ./box#cupboardMask } }\n", "",
        "tables/wuzoUnit.table.yaml:107: the template of unit 9001 needs a sorting group and a sprite mask for the lidded box 20201")]
    [InlineData("wuzoHolderBehaviour", "\"1|leverUp\"", "\"1|leverOn\"",
        "tables/wuzoUnit.table.yaml:107: the template of unit 9001 has no latch collider \"leverOn\" for the lidded box 20201")]
    [InlineData("wuzoHolderBehaviour", "\"1|leverUp\"", "\"0|leverUp\"",
        "tables/wuzoHolderBehaviour.table.yaml:21: expected at most one latch for each state, 0 (shut) or 1 (open), as \"STATE|PATH\"; found 0, 0")]
    [InlineData("wuzoHolderBehaviour", "\"1|0;0;0:0;2;0|0.5\"", "\"1|0;2;0|0.5\"",
        "tables/wuzoHolderBehaviour.table.yaml:21: expected a lid move \"STATE|X;Y;Z:X;Y;Z|SECONDS\", found \"1|0;2;0|0.5\"")]
    [InlineData("wuzoUnit", "behaviourID: [30201, 50101, 90100, 71000]", "behaviourID: [30201, 90100, 71000]",
        "tables/wuzoUnit.table.yaml:133: unit 10002 rolls back to a holder (90100) but has no placer to be put there with")]
    [InlineData("wuzoHolderBehaviour", "relatedIntVal: 10002", "relatedIntVal: 10001",
        "tables/wuzoUnit.table.yaml:133: unit 10002 rolls back to a holder (90100) but no holder row keeps a place for it in its relatedIntVal")]
    public void The_check_names_a_broken_reference_or_number_at_its_row(string file, string from, string to, string problem)
    {
        // Works on copies in memory and leaves the files on disk alone.
        IReadOnlyList<ContentFile> Altered(IReadOnlyList<ContentFile> files) => [.. files.Select(each =>
        {
            if (each.Name != file) return each;
            var text = each.ReadText();
            // Guards the case itself: if the content no longer held the text, Replace would change
            // nothing and the test would fail without saying why.
            Assert.Contains(from, text);
            // The path is kept, so that problems still name the file as usual. Every occurrence of
            // the text is replaced.
            return new ContentFile(each.Path, text.Replace(from, to));
        })];

        // The whole list is compared, so a mistake that sets off a second report fails as well.
        Assert.Equal(
            [$"{PlayTable.RepositoryPath}/{problem}"],
            PlayTableCheck.Run(Altered(PlayTable.BundleFiles()), Altered(PlayTable.TableFiles())).Problems);
    }

    /// <summary>A point of the framework's world, which only its camera sees.</summary>
    private static Target OnTable(Vector2 point)
    {
        // The pixel fits the camera's place at this moment, so a target must be made anew after
        // the view has moved.
        var pixel = Camera.WorldToScreen(point);
        return Target.Pixel(pixel.X, pixel.Y);
    }

    /// <summary>
    /// For boxes that lie apart the lower corner ends up beyond the upper one, which is why the
    /// caller checks that width and height are above 0.
    /// </summary>
    private static Rect Intersection(Rect a, Rect b) => new(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    private void Show(int sceneId)
    {
        // Emptied before the switch, so that the list holds the events of this switch and of what
        // follows it.
        heard.Clear();
        Game.ShowPlaytable(sceneId);
    }

    private static string ScriptFile(string name) => Path.Combine(PlayTable.FolderPath, name);
}
