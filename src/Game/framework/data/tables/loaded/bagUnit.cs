namespace QVExcelDataClass;

public sealed class bagUnit : Table<bagUnitItem>;

/// <summary>A gift that the bag can hold. The ids are consecutive, since its cells count from the first.</summary>
public sealed class bagUnitItem : TableRow
{
    public string? name;
    public int itemType;

    /// <summary>A row of <see cref="localizationText"/>, as is <see cref="descId"/>.</summary>
    public int nameId;

    public int descId;

    /// <summary>A picture under "ui/bagitem".</summary>
    public string? icon;

    public int maxPossessedNum;
}
