using System.Text.Json.Serialization;

namespace DufaFMK;

/// <summary>The promotion index as the server sends it. What an answer lacks reads as empty.</summary>
public sealed class PromoJsonData
{
    public string baseUrl = "";
    public PromoJsonGameItem[] apps = [];
    public PromoLoadingData loading = new();

    /// <summary>The promoted apps, built from <see cref="apps"/>.</summary>
    [JsonIgnore]
    public List<PromoItemData> games = [];
}

public sealed class PromoJsonGameItem
{
    public string icon = "";
    public string link = "";
    public string name = "";
}

/// <summary>The loading screen's apps: one "#"-separated line each, and the places each brand fills.</summary>
public sealed class PromoLoadingData
{
    public string base_url = "";
    public string[] info = [];
    public PromoBrandInfo qk = new();
    public PromoBrandInfo vm = new();

    /// <summary>The apps of <see cref="info"/> by icon key.</summary>
    [JsonIgnore]
    public Dictionary<string, PromoItemData> items = [];
}

/// <summary>A brand's places in the loading line-up, its favoured apps and the rest.</summary>
public sealed class PromoBrandInfo
{
    public int[] slot = [];
    public List<string> high = [];
    public List<string> random = [];

    /// <summary>One pick per slot while the keys last: a favoured one first, the rest shuffled.</summary>
    public List<string> Get()
    {
        List<string> picks = [];
        List<string> pool = [.. random];
        if (high.Count > 0)
        {
            var favoured = Rand.Range(0, high.Count);
            picks.Add(high[favoured]);
            pool.AddRange(high.Where((_, i) => i != favoured));
        }

        for (var i = pool.Count - 1; i > 0; i--)
        {
            var j = Rand.Range(0, i + 1);
            (pool[i], pool[j]) = (pool[j], pool[i]);
        }

        picks.AddRange(pool.Take(Math.Max(0, slot.Length - picks.Count)));
        return picks;
    }
}

/// <summary>A promoted app: its icon's address, its store link and its name.</summary>
public sealed class PromoItemData
{
    public string iconUri = "";
    public string link = "";
    public string name = "";

    /// <summary>Set for the apps of the loading line-up only.</summary>
    public string packageName = "";
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PromoJsonData))]
internal sealed partial class PromoJson : JsonSerializerContext;
