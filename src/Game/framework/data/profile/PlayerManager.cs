using System.Text.Json;
using System.Text.Json.Nodes;
using com.mirelunda.apps.Save;

namespace Starwick.Game;

/// <summary>Holds the player's profile, puts gifts into its bag, and saves it whenever that changes it.</summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    /// <summary>The file could be neither read nor set aside, and may hold gifts that a save would wipe out.</summary>
    private bool mustSpareFile;

    public PlayerManager()
    {
        Bus.addEventListener(EGameEvent.UPDATE_DAYTIME_STATE, StoreDayTime);
        Bus.addEventListener(ZQDGameEvent.BAG_GET_NEW_ITEM, AddGift);
        Bus.addEventListener(ZQDGameEvent.UPDATE_PLAYER_IF_FIRST_ENTER_SCENE, ClearFirstEnter);
    }

    public PlayerData playerData { get; private set; } = new();

    /// <summary>How many different gifts there are.</summary>
    public int MaxBagUnitCount => DataManager.Instance.p_bagUnit.Dict.Count;

    /// <summary>The ids in the bag that may be given again: a stored one need not have a row any more.</summary>
    public List<int> KnownBagUnitIds =>
        playerData.Bag.BagUnitIds.FindAll(DataManager.Instance.p_bagUnit.Dict.ContainsKey);

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    private static PlayerSaveDataHandlerImpl Handler => PlayerSaveDataHandlerImpl.Instance;

    /// <summary>Makes sure that the manager exists, and so listens.</summary>
    public static void Init() => _ = Instance;

    /// <summary>
    /// Reads the file. With none, a new profile starts; nothing is written yet. A damaged one is set aside, and what can
    /// still be read of it is kept.
    /// </summary>
    public void LoadPlayerData()
    {
        mustSpareFile = false;
        playerData = (Files.Exists(Handler.SAVEDATA_FILEPATH) ? ReadStored() : null) ?? new PlayerData();
    }

    public void Save2Local()
    {
        if (!mustSpareFile) Handler.SaveToFile(PlayerLocalData.CreateLocalInfo(playerData));
    }

    /// <summary>The share of all gifts that the bag has held.</summary>
    public float GetBagPossessedRate() =>
        MaxBagUnitCount == 0 ? 0 : (float)playerData.Bag.BagUnitIds.Distinct().Count() / MaxBagUnitCount;

    public override void Dispose()
    {
        Bus.removeEventListener(EGameEvent.UPDATE_DAYTIME_STATE, StoreDayTime);
        Bus.removeEventListener(ZQDGameEvent.BAG_GET_NEW_ITEM, AddGift);
        Bus.removeEventListener(ZQDGameEvent.UPDATE_PLAYER_IF_FIRST_ENTER_SCENE, ClearFirstEnter);
    }

    private PlayerData? ReadStored()
    {
        try
        {
            return Handler.LoadDataFromFile().LoadData() ?? SetAside();
        }
        catch (JsonException)
        {
            var readable = Files.TryReadText(Handler.SAVEDATA_FILEPATH, out var text) && text is not null
                ? Salvage(text)
                : null;
            SetAside();
            return readable;
        }
        catch (IOException)
        {
            mustSpareFile = true;
            return null;
        }
    }

    /// <summary>
    /// The profile from the fields of the first record that are whole and of their type, and from the whole entries of
    /// the bag's lists; none if no field is.
    /// </summary>
    private static PlayerData? Salvage(string text)
    {
        if (JsonSalvage.Read(text) is not JsonObject root || root["Datas"] is not JsonArray { Count: > 0 } records
            || records[0] is not JsonObject fields)
            return null;
        object record = new PlayerSaveData();
        return JsonSalvage.Fill(fields, record, SaveJson.Default.PlayerSaveData) == 0
            ? null
            : new PlayerLocalData([(PlayerSaveData)record]).LoadData();
    }

    private PlayerData? SetAside()
    {
        mustSpareFile = !Files.SetAside(Handler.SAVEDATA_FILEPATH);
        return null;
    }

    private void StoreDayTime(CEvent e) => playerData.dayTime = (int)e.data!;

    private void AddGift(CEvent e)
    {
        var id = (int)e.data!;
        if (DataManager.Instance.GetBagUnitItemByID(id) is not { } gift) return;
        if (playerData.Bag[id] >= gift.maxPossessedNum) return;

        playerData.Bag[id]++;
        Save2Local();
    }

    private void ClearFirstEnter(CEvent _)
    {
        if (playerData.ifFirstEnterScene == 0) return;
        playerData.ifFirstEnterScene = 0;
        Save2Local();
    }
}
