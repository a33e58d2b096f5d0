namespace Starwick.Game;

/// <summary>A place under a dispenser's nozzle. An empty cup that is put there gets a fizzy drink.</summary>
public class XCupVessel : Vessel
{
    /// <summary>The stream.</summary>
    public Particles drinkPs = null!;

    public Particles bubble = null!;

    /// <summary>Rises with the drink, and keeps the bubbles within it. Its parent is off between drinks.</summary>
    public Node MaskDrink = null!;

    public Color drinkColor = Color.White;

    private Tween? maskTween;

    /// <summary>Brings the mask to a height. At the full height the pouring ends.</summary>
    public void SetMaskDrink(int scale, int time)
    {
        maskTween?.Kill();
        maskTween = MaskDrink.TweenScaleY(scale, time).OnComplete(scale == 1 ? StopPouring : null);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(drinkPs != null && bubble != null && MaskDrink != null,
            $"{Node} needs its drinkPs, bubble and MaskDrink");
    }

    // A second cup must not push out one that is being filled.
    protected override void Reset() => (Mytitle, maxCount, pointCount, canOverride) = (_MyTitleEnum.cup, 1, 1, false);

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAdded += Fill;
        onChildRemoved += _ =>
        {
            StopPouring();
            MaskDrink.Parent!.Active = false;
            SetMaskDrink(0, 0);
        };
    }

    private void Fill(Goods goods)
    {
        if (goods is not XCup { isEmpty: true } cup) return;
        AudioManager.Instance.PlaySound(SoundType.drinkji);
        drinkPs.Play();
        cup.SetDrinkColor(drinkColor);

        CoroutineUtils.Later(0.3f, bubble.Play);
        CoroutineUtils.Later(0.4f, () =>
        {
            MaskDrink.Parent!.Active = true;
            bubble.Play();
        });
        CoroutineUtils.Later(XCup.SecondsToRise, () => SetMaskDrink(1, XCup.RisingSeconds));
    }

    private void StopPouring()
    {
        drinkPs.Stop();
        bubble.Stop();
    }
}
