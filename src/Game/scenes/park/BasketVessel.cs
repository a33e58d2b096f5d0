namespace Starwick.Game;

/// <summary>
/// The hoop of the arcade's basketball game. A coin opens it for thirty seconds and frees the balls in its rack; each
/// ball dropped in scores, swings the net and falls through into the tray below, and now and then the crowd cheers.
/// Between games the hoop is shut and the balls in the rack and the tray cannot be lifted.
/// </summary>
public sealed class BasketVessel : Vessel, ITimedMiniGame
{
    /// <summary>The two places whose balls the hoop frees and fixes: its rack, and itself with the tray under it.</summary>
    public const string RackName = "BasketArea", HoopName = "BasketVessel";

    /// <summary>The wait before the balls are freed or fixed.</summary>
    private const float SwitchDelay = 0.3f;

    /// <summary>The net's swing out and its lasting sag.</summary>
    private const float NetSwingAngle = 20, NetSwingSeconds = 0.2f, NetSag = 0.9f;

    /// <summary>How long a cheer keeps the next one away, counted from every goal.</summary>
    private const float CheerLockSeconds = 9;

    /// <summary>The tray under the hoop, in the hoop's space, where a ball that has gone through comes to lie.</summary>
    private const float TrayLeft = -1.67f, TrayRight = 1.02f, TrayBottom = -1.67f, TrayTop = -0.53f;

    private const float TumbleSeconds = 1.3f, FallThroughSeconds = 1.5f;
    private const int Tumbles = 3;

    /// <summary>The net.</summary>
    public Node? Wang;

    /// <summary>The balls of this game. No other is ever freed or fixed.</summary>
    public List<Node> basketball = [];

    /// <summary>The rack's button, which clicks when the rack is tapped while its balls are fixed.</summary>
    public MyCollButton? rackButton;

    /// <summary>The coin slot that starts a game.</summary>
    public TouBiJi? toubiji;

    /// <summary>The score board.</summary>
    public Label? Score;

    /// <summary>Goals in the game now running.</summary>
    public int curScore;

    /// <summary>The last cheer.</summary>
    public AudioSourceItem? sourceItem;

    /// <summary>A cheer has sounded lately, and the next goal keeps quiet.</summary>
    public bool isPlay;

    /// <summary>The balls that wait to go through, each with what will take it there.</summary>
    private readonly Dictionary<Goods, Action> fallThroughs = [];

    private TimedMiniGame? clock;

    /// <summary>The countdown board.</summary>
    public Label? Timer { get; set; }

    /// <summary>Seconds left.</summary>
    public int timeCout { get; set; } = TimedMiniGame.Seconds;

    private TimedMiniGame Clock => clock ??= new TimedMiniGame(this, this);

    protected override void OnBegin()
    {
        base.OnBegin();
        SetBasketBall(false);
        toubiji?.TargetMachineCall += PlayAction;
        onChildAdded += GetScore;
        onChildRemoved += ForgetFall;
    }

    /// <summary>A coin is in: the hoop opens, the count starts, and the balls are freed a moment later.</summary>
    public void PlayAction()
    {
        this_Coll2D?.Enabled = true;
        StopTime();
        SetBasketBall(true);
    }

    /// <summary>Frees or fixes, a moment from now, every ball of the game that lies in the rack or the hoop.</summary>
    public void SetBasketBall(bool state) => CoroutineUtils.Later(SwitchDelay, () =>
    {
        rackButton.OrNull()?.Enabled = !state;
        foreach (var ball in basketball)
        {
            if (ball.Parent?.Name is RackName or HoopName && ball.Get<Collider>() is { } lift) lift.Enabled = state;
        }
    });

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        base.HowDoInVessel(inGoods, dropPos);
        if (Wang is { } net)
        {
            net.TweenLocalAngles(new Vector3(NetSwingAngle, 0, 0), NetSwingSeconds)
                .Looped(2, LoopMode.Yoyo)
                .Eased(Ease.OutQuad);
            net.TweenScaleY(NetSag, NetSwingSeconds);
        }

        ForgetFall(inGoods);
        Action fall = () => FallThrough(inGoods);
        fallThroughs[inGoods] = fall;
        inGoods.OnFallDown += fall;
    }

    /// <summary>One point, and a cheer unless one sounded lately.</summary>
    public void GetScore(Goods ball)
    {
        if (!isPlay)
        {
            isPlay = true;
            sourceItem = AudioManager.Instance.PlaySound(SoundType.JinQiu);
        }

        CoroutineUtils.Later(CheerLockSeconds, () => isPlay = false);
        Score?.Text = TimedMiniGame.ScoreText(++curScore);
    }

    /// <summary>Starts the countdown, in place of one still running.</summary>
    public void StopTime() => Clock.Start();

    public void OnTimeUp()
    {
        AudioManager.Instance.PlaySound(SoundType.guzhang);
        EndGame();
        this_Coll2D?.Enabled = false;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clock.Stop();
        EndGame();

        // Left open, it would let floor balls score while no game runs, and carry their points into the next one.
        this_Coll2D?.Enabled = false;
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Name == HoopName, $"{Node} must be named {HoopName}, so that it frees the balls that lie in it");
        check.Require(toubiji != null, $"{Node} needs its coin slot");
        check.Require(basketball.Count > 0, $"{Node} needs its balls");
    }

    private void EndGame()
    {
        Timer?.Text = TimedMiniGame.TimeUpText;
        Score?.Text = TimedMiniGame.NoScore;
        curScore = 0;
        SetBasketBall(false);
        toubiji?.isPlay = false;
    }

    /// <summary>The ball tumbles down through the net into the tray, and can be lifted there if a game is on.</summary>
    private void FallThrough(Goods ball)
    {
        ball.this_Coll2D.Enabled = false;
        ball.moveX_Tween?.Kill();
        ball.moveY_Tween?.Kill();
        var tray = new Vector3(Rand.Range(TrayLeft, TrayRight), Rand.Range(TrayBottom, TrayTop), 0);
        var node = ball.Node;
        var spin = Rand.Range(0f, 50f) > 25 ? 359 : -359;
        ball.rotateTween = node.TweenLocalAngle(spin, TumbleSeconds, Turn.Whole)
            .Looped(Tumbles, LoopMode.Restart)
            .Eased(Ease.Linear);
        ball.move_Tween = node.TweenLocalPosition(tray, FallThroughSeconds).OnComplete(() =>
        {
            ball.rotateTween?.Kill();
            if (toubiji is { isPlay: true }) ball.this_Coll2D.Enabled = true;
            ForgetFall(ball);
        });
    }

    /// <summary>A ball that leaves the hoop, or has gone through, no longer falls through on its next landing.</summary>
    private void ForgetFall(Goods ball)
    {
        if (fallThroughs.Remove(ball, out var fall)) ball.OnFallDown -= fall;
    }
}
