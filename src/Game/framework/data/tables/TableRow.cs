using System.Reflection;

namespace QVExcelDataClass;

/// <summary>A row of a table. Its public fields are the columns; once loaded it is shared and never changed.</summary>
public abstract class TableRow
{
    public int id;

    /// <summary>The columns of a row class in their order, the id first.</summary>
    public static FieldInfo[] ColumnsOf(Type row) =>
        [.. row.GetFields().OrderBy(column => (column.Name != nameof(id), column.MetadataToken))];
}
