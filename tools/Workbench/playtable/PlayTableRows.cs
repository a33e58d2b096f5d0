/*
 * Compiles written tables in memory, reads the resulting binaries back, and answers lookups of
 * rows by type and id. The constructor does all the loading through reflection, since the table
 * and row types are known only from each compiled file's name. It fills one dictionary keyed by
 * row type, which nothing here changes afterwards. Each typed getter goes through Row, which picks
 * the table by its type argument and then the row by id.
 */
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;
using Starwick.Tables;

namespace Starwick.Workbench;

/// <summary>
/// The framework's rows from the play-table's tables, compiled as the game's build compiles tables and read back by the
/// game's reader. A table that the play-table lacks has no rows.
/// </summary>
public sealed class PlayTableRows : IWuzoRowSource
{
    /// <summary>
    /// Keyed by the exact row class, then by row id. A lookup under a base class such as TableRow
    /// finds nothing.
    /// </summary>
    private readonly Dictionary<Type, IReadOnlyDictionary<int, TableRow>> tables = [];

    /// <param name="files">Tables as written, "tables/NAME.table.yaml".</param>
    /// <exception cref="ContentException">A table is wrong.</exception>
    public PlayTableRows(IEnumerable<ContentFile> files)
    {
        var compiled = TableSource.Compile(new ContentLibrary(files));
        // The trailing slash keeps out a folder whose name merely begins with the same text.
        var binaries = $"{GameConfig.BINDATA_FOLDER_NAME}/";
        foreach (var file in compiled.Files.Where(file => file.Path.StartsWith(binaries, StringComparison.Ordinal)))
        {
            var tableType = typeof(TableRow).Assembly.GetType($"{TableReader.Library}.{file.Name}")!;
            // The table class must derive directly from a generic base whose first type argument
            // is its row class; that argument becomes the key in tables.
            var rowType = tableType.BaseType!.GenericTypeArguments[0];
            var read = typeof(TableReader).GetMethod(nameof(TableReader.Read))!.MakeGenericMethod(tableType, rowType);
            var table = read.Invoke(null, [file.ReadBytes()])!;
            // The non-generic IDictionary lets the values be read without knowing the row type at
            // compile time.
            var rows = (System.Collections.IDictionary)tableType.GetField(nameof(Table<>.Dict))!.GetValue(table)!;
            // Rows are keyed again by their own id, and ToDictionary throws if two rows in a table
            // share one.
            tables[rowType] = rows.Values.Cast<TableRow>().ToDictionary(row => row.id);
        }
    }

    /// <summary>Every row of the play-table, table by table.</summary>
    public IEnumerable<TableRow> All => tables.Values.SelectMany(rows => rows.Values);

    /// <summary>The rows of one table, in the order they were written.</summary>
    public IEnumerable<TRow> Rows<TRow>() where TRow : TableRow =>
        tables.TryGetValue(typeof(TRow), out var rows) ? rows.Values.Cast<TRow>() : [];

    /// <summary>
    /// Gives null both for a table that is absent and for an id that its table lacks.
    /// </summary>
    public TRow? Row<TRow>(int id) where TRow : TableRow =>
        tables.TryGetValue(typeof(TRow), out var rows) ? rows.GetValueOrDefault(id) as TRow : null;

    /// <summary>
    /// Ids are looked up only within the getter's own table, so one number can name both a unit and
    /// an asset.
    /// </summary>
    public wuzoUnitItem? GetWuzoUnitItemByID(int id) => Row<wuzoUnitItem>(id);

    public wuzoClothesItem? GetWuzoClothesItemByID(int id) => Row<wuzoClothesItem>(id);

    public wuzoGenerateBehaviourItem? GetWuzoGenerateBehaviourItemByID(int id) => Row<wuzoGenerateBehaviourItem>(id);

    public wuzoClickableBehaviourItem? GetWuzoClickableBehaviourItemByID(int id) => Row<wuzoClickableBehaviourItem>(id);

    public wuzoEatableBehaviourItem? GetWuzoEatableBehaviourItemByID(int id) => Row<wuzoEatableBehaviourItem>(id);

    public wuzoRoleItem? GetWuzoRoleItemByID(int id) => Row<wuzoRoleItem>(id);

    public wuzoHolderBehaviourItem? GetWuzoHolderBehaviourItemByID(int id) => Row<wuzoHolderBehaviourItem>(id);

    public wuzoDisposeBResultItem? GetWuzoDisposeBResultItemByID(int id) => Row<wuzoDisposeBResultItem>(id);

    public wuzoDropperBehaviourItem? GetWuzoDropperBehaviourItemByID(int id) => Row<wuzoDropperBehaviourItem>(id);

    public wuzoCreateBResultItem? GetWuzoCreateBResultItemByID(int id) => Row<wuzoCreateBResultItem>(id);

    public wuzoDefaultBResultItem? GetWuzoDefaultBResultItemByID(int id) => Row<wuzoDefaultBResultItem>(id);

    public wuzoSceneItem? GetWuzoSceneItemByID(int id) => Row<wuzoSceneItem>(id);

    public wuzoTriggerAreaItem? GetWuzoTriggerAreaItemByID(int id) => Row<wuzoTriggerAreaItem>(id);

    public wuzoDraggerBehaviourItem? GetWuzoDraggerBehaviourItemByID(int id) => Row<wuzoDraggerBehaviourItem>(id);

    public wuzoPlacerBehaviourItem? GetWuzoPlacerBehaviourItemByID(int id) => Row<wuzoPlacerBehaviourItem>(id);

    public wuzoAssetItem? GetWuzoAssetItemByID(int id) => Row<wuzoAssetItem>(id);

    public wuzoDropperCatcherBehaviourItem? GetWuzoDropperCatcherBehaviourItemByID(int id) =>
        Row<wuzoDropperCatcherBehaviourItem>(id);
}
