/*
 * Turns bus events into changes to the manager's shown flag, camera, orientation and scene
 * position. The constructor calls AddEvent and Dispose calls RemoveEvent, so events can arrive
 * before Init has loaded a root, camera or scene, and the handlers test for what they need. The
 * swipe handlers here and the touch handlers share curSceneShowState, which UpdateWuzoSceneState
 * sets, and both feed MoveCamera.
 */
using com.mirelunda.apps.GUI;

namespace com.mirelunda.apps.WuzoInteract;

// What the manager hears on the bus, from its first use until it is disposed.
public sealed partial class WuzoInteractManager
{
    // Told again by Init. The game is held one way, so this is what the bus said last, or that way.
    private ScreenOrientation screenOrientation = ScreenOrientation.LandscapeLeft;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    /// <summary>
    /// Built anew at each read; removal still matches because delegates of the same method and
    /// target compare equal.
    /// </summary>
    private (EventKey Id, Action<CEvent> Handler)[] Listeners =>
    [
        (EGameEvent.CHANGE_WUZOSCENE, OnChangeSceneHandle),
        (EGameEvent.UPDATE_CURRENT_WUZOSCENE_STATE, UpdateCurrentSceneShowState),
        (EGameEvent.UPDATE_WUZOROOT_STATE, UpdateWuzoSceneState),
        (EGameEvent.RESET_CURRENT_SCENE_STATE, ResetSceneStateHandle),
        (EGameEvent.SEND_SWIPE_START_EVENT, ReceiveSwipeStartHandle),
        (EGameEvent.SEND_SWIPPING_EVENT, ReceiveSwippingHandle),
        (EGameEvent.SEND_SWIPE_END_EVENT, ReceiveSwipeEndHandle),
        (EGameEvent.CHANGE_SCREEN_ORIENTATION, ChangeScreenOrientationHandle),
        (EGameEvent.WUZOSCENE_MOVE_UP, SceneMoveUpHandle),
        (EGameEvent.WUZOSCENE_MOVE_DOWN, SceneMoveDownHandle),
        (EGameEvent.RESET_WUZOSCENE_STATE, ResetWuzoSceneHandle),
    ];

    /// <summary>Listens to the bus and steps the camera every frame.</summary>
    public void AddEvent()
    {
        MonoBehaviourHelper.Instance.OnUpdate += UpdateHandle;
        foreach (var (id, handler) in Listeners) Bus.addEventListener(id, handler);
    }

    public void RemoveEvent()
    {
        MonoBehaviourHelper.Instance.OnUpdate -= UpdateHandle;
        foreach (var (id, handler) in Listeners) Bus.removeEventListener(id, handler);
    }

    private void OnChangeSceneHandle(CEvent _)
    {
        if (ifChangingScene) return;
        ifChangingScene = true;
        Log.Info("切换啊");
    }

    private void UpdateCurrentSceneShowState(CEvent e)
    {
        // Switches only the shown scene's root; curSceneShowState stays as it was, so touches are
        // still handled.
        if (e.data is bool shown && CurScene?.WuzoScene is { } root) root.Active = shown;
    }

    private void UpdateWuzoSceneState(CEvent e)
    {
        if (e.data is not bool shown) return;
        // Stored before the root is looked up, so the flag holds even while no root is loaded.
        curSceneShowState = shown;
        if (WuzoRoot.OrNull() is { } root) root.Active = shown;
    }

    private static void ResetSceneStateHandle(CEvent e)
    {
        if (e.data is not IWuzoScene scene) return;
        // Walks a copy, so a reset that adds units cannot break the enumeration.
        foreach (var unit in scene.SceneUnitDict.Values.ToList()) unit.StateReset();
    }

    private void ReceiveSwipeStartHandle(CEvent e)
    {
        if (curSceneShowState && e.data is Vector2 position) SwipeStartPos = position;
    }

    private void ReceiveSwippingHandle(CEvent e)
    {
        if (curSceneShowState && e.data is Vector2 delta) MoveCamera(delta.X, delta.Y, 0);
    }

    private void ReceiveSwipeEndHandle(CEvent e)
    {
        // The data is a delta, as while swiping, not a position as at the start.
        if (curSceneShowState && e.data is Vector2 delta) MoveCamera(delta.X, delta.Y, DRAG_OUTOFBORDER_RANGE);
    }

    private void ChangeScreenOrientationHandle(CEvent turn)
    {
        // A boxed enum does not match int, hence the cast where Init dispatches this event. Before
        // Init only the orientation is kept; Init's dispatch then sets the new camera's viewport.
        if (turn.data is int way) screenOrientation = (ScreenOrientation)way;
        if (WuzoCam.OrNull() is { } camera)
            camera.Viewport = GameCore.Modules.GuiModule.ViewportFor(turn) ?? camera.Viewport;
    }

    private void SceneMoveUpHandle(CEvent _) => MoveWuzoScene(up: true);

    private void SceneMoveDownHandle(CEvent _) => MoveWuzoScene(up: false);

    private void ResetWuzoSceneHandle(CEvent _)
    {
        // Back to (0, 0, 10), which ChangeToScene also gives a scene as it parks it.
        if (CurScene?.WuzoScene is { } root) root.LocalPosition = OriginSceneOffset;
    }
}
