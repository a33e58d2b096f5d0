using System.Text.Json;

namespace Starwick.Game;

/// <summary>
/// Holds the progress record. Change <see cref="DataInfo"/> in place, then call <see cref="CreateJson"/>.
/// </summary>
public sealed class SaveReadInfo : MonoSingleton<SaveReadInfo>
{
    public const string Key = "data";

    private MyDataInfo? dataInfo;

    public MyDataInfo DataInfo { get => dataInfo ?? ReadJson(); set => dataInfo = value; }

    public override void Init() => Node.KeepAcrossScenes();

    /// <summary>Saves the whole record, or another in its place.</summary>
    public void CreateJson(MyDataInfo? info = null)
    {
        dataInfo = info ?? DataInfo;
        Prefs.Set(Key, JsonSerializer.Serialize(dataInfo, GameJson.Default.MyDataInfo));
    }

    /// <summary>Replaces the record by the stored one. With none, or a damaged one, this is a first run.</summary>
    public MyDataInfo ReadJson()
    {
        var text = Prefs.Get(Key);
        if (text is not null && Parse(text) is { } stored) return dataInfo = stored;

        if (text is not null) SetAside(text);
        CreateJson(MyDataInfo.FirstRun());
        return DataInfo;
    }

    protected override void OnDisabled() => CreateJson();

    private static MyDataInfo? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, GameJson.Default.MyDataInfo)?.WithAllCollections();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void SetAside(string text)
    {
        var key = Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{Key}.damaged-{number}")
            .First(each => !Prefs.Has(each));
        Prefs.Set(key, text);
        Log.Problem(
            $"The saved progress is damaged. It is kept as \"{key}\" in {Prefs.FileName}, and the game starts anew.");
    }
}
