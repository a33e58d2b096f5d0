namespace QVExcelDataClass;

public sealed class kitchenMenu : Table<kitchenMenuItem>;

/// <summary>A dish on the menu.</summary>
public sealed class kitchenMenuItem : TableRow
{
    public string? name;
    public string? menuImgPath;
    public int relatedWuzoFoodId;
}
