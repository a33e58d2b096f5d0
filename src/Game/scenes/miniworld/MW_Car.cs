namespace Starwick.Game;

/// <summary>
/// A little toy car of the toy town's road. Put on the road it drives a few steps the way it faces, wheels turning and
/// engine humming, and stops; a child can pick it up, and it turns to face the way it is dragged.
/// </summary>
public class MW_Car : Toys
{
    /// <summary>How far one drive goes.</summary>
    public const float DriveDistance = 5;

    private const float TurnSeconds = 0.2f;

    /// <summary>A finger must go this far from the last turn before the car turns again.</summary>
    private const float TurnDistance = 0.3f;

    /// <summary>The tilt of a held car, in degrees: it looks lifted without growing.</summary>
    private const float HeldTilt = 1;

    /// <summary>The range of the squash of the squash loop.</summary>
    public Vector2 addScale = new(0.02f, 0.04f);

    /// <summary>The range of the half-period of the squash loop, in seconds.</summary>
    public Vector2 duration = new(0.2f, 0.4f);

    /// <summary>The way it faces now; its pictures are drawn facing right.</summary>
    public MW_CarCreate.CarDirectionType nowDirect = MW_CarCreate.CarDirectionType.right;

    /// <summary>The range of its driving speed, in units a second.</summary>
    public Vector2 moveSpeed = new(1, 2);

    public Spin? wheelOneTween;
    public Spin? wheelTwoTween;

    /// <summary>Where the finger was at the last turn while it is dragged.</summary>
    public Vector2 lastPos;

    /// <summary>Its scale when it was made, facing right.</summary>
    public Vector2 defScale { get; private set; }

    public Tween? carScaleTween { get; private set; }

    /// <summary>The spawner that sent it, whose list it leaves when it goes back to the pool.</summary>
    internal MW_CarCreate? spawner;

    /// <summary>The engine of the drive under way.</summary>
    public AudioSourceItem? sourceItem { get; private set; }

    private Tween<Vector3>? drive;
    private bool driving;
    private Action stopDriving = null!;
    private double driveEndsAt;

    /// <summary>Driving, and not yet at the end of its drive.</summary>
    public bool IsDriving => driving && drive is { IsAlive: true } && ReferenceEquals(move_Tween, drive);

    /// <summary>Where it will stand once its drive is over: where it stands, if it is not driving.</summary>
    internal float RestX => IsDriving ? drive!.End.X : Node.X;

    /// <summary>The seconds left of its drive.</summary>
    internal float SecondsLeft => IsDriving ? MathF.Max(0, (float)(driveEndsAt - Time.Now)) : 0;

    /// <summary>Half its length along the road.</summary>
    internal float HalfLength => this_Coll2D.Bounds.Extents.X;

    /// <summary>+1 driving right, −1 left.</summary>
    internal float Way => nowDirect == MW_CarCreate.CarDirectionType.left ? -1 : 1;

    /// <summary>
    /// Drives on from where it stands, the way it faces; the road and the garage call this. On the road it keeps to
    /// the traffic: it stops short of the car ahead and of the room's corners, and one put down beyond a corner faces
    /// into the room.
    /// </summary>
    public void CarDrive() => CarDrive(DriveDistance);

    /// <inheritdoc cref="CarDrive()"/>
    public void CarDrive(float distance)
    {
        if (Traffic is { } traffic)
        {
            traffic.FaceIn(this);
            var (end, seconds) = traffic.Reach(this, Node.X + (distance * Way), Rand.Range(moveSpeed.X, moveSpeed.Y));
            DriveTo(end, seconds);
            return;
        }

        var target = Node.X + (distance * Way);

        // One that sets off within the room stops at its limit, where those that come in stop, not out of reach beyond.
        if (MyGlobal.Instance is { leftRange: { } left, rightDownRange: { } right } && Node.X >= left.X && Node.X <= right.X)
            target = Maths.Clamp(target, left.X, right.X);
        DriveTo(target, MathF.Abs(target - Node.X) / Rand.Range(moveSpeed.X, moveSpeed.Y));
    }

    /// <summary>Stops where it is, as a car that has come up behind another does.</summary>
    internal void Halt()
    {
        drive?.Pause();
        StopDriving();
    }

    /// <summary>Makes the tween of its drives ahead, paused, so that its first drive makes no garbage either.</summary>
    internal void ReadyToDrive()
    {
        if (drive is not { IsAlive: true }) drive = Node.TweenPosition(Node.Position, 1).Kept().Paused();
    }

    /// <summary>
    /// Drives to an x in so many seconds, with its engine and wheels. The one tween of its drives is kept and renewed,
    /// so that the road's traffic makes no garbage.
    /// </summary>
    private void DriveTo(float x, float seconds)
    {
        // A car told to drive again while it drives keeps one engine, not two.
        StopEngine();
        if (!ReferenceEquals(move_Tween, drive)) move_Tween?.Kill();
        if (seconds <= 0 || MathF.Abs(x - Node.X) < 1e-4f)
        {
            Halt();
            return;
        }

        var end = Node.Position with { X = x };
        drive = drive is { IsAlive: true } kept ? kept.Renew(end, seconds) : Node.TweenPosition(end, seconds).Kept();
        move_Tween = drive.Eased(Ease.Linear).OnComplete(stopDriving);
        (driving, driveEndsAt) = (true, Time.Now + seconds);
        sourceItem = AudioManager.Instance.PlaySound(SoundType.mache, loop: true);
        wheelOneTween.OrNull()?.Play();
        wheelTwoTween.OrNull()?.Play();
    }

    /// <summary>The road's traffic, while it stands on the road.</summary>
    private MW_CarCreate? Traffic => MiniWorld.Existing is { roadVessel: { } road, carCreate: { } cars } && Node.IsWithin(road.Node)
        ? cars
        : null;

    /// <summary>
    /// Faces a way, mirrored for left; nothing for none. The scale is set even for the way it faces already, which a
    /// car out of the pool needs: the bin put back the scale of its first frame, whichever way it last faced.
    /// </summary>
    public void SwitchDirection(MW_CarCreate.CarDirectionType direct)
    {
        if (direct == MW_CarCreate.CarDirectionType.none) return;
        Node.Scale = Node.Scale with { X = defScale.X * MW_CarCreate.GetScaleXDirect(direct) };
        nowDirect = direct;
    }

    /// <summary>The squash loop, on or off: a car that bounces on its springs.</summary>
    public void PlayCarAnim(bool isPlay)
    {
        carScaleTween?.Kill();
        carScaleTween = null;
        var signed = defScale.X * MW_CarCreate.GetScaleXDirect(nowDirect);
        if (!isPlay)
        {
            Node.Scale = new Vector2(signed, defScale.Y);
            return;
        }

        var r = Rand.Range(addScale.X, addScale.Y);
        var t = Rand.Range(duration.X, duration.Y);
        Node.Scale = new Vector2(signed + r, defScale.Y - r);
        carScaleTween = Node.TweenScale(new Vector2(signed - r, defScale.Y + r), t)
            .Eased(Ease.InOutSine)
            .Looped(Tween.Forever, LoopMode.Yoyo);
    }

    public override void OnTouchDrag()
    {
        base.OnTouchDrag();
        var finger = touchPos_W.XY;
        if (Vector2.Distance(finger, lastPos) >= TurnDistance)
        {
            SwitchDirection(finger.X > lastPos.X ? MW_CarCreate.CarDirectionType.right : MW_CarCreate.CarDirectionType.left);
            lastPos = finger;
        }

        PauseWheels();
    }

    /// <summary>Lifted off the road, it stops where it is and falls silent; it does not grow in the hand.</summary>
    public override void MouseDown()
    {
        lastPos = startTouchPos_W.XY;
        PlayCarAnim(false);
        StopEngine();
        KillTweens();
        PauseWheels();
        Node.SetParent(MyGlobal.Instance.ActiveScene_Tf);
        TurnTo(new Vector3(0, 0, HeldTilt), TurnSeconds);
        ThisSortingOrder = MyConst.DragAddSorting;
        Node.Z = MyGlobal.Instance.ondragZPos;
        DragMoveCam?.canMove = true;
    }

    /// <summary>Let go, it settles upright, and drives on if it lands on the road.</summary>
    public override void MouseUp()
    {
        lastPos = Vector2.Zero;
        scaleTween?.Kill();
        Release();
    }

    /// <summary>
    /// A car from the spawner is on the road by its first frame, where the road parents it without counting it: it is
    /// in no vessel until it is let go on one.
    /// </summary>
    public override void InitAll()
    {
        base.InitAll();
        if (!startInVessel && parentVessel is MW_RoadVessel) parentVessel = null;
    }

    protected override void Reset()
    {
        base.Reset();
        hitTitles = [_MyTitleEnum.road, _MyTitleEnum.PumpkinCar, .. hitTitles];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        defScale = Node.Scale;
        stopDriving = StopDriving;
    }

    /// <summary>
    /// It falls silent; switched off itself, not with its room, it is back in the pool, by whatever road: put away
    /// from the road, or the bin, which puts a toy that is not rebuilt away without its spawner.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopEngine();
        if (!Node.Active || Node.IsDestroyed) spawner?.createdCars.Remove(this);
    }

    private void StopDriving()
    {
        driving = false;
        PauseWheels();
        StopEngine();
    }

    private void PauseWheels()
    {
        wheelOneTween.OrNull()?.Pause();
        wheelTwoTween.OrNull()?.Pause();
    }

    /// <summary>
    /// Stops its engine if its player still plays it, and forgets the player: by then a pick-up or a room change may
    /// have stopped it, and the player may have gone on to another sound.
    /// </summary>
    private void StopEngine() => sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.mache);
}
