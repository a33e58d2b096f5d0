using System.Globalization;

namespace Starwick.Tables;

/// <summary>A table as a person writes it: "NAME.table.yaml", a map from each row's id to its other columns.</summary>
public sealed class TableSource(ContentFile file)
{
    private const string Ending = ".table.yaml";

    public ContentFile File => file;

    /// <summary>The file that the game reads. It is compiled when it is read, and throws a mistake then.</summary>
    public ContentFile Compiled => new($"{GameConfig.BINDATA_FOLDER_NAME}/{file.Name}.bytes", () =>
        TableWriter.Write(TableType, [.. ReadRows().Select(each => each.Row)]));

    private Type TableType
    {
        get
        {
            var known = typeof(TableRow).Assembly.GetTypes()
                .Where(type => type.BaseType?.Name == typeof(Table<>).Name).ToDictionary(type => type.Name);
            return known.GetValueOrDefault(file.Name)
                ?? throw new Source(file, 1).Unknown("table", file.Name, known.Keys);
        }
    }

    public static IEnumerable<TableSource> AllIn(ContentLibrary library) => library.Files
        .Where(file => file.Path.EndsWith(Ending, StringComparison.Ordinal)).Select(file => new TableSource(file));

    /// <summary>A library that also holds what its table sources compile to, as a built game's content does.</summary>
    public static ContentLibrary Compile(ContentLibrary library) =>
        library.With(AllIn(library).Select(source => source.Compiled));

    /// <summary>The rows in their order, each with the place of its id.</summary>
    public List<(TableRow Row, Source Source)> ReadRows()
    {
        var rowType = TableType.BaseType!.GenericTypeArguments[0];
        var columns = TableRow.ColumnsOf(rowType).Skip(1).ToDictionary(column => column.Name);
        var (rows, ids) = (new List<(TableRow, Source)>(), new HashSet<int>());
        foreach (var (id, cells) in file.ReadData().AsMap().Entries)
        {
            var row = (TableRow)Activator.CreateInstance(rowType)!;
            if (!ids.Add(row.id = WholeNumber(id))) throw id.Error($"the id {row.id} occurs twice");
            foreach (var (name, cell) in cells.AsMap().Only([.. columns.Keys]).Entries)
                columns[name.Text].SetValue(row, Cell(cell, columns[name.Text].FieldType));
            rows.Add((row, id.Source));
        }

        return rows;
    }

    private static object? Cell(Data cell, Type type)
    {
        if (type == typeof(int)) return WholeNumber(cell);
        if (cell.IsNone) return null;
        if (type == typeof(string)) return cell.AsText();
        return type == typeof(List<int>)
            ? cell.AsItems().Select(WholeNumber).ToList()
            : cell.AsItems().Select(item => item.AsText()).ToList();
    }

    private static int WholeNumber(Data data) =>
        int.TryParse((data as DataText)?.Text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw data.Expected("a whole number");
}
