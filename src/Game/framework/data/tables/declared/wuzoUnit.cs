/*
 * Pairs a table with its row type, in which position, rotation and scale are text.
 */
namespace QVExcelDataClass;

public sealed class wuzoUnit : Table<wuzoUnitItem>;

/// <summary>A thing in a scene: its looks, pose and behaviours.</summary>
public sealed class wuzoUnitItem : TableRow
{
    public string? unitName;
    public int unitType;
    public List<int>? behaviourID;
    /// <summary>
    /// Separate from behaviourID: either list may be null, and the type does not hold them to one
    /// length.
    /// </summary>
    public List<int>? behaviourResId;
    public int unitAssetID;
    public string? unitPos;
    public string? unitRotate;
    public string? unitScale;
    public int defaultSortOrder;
    public int specificOrderMethod;
    public int isSyncWithCameraMove;
    public List<string>? syncTriggers;
}
