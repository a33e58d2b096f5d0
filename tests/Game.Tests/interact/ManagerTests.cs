using com.mirelunda.apps.Save;
using com.mirelunda.apps.WuzoInteract;

namespace Starwick.Game.Tests.Interact;

/// <summary>
/// The manager in the main scene, played by touches at 1920×1080. Its camera stands at the origin, 100 pixels to a
/// unit, unless a test moves it.
/// </summary>
public sealed class ManagerTests : IDisposable
{
    private const string SaveFile = "WuzoSave.dat";

    private readonly Play game = Framework.With();
    private readonly List<string> heard = [];
    private WuzoFixture table;

    public ManagerTests()
    {
        table = new WuzoFixture(game);
        HearEvents();
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    private static Node Shown(int sceneId) => Manager.WuzoSceneDict[sceneId].WuzoScene!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Init_takes_the_root_once_and_without_its_template_does_nothing()
    {
        GameCore.Modules.AssetbundleModule.AssetBundleDict.Remove(WuzoFixture.Bundle);
        Manager.Init();
        Assert.True(game.Logged("no root template \"wuzoscenedata/prefab|WuzoRoot.prefab\""));
        Assert.False(Manager.ifInitialized);
        Assert.Null(Manager.WuzoRoot);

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
        var units = Manager.CurScene!.SceneUnitDict.Values.ToList();
        Manager.ChangeToScene(2);
        Manager.ChangeToScene(2);
        Manager.ChangeToScene(1);

        Assert.Equal(["45", "40 1", "45", "44 1 2", "40 2", "42", "45", "44 2 1", "40 1"], heard);
        Assert.Equal(units, Manager.CurScene.SceneUnitDict.Values);
        Assert.Equal([1, 2], Manager.WuzoSceneDict.Keys);
        Assert.Equal(3, Manager.LoadSceneTimes);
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
        table.Scene(2).sceneType = 99;
        table.Scene(3).scenePrefab = $"{WuzoFixture.Bundle}|Nowhere.yaml";
        Manager.Init();
        Manager.ChangeToScene(1);
        heard.Clear();

        foreach (var id in new[] { 2, 3, 4 })
        {
            Manager.ChangeToScene(id);
            Manager.LoadScene(id);
        }

        Assert.Empty(heard);
        Assert.Equal((1, 1), (Manager.CurScene!.WuzoSceneCfg.id, Manager.LoadSceneTimes));
        Assert.Equal([1], Manager.WuzoSceneDict.Keys);
        Assert.Equal(Manager.SceneRoot, Shown(1).Parent);
        string[] logged =
        [
            "scene 2: no scene class for scene type 99",
            "scene 3: no template \"wuzoscenedata/prefab|Nowhere.yaml\"",
            "no scene row 4",
        ];
        Assert.All(logged, message => Assert.True(game.Logged(message), message));
    }

    [Theory]
    [InlineData("{\"Datas\":[{\"UnitID\":1,\"UnitPos\":\"5.00;5", true)]
    [InlineData("null", true)]
    [InlineData("{\"Datas\":7}", true)]
    [InlineData("{}", false)]
    public void A_damaged_save_is_set_aside_and_every_unit_stands_at_its_row(string text, bool setAside)
    {
        table.Unit(1, "1;2");
        table.Scene(1, 1);
        Files.WriteText(SaveFile, text);

        Manager.Init();
        Manager.ChangeToScene(1);

        Assert.Equal(setAside, !Files.Exists(SaveFile));
        Assert.Equal(setAside, game.Log.Lines.Exists(line => line.Message.StartsWith("the unit save cannot be read")));
        Assert.Empty(Manager.SaveProfile!.Datas!);
        Assert.True(Manager.hasSaveData);
        Assert.Equal(new Vector3(1, 2, 0), Manager.CurScene!.SceneUnitDict.Values.Single().UnitView.TrsWuzo!.LocalPosition);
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

        unit.UnitView.TrsWuzo.LocalPosition = new Vector3(1.005f, -2, 0.5f);
        var record = WuzoUnitSaveData.CreateSaveDataFromUnit(unit);
        Assert.Equal(("1.00;-2.00;0.50", "0.00;0.00;0.00", "1.00;1.00;1.00"), (record.UnitPos, record.UnitRot, record.UnitScale));
        Assert.Equal((1, 1, 0, 0), (record.UnitID, record.SceneID, record.SortingOrder, record.ContainedInsID));
        QVSaveDataHandlerImpl.Instance.SaveToFile(new QVWuzoSaveData([record]));

        game.Restart().Room(SceneNameType.SelectRoom);
        table = new WuzoFixture(game);
        Rows();
        Manager.Init();
        Manager.ChangeToScene(1);

        Assert.True(Manager.hasSaveData);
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
