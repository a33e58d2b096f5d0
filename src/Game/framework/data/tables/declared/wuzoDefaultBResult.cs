namespace QVExcelDataClass;

public sealed class wuzoDefaultBResult : Table<wuzoDefaultBResultItem>;

/// <summary>A result that needs no further values.</summary>
public sealed class wuzoDefaultBResultItem : TableRow
{
    public string? bResultDesc;
    public int bResultTypeId;
}
