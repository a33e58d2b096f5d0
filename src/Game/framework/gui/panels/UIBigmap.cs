/*
 * Starts the map and links the panel's controls to it. OnBegin runs OnInit, which wires the bag
 * button and the joystick, and then OnShow, which registers the listeners, gives the map's root to
 * BigmapManager and starts the steering loop. After that the panel answers events that stop the
 * player's input, move it between its hidden and shown placements, or switch its node on and off.
 * OnDispose removes the listeners and stops the loop.
 */
namespace com.mirelunda.apps.GUI;

/// <summary>The controls over the map: the bag's button, and a joystick that appears under the finger.</summary>
/// <remarks>It stands in the main scene and not on the panel stack, and it builds the map when it begins.</remarks>
public sealed partial class UIBigmap : UIBase, IChecked
{
    private Routine? inputRoutine;

    public override UIPanelID WindowID => UIPanelID.Bigmap;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    /// <summary>
    /// AddEvent and RemoveEvent both walk this list, so an entry added here is registered and
    /// removed alike. Each read makes new delegates, but delegates of the same method on the same
    /// object compare equal.
    /// </summary>
    private (EventKey Id, Action<CEvent> Handler)[] Listeners =>
    [
        (ZQDGameEvent.STOP_PLAYER_INPUT, StopPlayerInputHandle),
        (ZQDGameEvent.SUSPEND_BIGMAP, SuspendBigmapHandle),
        (ZQDGameEvent.AWAKE_BIGMAP, AwakeBigmapHandle),
        (KRVGameEvent.WUZOSCENE_TO_BIGMAP, WuzoSceneEnterBigmapHandle),
    ];

    public override void OnInit() => InitUI();

    public override void OnShow(params object[] args)
    {
        base.OnShow(args);
        AddEvent();
        LoadWinData();
    }

    public override void OnDispose()
    {
        RemoveEvent();
        inputRoutine.StopCoroutine();
    }

    void IChecked.Check(ContentCheck check) => check.RequireChildren(Node, "tl/btn_bag", "bl/Joystick", "bl/Thumb");

    protected override void OnBegin()
    {
        // Has to come before OnShow: once the listeners stand, a stop event reaches SetHeld, which
        // needs the joystick's rects.
        OnInit();
        OnShow();
    }

    private static void BtnBagHandle(Node _)
    {
        MyFlurry.LogEvent("聊天道具收集按钮");
        GameCore.Modules.GuiModule.ShowPanel(UIPanelID.Bag);
    }

    private void InitUI()
    {
        UUIEventMultListener.Get(Node.Child("tl/btn_bag")).OnClick = BtnBagHandle;
        InitJoystick();
    }

    private void LoadWinData()
    {
        // The map's root may still be switched off at this point, so inactive nodes are searched
        // too.
        BigmapManager.Instance.Init(Scenes.Find("MapRoot", includeInactive: true)!);
        inputRoutine = SteerWhileHeld().StartCoroutine();
    }

    private void AddEvent()
    {
        foreach (var (id, handler) in Listeners) Bus.addEventListener(id, handler);
    }

    private void RemoveEvent()
    {
        foreach (var (id, handler) in Listeners) Bus.removeEventListener(id, handler);
    }

    private void SuspendBigmapHandle(CEvent _)
    {
        Place(GameConfig.HideUIPanelPos, GameConfig.HideUIPanelScale);
        StopWalkSound();
    }

    private void AwakeBigmapHandle(CEvent _) => Place(GameConfig.ShowUIPanelPos, GameConfig.ShowUIPanelScale);

    /// <summary>
    /// The event must carry a bool: true switches the panel's node on, false switches it off.
    /// </summary>
    private void WuzoSceneEnterBigmapHandle(CEvent e) => Node.Active = (bool)e.data!;
}
