/*
 * Gives GetWuzoCreateBResultItemByID its row type; either list is null if the record stores none
 * for it.
 */
namespace QVExcelDataClass;

public sealed class wuzoCreateBResult : Table<wuzoCreateBResultItem>;

/// <summary>A result that makes units.</summary>
public sealed class wuzoCreateBResultItem : TableRow
{
    public string? bResultDesc;
    public int bResultTypeId;
    public List<int>? createUnitIds;
    public List<int>? createNums;
    public int targetUnitId;
}
