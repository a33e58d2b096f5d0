/*
 * Gives GetWuzoDraggerBehaviourItemByID its row type.
 */
namespace QVExcelDataClass;

public sealed class wuzoDraggerBehaviour : Table<wuzoDraggerBehaviourItem>;

/// <summary>How a unit is dragged.</summary>
public sealed class wuzoDraggerBehaviourItem : TableRow
{
    public string? behaviourDesc;
    public int behaviourId;
    /// <summary>
    /// Columns are matched by exact name, so the capital letter here is part of the stored name.
    /// </summary>
    public string? DragColliderNode;
    public int DraggerAnimatorType;
    public int relatedIntVal;
    public List<int>? relatedIntVals;
}
