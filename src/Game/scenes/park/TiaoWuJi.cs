namespace Starwick.Game;

/// <summary>
/// The arcade's dance machine ("tiào wǔ jī"), on the dance floor. A coin starts its music and opens the floor; a
/// character put on the floor dances for thirty seconds while shapes fall one by one down four tracks. A tap on the
/// button of the falling shape lights it up and makes the dancer step and strike a pose; a wrong one shakes.
/// </summary>
public sealed class TiaoWuJi : Component, ITimedMiniGame, IChecked
{
    private const int Tracks = 4;

    /// <summary>The right button's light: it swells, then fades.</summary>
    private const float LightScale = 1.2f, LightSeconds = 0.2f;

    /// <summary>The right shape's celebration: it grows for a while and fades out at its end.</summary>
    private const float TipGrowth = 2.5f, TipGrowSeconds = 0.5f, TipFadeDelay = 0.35f, TipFadeSeconds = 0.15f;

    /// <summary>The dancer's step aside and back.</summary>
    private const float StepWay = 0.3f, StepSeconds = 0.25f, StepBackDelay = 0.3f;

    /// <summary>From a right tap to the pose's return.</summary>
    private const float PoseHold = 0.6f;

    /// <summary>The wrong button's shake.</summary>
    private const float ShakeSeconds = 0.15f, ShakeStrength = 0.2f;

    /// <summary>The shape buttons; button i belongs to tip i.</summary>
    public List<MyCollButton> ShapeBtn = [];

    /// <summary>The coin slot that starts the music.</summary>
    public TiaoWuJiTouBiJi? TouBiJi;

    /// <summary>The falling shapes, one a track.</summary>
    public List<Node> tips = [];

    /// <summary>Each tip's resting height, in the order of <see cref="tips"/>.</summary>
    public List<float> initPosY = [];

    /// <summary>The height of the marks that the shapes fall to.</summary>
    public float targetPosY = 4.3f;

    /// <summary>The track of the shape now falling.</summary>
    public int randIndex;

    /// <summary>The fall of the shape now falling.</summary>
    public Tween? move_tween;

    /// <summary>Seconds a fall takes.</summary>
    public int gameSpeed = 4;

    /// <summary>
    /// A tap is judged now, and the buttons answer it with their own sounds. A tap that is not, as before a coin, only
    /// clicks, as a shut lock's does.
    /// </summary>
    public bool isCanClick
    {
        get;
        set
        {
            field = value;
            foreach (var button in ShapeBtn) button.clickPlaySound = !value;
        }
    }

    /// <summary>The dancer: the last one to step on.</summary>
    public Goods? CurGoods;

    /// <summary>Seconds of a pose.</summary>
    public float duration = 0.5f;

    /// <summary>The dance is over, and no further shape falls.</summary>
    public bool isStop;

    /// <summary>The music.</summary>
    public AudioSourceItem? sourceItem;

    /// <summary>The stage's lights that call for a dancer, lit from the coin until one steps on or the dance stops.</summary>
    public Node? Invite;

    private TimedMiniGame? clock;

    /// <summary>The countdown board.</summary>
    public Label? Timer { get; set; }

    /// <summary>Seconds left.</summary>
    public int timeCout { get; set; } = TimedMiniGame.Seconds;

    private TimedMiniGame Clock => clock ??= new TimedMiniGame(this, this);

    private Vessel Floor => field ??= Require<Vessel>();

    private Collider? FloorCollider => Floor.this_Coll2D;

    protected override void OnBegin()
    {
        initPosY.Clear();
        foreach (var tip in tips) initPosY.Add(tip.LocalY);
        TouBiJi?.TargetMachineCall += PlayAction;
        Floor.onChildAdded += StepOn;
        Floor.onChildRemoved += StepOff;
        for (var i = 0; i < ShapeBtn.Count; i++)
        {
            var index = i;
            ShapeBtn[i].OnMouseClick += () =>
            {
                if (!isCanClick) return;
                isCanClick = false;
                ShapeBtnFunc(index);
            };
        }
    }

    /// <summary>A coin is in: the music plays and the floor opens for a dancer.</summary>
    public void PlayAction()
    {
        sourceItem = AudioManager.Instance.PlaySound(SoundType.tiaowujibg, loop: true);
        TouBiJi?.isPlay = true;
        FloorCollider?.Enabled = true;
        Invite?.Active = true;
    }

    /// <summary>The next shape falls, in place of the one falling, which goes back to its rest.</summary>
    public void ChildAdded(Goods dancer)
    {
        CurGoods = dancer;
        move_tween?.Kill();

        // Left where it was stopped, an interrupted shape would hang in its track for the rest of the dance.
        Rest(randIndex);

        randIndex = Rand.Range(0, Tracks);
        isCanClick = true;
        if (Tip(randIndex) is not { } tip) return;
        var falling = randIndex;
        move_tween = tip.TweenLocalY(targetPosY, gameSpeed).Eased(Ease.Linear).OnComplete(() =>
        {
            isCanClick = false;
            Rest(falling);
            if (!isStop) ChildAdded(dancer);
        });
    }

    /// <summary>Judges a tap on button <paramref name="index"/>.</summary>
    public void ShapeBtnFunc(int index)
    {
        if (index == randIndex) Right(index);
        else Wrong(index);
    }

    /// <summary>Starts the dance's countdown, in place of one still running.</summary>
    public void StopTime() => Clock.Start();

    public void OnTimeUp()
    {
        AudioManager.Instance.PlaySound(SoundType.guzhang);
        isStop = true;
        ClearClock();
        ChildRemoved(CurGoods, true);
    }

    /// <summary>Stops the dance: the music, the shapes, the floor. The coin comes back now if <paramref name="flag"/>.</summary>
    public void ChildRemoved(Goods? item, bool flag)
    {
        if (flag) TouBiJi?.ResumeCoin();

        // The handle is kept, and may long since have gone on to another sound, which must play on.
        AudioManager.Instance.StopOwnSound(sourceItem, SoundType.tiaowujibg);
        isCanClick = false;
        move_tween?.Kill();
        Rest(randIndex);
        TouBiJi?.isPlay = false;
        FloorCollider?.Enabled = false;
        Invite?.Active = false;
    }

    protected override void OnEnabled()
    {
        var waiting = FloorCollider is { Enabled: true } || TouBiJi is { isPlay: true };
        if (!waiting) return;

        // Switched off with the station, rather than by a change of room, the music has played on; started behind the
        // overlay, as the room was left, it has not started at all.
        AudioManager.Instance.StopOwnSound(sourceItem, SoundType.tiaowujibg);
        sourceItem = AudioManager.Instance.PlaySound(SoundType.tiaowujibg, loop: true);
    }

    protected override void OnDisabled()
    {
        ClearClock();

        // Silent while away; a coin still waiting for its first dancer keeps the handle, and the music comes back.
        AudioManager.Instance.StopOwnSound(sourceItem, SoundType.tiaowujibg);
        if (CurGoods != null) ChildRemoved(CurGoods, false);
    }

    public void Check(ContentCheck check)
    {
        check.Require(tips.Count == Tracks, $"{Node} needs {Tracks} tips");
        check.Require(ShapeBtn.Count == tips.Count, $"{Node} needs a button for each tip");
        check.Require(TouBiJi != null, $"{Node} needs its coin slot");
        check.Require(Invite != null, $"{Node} needs the lights that call for a dancer");
        foreach (var button in ShapeBtn)
        {
            check.Require(
                button.Node.Children.Count > 0 && button.Node.Children[0].Get<Sprite>() != null,
                $"{button.Node} needs its light as its first child");
        }

        foreach (var tip in tips)
            check.Require(tip.LocalY > targetPosY, $"{tip} must rest above its mark, at {targetPosY}");
    }

    /// <summary>A dancer has stepped on: the count starts, the coin's return is set, and the first shape falls.</summary>
    private void StepOn(Goods dancer)
    {
        TouBiJi?.StartSeq();
        Invite?.Active = false;
        isStop = false;
        StopTime();
        ChildAdded(dancer);
    }

    /// <summary>The dancer has left the floor.</summary>
    private void StepOff(Goods dancer)
    {
        isStop = true;
        ClearClock();
        ChildRemoved(dancer, true);
    }

    /// <summary>The countdown stops, ready at thirty, and its board reads its end.</summary>
    private void ClearClock()
    {
        Clock.Stop();
        timeCout = TimedMiniGame.Seconds;
        Timer?.Text = TimedMiniGame.TimeUpText;
    }

    private void Right(int index)
    {
        AudioManager.Instance.PlaySound(SoundType.tiaowujicorrect);
        Light(ShapeBtn[index]);
        Celebrate(index);
        if (CurGoods is not { } dancer) return;
        Step(dancer);
        if ((dancer as Character ?? dancer.Get<Character>()) is { } chara) Pose(chara, index);
    }

    private void Wrong(int index)
    {
        AudioManager.Instance.PlaySound(SoundType.TiaoWuJiWrong);

        // A dance that stopped during the shake takes no further taps: its dancer may already be elsewhere.
        ShapeBtn[index].Node.TweenShake(new Vector2(ShakeStrength, 0), ShakeSeconds)
            .OnComplete(() => isCanClick = !isStop);
    }

    private static void Light(MyCollButton button)
    {
        if (button.Node.Children.Count == 0) return;
        var light = button.Node.Children[0];
        var sprite = light.Get<Sprite>();
        light.TweenScale(LightScale, LightSeconds).OnComplete(() =>
        {
            if (sprite == null) return;
            sprite.TweenAlpha(0, LightSeconds).OnComplete(() =>
            {
                light.Scale = Vector2.Zero;
                sprite.Alpha = 1;
            });
        });
    }

    /// <summary>The shape swells and fades; then it goes back to its rest and the next one falls.</summary>
    private void Celebrate(int index)
    {
        if (Tip(index) is not { } tip) return;
        tip.Get<Sprite>()?.TweenAlpha(0, TipFadeSeconds).Delayed(TipFadeDelay);
        tip.TweenScale(TipGrowth, TipGrowSeconds).OnComplete(() =>
        {
            Rest(index);
            if (!isStop && CurGoods is { } dancer) ChildAdded(dancer);
        });
    }

    /// <summary>The dancer steps aside and back, in its own move, so that lifting it stops the step.</summary>
    private static void Step(Goods dancer)
    {
        var node = dancer.Node;
        var x = node.LocalX;
        dancer.moveX_Tween?.Kill();
        dancer.moveX_Tween = node.TweenLocalX(x - StepWay, StepSeconds).OnComplete(() =>
            dancer.moveX_Tween = node.TweenLocalX(x, StepSeconds).Delayed(StepBackDelay));
    }

    private void Pose(Character chara, int index)
    {
        Action<Character, bool, float, float, Ease> pose = index switch
        {
            0 => LimbPose.ArmLegRotate,
            1 => LimbPose.ArmLegRotate2,
            2 => LimbPose.ArmLegRotate3,
            _ => LimbPose.ArmLegRotate4,
        };
        pose(chara, true, duration, 0, Ease.OutQuad);
        CoroutineUtils.Later(PoseHold, () => pose(chara, false, duration / 3, duration * 0.5f, Ease.InQuad));
    }

    private Node? Tip(int index) => index >= 0 && index < tips.Count ? tips[index] : null;

    /// <summary>Puts a tip back at its resting height, whole and unfaded. A celebration still running goes on.</summary>
    private void Rest(int index)
    {
        if (Tip(index) is not { } tip || index >= initPosY.Count) return;
        tip.LocalY = initPosY[index];
        tip.Scale = Vector2.One;
        tip.Get<Sprite>()?.Alpha = 1;
    }
}
