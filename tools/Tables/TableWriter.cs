/*
 * Turns a table's rows into nested Instance records shaped like a serialized Dictionary from int
 * to row, and has NrbfWriter make the bytes. Write wraps that dictionary in the table's class as
 * its Dict member; each row's columns then become members, with lists unfolded into records of
 * their own. Class names are assembled as text, so core types are named under mscorlib whatever
 * runtime runs this.
 */
using static Starwick.Tables.NrbfWriter;

namespace Starwick.Tables;

/// <summary>Lays a table out as MS-NRBF stores a generic dictionary and generic lists.</summary>
public static class TableWriter
{
    private const string Generic = "System.Collections.Generic";
    private const string Core = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string Library = $"{TableReader.Library}, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static byte[] Write(Type table, IReadOnlyList<TableRow> rows) => NrbfWriter.Write(
        Library, new Instance(table.FullName!, [("Dict", Dictionary(table.BaseType!.GenericTypeArguments[0], rows))]));

    private static Instance Dictionary(Type rowType, IReadOnlyList<TableRow> rows)
    {
        // Each type argument has its own brackets inside an outer pair: [[System.Int32, mscorlib,
        // …],[row type, Library]].
        var arguments = $"[{Argument(typeof(int))},[{rowType.FullName}, {Library}]]";
        var pairClass = $"{Generic}.KeyValuePair`2{arguments}";
        var comparer = new Instance($"{Generic}.GenericEqualityComparer`1[{Argument(typeof(int))}]", []);
        List<(string, object?)> members = [("Version", rows.Count), ("Comparer", comparer), ("HashSize", rows.Count)];

        var pairs = rows.Select(row => new Instance(pairClass, [("key", row.id), ("value", Row(row))]));
        // Dictionary itself stores no pairs while its HashSize is 0, so an empty table leaves the
        // member out.
        if (rows.Count > 0) members.Add(("KeyValuePairs", pairs.ToArray()));
        return new Instance($"{Generic}.Dictionary`2{arguments}", members);
    }

    private static Instance Row(TableRow row) => new(row.GetType().FullName!,
        [.. TableRow.ColumnsOf(row.GetType()).Select(column => (column.Name, Cell(column.GetValue(row))))]);

    private static object? Cell(object? value) => value switch
    {
        List<int> numbers => List(numbers),
        List<string> texts => List(texts),
        _ => value,
    };

    /// <summary>
    /// The array has no spare room: three items give _items of length 3 and _size 3.
    /// </summary>
    private static Instance List<T>(List<T> items) => new($"{Generic}.List`1[{Argument(typeof(T))}]",
        [("_items", items.ToArray()), ("_size", items.Count), ("_version", items.Count)]);

    private static string Argument(Type coreType) => $"[{coreType.FullName}, {Core}]";
}
