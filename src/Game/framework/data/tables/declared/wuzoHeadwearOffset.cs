namespace QVExcelDataClass;

public sealed class wuzoHeadwearOffset : Table<wuzoHeadwearOffsetItem>;

/// <summary>Where a hat sits on a head.</summary>
public sealed class wuzoHeadwearOffsetItem : TableRow
{
    public string? name;
    public string? offset;
}
