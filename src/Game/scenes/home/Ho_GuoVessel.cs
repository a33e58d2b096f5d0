namespace Starwick.Game;

/// <summary>
/// The soup pot's rest for its ladle ("guo" is the pot). A ladle stood in it fills with the soup, and takes the soup's
/// new colour whenever food melts into it.
/// </summary>
public sealed class Ho_GuoVessel : Vessel
{
    /// <summary>The pot's soup, beside it under the pot.</summary>
    public ColorSoupVessel colorSoupVessel { get; private set; } = null!;

    private Ho_Spoon? Ladle => itemCount > 0 ? GetLastGoods() as Ho_Spoon : null;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.Parent?.GetInChildren<ColorSoupVessel>() != null, $"{Node} needs a soup beside it");
    }

    protected override void Reset()
    {
        Mytitle = _MyTitleEnum.ladlePot;
        (maxCount, pointCount, canOverride) = (1, 1, false);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        colorSoupVessel = Node.Parent!.GetInChildren<ColorSoupVessel>()!;
        // The soup takes its new colour as the food goes in, which may be after this hears of it.
        colorSoupVessel.onChildAdded += _ => CoroutineUtils.StartCoroutine_z(
            DelayToInvoke.DelayToInvokeDoEndFrame(() => Ladle?.SoupSprite.Color = colorSoupVessel.soupColor));
        onChildAdded += goods => (goods as Ho_Spoon)?.FillWith(colorSoupVessel.soupColor);
    }
}
