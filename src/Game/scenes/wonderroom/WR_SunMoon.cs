namespace Starwick.Game;

/// <summary>
/// A round window high in the stable's wall with a place for the sun and one for the moon. With both in, it glows,
/// and a second later a little cloud brings star sugar down from the sky; once the sugar is taken the cloud floats
/// away up.
/// </summary>
public sealed class WR_SunMoon : Component, IChecked
{
    /// <summary>Just above the top of the screen.</summary>
    public const float SkyY = 5.8f;

    public const float SecondsUntilPowder = 1;
    public const float DropSeconds = 2;
    public const float SecondsUntilAway = 1;
    public const float AwaySeconds = 1;

    public LToVessel sunVessel = null!;
    public LToVessel moonVessel = null!;

    /// <summary>The cloud that holds the powder, the sugar, with its sparkle "effect".</summary>
    public Node powderTf = null!;

    /// <summary>Shown for as long as both are in.</summary>
    public Node unlockedEffect = null!;

    /// <summary>Shown when the second goes in.</summary>
    public Node unlockEffect = null!;

    public bool isUnlock;

    public Tween? powderTfMoveYTween;

    /// <summary>Where the cloud rests, as the room data places it.</summary>
    private float powderRestY;

    private Node PowderEffect => powderTf.Child("effect");

    public void Check(ContentCheck check)
    {
        check.Require(powderTf?.Find("effect") != null, $"{Node} needs a powder holder with an \"effect\"");
        check.Require(powderTf?.GetInChildren<ToyCollectInScene>(includeInactive: true) != null,
            $"{Node} needs a tool to collect in its powder holder");
        check.Require(sunVessel != null && moonVessel != null && unlockedEffect != null && unlockEffect != null,
            $"{Node} needs both slots and both effects");
    }

    protected override void OnBegin()
    {
        powderRestY = powderTf.Y;
        isUnlock = BothIn;
        unlockedEffect.Active = powderTf.Active = isUnlock;
        if (!isUnlock)
        {
            sunVessel.onChildAddedFin += DecideUnlock;
            moonVessel.onChildAddedFin += DecideUnlock;
        }

        PowderEffect.Active = true;
        powderTf.GetInChildren<ToyCollectInScene>(includeInactive: true)!.MyOnTouchDown += PowderTaken;
    }

    private bool BothIn => sunVessel.IsUnlock && moonVessel.IsUnlock;

    /// <summary>A slot has taken its tool; the second does the rest, once, even when both land in one frame.</summary>
    private void DecideUnlock(Goods landed)
    {
        if (isUnlock || !BothIn) return;
        isUnlock = true;
        unlockedEffect.Active = unlockEffect.Active = true;
        CoroutineUtils.Later(SecondsUntilPowder, DropPowder);
    }

    private void DropPowder()
    {
        powderTf.SetY(SkyY);
        powderTf.Active = true;
        powderTfMoveYTween?.Kill();
        powderTfMoveYTween = powderTf.TweenY(powderRestY, DropSeconds);
    }

    private void PowderTaken()
    {
        PowderEffect.Active = false;
        CoroutineUtils.Later(SecondsUntilAway, FloatAway);
    }

    private void FloatAway()
    {
        powderTfMoveYTween?.Kill();
        powderTfMoveYTween = powderTf.TweenY(SkyY, AwaySeconds).Eased(Ease.Linear)
            .OnComplete(() => powderTf.Active = false);
    }
}
