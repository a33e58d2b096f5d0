using System.Text.Json;
using System.Text.Json.Nodes;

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

    /// <summary>
    /// Replaces the record by the stored one. With none, this is a first run. A damaged one is set aside, and its fields
    /// that can still be read are kept; the others read as on a first run.
    /// </summary>
    public MyDataInfo ReadJson()
    {
        var text = Prefs.Get(Key);
        if (text is not null && Parse(text) is { } stored) return dataInfo = stored;

        var readable = text is null ? null : Salvage(text);
        if (text is not null) SetAside(text, readable is not null);
        CreateJson(readable ?? MyDataInfo.FirstRun());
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

    /// <summary>A first run's record with every field of the text that is whole and of its type; none if none is.</summary>
    private static MyDataInfo? Salvage(string text)
    {
        if (JsonSalvage.Read(text) is not JsonObject fields) return null;
        var readable = MyDataInfo.FirstRun();
        return JsonSalvage.Fill(fields, readable, GameJson.Default.MyDataInfo) == 0 ? null : readable.WithAllCollections();
    }

    private static void SetAside(string text, bool partlyKept)
    {
        var key = Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{Key}.damaged-{number}")
            .First(each => !Prefs.Has(each));
        Prefs.Set(key, text);
        Log.Problem(
            $"The saved progress is damaged. It is kept as \"{key}\" in {Prefs.FileName}, and the game "
            + (partlyKept ? "goes on with what could be read of it." : "starts anew."));
    }
}
