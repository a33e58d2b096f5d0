/*
 * Gives GetWuzoDisposeBResultItemByID its row type; the two lists are read separately, so their
 * lengths can differ.
 */
namespace QVExcelDataClass;

public sealed class wuzoDisposeBResult : Table<wuzoDisposeBResultItem>;

/// <summary>A result that takes units away.</summary>
public sealed class wuzoDisposeBResultItem : TableRow
{
    public string? bResultDesc;
    public int bResultTypeId;
    public List<int>? disposeUnitIds;
    public List<int>? disposeNums;
}
