using System.Text.Json;

namespace Starwick.Game;

/// <summary>Holds the table of garments.</summary>
public sealed class ClothesSavePos : MonoSingleton<ClothesSavePos>
{
    public const string TablePath = "ClothesData";

    /// <summary>Where authoring writes, within the data folder.</summary>
    public const string ClothesPath = "Resources/";

    private SerClothesData? dataInfo;

    /// <summary>Read on first use; none while there is no table.</summary>
    public SerClothesData? DataInfo
    {
        get
        {
            if (dataInfo is null) ReadJson();
            return dataInfo;
        }
        set => dataInfo = value;
    }

    public static SerClothesData? Parse(TextAsset table) =>
        JsonSerializer.Deserialize(table.Text, GameJson.Default.SerClothesData);

    public void ReadJson()
    {
        if (Resources.Load<TextAsset>(TablePath) is { } table) dataInfo = Parse(table);
        else Log.Error("Resources里没有ClothesData衣服位置数据，序列化一个，放到Resources里");
    }

    /// <summary>For authoring: writes the table, or another in its place, into the data folder.</summary>
    public void CreateJson(SerClothesData? info = null)
    {
        if ((dataInfo = info ?? DataInfo) is not { } table) return;
        var text = JsonSerializer.Serialize(table, GameJson.Default.SerClothesData);
        Files.WriteText($"{ClothesPath}{TablePath}.json", text);
    }
}
