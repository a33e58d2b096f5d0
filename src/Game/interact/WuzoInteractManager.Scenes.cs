using com.mirelunda.apps.Save;
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

// Building scenes from their rows, keeping them, and switching the one that is shown.
public sealed partial class WuzoInteractManager
{
    /// <summary>
    /// Shows the scene of a row, building it the first time. The shown one is parked under <see cref="HideSceneRoot"/>;
    /// a scene that cannot be built leaves it shown, and is logged. One that fails while it is being built puts it back
    /// where it stood, and tells it shown again (event 40).
    /// </summary>
    public void ChangeToScene(int sceneId)
    {
        var bus = GameEventDispatcher.Instance;
        if (CurScene?.WuzoSceneCfg.id == sceneId)
        {
            bus.dispatch(EGameEvent.ON_SCENE_LOAD_FINISH_ROAD_STATE);
            return;
        }

        var kept = WuzoSceneDict.GetValueOrDefault(sceneId);
        if (kept is null && Buildable(sceneId) is null) return;

        bus.dispatch(EGameEvent.FORCE_TO_HIDE_ROLE_PANEL);
        var shown = CurScene;
        var place = shown?.WuzoScene?.LocalPosition;
        if (shown is not null)
        {
            if (shown.WuzoScene is { } root)
            {
                root.LocalPosition = OriginSceneOffset;
                root.SetParent(HideSceneRoot);
            }

            bus.dispatch(EGameEvent.ON_SCENE_START_TO_HIDE, new DKValue<int, int>(shown.WuzoSceneCfg.id, sceneId));
        }

        if (kept is null)
        {
            LoadScene(sceneId);
            if (shown is not null && CurScene == shown) ShowAgain(shown, place);
            return;
        }

        CurScene = kept;
        kept.WuzoScene?.SetParent(SceneRoot);
        AimCamera(kept);
        LoadSceneTimes++;
        bus.dispatch(EGameEvent.ON_SCENE_LOAD_FINISH, sceneId);
    }

    /// <summary>
    /// Builds the scene of a row under <see cref="SceneRoot"/> and makes it the shown one, unless it is that already.
    /// A missing row, scene class or template is logged, and changes nothing; so is a scene that fails while it is
    /// built, whose units and objects are then disposed.
    /// </summary>
    public void LoadScene(int sceneId)
    {
        if (CurScene?.WuzoSceneCfg.id == sceneId || Buildable(sceneId) is not { } row) return;
        if (Build(row) is not { } scene) return;

        LoadSceneTimes++;
        CurSceneCfg = row;
        CurScene = scene;
        AimCamera(scene);
        WuzoSceneDict[sceneId] = scene;
        GameEventDispatcher.Instance.dispatch(EGameEvent.ON_SCENE_LOAD_FINISH, sceneId);
    }

    /// <summary>Raises event 87 with the shown scene.</summary>
    public void _ChangeSceneHandle(int data) =>
        GameEventDispatcher.Instance.dispatch(EGameEvent.RESET_CURRENT_SCENE_STATE, CurScene);

    /// <summary>The row of a scene that can be built now, with its class and template; else none, logged.</summary>
    private wuzoSceneItem? Buildable(int sceneId)
    {
        if (!ifInitialized) return Refused($"scene {sceneId}: the framework has not been started");
        if (WuzoRows.Source.GetWuzoSceneItemByID(sceneId) is not { } row) return Refused($"no scene row {sceneId}");
        var type = WuzoClassRegistry.ClassFor<EWuzoSceneType>(row.sceneType);
        if (type is null || !type.IsSubclassOf(typeof(AbsWuzoScene)) || type.IsAbstract)
            return Refused($"scene {sceneId}: no scene class for scene type {row.sceneType}");
        if (type.GetConstructor([typeof(Node), typeof(QVWuzoSaveData), typeof(wuzoSceneItem)]) is null)
            return Refused($"scene {sceneId}: {type.Name} cannot be made from a root, a save and a row");
        return HasTemplate(row) ? row : Refused($"scene {sceneId}: no template \"{row.scenePrefab}\"");
    }

    /// <summary>
    /// The scene of a row with its units, not yet shown; none when its making fails, logged, and what it made so far
    /// disposed.
    /// </summary>
    private AbsWuzoScene? Build(wuzoSceneItem row)
    {
        var (units, nodes) = (AllUnitDict.Keys.ToHashSet(), SceneRoot?.Children.ToHashSet() ?? []);
        AbsWuzoScene? scene = null;
        try
        {
            scene = WuzoClassRegistry.Create<EWuzoSceneType, AbsWuzoScene>(row.sceneType, SceneRoot, SaveProfile, row)!;
            scene.LoadSceneData();
            scene.LoadSceneDefaultRoleData();
            return scene;
        }
        catch (Exception fault)
        {
            Log.Error($"scene {row.id} cannot be built: {fault.Message}");
            scene?.Dispose();
            foreach (var (index, unit) in AllUnitDict.Where(pair => !units.Contains(pair.Key)).ToList())
            {
                AllUnitDict.Remove(index);
                if (!unit.ifDisposed) unit.Dispose();
            }

            foreach (var node in SceneRoot?.Children.Where(node => !nodes.Contains(node)).ToList() ?? [])
                node.DestroyObj();
            return null;
        }
    }

    /// <summary>Puts a parked scene back where it was shown, when the one to take its place could not be built.</summary>
    private void ShowAgain(AbsWuzoScene shown, Vector3? place)
    {
        if (shown.WuzoScene is { } root)
        {
            root.SetParent(SceneRoot);
            if (place is { } local) root.LocalPosition = local;
        }

        GameEventDispatcher.Instance.dispatch(EGameEvent.ON_SCENE_LOAD_FINISH, shown.WuzoSceneCfg.id);
    }

    private static bool HasTemplate(wuzoSceneItem row) => (row.scenePrefab ?? "").Split('|') is [var bundle, var name]
        && GameCore.Modules.AssetbundleModule.LoadAssetFromBundle<Template>(bundle, name) is not null;

    private static wuzoSceneItem? Refused(string message)
    {
        Log.Error(message);
        return null;
    }

    private void AimCamera(AbsWuzoScene scene)
    {
        var aim = scene.InitSceneCamera(WuzoCam, out var range, out var realRange);
        (CameraMoveRange, CameraAdaptRealRange, TargetCamPosX) = (range, realRange, aim.X);
    }
}
