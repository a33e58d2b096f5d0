namespace QVExcelDataClass;

public sealed class constant : Table<constantItem>;

/// <summary>A named value. It is loaded, but nothing reads it.</summary>
public sealed class constantItem : TableRow
{
    public string? desc;
    public int intVal;
    public string? strVal;
}
