namespace com.mirelunda.apps.GUI;

// The canvas with its three layers, and the camera that shows it.
public sealed partial class GUIModule
{
    private Camera? uiCamera;

    public GUIModule()
    {
        var canvas = Tagged(GameConfig.UICANVAS_TAG);
        CanvasTransform = canvas.Require<UiRect>();
        CavHideAll = canvas.Child(GameConfig.HIDEALL_CANVAS_NAME).Require<Canvas>();
        CavNormal = canvas.Child(GameConfig.NORMAL_CANVAS_NAME).Require<Canvas>();
        CavPopup = canvas.Child(GameConfig.POPUP_CANVAS_NAME).Require<Canvas>();
    }

    public bool ifStarted { get; private set; }

    public Camera UICamera => uiCamera = uiCamera.OrNull() ?? Tagged(GameConfig.UICAMERA_TAG).Require<Camera>();

    public UiRect CanvasTransform { get; }

    public Canvas CavHideAll { get; }

    /// <summary>The layer that shows with the map, and is off in a room.</summary>
    public Canvas CavNormal { get; }

    public Canvas CavPopup { get; }

    public UiRect RtsHideAll => CavHideAll.Require<UiRect>();

    public UiRect RtsNormal => CavNormal.Require<UiRect>();

    public UiRect RtsPopup => CavPopup.Require<UiRect>();

    /// <summary>The standard resolution, widened or heightened to the shape of the screen.</summary>
    public Vector2 CurAdaptedScreenSize => Screen.Size * AdaptedSizeRate;

    /// <summary>The canvas's units to a pixel. It matches a wide screen's height, and any other's width.</summary>
    public float AdaptedSizeRate => Screen.Size.X / Screen.Size.Y > GameConfig.STANDARD_SCREEN_RATE
        ? GameConfig.StandardScreenResolution.Y / Screen.Height
        : GameConfig.StandardScreenResolution.X / Screen.Width;

    /// <summary>The viewport that keeps clear of a notch on the left.</summary>
    public Rect LandScapeLeftRect => new(NotchShare, 0, 1 - NotchShare, 1);

    /// <summary>The viewport that keeps clear of a notch on the right.</summary>
    public Rect LandScapeRightRect => new(0, 0, 1 - NotchShare, 1);

    private static float NotchShare => Screen.SafeArea.Min.X / Screen.Width;

    public void Start()
    {
        var bus = GameEventDispatcher.Instance;
        bus.addEventListener(EGameEvent.CHANGE_SCREEN_ORIENTATION, TurnCamera);
        bus.dispatch(EGameEvent.CHANGE_SCREEN_ORIENTATION, (int)ScreenOrientation.LandscapeLeft);
        ifStarted = true;
    }

    /// <summary>The viewport for the payload of an orientation event; none if the screen stands upright.</summary>
    public Rect? ViewportFor(CEvent turn) => (ScreenOrientation)turn.data! switch
    {
        ScreenOrientation.LandscapeLeft => LandScapeLeftRect,
        ScreenOrientation.LandscapeRight => LandScapeRightRect,
        _ => null,
    };

    private static Node Tagged(string tag) =>
        Scenes.FindTagged(tag) ?? throw new InvalidOperationException($"The panels need a node tagged \"{tag}\".");

    private void TurnCamera(CEvent turn) => UICamera.Viewport = ViewportFor(turn) ?? UICamera.Viewport;
}
