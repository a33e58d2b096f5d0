namespace Starwick.Game;

/// <summary>Says what kind of food or drink an item is. While it is on, it stands in the registry of foods.</summary>
public sealed class FoodTitle : Component
{
    public FoodEnum foodType;

    /// <summary>It takes part in recipes ("complete"), and a tap may cut it. Only then has it a row.</summary>
    public bool canComplate;

    /// <summary>Left black, it is the colour of its row.</summary>
    public Color _foodColor = Color.Black;

    /// <summary>The name of its row in the table of <see cref="FoodCompose"/>.</summary>
    public string foodName = "";

    /// <summary>For a room's own scripts: the shared rules never raise it.</summary>
    public CallBack? onDesFood;

    public FoodInfo? foodInfo { get; internal set; }

    /// <summary>What it was made of or cut from. They wait unseen, and come back when it is rebuilt.</summary>
    public List<FoodTitle> foodElem { get; } = [];

    /// <summary>The item beside it.</summary>
    public Goods FoodGoods => field ??= Require<Goods>();

    public Color FoodColor => _foodColor == Color.Black ? _foodColor = RowColor : _foodColor;

    internal Color RowColor => foodInfo?.GetColor() ?? Color.Black;

    internal void LookUpRow()
    {
        if (!canComplate) return;
        if (FoodCompose.Instance.ALLFOODINFO.FindAll(row => row.name == foodName) is [var only]) foodInfo = only;
        else Log.Error($"食物名字跟存的数据不一样  {Name}   {foodName}");
    }

    protected override void OnEnabled()
    {
        var registry = DontDestory.AllFoodTitleDic;
        if (!registry.TryGetValue(foodType, out var foods)) registry[foodType] = foods = [];
        foods.Add(this);
    }

    protected override void OnDisabled() => DontDestory.AllFoodTitleDic.GetValueOrDefault(foodType)?.Remove(this);
}
