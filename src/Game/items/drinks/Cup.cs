namespace Starwick.Game;

/// <summary>A cup or a ladle that shows its drink by switching on its child "water_" + the drink's name.</summary>
public class Cup : Drinkware
{
    private protected override Node? ReadyDrink => Drinks.FirstOrDefault(drink => drink.Active);

    private IEnumerable<Node> Drinks =>
        Node.Children.Where(child => child.Name.StartsWith(Prefix, StringComparison.Ordinal));

    public override void SetFull(string waterName) => Node.Find(Prefix + waterName)?.Active = true;

    public override void SetEmpty()
    {
        foreach (var drink in Drinks) drink.Active = false;
    }
}
