/*
 * Loads the tables once on construction and then answers lookups by id from memory. LoadAll fills
 * one property per table through Load, which finds the asset by the table class's name and has
 * TableReader decode it. The lookups go through Find, which turns to NotFound when there is no
 * such row. A bad table throws out of the constructor, whereas an unknown id is only logged.
 */
using QVExcelDataClass;

namespace Starwick.Game;

/// <summary>Serves the rows of the tables. A lookup of an id that is not there logs that and gives none.</summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    /// <summary>
    /// Load reads through the current stage's host, so that must be in place before the instance is
    /// first made.
    /// </summary>
    public DataManager() => LoadAll();

    /// <summary>
    /// The null! here and below only quiets the compiler, as LoadAll sets each property before the
    /// constructor returns.
    /// </summary>
    public bagUnit p_bagUnit { get; private set; } = null!;

    public constant p_constant { get; private set; } = null!;

    public localization p_localization { get; private set; } = null!;

    public localizationAudio p_localizationAudio { get; private set; } = null!;

    public localizationText p_localizationText { get; private set; } = null!;

    public dialogue p_dialogue { get; private set; } = null!;

    public wuzoAudio p_wuzoAudio { get; private set; } = null!;

    public npc p_npc { get; private set; } = null!;

    /// <summary>Reads the resource that is named like a table's class.</summary>
    /// <exception cref="TableException">It is missing, damaged or another table.</exception>
    public static TTable Load<TTable, TRow>() where TTable : Table<TRow>, new() where TRow : TableRow, new()
    {
        // Not through Resources, which would log a fault and carry on.
        var name = typeof(TTable).Name;
        // The class name is the last part of the path, so renaming bagUnit would make this look
        // for another resource.
        var asset = Stage.Current.Host.Content.Find<TextAsset>($"{GameConfig.BINDATA_FOLDER_NAME}/{name}");
        // An absent asset gives null bytes and throws here, while damaged bytes throw inside Read.
        return TableReader.Read<TTable, TRow>(asset?.Bytes ?? throw new TableException(name, "is missing"));
    }

    /// <summary>
    /// A second call puts new tables in place of the old, and rows handed out earlier stay as they
    /// were. If one load throws, the properties above it are already replaced and those below are
    /// not.
    /// </summary>
    public void LoadAll()
    {
        p_bagUnit = Load<bagUnit, bagUnitItem>();
        p_constant = Load<constant, constantItem>();
        p_localization = Load<localization, localizationItem>();
        p_localizationAudio = Load<localizationAudio, localizationAudioItem>();
        p_localizationText = Load<localizationText, localizationTextItem>();
        p_dialogue = Load<dialogue, dialogueItem>();
        p_wuzoAudio = Load<wuzoAudio, wuzoAudioItem>();
        p_npc = Load<npc, npcItem>();
    }

    public bagUnitItem? GetBagUnitItemByID(int id) => Find(p_bagUnit, id);

    public constantItem? GetConstantItemByID(int id) => Find(p_constant, id);

    public localizationItem? GetLocalizationItemByID(int id) => Find(p_localization, id);

    public localizationAudioItem? GetLocalizationAudioItemByID(int id) => Find(p_localizationAudio, id);

    public localizationTextItem? GetLocalizationTextItemByID(int id) => Find(p_localizationText, id);

    public dialogueItem? GetDialogueItemByID(int id) => Find(p_dialogue, id);

    public wuzoAudioItem? GetWuzoAudioItemByID(int id) => Find(p_wuzoAudio, id);

    public npcItem? GetNpcItemByID(int id) => Find(p_npc, id);

    /// <summary>
    /// GetValueOrDefault gives null for an unknown id where an indexer would throw, and only then
    /// does NotFound run.
    /// </summary>
    private static TRow? Find<TRow>(Table<TRow> table, int id) where TRow : TableRow =>
        table.Dict.GetValueOrDefault(id) ?? NotFound<TRow>(id);

    /// <summary>
    /// The log names the table by cutting the last four letters off the row class, so npcItem
    /// becomes npc. This relies on each row class ending in "Item".
    /// </summary>
    private static TRow? NotFound<TRow>(int id) where TRow : TableRow
    {
        Log.Error($"can't find the id {id} in {typeof(TRow).Name[..^"Item".Length]}");
        return null;
    }
}
