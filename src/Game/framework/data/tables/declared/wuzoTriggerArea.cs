namespace QVExcelDataClass;

public sealed class wuzoTriggerArea : Table<wuzoTriggerAreaItem>;

/// <summary>The outlines within which a holder takes things.</summary>
public sealed class wuzoTriggerAreaItem : TableRow
{
    public string? desc;
    public List<string>? polygonAreas;
}
