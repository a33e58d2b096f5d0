/*
 * Declares a row with both kinds of list that TableReader.Cell can build, of ints and of strings,
 * each of which may be null.
 */
namespace QVExcelDataClass;

public sealed class wuzoCustomBehaviour : Table<wuzoCustomBehaviourItem>;

/// <summary>A behaviour with code of its own.</summary>
public sealed class wuzoCustomBehaviourItem : TableRow
{
    public string? behaviourDesc;
    public int customTypeId;
    public int wardrobeContainerRatio;
    public int targetSceneId;
    public int relatedIntVal;
    public List<int>? relatedIntVals;
    public List<string>? relatedStrVals;
}
