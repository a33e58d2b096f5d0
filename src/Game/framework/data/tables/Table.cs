namespace QVExcelDataClass;

/// <summary>A spreadsheet. Its class is named like its resource, and its row class has "Item" appended.</summary>
public abstract class Table<TRow> where TRow : TableRow
{
    /// <summary>The rows by id, in the order in which they were written.</summary>
    public Dictionary<int, TRow> Dict = [];
}
