/*
 * Gives GetWuzoEatableBehaviourItemByID its row type, a string and two ints besides the id.
 */
namespace QVExcelDataClass;

public sealed class wuzoEatableBehaviour : Table<wuzoEatableBehaviourItem>;

/// <summary>How a unit is eaten.</summary>
public sealed class wuzoEatableBehaviourItem : TableRow
{
    public string? behaviourDesc;
    public int eatTypeId;
    public int relatedIntVal;
}
