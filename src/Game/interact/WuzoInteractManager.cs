namespace com.mirelunda.apps.WuzoInteract;

/// <summary>Runs an interaction scene: builds and keeps scenes, shows one, and turns touches into hits on its units.</summary>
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

    private static readonly PerRun<WuzoInteractManager> instance = new(() => new WuzoInteractManager());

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

#pragma warning disable CS0067 // raised by the touch handlers, which come next
    public event WuzoTouchStartEventDelegate? TouchStartEvent;

    public event WuzoClickDelegate? ClickEvent;

    public event WuzoDragEventDelegate? DragStartEvent;

    public event WuzoDragEventDelegate? DraggingEvent;

    public event WuzoDragEventDelegate? DragEndEvent;
#pragma warning restore CS0067

#pragma warning disable IDE0051 // called by Init and Dispose, which come next
    /// <summary>Takes the root's effect templates and switches them off (the effects' part of <c>Init</c>).</summary>
    partial void TakeEffectTemplates();

    /// <summary>Destroys the live smokes and stars (the effects' part of <c>Dispose</c>).</summary>
    partial void DestroySmokesAndStars();
#pragma warning restore IDE0051
}
