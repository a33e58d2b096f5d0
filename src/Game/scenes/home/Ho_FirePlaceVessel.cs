namespace Starwick.Game;

/// <summary>
/// The hearth. A tap lights the fire or puts it out; whatever is fed to it, burning or not, shrinks away in a flare of
/// a new colour and comes back where it belongs. Its crackle sounds exactly while the fire burns.
/// </summary>
public sealed class Ho_FirePlaceVessel : Vessel
{
    public const float FlareSeconds = 5;
    public const float BurnSeconds = 1;

    private const float Saturation = 0.75f;

    /// <summary>The fire.</summary>
    public Particles part = null!;

    /// <summary>The fire's looping sound.</summary>
    public SoundType soundType = SoundType.none;

    public bool isFire = true;

    /// <summary>The flare's shape radius, pace and rate of sparks.</summary>
    public float ps_radius, ps_simSpeed = 1, ps_rateOverTime;

    private Routine? changeSimuCoro;

    public float ps_radius_start { get; private set; }

    public float ps_simSpeed_start { get; private set; }

    public float ps_rateOverTime_start { get; private set; }

    public AudioSourceItem? sourceItem { get; private set; }

    /// <summary>The fire flares up now.</summary>
    public bool IsFlaring => changeSimuCoro is { IsRunning: true };

    public MyCollButton Button => field ??= Require<MyCollButton>();

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(part != null, $"{Node} needs its fire");
        check.Require(Get<MyCollButton>() != null, $"{Node} needs its button, for a tap to light the fire");
        check.Require(maxCount == NoLimit, $"{Node} burns whatever it is fed, so it must have no limit");
    }

    protected override void Reset() => (Mytitle, maxCount, pointCount) = (_MyTitleEnum.trash, NoLimit, 1);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (isFire) StartSound();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopSound();
    }

    protected override void OnBegin()
    {
        (ps_radius_start, ps_simSpeed_start, ps_rateOverTime_start) = (part.Radius, part.TimeScale, part.Rate);
        part.Node.Active = isFire;
        Button.OnMouseClick += Toggle;
        onChildAddedFin += Burn;
    }

    /// <summary>Gives the fire a hue well away from the one it has.</summary>
    private void NewColour()
    {
        part.StartColor = Color.FromHsv(Hues.ApartFrom(part.StartColor.ToHsv().Hue), Saturation, 1);
    }

    private void Toggle()
    {
        isFire = !isFire;
        part.Node.Active = isFire;
        if (isFire)
        {
            StartSound();
            NewColour();
        }
        else
        {
            StopSound();
        }
    }

    private void StartSound()
    {
        if (soundType == SoundType.none || sourceItem?.Holds(soundType) == true) return;
        sourceItem = AudioManager.Instance.PlaySound_3D(soundType, Node.XY, loop: true);
    }

    private void StopSound() => sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, soundType);

    private void Burn(Goods goods)
    {
        changeSimuCoro?.Stop();
        (part.Radius, part.TimeScale, part.Rate) = (ps_radius, ps_simSpeed, ps_rateOverTime);
        changeSimuCoro = CoroutineUtils.Later(FlareSeconds, () =>
            (part.Radius, part.TimeScale, part.Rate) = (ps_radius_start, ps_simSpeed_start, ps_rateOverTime_start));
        NewColour();

        goods.SetCanDrag(false);
        goods.ScaleTo(Vector2.Zero, BurnSeconds).OnComplete(() => goods.onInTrash?.Invoke());
    }
}
