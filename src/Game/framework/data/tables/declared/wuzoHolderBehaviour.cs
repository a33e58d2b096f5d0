/*
 * Declares a table and its row type without logic; holderSize, scaleRatio and the like stay as
 * text, so whoever uses them must parse them.
 */
namespace QVExcelDataClass;

public sealed class wuzoHolderBehaviour : Table<wuzoHolderBehaviourItem>;

/// <summary>How a unit holds others.</summary>
public sealed class wuzoHolderBehaviourItem : TableRow
{
    public string? behaviourDesc;
    public List<int>? holdAreaType;
    public int behaviourId;
    public string? holderSize;
    public int relatedIntVal;
    public int TriggerAreaId;
    public List<string>? openStatCollider;
    public int defaultOpenState;
    public int statAnimType;
    public List<string>? animateParams;
    public List<string>? validUnitIds;
    public int wuzoRoleId;
    public string? fakeRoleDropOffset;
    /// <summary>
    /// Holds numbers while validUnitIds holds strings, so checking one unit id against both lists
    /// takes a conversion.
    /// </summary>
    public List<int>? InvalidUnitIds;
    public string? scaleRatio;
    public List<string>? defaultHoldedPlacers;
    public int containedNum;
    public string? pointRoot;
    public string? polygonRoot;
    public List<string>? relatedStrVals;
}
