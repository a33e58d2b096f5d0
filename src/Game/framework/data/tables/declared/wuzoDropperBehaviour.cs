/*
 * Gives GetWuzoDropperBehaviourItemByID its row type, with the id inherited from TableRow.
 */
namespace QVExcelDataClass;

public sealed class wuzoDropperBehaviour : Table<wuzoDropperBehaviourItem>;

/// <summary>How a unit falls.</summary>
public sealed class wuzoDropperBehaviourItem : TableRow
{
    public string? behaviourDesc;
    public int behaviourId;
    public int relatedIntVal;
}
