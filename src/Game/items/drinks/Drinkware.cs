using static Starwick.Game._MyTitleEnum;

namespace Starwick.Game;

/// <summary>What both kinds of cup have in common: full and dragged past a mouth, they are drunk on the spot.</summary>
public abstract class Drinkware : Goods
{
    /// <summary>The name of plain water among the drinks.</summary>
    public const string Water = "water";

    private protected const string Prefix = "water_";

    public bool isEmpty;

    /// <summary>The hand that it was last over.</summary>
    public Node? hand_Tf { get; private set; }

    public FoodTitle FoodTitle => field ??= Require<FoodTitle>();

    /// <summary>What has to come to a mouth for it to be drunk from: the whole of it, unless it has a lip or a tip.</summary>
    private protected virtual Collider MouthReach => this_Coll2D;

    /// <summary>The child that shows a drink which is ready to be drunk.</summary>
    private protected abstract Node? ReadyDrink { get; }

    /// <summary>Whether it has a child of its own for a drink.</summary>
    public bool CanAddWater(string waterName) =>
        Node.Find(waterName.StartsWith(Prefix, StringComparison.Ordinal) ? waterName : Prefix + waterName) != null;

    /// <summary>Fills it with a drink, or with none empties it.</summary>
    public void ChangeCupState(string? waterName)
    {
        isEmpty = string.IsNullOrEmpty(waterName);
        if (isEmpty) SetEmpty();
        else Pour(waterName!);
    }

    public abstract void SetFull(string waterName);

    public abstract void SetEmpty();

    public override void OnTouchDrag() => ToHitVesselOnDrag();

    /// <summary>A mouth that it passes drinks it up.</summary>
    public virtual void ToHitVesselOnDrag()
    {
        if (!isEmpty && hitSth._HitMouth_OnDrag(FoodTitle, MouthReach, out var mouth)
            && ReadyDrink?.Get<Sprite>()?.Picture is not null)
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

    private protected virtual void Pour(string waterName) => SetFull(waterName);

    protected override void Reset()
    {
        base.Reset();
        hitTitles = [ground, groundVessel, rock, chair, shelf, cup];
        canRebuild = canInTrash = true;
        Node.GetOrAdd<FoodTitle>().foodType = FoodEnum.water;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        startScale = Node.Scale;
    }
}
