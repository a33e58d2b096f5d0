namespace Starwick.Game;

/// <summary>A glass in which a drink of any colour rises. The drink, its only child, grows from its foot.</summary>
public class XCup : Drinkware
{
    /// <summary>How long a dispenser's stream runs before the drink begins to rise.</summary>
    internal const float SecondsToRise = 0.7f;

    internal const int RisingSeconds = 1;

    private const string DrinkName = "drink";

    private static readonly Color WaterColor = new(0.498f, 0.886f, 0.969f);

    private Tween? rise;

    public Sprite drink => field ??= Node.FindDeep(DrinkName)!.Require<Sprite>();

    /// <summary>It is empty, and no dispenser is about to fill it.</summary>
    internal bool WaitsForDrink => isEmpty && this_Coll2D.Enabled && Node.Find(DrinkName) != null;

    private protected override Node? ReadyDrink => Node.Children.FirstOrDefault(child => child.Scale.Y == 1);

    /// <summary>Fills it with a colour a little later. It cannot be picked up until the drink has risen.</summary>
    public void SetDrinkColor(Color color)
    {
        (drink.Color, this_Coll2D.Enabled) = (color, false);
        CoroutineUtils.Later(SecondsToRise, () => SetFull(""));
    }

    public override void SetFull(string waterName)
    {
        isEmpty = false;
        rise = drink.Node.TweenScaleY(1, RisingSeconds);
        if (waterName != Water) rise.OnComplete(() => this_Coll2D.Enabled = true);
    }

    public override void SetEmpty()
    {
        // A drink that went on rising would fill a cup that counts as empty.
        rise?.Complete();
        drink.Node.Scale = drink.Node.Scale with { Y = 0 };
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.Children is [{ Name: DrinkName }], $"{Node} needs \"{DrinkName}\" as its only child");
    }

    /// <summary>Only water has a colour of its own; a juice takes that of the drink before it.</summary>
    private protected override void Pour(string waterName)
    {
        if (waterName == Water) drink.Color = WaterColor;
        base.Pour(waterName);
    }
}
