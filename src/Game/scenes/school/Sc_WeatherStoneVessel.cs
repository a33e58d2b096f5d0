namespace Starwick.Game;

/// <summary>
/// A slot for a weather stone. It takes any stone and shows that stone's rune, but only its own stone lights it,
/// and is used up in it for good. A tap on a lit slot brings its weather, and takes it away again.
/// </summary>
/// <remarks>Child 0 is the lit stone, where a stone comes to rest and at its size; its first child marks the rune.</remarks>
public sealed class Sc_WeatherStoneVessel : LToVessel, IVesselCanUseGate
{
    private const float ScaleSeconds = 0.2f;
    private const float SnapSeconds = 0.5f;
    private const int RuneOrder = 10;

    /// <summary>The slot's own stone.</summary>
    public LToolsEnum toolsEnum;

    public Sc_WeatherStones? weatherStonesCtrl;

    private MyCollButton? _collBtn;

    public bool vesselCanUse { get; private set; } = true;

    public MyCollButton CollBtn => _collBtn ??= Require<MyCollButton>();

    public Sprite runeSR { get; private set; } = null!;

    public override LToolsEnum ToolsEnum => toolsEnum;

    private Node LitStone => Node.Children[0];

    public override bool CanInVessel(Goods inGoods) => vesselCanUse && base.CanInVessel(inGoods);

    /// <summary>Only the gate: the collider stays, so that a lit slot still answers taps.</summary>
    public override void SetVesselCanUse(bool canUse) => vesselCanUse = canUse;

    /// <summary>Only its own stone unlocks it.</summary>
    public override void UnlockTool(Goods inGoods)
    {
        if (StoneOf(inGoods) == toolsEnum) base.UnlockTool(inGoods);
    }

    /// <summary>The stone shrinks into the hollow; its own is then used up in a burst of stars, and the slot lights.</summary>
    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var isOwn = StoneOf(inGoods) == toolsEnum;
        inGoods.KillTweens();
        SlotSnapIn.Run(inGoods, LitStone.LocalPosition, SnapSeconds, () => Seated(inGoods, isOwn), staysMovable: !isOwn,
            restingScale: LitStone.Scale, scaleSeconds: ScaleSeconds);
    }

    /// <summary>Raised by <see cref="HowDoInVessel"/> once the stone is seated.</summary>
    public override void ChildAddedFin(Goods inGoods)
    {
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(
            Node.Children.Count > 0 && LitStone.Children.Count > 0 && Get<MyCollButton>() != null,
            $"{Node} needs a button, and a lit stone as child 0 with the rune's place as its first child");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        var rune = new Node("Rune", Node) { Position = LitStone.Children[0].Position };
        runeSR = rune.Add<Sprite>();
        runeSR.Order = RuneOrder;
        LitStone.Active = IsUnlock;
        onChildRemoved += _ => runeSR.Picture = null;
    }

    private static LToolsEnum StoneOf(Goods goods) => (goods as ToyCollect)?.lToolsEnum ?? LToolsEnum.none;

    private void Seated(Goods stone, bool isOwn)
    {
        runeSR.Picture = weatherStonesCtrl?.RuneOf(StoneOf(stone));
        if (isOwn && IsUnlock)
        {
            AudioManager.Instance.PlaySound(unlockSoundType);
            CountOut(stone);
            stone.Node.Destroy();
            GameObjectPool.Instance.CreateObject(MyGlobal.Instance.StarColor_Effect!, this_Coll2D!.Bounds.Center.WithZ(0));
            LitStone.Active = true;
            runeSR.Node.Active = false;
        }

        onChildAddedFin?.Invoke(stone);
    }
}
