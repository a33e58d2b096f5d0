using static Starwick.Game._MyTitleEnum;

namespace Starwick.Game;

public delegate void OnFoodRebuild(Food food);

public delegate void OnFoodDisAble(Node food);

/// <summary>Something to eat. Dropped on another food it may make a dish or a pile, and a tap may cut it.</summary>
public class Food : Goods
{
    public bool canClickCut = true;

    /// <summary>It is about to respawn. The listeners are dropped then.</summary>
    public OnFoodRebuild? onFoodRebuild;

    /// <summary>The hand that it was last over.</summary>
    public Node? hand_Tf { get; private set; }

    /// <summary>The colour of its first sprite when it began.</summary>
    public Color startColor { get; private set; } = Color.White;

    public FoodTitle FoodTitle => field ??= Require<FoodTitle>();

    private Sprite? FirstSprite => this_SR ?? Node.GetInChildren<Sprite>();

    public override void OnTouchDrag() => ToHitVesselOnDrag();

    public virtual void ToHitVesselOnDrag() => hand_Tf = PreviewDrop();

    /// <summary>A food that cannot be dragged is not in the registry either.</summary>
    public override void SetCanDrag(bool canDrag) => canTouch = FoodTitle.Enabled = canDrag;

    public override void ToHitAllVessel()
    {
        if (!hitSth.HitCharaVessel(this) && !ComplateFood()) HitVessel();
    }

    /// <summary>On release: combines it, stacks it or cuts it. False if it is still to be dropped.</summary>
    public virtual bool ComplateFood()
    {
        if (!FoodTitle.canComplate) return false;
        return hitSth._CompoundFood(FoodTitle, MyGlobal.Instance.Smoke_Food)
            || (canClickCut && (ignoreUI || !hitUI) && !FingerHasMoved && ClickCutFood());
    }

    public virtual bool ClickCutFood()
    {
        if (!FoodCompose.Instance.CanCutFood(FoodTitle)) return false;
        hitSth.PuffAt(FoodTitle, MyGlobal.Instance.Smoke_Food);
        var cut = hitSth.CutFood(this);
        cut.parentVessel?.GetOutVessel(cut);
        cut.HitVessel();
        return true;
    }

    /// <summary>A mouth has begun to eat it.</summary>
    public virtual void EatFoodCall(Vessel target)
    {
    }

    public override void RebuildAndInVessel()
    {
        foreach (var ingredient in FoodTitle.foodElem) ingredient.FoodGoods.RebuildAndInVessel();
        FoodTitle.foodElem.Clear();
        parentVessel?.GetOutVessel(this);

        // A pooled food may have begun on another, which the pool has destroyed since.
        if (!canRebuild) startParent = MyGlobal.Instance.RoomOf(Node);
        base.RebuildAndInVessel();
    }

    public override void RebuildReset()
    {
        onFoodRebuild?.Invoke(this);
        onFoodRebuild = null;
        base.RebuildReset();
        Node.Active = true;
        FirstSprite?.Color = startColor;
    }

    protected override void Reset()
    {
        base.Reset();
        Node.GetOrAdd<FoodTitle>();
        hitTitles = [ground, groundVessel, rock, chair, shelf, food];
        hitCharaTitles.Insert(0, character_Mouth);
        canRebuild = canInTrash = true;
    }

    protected override void OnBegin()
    {
        FoodTitle.LookUpRow();
        base.OnBegin();
        startColor = FirstSprite?.Color ?? startColor;
    }
}
