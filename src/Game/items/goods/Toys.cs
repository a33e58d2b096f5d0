using static Starwick.Game._MyTitleEnum;

namespace Starwick.Game;

/// <summary>
/// An item for a character to hold. Hands reach for it while it is dragged, and bins open their lids.
/// </summary>
public class Toys : Goods
{
    /// <summary>The hand that it was last over.</summary>
    public Node? hand_Tf { get; private set; }

    public override void OnTouchDrag() => ToHitVesselOnDrag();

    public virtual void ToHitVesselOnDrag() => hand_Tf = PreviewDrop();

    protected override void Reset()
    {
        base.Reset();
        hitTitles = [ground, groundVessel, rock, chair, shelf];
        canRebuild = canInTrash = true;
    }
}
