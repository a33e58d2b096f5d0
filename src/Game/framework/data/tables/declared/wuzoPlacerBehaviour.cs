/*
 * Pairs a table with its row type; the if-fields are ints, so a condition must compare them with a
 * number.
 */
namespace QVExcelDataClass;

public sealed class wuzoPlacerBehaviour : Table<wuzoPlacerBehaviourItem>;

/// <summary>Where a unit may be put.</summary>
public sealed class wuzoPlacerBehaviourItem : TableRow
{
    public string? behaviourDesc;
    public int behaviourId;
    public List<int>? holdAreaType;
    public int ifClothes;
    public int ifHeadwear;
    public int ifHandheld;
    public int ifEatable;
    public int relatedIntVal;
}
