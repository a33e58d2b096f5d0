using static Starwick.Game._MyTitleEnum;

namespace Starwick.Game;

/// <summary>A cup or a ladle that shows its drink by switching on its child "water_" + the drink's name.</summary>
public class Cup : Goods
{
    private const string Prefix = "water_";

    public bool isEmpty;

    /// <summary>The hand that it was last over.</summary>
    public Node? hand_Tf { get; private set; }

    public FoodTitle FoodTitle => field ??= Require<FoodTitle>();

    private IEnumerable<Node> Drinks => Node.Children.Where(child => child.Name.StartsWith(Prefix, StringComparison.Ordinal));

    public bool CanAddWater(string waterName) =>
        Node.Find(waterName.StartsWith(Prefix, StringComparison.Ordinal) ? waterName : Prefix + waterName) != null;

    /// <summary>Fills it with a drink, or with none empties it.</summary>
    public void ChangeCupState(string? waterName)
    {
        isEmpty = string.IsNullOrEmpty(waterName);
        if (isEmpty) SetEmpty();
        else SetFull(waterName!);
    }

    public virtual void SetFull(string waterName) => Node.Find(Prefix + waterName)?.Active = true;

    public virtual void SetEmpty()
    {
        foreach (var drink in Drinks) drink.Active = false;
    }

    public override void OnTouchDrag() => ToHitVesselOnDrag();

    /// <summary>A mouth that it passes drinks it up.</summary>
    public virtual void ToHitVesselOnDrag()
    {
        if (!isEmpty && hitSth._HitMouth_OnDrag(FoodTitle, out var mouth)
            && Drinks.FirstOrDefault(drink => drink.Active)?.Get<Sprite>()?.Picture is not null)
        {
            ChangeCupState(null);
            mouth?.EatFood(this);
        }

        hand_Tf = PreviewDrop();
    }

    public override void RebuildReset()
    {
        base.RebuildReset();
        ChangeCupState(null);
    }

    protected override void Reset()
    {
        base.Reset();
        hitTitles = [ground, groundVessel, rock, chair, shelf, cup];
        canRebuild = canInTrash = true;
        Node.GetOrAdd<FoodTitle>().foodType = FoodEnum.water;
    }
}
