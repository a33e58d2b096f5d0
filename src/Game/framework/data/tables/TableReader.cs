using System.Formats.Nrbf;
using System.Runtime.Serialization;
using QVExcelDataClass;

namespace Starwick.Game;

/// <summary>Reads a table from MS-NRBF. The caller says which classes to make; the bytes never do.</summary>
public static class TableReader
{
    /// <summary>The library in which the format expects the table and row classes.</summary>
    public const string Library = nameof(QVExcelDataClass);

    /// <summary>A few bytes can claim an array of two thousand million empty places.</summary>
    private const int LongestArray = 1 << 20;

    /// <exception cref="TableException">The bytes are not that table.</exception>
    public static TTable Read<TTable, TRow>(byte[] bytes)
        where TTable : Table<TRow>, new() where TRow : TableRow, new()
    {
        try
        {
            using var stream = new MemoryStream(bytes);
            var (table, columns) = (new TTable(), TableRow.ColumnsOf(typeof(TRow)));
            var root = OfClass<TTable>(NrbfDecoder.DecodeClassRecord(stream));
            foreach (var pair in PairsOf(root.GetClassRecord(nameof(table.Dict))))
            {
                var (row, record) = (new TRow(), OfClass<TRow>(pair.GetClassRecord("value")));
                foreach (var column in columns.Where(column => record.HasMember(column.Name)))
                    column.SetValue(row, Cell(record, column.Name, column.FieldType));
                table.Dict.Add(pair.GetInt32("key"), row);
            }

            return table;
        }
        catch (Exception fault) when (fault is SerializationException or IOException or InvalidOperationException
            or NotSupportedException or ArgumentException or KeyNotFoundException or InvalidCastException)
        {
            throw new TableException(typeof(TTable).Name, $"is damaged: {fault.Message}");
        }
    }

    private static ClassRecord OfClass<T>(ClassRecord? record) =>
        record?.TypeName is { AssemblyName.Name: Library } type && type.FullName == typeof(T).FullName
            ? record
            : throw new SerializationException($"expected {typeof(T)}, found {record?.TypeName.FullName ?? "nothing"}");

    /// <summary>An empty dictionary is stored without its array.</summary>
    private static IEnumerable<ClassRecord> PairsOf(ClassRecord? dictionary) =>
        dictionary?.HasMember("KeyValuePairs") == true
            ? Items<SerializationRecord>(dictionary, "KeyValuePairs")
                .Select(pair => pair as ClassRecord ?? throw new SerializationException("expected a key and a row"))
            : [];

    private static object? Cell(ClassRecord row, string column, Type type)
    {
        if (type == typeof(int)) return row.GetInt32(column);
        if (type == typeof(string)) return row.GetString(column);
        if (row.GetClassRecord(column) is not { } list) return null;
        return type == typeof(List<int>) ? ListOf<int>(list) : ListOf<string>(list);
    }

    /// <summary>A list is stored with its spare room.</summary>
    private static List<T?> ListOf<T>(ClassRecord list) => [.. Items<T>(list, "_items")[..list.GetInt32("_size")]];

    private static T?[] Items<T>(ClassRecord owner, string member) =>
        owner.GetArrayRecord(member) is SZArrayRecord<T> { Length: <= LongestArray } array
            ? array.GetArray()
            : throw new SerializationException($"expected an array of {typeof(T).Name} as {member}");
}
