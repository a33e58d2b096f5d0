namespace Starwick.Game;

/// <summary>A button that sends a surprise food along a belt.</summary>
public sealed class XConveyorFood : MyCollButton
{
    public ConveyorVessel conveyor = null!;

    /// <summary>It picks from <see cref="FoodCompose.allFoodObjs"/>, from the first index up to the second.</summary>
    public int[] rangeIndex = [0, 1];

    public void SpawnFood()
    {
        Pulse(Node.TweenScale(1.15f, PulseSeconds));
        var template = FoodCompose.Instance.allFoodObjs[Rand.Range(rangeIndex[0], rangeIndex[1])];
        var food = template.Instantiate(conveyor.Node).Require<Food>();

        // It has no home to come back to and is in no pool, so once it is eaten it is gone.
        food.canRebuild = false;
        food.onFoodRebuild += static eaten => eaten.Node.Destroy();

        // The belt begins by fading it out, and it should not be seen before it arrives.
        food.this_SR?.Alpha = 0;
        conveyor.InVessel_Rebuild(food);
        conveyor.OnMoveFinished(food);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += SpawnFood;
    }
}
