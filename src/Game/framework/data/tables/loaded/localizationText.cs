namespace QVExcelDataClass;

public sealed class localizationText : Table<localizationTextItem>;

/// <summary>A text in each language.</summary>
public sealed class localizationTextItem : TableRow
{
    public string? desc;
    public string? cn;
    public string? en;
}
