namespace Starwick.Game;

/// <summary>
/// A mole ("lǎoshǔ") of the whack-a-mole game: while a coin's game lasts it pops out of its hole at random, looks
/// about for 2 s and ducks back down, unless the hammer knocks it back first. Up is scale 1, hidden in its hole 0.
/// </summary>
/// <remarks>
/// Every mole keeps its own 30-s clock and applauds when it runs out, and it is the moles that end the game: each
/// clears its slot's run and the hammer's score. Switched off, a mole ends the game at once.
/// </remarks>
public sealed class LaoShu : Component, IChecked
{
    /// <summary>The name by which the hammer knows a mole.</summary>
    public const string MoleName = "LaoShu";

    public const float GameSeconds = 30;

    /// <summary>The longest wait in the hole before a pop, and how long the mole stays up.</summary>
    public const float MostWaitToPop = 2, UpSeconds = 2;

    /// <summary>From going down, or being hit, to being hidden in the hole.</summary>
    public const float HideSeconds = 1.1f;

    /// <summary>The wait before the next pop, after going down unhit and after a hit.</summary>
    private const float LeastRePop = 2.5f, MostRePop = 6, MostRePopAfterHit = 5.5f;

    /// <summary>Its animations: "moren" up and looking about, "kaixin" happy and going down, "nanguo" hit.</summary>
    public Rig? LaoShuSpine;

    /// <summary>The coin slot of its game.</summary>
    public TouBiJi? toubiji;

    /// <summary>The hammer of its game.</summary>
    public ChuiZi? chuzi;

    private Routine? stopTime;

    /// <summary>Its own collider, on only while it can be hit.</summary>
    public Collider? coll { get; private set; }

    /// <summary>The pop under way.</summary>
    public TweenSequence? curSeq { get; private set; }

    public bool IsUp => Node.Scale.X > 0 && coll is { Enabled: true };

    /// <summary>Its game begins: the 30-s clock and the first pop.</summary>
    public void PlayAction()
    {
        stopTime?.Stop();
        stopTime = StartRoutine(StopTime());
        OutOfTheHole();
    }

    /// <summary>One pop: a random wait, 2 s up, and down again.</summary>
    public void OutOfTheHole()
    {
        curSeq?.Kill();
        curSeq = Tween.Sequence()
            .ThenWait(Rand.Range(0f, MostWaitToPop))
            .ThenDo(Up)
            .ThenWait(UpSeconds)
            .ThenDo(GoDown);
    }

    /// <summary>The hammer has hit it.</summary>
    public void IntoTheHole()
    {
        curSeq?.Kill();
        coll?.Enabled = false;
        SetAnimName("nanguo", false);
        ThenHideAndPopAgain(MostRePopAfterHit);
    }

    /// <summary>Its game is over: it hides, its slot takes coins again and the score goes back to nothing.</summary>
    public void StopPlay()
    {
        chuzi.OrNull()?.ResumeScore();
        toubiji.OrNull()?.isPlay = false;
        Node.Scale = Vector2.Zero;
        coll?.Enabled = false;
        curSeq?.Kill();
        curSeq = null;
        LaoShuSpine?.Clear();
    }

    /// <summary>Plays one of its animations, once or over and over.</summary>
    public void SetAnimName(string name, bool loop) => LaoShuSpine?.Play(name, loop ? Rig.Endless : 1);

    public void Check(ContentCheck check)
    {
        check.Require(Node.Name == MoleName, $"{Node} must be named {MoleName}, or the hammer never hits it");
        check.Require(LaoShuSpine != null && toubiji != null && chuzi != null, $"{Node} needs its rig, slot and hammer");
        check.Require(Get<Collider>() != null, $"{Node} needs a collider for the hammer to hit");
        foreach (var animation in (string[])["moren", "kaixin", "nanguo"])
            check.Require(LaoShuSpine?.DurationOf(animation) > 0, $"{Node} needs its animation {animation}");
    }

    protected override void OnBegin()
    {
        coll = Get<Collider>();
        toubiji?.TargetMachineCall += PlayAction;
    }

    protected override void OnDestroyed()
    {
        toubiji.OrNull()?.TargetMachineCall -= PlayAction;
    }

    protected override void OnDisabled()
    {
        stopTime?.Stop();
        stopTime = null;
        StopPlay();
    }

    private IEnumerator<Wait> StopTime()
    {
        yield return Wait.Seconds(GameSeconds);
        stopTime = null;
        AudioManager.Instance.PlaySound(SoundType.guzhang);
        StopPlay();
    }

    private void Up()
    {
        Node.Scale = Vector2.One;
        SetAnimName("moren", false);
        coll?.Enabled = true;
    }

    private void GoDown()
    {
        coll?.Enabled = false;
        SetAnimName("kaixin", false);
        ThenHideAndPopAgain(MostRePop);
    }

    /// <summary>
    /// Hides it in a moment and pops it again later if the game is still on. Neither waits on its object, so a switch-off
    /// leaves both to run; a hide that finds the mole up again, in a game begun since, leaves it up.
    /// </summary>
    private void ThenHideAndPopAgain(float mostRePop)
    {
        CoroutineUtils.Later(HideSeconds, () =>
        {
            if (this.OrNull() != null && coll is not { Enabled: true }) Node.Scale = Vector2.Zero;
        });
        CoroutineUtils.Later(Rand.Range(LeastRePop, mostRePop), () =>
        {
            if (this.OrNull() != null && toubiji.OrNull() is { isPlay: true }) OutOfTheHole();
        });
    }
}
