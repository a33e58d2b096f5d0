namespace Starwick.Game;

/// <summary>All that the rooms remember between launches. The fields' names and order are the stored format.</summary>
public sealed class MyDataInfo
{
    public int dataVersion;
    public string? storeVersion_ios;

    /// <summary>No room change has finished since the installation.</summary>
    public bool firstInGame;

    public int OpenGameTimes;

    /// <summary>The second launch has asked for a rating.</summary>
    public bool SecondShow;

    /// <summary>Counts both entering and leaving the room selection.</summary>
    public int GetInRoom;

    /// <summary>An older save may lack entries: read it through <see cref="StateOf(LToolsEnum)"/>.</summary>
    public Dictionary<LToolsEnum, LToolStatesEnum> LToolItemInfos = [];

    /// <summary>The opening comic has been seen.</summary>
    public bool watchedOPAnim;

    /// <summary>The rings of the station's tail coach all stand upright, so its door is open for good.</summary>
    public bool unlockCircle;

    /// <summary>The ice mermaid of the station has all her pieces, and stands whole.</summary>
    public bool unlockIceMermaid;

    /// <summary>The titles of the cellar's shelves that their keys have opened.</summary>
    public List<int> unlockedKeys = [];

    /// <summary>For each candle holder of the magic circle, the tool that lit it.</summary>
    public Dictionary<int, LToolsEnum> circleTBDic = [];

    /// <summary>The friends of stone have been freed.</summary>
    public bool unlockChara;

    public bool unlockShopWindow;

    /// <summary>For each slot of the ore dolls' shelf, the doll that stands there, or −1.</summary>
    public Dictionary<int, int> collectedOreDolls = [];

    /// <summary>An older save may lack entries: read it through <see cref="StateOf(CollectEnum)"/>.</summary>
    public Dictionary<CollectEnum, CollectStatesEnum> CollectInfos = [];

    public bool mazePass;

    public static MyDataInfo FirstRun() => new()
    {
        storeVersion_ios = "0.0.1",
        firstInGame = true,
        LToolItemInfos = Enum.GetValues<LToolsEnum>()[1..].ToDictionary(tool => tool, _ => LToolStatesEnum.ToUse),
        CollectInfos = Enum.GetValues<CollectEnum>()[1..].ToDictionary(thing => thing, _ => CollectStatesEnum.UnGet),
    };

    public LToolStatesEnum StateOf(LToolsEnum tool) => LToolItemInfos.GetValueOrDefault(tool, LToolStatesEnum.ToUse);

    public CollectStatesEnum StateOf(CollectEnum thing) =>
        CollectInfos.GetValueOrDefault(thing, CollectStatesEnum.UnGet);

    /// <summary>A stored text may say null where it means nothing.</summary>
    internal MyDataInfo WithAllCollections()
    {
        LToolItemInfos ??= [];
        unlockedKeys ??= [];
        circleTBDic ??= [];
        collectedOreDolls ??= [];
        CollectInfos ??= [];
        return this;
    }
}
