namespace QVExcelDataClass;

public sealed class wuzoFood : Table<wuzoFoodItem>;

/// <summary>A food, and what it adds to each dish.</summary>
public sealed class wuzoFoodItem : TableRow
{
    public string? name;
    public int ifIngredient;
    public int targetFoodUnitId;
    public string? foodImgPath;
    public string? burgerAddons;
    public string? pizzaAddons;
    public string? pastaAddons;
    public string? milkshakeAddons;
    public int ifNotBakeSmoke;
}
