namespace Starwick.Game;

/// <summary>
/// The stage's wheel of fortune ("watch platform", the stage to watch). A tap swings the pointer, spins the wheel and
/// opens the next show in a fixed turn: a magic trick, the lion's leap through the ring of fire, a ride in the little
/// car. The wheel takes no tap while anything that holds it still runs: a spin, a show's start, a ride, a leap, a trick.
/// </summary>
public sealed class WatchPlatformCtrl : MyCollButton, IChecked
{
    /// <summary>The magician's idle, which it loops between tricks.</summary>
    public const string MagicIdle = "animation";

    public const string SeatName = "CarChair";
    public const string MagicRigName = "Spine";

    /// <summary>The pointer's swing to either side, and the seconds of a half swing.</summary>
    private const float PointerSwing = 25, PointerSeconds = 0.3f;

    private const float SpinSeconds = 3;

    /// <summary>How long a show holds the wheel after the spin: the fire briefly, the magic for its trick.</summary>
    private const float FireStartSeconds = 0.5f, MagicSeconds = 3;

    /// <summary>The car's drive: the wait before it sets off, its way each way, and its turn at the far end.</summary>
    private const float RideStartDelay = 0.3f, RideDriveSeconds = 2, RideTurnSeconds = 0.2f;

    /// <summary>The car's local x at the far end of its drive; it rests at the mirror of this.</summary>
    private const float RideFarX = 2.4f;

    /// <summary>The wheel's absolute angle after a spin, by the show that follows: clockwise, more than a turn.</summary>
    private static readonly float[] StopAngles = [-720, -660, -600];

    /// <summary>What holds the wheel: the spin itself, a ride, a leap, a trick. It turns again when none is left.</summary>
    private readonly HashSet<object> holders = [];

    public Node wheel = null!;
    public Node pointer = null!;

    /// <summary>The magic show; its box collider is the magician's, who takes taps between tricks.</summary>
    public Node Magic = null!;

    public Node Fire = null!;
    public Node Car = null!;
    public FireChara fireChara = null!;

    /// <summary>The next show: 0 magic, 1 fire, 2 car.</summary>
    public int gameIndex;

    public Tween? pointerSeq;
    public Tween? wheelSeq;

    /// <summary>The car's drive, while it runs.</summary>
    public Tween? rideSeq;

    public Rig magicSpine { get; private set; } = null!;

    /// <summary>The car's seat.</summary>
    public Chair carChair { get; private set; } = null!;

    /// <summary>The car ride's pedalling.</summary>
    public AudioSourceItem? sourceItem;

    public BoxCollider MagicCollider => Magic.Require<BoxCollider>();

    /// <summary>Whether anything holds the wheel still.</summary>
    public bool IsHeld => holders.Count > 0;

    /// <summary>Keeps the wheel still until the same holder lets it go.</summary>
    public void Hold(object holder)
    {
        holders.Add(holder);
        canClick = false;
    }

    /// <summary>Lets the wheel go for one holder: it turns again only when no other holds it.</summary>
    public void Free(object holder)
    {
        holders.Remove(holder);
        canClick = holders.Count == 0;
    }

    /// <summary>The lion has landed after its leap.</summary>
    public void FireComplete() => Free(fireChara);

    public void Check(ContentCheck check)
    {
        check.Require(wheel != null && pointer != null, $"{Node} needs its wheel and its pointer");
        check.Require(Magic?.Get<BoxCollider>() != null, $"{Node}'s magic show needs a box collider");
        check.Require(Magic?.FindDeep(MagicRigName)?.Get<Rig>() is { } rig && rig.Design != null,
            $"{Node}'s magic show needs a rig named {MagicRigName}");
        check.Require(Car?.FindDeep(SeatName)?.Get<Chair>() != null, $"{Node}'s car needs a seat named {SeatName}");
        check.Require(Fire != null && fireChara != null, $"{Node} needs its fire show");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        InitData();
        OnMouseClick += RotateWheel;
    }

    /// <summary>Finds the magician and the car's seat, and listens for a rider.</summary>
    internal void InitData()
    {
        magicSpine = FindHelper.FindChild(Magic, MagicRigName)!.Require<Rig>();
        carChair = FindHelper.FindChild(Car, SeatName)!.Require<Chair>();
        carChair.onChildAdded += Ride;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!MagicCollider.Enabled) MagicCollider.Enabled = true;
    }

    /// <summary>The tap on the wheel.</summary>
    public void RotateWheel()
    {
        if (!canClick) return;
        AudioManager.Instance.PlaySound(SoundType.panrotate);
        Hold(this);
        SwingPointer();
        CloseShow();
        Spin();
    }

    private void SwingPointer()
    {
        pointerSeq?.Kill();
        pointerSeq = Tween.Sequence()
            .Then(pointer.TweenLocalAngle(PointerSwing, PointerSeconds))
            .Then(pointer.TweenLocalAngle(-PointerSwing, 2 * PointerSeconds))
            .Then(pointer.TweenLocalAngle(0, PointerSeconds))
            .Looped(2, LoopMode.Yoyo);
    }

    private void CloseShow()
    {
        if (Car.Active)
        {
            // A rider that the room change parked and brought back after its ride would be hidden with the car.
            if (carChair.GetLastGoods() is { } rider) SetDown(rider);
            Car.Active = false;
        }

        if (Fire.Active)
        {
            Fire.Active = false;
            fireChara.CleanVessel();
        }

        if (Magic.Active) Magic.Active = false;
    }

    private void Spin()
    {
        wheelSeq?.Kill();
        wheelSeq = Tween.Sequence()
            .Then(wheel.TweenLocalAngle(StopAngles[gameIndex], SpinSeconds, Turn.Whole))
            .Eased(Ease.InSine)
            .OnComplete(OpenShow);
    }

    private void OpenShow()
    {
        switch (gameIndex)
        {
            case 2:
                Car.Active = true;
                Free(this);
                break;
            case 1:
                Fire.Active = true;
                CoroutineUtils.Later(FireStartSeconds, () => Free(this));
                break;
            default:
                ShowMagic();
                break;
        }

        gameIndex = gameIndex == 2 ? 0 : gameIndex + 1;
    }

    private void ShowMagic()
    {
        Magic.Active = true;
        MagicCollider.Enabled = false;
        MagicSpine.PlayTrick(magicSpine);
        CoroutineUtils.Later(MagicSeconds, () =>
        {
            MagicCollider.Enabled = true;
            Free(this);
            magicSpine.Play(MagicIdle, Rig.Endless);
        });
    }

    /// <summary>Whoever sits in the car is driven across the stage and back, and set down.</summary>
    private void Ride(Goods rider)
    {
        sourceItem = AudioManager.Instance.PlaySound(SoundType.bicycle, loop: true);
        rider.this_Coll2D.Enabled = false;
        Hold(carChair);
        rideSeq?.Kill();
        rideSeq = Tween.Sequence()
            .ThenWait(RideStartDelay)
            .Then(Car.TweenLocalX(RideFarX, RideDriveSeconds))
            .ThenDo(() => Face(-1))
            .ThenWait(RideTurnSeconds)
            .Then(Car.TweenLocalX(-RideFarX, RideDriveSeconds))
            .ThenDo(() => Face(1))
            .OnComplete(() => EndRide(rider));
    }

    private void Face(float way) => Car.Scale = Car.Scale with { X = way * MathF.Abs(Car.Scale.X) };

    private void EndRide(Goods rider)
    {
        rideSeq = null;
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.bicycle);
        rider.this_Coll2D.Enabled = true;

        // A rider parked in the drawer when the room was left is no longer the car's to set down.
        if (rider.parentVessel == carChair) SetDown(rider);
        Free(carChair);
    }

    /// <summary>Takes the rider out of the seat and sends it off the seat's way.</summary>
    private void SetDown(Goods rider) => carChair.SendOff(rider);
}
