namespace Starwick.Game;

/// <summary>
/// The line of stations, on the room's root: sends the train from its station into the tunnel and from the tunnel
/// into the next station, with the view riding along. Only the place where the train is stays switched on.
/// </summary>
/// <remarks>
/// Touch is dead while the view rides into the tunnel and all the way out, and the drawer stays shut while the train
/// moves. A room change finishes a run at once. Nothing of it is saved: a fresh start finds the train at the first
/// station.
/// </remarks>
public sealed class MagicStation : MonoSingleton<MagicStation>, IChecked
{
    private const float DoorSeconds = 1;
    private const float DepartDelay = 1.3f;
    private const float ArriveDelay = 1;
    private const float ToTunnelSpeed = 20;
    private const float ToStationSpeed = 10;
    private const float CamToTunnelSeconds = 1;
    private const float DrawerSeconds = 0.5f;
    private const float DrawerDelay = 0.1f;

    /// <summary>The track beyond the tunnel's right end, before the station's left edge.</summary>
    private const float OpenTrack = 10;

    /// <summary>In line order.</summary>
    public List<St_StationItem> stationItems = [];

    /// <summary>Where the train is: a station or the tunnel.</summary>
    public IStation nowState = null!;

    /// <summary>The station that a run under way goes to; none while the train stands.</summary>
    public St_StationItem? nextState;

    /// <summary>The station where the train is, or which it goes to.</summary>
    public int nowStationIndex;

    /// <summary>No leg is running.</summary>
    public bool isFin = true;

    public Tween? trainMoveXTween;
    public Tween? camMoveTween;

    private readonly List<Node> beforeTunnel = [];
    private St_StationItem? dropsWaitIn;
    private float tunnelXAtDrop;
    private ScenePlayItem? playItem;

    /// <summary>The train starts towards the tunnel.</summary>
    public event Action? onStartInTunnel;

    /// <summary>Train and view have arrived in the tunnel.</summary>
    public event Action? onInTunnel;

    /// <summary>The train starts out of the tunnel.</summary>
    public event Action? onStartInStation;

    /// <summary>The train stands in the station it went to.</summary>
    public event Action? OnInStation;

    public St_Train train { get; private set; } = null!;

    public St_Tunnel tunnel { get; private set; } = null!;

    private static Node View => SceneProperty.Instance.MainCam.Node;

    /// <summary>Starts the next leg. Leaving a station, none means the next in line; from the tunnel it is ignored.</summary>
    public void RunNextStation(St_StationItem? nextStation = null)
    {
        if (!isFin) return;
        isFin = false;
        if (nowState is St_Tunnel) RunToStation();
        else RunToTunnel(nextStation);
    }

    /// <summary>Ends a run at once: the train stands in the station it was going to, as if it had arrived.</summary>
    public void ForceFinshStation()
    {
        if (isFin && nowState is St_StationItem) return;
        var target = nextState!;
        var offset = View.X - train.Node.X;
        (nowState, nextState) = (target, null);
        trainMoveXTween?.Kill();
        camMoveTween?.Kill();
        DrawerAnswers(true);
        GroundPar = target.Node;

        train.Node.SetParent(Node);
        tunnel.Node.Active = false;
        foreach (var station in stationItems) station.Node.Active = false;
        target.Node.Active = true;

        MoveCam.Instance.ForceTouchUp(withAnim: false);
        train.Node.X = target.trainPoint.X;
        View.X = train.Node.X + Maths.Clamp(offset, train.coachTail.Node.LocalX, train.coachHead.Node.LocalX);

        train.ChangeScreen(isRunning: false);
        train.ResetDoor();
        train.WheelRotateAnim(isPlay: false, 0);
        SetLRPoint(target);
        TouchFrame.Instance.allTouchCanUse = true;
        isFin = true;

        // The look of a train that stands, which no event brings here.
        train.StandingLook();
        BringInDropsFromTunnel(target);
    }

    /// <summary>The view's and the drops' limits become the place's.</summary>
    public void SetLRPoint(IStation station) =>
        (MyGlobal.Instance.leftRange, MyGlobal.Instance.rightDownRange) = (station.lTf, station.rTf);

    public void Check(ContentCheck check)
    {
        check.RequireChildren(Node, "Train", "Tunnel");
        check.Require(stationItems.Count > 0, $"{Node} needs its stations");
    }

    protected override void OnCreate()
    {
        train = Node.Child("Train").Require<St_Train>();
        tunnel = Node.Child("Tunnel").Require<St_Tunnel>();
        MyEvent.Instance.LoadSceneDone += EnterRoom;
        MyEvent.Instance.startLoadingScene += LeaveRoom;

        nowStationIndex = Math.Max(0, stationItems.FindIndex(station => station.Node.Active));
        nowState = stationItems[nowStationIndex];

        // The room is made while the one before it is still on, so it is its own layer of play that is meant.
        playItem = Node.GetInParents<ScenePlayItem>();
        GroundPar = nowState.thisTf;
    }

    protected override void OnDestroyed()
    {
        MyEvent.Existing?.LoadSceneDone -= EnterRoom;
        MyEvent.Existing?.startLoadingScene -= LeaveRoom;
    }

    private Node GroundPar
    {
        set => playItem?.GroundPar = value;
    }

    private static void DrawerAnswers(bool answers)
    {
        if (BanShi.Existing is { } drawer) drawer.open_Btn.Interactable = answers;
    }

    private static void CloseDrawer()
    {
        if (BanShi.Existing is not { } drawer) return;
        drawer.CloseBanShi(DrawerSeconds, DrawerDelay);
        drawer.open_Btn.Interactable = false;
    }

    private static void TouchOff()
    {
        TouchFrame.Instance.ForceUpAllFinger();
        TouchFrame.Instance.allTouchCanUse = false;
        MoveCam.Instance.ForceTouchUp(withAnim: false);
    }

    private void EnterRoom(SceneNameType room)
    {
        if (room != SceneNameType.MagicStation) return;
        SetLRPoint(nowState);
        MoveCam.Instance.SetCanUse(true);
    }

    private void LeaveRoom()
    {
        if (DontDestory.Instance.lastSceneName == SceneNameType.MagicStation) ForceFinshStation();
    }

    private void RunToTunnel(St_StationItem? nextStation)
    {
        nowStationIndex = nextStation != null
            ? stationItems.IndexOf(nextStation)
            : (nowStationIndex + 1) % stationItems.Count;
        var (from, target) = (nowState, stationItems[nowStationIndex]);
        nextState = target;

        tunnel.Node.X = from.rTf.X + MathF.Abs(tunnel.lTf.LocalX);
        tunnel.Node.Active = true;
        train.ChangeScreen(isRunning: true);
        train.OpenCloseDoor(isOpen: false, DoorSeconds);

        var end = tunnel.trainPoint.X;
        var duration = MathF.Abs(end - train.Node.X) / ToTunnelSpeed;
        trainMoveXTween = train.Node.TweenX(end, duration).Eased(Ease.InQuad).Delayed(DepartDelay)
            .OnStart(() =>
            {
                train.StartTrain_ToTunnel();
                train.WheelRotateAnim(isPlay: true, duration);
                CloseDrawer();
                onStartInTunnel?.Invoke();
            })
            .OnComplete(() =>
            {
                train.DoneTrain_ToTunnel();
                TouchOff();
                camMoveTween = View.TweenX(end, CamToTunnelSeconds).OnComplete(() => InTunnel(from, target));
            });
    }

    private void InTunnel(IStation from, St_StationItem target)
    {
        DrawerAnswers(true);
        train.Node.SetParent(tunnel.Node);
        from.thisTf.Active = false;
        nowState = tunnel;
        SetLRPoint(tunnel);
        train.OpenCloseDoor_Fade(isOpen: true);
        TouchFrame.Instance.allTouchCanUse = true;

        // Things dropped here belong to the station the train goes to, and wait unseen until it shows.
        GroundPar = target.Node;
        (dropsWaitIn, tunnelXAtDrop) = (target, tunnel.trainPoint.X);
        beforeTunnel.Clear();
        beforeTunnel.AddRange(target.Node.Children);

        isFin = true;
        onInTunnel?.Invoke();
    }

    private void RunToStation()
    {
        var target = nextState!;
        TouchOff();
        CloseDrawer();

        target.Node.Active = true;
        train.OpenCloseDoor_Fade(isOpen: false);

        var jump = target.lTf.X - tunnel.rTf.LocalX - OpenTrack - tunnel.Node.X;
        tunnel.Node.X += jump;
        View.X += jump;

        var end = target.trainPoint.X;
        var duration = MathF.Abs(end - train.Node.X) / ToStationSpeed;
        camMoveTween = View.TweenX(end - train.Node.X + View.X, duration).Eased(Ease.OutSine).Delayed(ArriveDelay);
        SetLRPoint(target);
        trainMoveXTween = train.Node.TweenX(end, duration).Eased(Ease.OutSine).Delayed(ArriveDelay)
            .OnStart(() =>
            {
                train.StartTrain_ToStation();
                train.WheelRotateAnim(isPlay: false, duration);
                onStartInStation?.Invoke();
            })
            .OnComplete(() =>
            {
                train.DoneTrain_ToStation();
                DrawerAnswers(true);
                train.Node.SetParent(Node);
                tunnel.Node.Active = false;
                nowState = target;
                train.OpenCloseDoor(isOpen: true, DoorSeconds);
                train.ChangeScreen(isRunning: false);
                TouchFrame.Instance.allTouchCanUse = true;
                nextState = null;
                BringInDropsFromTunnel(target);
                isFin = true;
                OnInStation?.Invoke();
            });
    }

    /// <summary>
    /// What was dropped in the tunnel fell at the tunnel's x, which lies beyond the station's limits: it comes along
    /// as far as the train did, and then lies within them.
    /// </summary>
    private void BringInDropsFromTunnel(St_StationItem station)
    {
        if (dropsWaitIn != station) return;
        dropsWaitIn = null;
        var shift = station.trainPoint.X - tunnelXAtDrop;
        var (left, right) = (station.lTf, station.rTf);
        foreach (var node in station.Node.Children.ToArray())
        {
            if (beforeTunnel.Contains(node) || node.Get<Goods>() is not { } goods) continue;
            var half = goods.this_Coll2D.OrNull()?.Bounds.Extents.X ?? 0;
            var x = Maths.Clamp(node.X + shift, left.X + half, right.X - half);
            node.XY = new Vector2(x, MathF.Max(node.Y, right.Y));
        }

        beforeTunnel.Clear();
    }
}
