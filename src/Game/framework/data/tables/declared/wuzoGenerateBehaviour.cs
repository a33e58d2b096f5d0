/*
 * Gives GetWuzoGenerateBehaviourItemByID its row type; its list of strings may be null, or hold
 * null entries.
 */
namespace QVExcelDataClass;

public sealed class wuzoGenerateBehaviour : Table<wuzoGenerateBehaviourItem>;

/// <summary>How a unit brings forth others.</summary>
public sealed class wuzoGenerateBehaviourItem : TableRow
{
    public string? behaviourDesc;
    public int behaviourId;
    public List<string>? randomTexes;
    public string? changeTexNode;
}
