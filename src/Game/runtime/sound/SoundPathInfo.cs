namespace Starwick.Game;

/// <summary>
/// The table "Sounds/SoundsPath": from the name of a <see cref="SoundType"/> to the path of its clip.
/// </summary>
public sealed class SoundPathInfo
{
    /// <summary>The sounds that have no language.</summary>
    public Dictionary<string, string> soundsPathDic_n = [];

    public Dictionary<string, string> soundsPathDic_zh = [];
    public Dictionary<string, string> soundsPathDic_en = [];

    public static SoundPathInfo Parse(TextAsset table) =>
        System.Text.Json.JsonSerializer.Deserialize(table.Text, GameJson.Default.SoundPathInfo) ?? new SoundPathInfo();

    /// <summary>The neutral sounds and those of one language, which win where both have a name.</summary>
    public Dictionary<string, string> Merged(bool chinese) =>
        (chinese ? soundsPathDic_zh : soundsPathDic_en).UnionBy(soundsPathDic_n, entry => entry.Key).ToDictionary();
}
