namespace Starwick.Game;

/// <summary>
/// The whack-a-mole game's hammer ("chuízi"). Held, it knocks over and over and hits whatever mole its head meets, a
/// point a hit; let go, it flies back to its hook, untouchable on the way. It keeps the game's countdown and score
/// boards: a coin starts the count from 30, and the moles, when their time is up, set the score back to nothing.
/// </summary>
/// <remarks>
/// West of world x −6 it knocks to the left (−50°) and hits with "RightColl", elsewhere to the right (+50°) with
/// "LeftColl": each child is where the head strikes on its side.
/// </remarks>
public sealed class ChuiZi : Toys, ITimedMiniGame
{
    /// <summary>The world x at which the knock changes side.</summary>
    public const float FlipX = -6;

    public const float KnockAngle = 50, KnockSeconds = 0.1f;

    /// <summary>After a hit, the knock keeps its side for this long.</summary>
    public const float HitLockSeconds = 0.4f;

    /// <summary>The countdown board.</summary>
    public Label? Timer { get; set; }

    /// <summary>Seconds left.</summary>
    public int timeCout { get; set; } = TimedMiniGame.Seconds;

    /// <summary>The coin slot of its game.</summary>
    public TouBiJi? TouBiJi;

    /// <summary>The score board.</summary>
    public Label? Score;

    /// <summary>The name of what it hits.</summary>
    public string TargetName = LaoShu.MoleName;

    /// <summary>Units a second on its way home.</summary>
    public int moveSpeed = 12;

    /// <summary>The counted sound while it is held.</summary>
    public AudioSourceItem? sourceItem;

    /// <summary>Where the head strikes west of <see cref="FlipX"/>, knocking to −50°.</summary>
    public Node? RightColl { get; private set; }

    /// <summary>Where the head strikes elsewhere, knocking to +50°.</summary>
    public Node? LeftColl { get; private set; }

    public Tween? knockRight_tween { get; private set; }

    public Tween? knockLeft_tween { get; private set; }

    /// <summary>A hit has just been scored, and the knock keeps its side.</summary>
    public bool compound { get; private set; }

    /// <summary>A finger holds it.</summary>
    public bool takeup { get; private set; }

    public int curScore { get; private set; }

    private TimedMiniGame Countdown => field ??= new TimedMiniGame(this, this);

    /// <summary>The countdown is running.</summary>
    public bool IsCounting => Countdown.IsRunning;

    /// <summary>A coin has started a game: the count from 30.</summary>
    public void PlayAction() => Countdown.Start();

    /// <summary>The moles end the game; the board just stays on its last second.</summary>
    public void OnTimeUp() => Log.Info($"{Node}: the count has run out");

    public override void InitAll()
    {
        base.InitAll();
        RightColl = Node.Child("RightColl");
        LeftColl = Node.Child("LeftColl");
    }

    public override void MouseDown()
    {
        base.MouseDown();

        // The knock turns it now, in place of the item's own turn upright.
        rotateTween?.Kill();
        takeup = true;
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.chuizida);
        sourceItem = AudioManager.Instance.PlaySound(SoundType.chuizida, loop: true);
        KnockRight();
    }

    public override void DragMove()
    {
        base.DragMove();
        if (compound) return;
        if (Node.X < FlipX) KnockLeft();
        else KnockRight();
    }

    public void KnockLeft() => knockLeft_tween = Knock(knockLeft_tween, knockRight_tween, -KnockAngle);

    public void KnockRight() => knockRight_tween = Knock(knockRight_tween, knockLeft_tween, KnockAngle);

    /// <summary>Let go anywhere, it drops into nothing and flies home.</summary>
    public override void MouseUp()
    {
        takeup = false;
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.chuizida);
        knockRight_tween?.Pause();
        knockLeft_tween?.Pause();
        Node.LocalAngle = 0;
        this_Coll2D.Enabled = false;
        DragMoveCam?.canMove = false;
        ScaleTo(startScale, KnockSeconds);

        var home = StartPositionW;
        move_Tween?.Kill();
        move_Tween = Node.TweenPosition(home, Vector2.Distance(Node.XY, home.XY) / moveSpeed).OnComplete(BackHome);
    }

    /// <summary>One point, with a bonk.</summary>
    public void GetScore()
    {
        AudioManager.Instance.PlaySound(Rand.Range(0, 10) < 5 ? SoundType.dishui1 : SoundType.dishui2);
        curScore++;
        Score?.Text = TimedMiniGame.ScoreText(curScore);
    }

    /// <summary>The score back to nothing.</summary>
    public void ResumeScore()
    {
        curScore = 0;
        Score?.Text = TimedMiniGame.NoScore;
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireChildren(Node, "RightColl", "LeftColl");
        check.Require(TouBiJi != null && Timer != null && Score != null, $"{Node} needs its slot and both boards");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        TouBiJi?.TargetMachineCall += PlayAction;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        TouBiJi.OrNull()?.TargetMachineCall -= PlayAction;
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (!takeup || (Node.X < FlipX ? RightColl : LeftColl) is not { } probe) return;

        using var loan = Scratch<Collider>.Borrow(out var hits);
        foreach (var hit in Hits.At(probe.XY, hits))
        {
            if (hit.Node.Name != TargetName || hit.Node.Get<LaoShu>() is not { } mole) continue;
            compound = true;
            mole.IntoTheHole();
            GetScore();
            CoroutineUtils.Later(HitLockSeconds, () => compound = false);
            return;
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        curScore = 0;
        Timer?.Text = TimedMiniGame.TimeUpText;
        Score?.Text = TimedMiniGame.NoScore;
        Countdown.Stop();
    }

    /// <summary>Starts the knock to one side, unless it is knocking that way already.</summary>
    private Tween Knock(Tween? knock, Tween? other, float angle)
    {
        if (knock is { IsPlaying: true }) return knock;
        other?.Pause();
        if (knock is { IsAlive: true })
        {
            knock.Restart();
            return knock;
        }

        Node.LocalAngle = 0;
        return Node.TweenLocalAngle(angle, KnockSeconds, Turn.Whole).Looped(Tween.Forever, LoopMode.Yoyo);
    }

    private void BackHome()
    {
        this_Coll2D.Enabled = true;
        Node.SetParent(startParent);
        (Node.LocalPosition, Node.LocalAngles) = (startPosL, startRotate);
        ThisSortingOrder = startSortingOrder;
    }
}
