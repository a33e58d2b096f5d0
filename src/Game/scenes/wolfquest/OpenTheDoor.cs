namespace Starwick.Game;

/// <summary>
/// The keyhole in the iron gate ("open the door"), with a bubble that shows the wolf's key. The key, dropped in,
/// lifts the gate, wakes the friends of stone, plays the comic of their rescue and sets them free.
/// </summary>
public sealed class OpenTheDoor : Trash, IChecked
{
    private const float MostCalmDelay = 0.5f;
    private const float HideCaptivesAfter = 0.95f;
    private const float ComicZ = -10;

    /// <summary>The gate ("tiě mén"). The name is kept as it is saved in the room data.</summary>
    public TieMen timeMen = null!;

    /// <summary>The comic, hidden until the gate is up. Its parent is brought before the camera.</summary>
    public Node UnlockAnim = null!;

    /// <summary>The bubble ("qìpào") that hints at the key while the gate is locked.</summary>
    public Node TipQiPao = null!;

    /// <summary>The friends turned to stone.</summary>
    public List<Rig> animalsAnim = [];

    /// <summary>The plinths that the friends are freed onto.</summary>
    public List<Ho_RockChara> rockCharas = [];

    private bool isOpening;

    private IEnumerable<Rig> Captives => animalsAnim.Select(rig => rig.OrNull()).OfType<Rig>();

    /// <summary>Touches, the drawer and the on-screen controls go while the comic plays, and come back after.</summary>
    public static void SetPlayInput(bool on)
    {
        if (!on) TouchFrame.Instance.ForceUpAllFinger();
        TouchFrame.Instance.Enabled = on;
        BanShi.Instance.Node.Active = on;
        MyGlobal.Instance.UiCanvasMy.Node.Active = on;
    }

    /// <summary>Each friend of stone sighs, in a time of its own.</summary>
    public void AnimalRandAnim()
    {
        foreach (var animal in Captives)
        {
            // On the runner that outlasts the room, so that a friend left at once still sighs when the child comes back.
            CoroutineUtils.Later(Rand.Range(0, MostCalmDelay), () =>
            {
                if (!isOpening) animal.OrNull()?.Play("nanguo", Rig.Endless);
            });
        }
    }

    /// <summary>Stands the friends on their plinths.</summary>
    public void UnlockAnimals() => Ho_RockChara.FreeRockCharas(rockCharas);

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Mytitle == _MyTitleEnum.yaoshi, $"{Node} must be titled yaoshi, for the key");
        check.Require(Node.Parent?.Get<TieMen>() == timeMen, $"{Node} must be a child of its gate");
        check.Require(UnlockAnim?.Parent != null && !UnlockAnim.Active, $"{Node}'s comic must start hidden, in a parent");
        foreach (var animal in animalsAnim) check.RequireAnimations(animal, "nanguo", "guocheng");
    }

    protected override void OnBegin()
    {
        if (LToolsEnum.yaoshi.State == LToolStatesEnum.WasUsed)
        {
            foreach (var animal in Captives) animal.Node.Active = false;
            Node.Active = false;
            return;
        }

        base.OnBegin();
        TipQiPao.Active = true;
        onChildAdded += Take;
        AnimalRandAnim();
    }

    private void Take(Goods goods)
    {
        if (goods is not ToyCollect { lToolsEnum: LToolsEnum.yaoshi } key) return;
        onChildAdded -= Take;
        isOpening = true;

        // Nothing may start now: a room change would leave the comic waiting in a home that nobody sees.
        SetPlayInput(false);
        key.onInTrash += Swallowed;

        void Swallowed()
        {
            key.onInTrash -= Swallowed;
            LiftGate();
        }
    }

    private void LiftGate()
    {
        TipQiPao.Active = false;
        AudioManager.Instance.PlaySound(SoundType.yaoshiunlock);
        foreach (var animal in Captives) animal.Play("guocheng", Rig.Endless);
        Node.Parent!.TweenLocalY(TieMen.OpenY, TieMen.MoveSeconds).OnComplete(ShowComic);
    }

    private void ShowComic()
    {
        timeMen.OpenCtrl();
        BigmapManager.RandomRoleIds = [.. Enumerable.Range(101, 12)];
        SetPlayInput(false);
        MyFlurry.LogEvent("完成救出小伙伴任务");

        UnlockAnim.Parent!.Position = new Vector3(SceneProperty.Instance.MainCam.Node.X, 0, ComicZ);
        UnlockAnim.Active = true;
        LToolsEnum.yaoshi.SaveAs(LToolStatesEnum.WasUsed);
        CoroutineUtils.Later(HideCaptivesAfter, () =>
        {
            foreach (var animal in Captives) animal.Node.Active = false;
        });
    }
}
