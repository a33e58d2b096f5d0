using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

// Building scenes from their rows, keeping them, and switching the one that is shown.
public sealed partial class WuzoInteractManager
{
    /// <summary>
    /// Shows the scene of a row, building it the first time. The shown one is parked under <see cref="HideSceneRoot"/>;
    /// a scene that cannot be built leaves it shown, and is logged.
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
        if (CurScene is { } shown)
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
    /// A missing row, scene class or template is logged, and changes nothing.
    /// </summary>
    public void LoadScene(int sceneId)
    {
        if (CurScene?.WuzoSceneCfg.id == sceneId || Buildable(sceneId) is not { } row) return;

        LoadSceneTimes++;
        CurSceneCfg = row;
        var scene = WuzoClassRegistry.Create<EWuzoSceneType, AbsWuzoScene>(
            row.sceneType, SceneRoot, SaveProfile, row)!;
        CurScene = scene;
        scene.LoadSceneData();
        scene.LoadSceneDefaultRoleData();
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
        return HasTemplate(row) ? row : Refused($"scene {sceneId}: no template \"{row.scenePrefab}\"");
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
