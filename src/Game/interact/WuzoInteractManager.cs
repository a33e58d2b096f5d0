using System.Globalization;
using System.Text.Json;
using com.mirelunda.apps.Save;
using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>Runs an interaction scene: builds and keeps scenes, shows one, and turns touches into hits on its units.</summary>
/// <remarks>
/// It listens to the bus and steps its camera from its first use on; <see cref="Init"/> loads the root, takes the
/// touches and reads the unit save, once in a run.
/// </remarks>
public sealed partial class WuzoInteractManager
{
    public const string WUZOROOT_BUNDLE_PATH = "wuzoscenedata/prefab";
    public const string WUZOROOT_PREFAB_NAME = "WuzoRoot.prefab";
    public const float CAM_MOVE_SMOOTH_TIME = 0.15f;
    public const float CAM_MOVE_RATIO = 0.12f;
    public const float VIEWPORT_BORDER_THRESHOULD = 300;
    public const float CAM_INBORDER_MOVE_VELOCITY = 0.03f;
    public const float CAM_INBORDER_ACCELERATE = 0.25f;
    public const float DRAG_OUTOFBORDER_RANGE = 1.2f;
    public const float FoodSmokeStayDuration = 3.0f;
    public const float FoodSmokeStopDuration = 3.0f;

    /// <summary>The local position of a shown scene's root.</summary>
    public static readonly Vector3 OriginSceneOffset = new(0, 0, 10);

    private static readonly PerRun<WuzoInteractManager> instance = new(() => new WuzoInteractManager());

    private WuzoInteractManager() => AddEvent();

    public static WuzoInteractManager Instance => instance.Value;

    /// <summary>The instance of the framework's root template.</summary>
    public Node? WuzoRoot { get; private set; }

    /// <summary>Parent of the shown scene.</summary>
    public Node? SceneRoot { get; private set; }

    /// <summary>Parent of the kept, hidden scenes.</summary>
    public Node? HideSceneRoot { get; private set; }

    /// <summary>The framework's camera, which sees only its layer.</summary>
    public Camera? WuzoCam { get; private set; }

    /// <summary>Every unit's outermost layer by index, filled as scenes build their units.</summary>
    public Dictionary<WuzoIndex, IWuzoUnit> AllUnitDict { get; } = [];

    public Dictionary<int, AbsWuzoScene> WuzoSceneDict { get; } = [];

    /// <summary>The shown scene.</summary>
    public AbsWuzoScene? CurScene { get; private set; }

    /// <summary>The row of the scene last built.</summary>
    public wuzoSceneItem? CurSceneCfg { get; private set; }

    /// <summary>The unit save read by <see cref="Init"/>; none before.</summary>
    public QVWuzoSaveData? SaveProfile { get; private set; }

    /// <summary>Whether the save file was there, damaged or not.</summary>
    public bool hasSaveData { get; private set; }

    public bool ifInitialized { get; private set; }

    /// <summary>Scene switches since <see cref="Init"/>.</summary>
    public int LoadSceneTimes { get; private set; }

    /// <summary>Whether the framework is shown and takes touches; only event 55 changes it.</summary>
    public bool curSceneShowState { get; private set; } = true;

    /// <summary>Set by event 19; nothing reads it.</summary>
    public bool ifChangingScene { get; private set; }

    public event WuzoTouchStartEventDelegate? TouchStartEvent;

    public event WuzoClickDelegate? ClickEvent;

    public event WuzoDragEventDelegate? DragStartEvent;

    public event WuzoDragEventDelegate? DraggingEvent;

    public event WuzoDragEventDelegate? DragEndEvent;

    /// <summary>
    /// Loads the root with its camera and effect templates, takes the touches and reads the unit save. It does nothing
    /// a second time, nor when the root template is missing, which it logs.
    /// </summary>
    public void Init()
    {
        if (ifInitialized || !TakeRoot()) return;
        TakeEffectTemplates();
        GameEventDispatcher.Instance.dispatch(EGameEvent.CHANGE_SCREEN_ORIENTATION, (int)screenOrientation);
        AddTouches();
        LoadSaveProfile();
        (ifInitialized, LoadSceneTimes) = (true, 0);
    }

    /// <summary>
    /// Reads "WuzoSave.dat" when it is there. A damaged or unreadable file is logged and set aside, and the empty save
    /// taken in its place, as when there is none; a file without records reads as one with none. A record whose
    /// position, angles or scale are not three numbers is left out, logged, and its unit stands where its row puts it,
    /// while the others keep theirs.
    /// </summary>
    public void LoadSaveProfile()
    {
        var handler = QVSaveDataHandlerImpl.Instance;
        SaveProfile = QVWuzoSaveData.Default;
        if (!Files.Exists(handler.SAVEDATA_FILEPATH)) return;

        hasSaveData = true;
        QVWuzoSaveData read;
        try
        {
            read = handler.LoadDataFromFile("");
        }
        catch (Exception fault) when (fault is JsonException or IOException)
        {
            Log.Error($"the unit save cannot be read, and starts afresh: {fault.Message}");
            Files.SetAside(handler.SAVEDATA_FILEPATH);
            return;
        }

        var records = read.Datas ?? [];
        if (Array.FindAll(records, record => !Posed(record)) is [_, ..] unposed)
        {
            Log.Error($"the unit save's records of units {string.Join(", ", unposed.Select(record => record.UnitID))} "
                + "have no position, angles and scale of three numbers each; those units stand as their rows place them");
            records = Array.FindAll(records, Posed);
        }

        read.Datas = records;
        SaveProfile = read;
    }

    /// <summary>Disposes the unit of that index, when the manager knows it.</summary>
    public void DisposeUnit(WuzoIndex index)
    {
        if (AllUnitDict.TryGetValue(index, out var unit)) DiposeUnit(unit);
    }

    /// <summary>Takes the unit out of its scene and of the manager, then disposes it.</summary>
    public void DiposeUnit(IWuzoUnit unit)
    {
        Log.Info($"销毁{unit.WuzoUnitCfg.unitName}");
        unit.UnitInScene?.SceneUnitDict.Remove(unit.UnitIndex);
        AllUnitDict.Remove(unit.UnitIndex);
        unit.Dispose();
    }

    /// <summary>
    /// Stops listening, disposes the shown scene and the smokes and stars, and forgets the holders and characters built.
    /// Kept scenes, food smokes and clothes effects stay as they are, and <see cref="Init"/> does not run again.
    /// </summary>
    public void Dispose()
    {
        SceneTweener?.Kill();
        SceneTweener = null;
        RemoveEvent();
        RemoveTouches();
        CurScene?.Dispose();
        CurScene = null;
        DestroySmokesAndStars();
        WuzoHolderDecorator.AllHolders.Clear();
        WuzoHolderRoleNew.AllRoles.Clear();
    }

    /// <summary>Takes the root's effect templates and switches them off (the effects' part of <c>Init</c>).</summary>
    partial void TakeEffectTemplates();

    /// <summary>Destroys the live smokes and stars (the effects' part of <c>Dispose</c>).</summary>
    partial void DestroySmokesAndStars();

    /// <summary>Whether a record gives its unit a whole pose, as the writer puts it: three numbers for each part.</summary>
    private static bool Posed(WuzoUnitSaveData record) =>
        Triple(record.UnitPos) && Triple(record.UnitRot) && Triple(record.UnitScale);

    private static bool Triple(string? text) => text?.Split(Extensions.VECTOR_SEP) is { Length: 3 } parts
        && parts.All(part => float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number));

    private bool TakeRoot()
    {
        if (WuzoRoot.OrNull() is not null) return true;
        var template = GameCore.Modules.AssetbundleModule.LoadAssetFromBundle<Template>(
            WUZOROOT_BUNDLE_PATH, WUZOROOT_PREFAB_NAME);
        if (template is null)
        {
            Log.Error($"no root template \"{WUZOROOT_BUNDLE_PATH}|{WUZOROOT_PREFAB_NAME}\"");
            return false;
        }

        var root = template.Instantiate();
        (SceneRoot, HideSceneRoot) = (root.Find("SceenRoot"), root.Find("HideSceneRoot"));
        WuzoCam = root.Find("WuzoCam")?.Get<Camera>();
        if (SceneRoot is null || HideSceneRoot is null || WuzoCam is null)
        {
            Log.Error($"the root template lacks \"SceenRoot\", \"HideSceneRoot\" or the camera on \"WuzoCam\"");
            (SceneRoot, HideSceneRoot, WuzoCam) = (null, null, null);
            root.Destroy();
            return false;
        }

        WuzoRoot = root;
        return true;
    }
}
