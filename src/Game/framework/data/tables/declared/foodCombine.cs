namespace QVExcelDataClass;

public sealed class foodCombine : Table<foodCombineItem>;

/// <summary>What a food combines into.</summary>
public sealed class foodCombineItem : TableRow
{
    public string? name;
    public int combineFood;
    public int ifAddOn;
}
