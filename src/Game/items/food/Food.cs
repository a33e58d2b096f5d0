using static Starwick.Game._MyTitleEnum;

namespace Starwick.Game;

public delegate void OnFoodRebuild(Food food);

/// <summary>Something to eat.</summary>
public class Food : Goods
{
    /// <summary>It is about to respawn. The listeners are dropped then.</summary>
    public OnFoodRebuild? onFoodRebuild;

    /// <summary>The hand that it was last over.</summary>
    public Node? hand_Tf { get; private set; }

    public FoodTitle FoodTitle => field ??= Require<FoodTitle>();

    public override void OnTouchDrag() => ToHitVesselOnDrag();

    public virtual void ToHitVesselOnDrag() => hand_Tf = PreviewDrop();

    /// <summary>A food that cannot be dragged is not in the registry either.</summary>
    public override void SetCanDrag(bool canDrag) => canTouch = FoodTitle.Enabled = canDrag;

    /// <summary>A mouth has begun to eat it.</summary>
    public virtual void EatFoodCall(Vessel target)
    {
    }

    public override void RebuildAndInVessel()
    {
        parentVessel?.GetOutVessel(this);
        base.RebuildAndInVessel();
    }

    public override void RebuildReset()
    {
        onFoodRebuild?.Invoke(this);
        onFoodRebuild = null;
        base.RebuildReset();
        Node.Active = true;
    }

    protected override void Reset()
    {
        base.Reset();
        Node.GetOrAdd<FoodTitle>();
        hitTitles = [ground, groundVessel, rock, chair, shelf, food];
        hitCharaTitles.Insert(0, character_Mouth);
        canRebuild = canInTrash = true;
    }
}
