namespace Starwick.Game;

/// <summary>
/// The soup ladle ("spoon"). Held still in the soup, it fills with the soup's colour; a quick sweep through it does
/// not. Brought to a mouth, it feeds; stood in its pot, it fills at once.
/// </summary>
public sealed class Ho_Spoon : Cup
{
    /// <summary>The seconds between two looks for soup under the tip.</summary>
    public const float SampleSeconds = 0.3f;

    /// <summary>The drink that it shows when full.</summary>
    public const string Soup = "soup";

    /// <summary>The kind of food that counts as soup.</summary>
    public FoodEnum guoFoodEnum = FoodEnum.soup;

    private Routine? addWaterCoro;

    /// <summary>The bowl: its child 0, which is what dips into soup and comes to a mouth.</summary>
    public Collider Tip => field ??= Node.Children[0].Require<Collider>();

    public Sprite SoupSprite => field ??= Node.Child(Prefix + Soup).Require<Sprite>();

    private protected override Collider MouthReach => Tip;

    /// <summary>Shows soup of a colour.</summary>
    public void FillWith(Color color)
    {
        SoupSprite.Color = color;
        ChangeCupState(Soup);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.Children.Count > 0 && Node.Children[0].Get<Collider>() != null,
            $"{Node} needs a tip collider as its child 0");
        check.Require(Node.Find(Prefix + Soup)?.Get<Sprite>() != null, $"{Node} needs its {Prefix + Soup}");
    }

    public override void MouseDown()
    {
        base.MouseDown();
        if (isEmpty) StartFilling();
    }

    public override void MouseUp()
    {
        StopFilling();
        base.MouseUp();
    }

    public override void ToHitVesselOnDrag()
    {
        if (isEmpty && addWaterCoro is null) StartFilling();
        base.ToHitVesselOnDrag();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        addWaterCoro = null;
    }

    private void StartFilling() => addWaterCoro = StartRoutine(Fill());

    private void StopFilling()
    {
        addWaterCoro?.Stop();
        addWaterCoro = null;
    }

    /// <summary>Only soup that is under the tip at two looks in a row fills it.</summary>
    private IEnumerator<Wait> Fill()
    {
        List<Collider> before = [];
        while (isEmpty)
        {
            var now = HitSth.Instance._HitSthOnDrag(Tip, guoFoodEnum);
            if (now.Find(before.Contains) is { } soup)
            {
                FillWith(SoupColourOf(soup) ?? SoupSprite.Color);
                break;
            }

            before = now;
            yield return Wait.Seconds(SampleSeconds);
        }

        addWaterCoro = null;
    }

    /// <summary>The colour of the pot that a soup's surface belongs to.</summary>
    private static Color? SoupColourOf(Collider soup) =>
        soup.Node.Parent?.GetInChildren<ColorSoupVessel>()?.soupColor;
}
