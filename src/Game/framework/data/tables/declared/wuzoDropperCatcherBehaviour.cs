/*
 * Declares a row whose inherited id TableRow.ColumnsOf puts ahead of the fields declared here.
 */
namespace QVExcelDataClass;

public sealed class wuzoDropperCatcherBehaviour : Table<wuzoDropperCatcherBehaviourItem>;

/// <summary>Where a unit catches what falls.</summary>
public sealed class wuzoDropperCatcherBehaviourItem : TableRow
{
    public string? behaviourDesc;
    public int behaviourId;
    public string? dropperHolderArea;
    public int maxContainedNum;
}
