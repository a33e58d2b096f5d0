namespace Starwick.Game;

/// <summary>
/// The rocking car on its spring ("yáo yáo chē", a rock-rock car): a rider who gets in sinks to the waist and the car
/// rocks to and fro, its sound looping; lifted out, the car rocks to the end of its swing and comes to rest.
/// </summary>
public sealed class YaoYaoChe : Component, ICharaVessel_LoadScene
{
    /// <summary>The lean into the first rock.</summary>
    private const float LeanSeconds = 0.5f;

    /// <summary>One way of a rock.</summary>
    private const float RockSeconds = 0.8f;

    private const float SquashSeconds = 0.4f;
    private const float Squashed = 0.9f;

    /// <summary>The return to rest, during which the seat takes no one.</summary>
    private const float RestSeconds = 0.5f;

    public Node TanHuang = null!;
    public TweenSequence? TanHuang_Seq;

    /// <summary>The spring's rocking angle, in degrees.</summary>
    public float angle = 10;

    /// <summary>The rider has gone: the car stops at the end of this rock.</summary>
    public bool removeChild;

    public Tween? TanHuang_Tween;
    public Vessel sitVessel = null!;
    public Node Car = null!;
    public TweenSequence? Car_Seq;

    /// <summary>The car's rocking angle, in degrees.</summary>
    public float angleCar = 11;

    public AudioSourceItem? sourceItem;

    /// <summary>A character sits down or stands up; anything else only rides.</summary>
    public void CharacterSitDown(Goods item, bool isSitDown) => Chair.SitOrStand(item, isSitDown);

    /// <summary>Someone has got in: the car leans over and starts to rock.</summary>
    public void TweenTanHuang(Goods rider)
    {
        // A car that is still rocking out the last rider's ride rocks on for this one.
        removeChild = false;
        sourceItem = AudioManager.Instance.PlaySound(SoundType.yaoyaoche, loop: true);
        CharacterSitDown(rider, isSitDown: true);
        Car.TweenLocalAngle(angleCar, LeanSeconds).OnComplete(() => RockCar(rider));
        TanHuang.TweenLocalAngle(angle, LeanSeconds).OnComplete(RockSpring);
    }

    /// <summary>The rider has got out, or been lifted out.</summary>
    public void StopYao(Goods rider)
    {
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.yaoyaoche);
        CharacterSitDown(rider, isSitDown: false);
        ShowLegs(rider, true);
        removeChild = true;
    }

    /// <summary>A rider parked in the drawer for a room change takes its legs with it out of the car.</summary>
    public void BackBan(IInWaterGoods chara) => ShowLegs((Goods)chara, true);

    /// <summary>
    /// A rider put back after a room change sits in the car again with its legs in it. The car rocks on as it did,
    /// silently, since the room change stopped its sound, until the rider is seated afresh.
    /// </summary>
    public void BackScene(IInWaterGoods chara)
    {
        var rider = (Goods)chara;
        if (rider.parentVessel != sitVessel) return;
        CharacterSitDown(rider, isSitDown: true);
        ShowLegs(rider, false);
    }

    protected override void OnBegin()
    {
        sitVessel.onChildAdded += TweenTanHuang;
        sitVessel.onChildRemoved += StopYao;
    }

    private static void ShowLegs(Goods rider, bool shown)
    {
        FindHelper.FindChild(rider.Node, "LLeg")?.Active = shown;
        FindHelper.FindChild(rider.Node, "RLeg")?.Active = shown;
    }

    private void RockCar(Goods rider)
    {
        // Its legs go into the car only if it is still there; one lifted out during the lean keeps them.
        if (rider.parentVessel == sitVessel) ShowLegs(rider, false);
        Car.LocalAngle = angleCar;
        if (Car_Seq is { IsAlive: true })
        {
            Car_Seq.Restart();
            return;
        }

        Car_Seq = Rock(Car, angleCar);
    }

    private void RockSpring()
    {
        TanHuang.LocalAngle = angle;
        if (TanHuang_Seq is { IsAlive: true } && TanHuang_Tween is { IsAlive: true })
        {
            TanHuang_Seq.Restart();
            TanHuang_Tween.Restart();
            return;
        }

        TanHuang_Tween = TanHuang.TweenScaleY(Squashed, SquashSeconds).Looped(Tween.Forever, LoopMode.Yoyo);
        TanHuang_Seq = Rock(TanHuang, angle).ThenDo(EndIfLeft);
    }

    private static TweenSequence Rock(Node node, float to)
    {
        var rock = Tween.Sequence()
            .Then(node.TweenLocalAngle(-to, RockSeconds))
            .Then(node.TweenLocalAngle(to, RockSeconds));
        rock.Looped(Tween.Forever);
        return rock;
    }

    /// <summary>At the end of every rock: if the rider has gone, the car comes to rest with its seat shut.</summary>
    private void EndIfLeft()
    {
        if (!removeChild) return;
        var seat = sitVessel.this_Coll2D!;
        seat.Enabled = false;
        removeChild = false;
        TanHuang_Seq?.Pause();
        TanHuang_Tween?.Pause();
        TanHuang.TweenLocalAngle(0, RestSeconds).OnComplete(() => TanHuang.LocalAngle = 0);
        Car_Seq?.Pause();
        Car.TweenLocalAngle(0, RestSeconds).OnComplete(() =>
        {
            Car.LocalAngle = 0;
            seat.Enabled = true;
        });
    }
}
