namespace Starwick.Game;

/// <summary>Says what kind of food or drink an item is. While it is on, it stands in the registry of foods.</summary>
public sealed class FoodTitle : Component
{
    public FoodEnum foodType;

    /// <summary>The item beside it.</summary>
    public Goods FoodGoods => field ??= Require<Goods>();

    protected override void OnEnabled()
    {
        var registry = DontDestory.AllFoodTitleDic;
        if (!registry.TryGetValue(foodType, out var foods)) registry[foodType] = foods = [];
        foods.Add(this);
    }

    protected override void OnDisabled() => DontDestory.AllFoodTitleDic.GetValueOrDefault(foodType)?.Remove(this);
}
