/*
 * Builds a burger upwards by a fixed step for each slice, and lets it shrink back only once it is
 * empty. HowDoInVessel feeds StackFood, which moves the running height, the top bun and two
 * colliders together. OnCreate has to note the starting values before a slice is stacked, because
 * Unstack, hooked up in OnBegin, returns to them.
 */
namespace Starwick.Game;

/// <summary>The inside of a burger ("hamburger"). It keeps every slice, and the top bun rises.</summary>
public sealed class PileVessel_Ham : Vessel
{
    /// <summary>The height of the next slice.</summary>
    public float nextFoodY;

    /// <summary>The height that each slice adds.</summary>
    public float stackMoveY = 0.1f;

    /// <summary>The top bun.</summary>
    public Node? foodUpItem;

    private float startNextFoodY;
    private float foodUpStartLocalY;
    private BoxCollider hamFoodCutBoxColl2D = null!;
    private Rect foodCollStartBounds;
    private Rect thisCollStartBounds;

    /// <summary>Slices stacked since it was last empty.</summary>
    public int nowStackCount { get; private set; }

    /// <summary>The bottom bun, which is the item.</summary>
    public Food_Cut hamFoodCut { get; private set; } = null!;

    public BoxCollider ThisColl2D => field ??= Require<BoxCollider>();

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var piece = inGoods.Require<Food_Cut>();
        StackFood(piece);
        // The slice itself is stacked first, so what it carried lands above it. The loop ends only
        // because each carried piece leaves the slice's pile before it enters here.
        while (piece.pileVessel.GetLastGoods() is { } carried)
        {
            carried.OutVessel(clearWasVessel: true);
            InVessel(carried);
        }

        HitSth.Instance.PuffAt(piece.FoodTitle, MyGlobal.Instance.Smoke_Food);
    }

    public void StackFood(Food_Cut inFoodCut)
    {
        SetLoose(inFoodCut, false);
        inFoodCut.ThisSortingOrder = ++nowStackCount;
        inFoodCut.Node.LocalPosition = new Vector3(0, nextFoodY, 0);
        inFoodCut.TurnTo(Vector3.Zero, 0.2f);
        inFoodCut.ScaleTo(inFoodCut.startScale, 0.1f);

        nextFoodY += stackMoveY;
        // With a start height of 0 and a step of 0.1, two slices lie at 0 and 0.1, and the bun
        // ends 0.2 above its own start.
        foodUpItem?.LocalY = nextFoodY + foodUpStartLocalY;
        foreach (var box in (ReadOnlySpan<BoxCollider>)[hamFoodCutBoxColl2D, ThisColl2D])
        {
            // Half the step in offset and the whole step in size keep the lower edge still: a box
            // from -0.3 to 0.3 becomes -0.3 to 0.4.
            box.Offset += new Vector2(0, stackMoveY / 2);
            box.Size += new Vector2(0, stackMoveY);
        }
    }

    protected override void Reset() => (Mytitle, onlyInclude, canOverride) = (_MyTitleEnum.cutFood, true, false);

    protected override void OnCreate()
    {
        hamFoodCut = Node.GetInParents<Food_Cut>()!;
        hamFoodCutBoxColl2D = hamFoodCut.Require<BoxCollider>();
        (startNextFoodY, foodUpStartLocalY) = (nextFoodY, foodUpItem?.LocalY ?? 0);
        foodCollStartBounds = Rect.Centered(hamFoodCutBoxColl2D.Offset, hamFoodCutBoxColl2D.Size);
        thisCollStartBounds = Rect.Centered(ThisColl2D.Offset, ThisColl2D.Size);
    }

    protected override void OnBegin() => onChildRemoved += Unstack;

    /// <summary>
    /// A stacked slice can be neither dragged nor piled on by itself; leaving the burger gives it
    /// both back.
    /// </summary>
    private static void SetLoose(Food_Cut piece, bool isLoose)
    {
        piece.SetCanDrag(isLoose);
        piece.pileVessel.SetVesselCanUse(isLoose);
    }

    private void Unstack(Goods piece)
    {
        SetLoose(piece.Require<Food_Cut>(), true);
        // While slices remain, the heights stay as they are, so taking one out leaves its gap and
        // the next still goes on top.
        if (itemCount > 0) return;

        (nextFoodY, nowStackCount) = (startNextFoodY, 0);
        foodUpItem?.LocalY = foodUpStartLocalY;
        hamFoodCutBoxColl2D.Fit(foodCollStartBounds);
        ThisColl2D.Fit(thisCollStartBounds);
    }
}
