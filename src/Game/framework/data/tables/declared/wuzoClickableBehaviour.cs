/*
 * Gives GetWuzoClickableBehaviourItemByID its row type, which mixes ints, strings and lists of
 * ints.
 */
namespace QVExcelDataClass;

public sealed class wuzoClickableBehaviour : Table<wuzoClickableBehaviourItem>;

/// <summary>What a unit does when it is tapped.</summary>
public sealed class wuzoClickableBehaviourItem : TableRow
{
    public string? behaviourDesc;
    public int behaviourId;
    public string? defaultAnim;
    public string? clickAnim;
    public string? showHideSpName;
    public string? changeRoot;
    /// <summary>
    /// Null if the record stores no list, and empty if it stores one without entries, so check both
    /// before indexing.
    /// </summary>
    public List<int>? defaultShowNodeIndex;
    public int playAudioId;
    public int relatedIntVal;
    public int defaultState;
    public string? relatedStrVal;
    public List<int>? relatedIntVals;
}
