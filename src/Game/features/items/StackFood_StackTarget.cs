namespace Starwick.Game;

/// <summary>A food that can take others as layers, with its child "UpFood" riding on the highest.</summary>
public sealed class StackFood_StackTarget : Food
{
    private const string TopName = "UpFood";
    private const int LayersOrder = 5;

    /// <summary>The local height of the next layer.</summary>
    public float nextFoodY;

    /// <summary>The parent of the layers. Left out, it is made.</summary>
    public Node? stackedFoodPar;

    private BoxCollider thisBoxColl2D = null!;
    private float foodUpStartLocalY;
    private float startNextFoodY;
    private Vector2 thisCollStartCenter;
    private Vector2 thisCollStartSize;

    public int nowStackCount { get; private set; }

    public Node FoodUpItem { get; private set; } = null!;

    /// <summary>Adds a layer that looks like a food, and sends the food itself back to where it began.</summary>
    public void ToStack(StackFood_FoodItem foodItem, Template? foodEffect)
    {
        nowStackCount++;
        var layer = new Node($"Food{nowStackCount}", stackedFoodPar) { LocalY = nextFoodY };
        layer.Add<Sprite>(sprite => (sprite.Picture, sprite.Order) = (foodItem.stackedFoodSpr, nowStackCount));
        FoodUpItem.LocalY = nextFoodY + foodUpStartLocalY;

        var height = foodItem.stackedMoveY;
        nextFoodY += height;
        thisBoxColl2D.Offset += new Vector2(0, height / 2);
        thisBoxColl2D.Size += new Vector2(0, height);

        if (foodEffect != null) GameObjectPool.Instance.CreateObject(foodEffect, layer.Position);
        foodItem.RebuildAndInVessel();
    }

    public override void RebuildAndInVessel()
    {
        base.RebuildAndInVessel();
        foreach (var layer in stackedFoodPar!.Children) layer.Destroy();
        (nextFoodY, nowStackCount, FoodUpItem.LocalY) = (startNextFoodY, 0, foodUpStartLocalY);
        (thisBoxColl2D.Offset, thisBoxColl2D.Size) = (thisCollStartCenter, thisCollStartSize);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(
            Get<BoxCollider>() != null && Node.FindDeep(TopName) != null,
            $"{Node} needs a box collider and a child \"{TopName}\"");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        thisBoxColl2D = Require<BoxCollider>();
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        FoodUpItem = Node.FindDeep(TopName)!;
        (foodUpStartLocalY, startNextFoodY) = (FoodUpItem.LocalY, nextFoodY);
        (thisCollStartCenter, thisCollStartSize) = (thisBoxColl2D.Offset, thisBoxColl2D.Size);
        if (stackedFoodPar != null) return;

        stackedFoodPar = new Node("StackedFoodPar", Node);
        stackedFoodPar.Add<SortingGroup>().Order = LayersOrder;
    }
}
