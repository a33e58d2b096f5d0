using System.Text.Json.Serialization;

namespace Kelu;

/// <summary>The promotion server's configuration as it sends it. What an answer lacks reads as empty.</summary>
public sealed class ConfigData
{
    /// <summary>"off" switches the promotions off for the run.</summary>
    public string status = "";

    /// <summary>Read, and used by nothing.</summary>
    public string parentBtn = "";

    /// <summary>The prefix of every icon path.</summary>
    public string baseUrl = "";

    /// <summary>The start page's hot button; may be empty.</summary>
    public string hoticon = "";

    /// <summary>The start page's featured app.</summary>
    public GameItem rec = new();

    /// <summary>Places in <see cref="games"/>, counted from 0: the start page's list, in order.</summary>
    public int[] reclist = [];

    /// <summary>The detail page's new-game button.</summary>
    public GameItem newGame = new();

    /// <summary>The detail page's featured app.</summary>
    public GameItem feature = new();

    /// <summary>Places in <see cref="games"/>, counted from 0: the detail page's list, in order.</summary>
    public int[] list = [];

    /// <summary>Every promoted app.</summary>
    public GameItem[] games = [];

    /// <summary>The start page's apps, built by <see cref="Parse"/>: entries of <see cref="games"/>.</summary>
    [JsonIgnore]
    public List<GameItem> startPageList = [];

    /// <summary>The detail page's apps, built by <see cref="Parse"/>: entries of <see cref="games"/>.</summary>
    [JsonIgnore]
    public List<GameItem> detailList = [];

    /// <summary>
    /// Makes every icon address absolute, queues the featured and hot icons, and builds the two lists.
    /// </summary>
    /// <returns>False if a list names a place outside <see cref="games"/>; the icons are queued even so.</returns>
    public bool Parse()
    {
        (baseUrl, hoticon) = (baseUrl ?? "", hoticon ?? "");
        games = [.. (games ?? []).Select(GameItem.Read)];
        (rec, newGame, feature) = (GameItem.Read(rec), GameItem.Read(newGame), GameItem.Read(feature));

        newGame.icon = baseUrl + newGame.icon;
        feature.icon = baseUrl + feature.icon;
        rec.icon = baseUrl + rec.icon;
        if (hoticon.Length > 0) hoticon = baseUrl + hoticon;

        CPManager.Instance.AppendIcon(rec.icon);
        if (hoticon.Length > 0) CPManager.Instance.AppendIcon(hoticon);

        foreach (var game in games) game.icon = baseUrl + game.icon;

        var inGames = (reclist ?? []).Concat(list ?? []).All(place => place >= 0 && place < games.Length);
        if (!inGames) return false;
        startPageList = [.. reclist!.Select(place => games[place])];
        detailList = [.. list!.Select(place => games[place])];
        return true;
    }
}

/// <summary>One promoted app: its icon's path (an address once parsed) and its store link.</summary>
public sealed class GameItem
{
    public string icon = "";

    /// <summary>Opened with <c>WuzoUtils.OpenInStore</c>.</summary>
    public string link = "";

    /// <summary>The item with what the answer left null read as empty.</summary>
    internal static GameItem Read(GameItem? item)
    {
        item ??= new();
        (item.icon, item.link) = (item.icon ?? "", item.link ?? "");
        return item;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ConfigData))]
[JsonSerializable(typeof(Vexa.Kelu.LoadingCPData))]
internal sealed partial class KeluJson : JsonSerializerContext;
