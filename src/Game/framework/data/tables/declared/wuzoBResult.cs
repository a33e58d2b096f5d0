namespace QVExcelDataClass;

public sealed class wuzoBResult : Table<wuzoBResultItem>;

/// <summary>A kind of result that a behaviour ("B") has.</summary>
public sealed class wuzoBResultItem : TableRow
{
    public string? behaviourResName;
    public int resType;
    public int extensionType;
}
