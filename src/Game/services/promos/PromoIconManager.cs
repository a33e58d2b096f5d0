using System.Globalization;
using System.Text.Json;

namespace DufaFMK;

/// <summary>
/// Fetches the promotion index: the apps to promote, and the brands' places on the loading screen. Nothing asks for
/// it as the game comes; with no <c>promoIndexAddress</c> it sends nothing and stays not ready.
/// </summary>
/// <remarks>
/// An answer that fails, does not parse or breaks the index's rules (an <c>info</c> line of fewer than four fields, a
/// key twice, a slot outside the line-up) is a failed request: the data before it stays.
/// </remarks>
public sealed class PromoIconManager : MonoSingleton<PromoIconManager>
{
    public const string SERVER = "{0}/bcp/getTorvelInfo?ver=2&app_id={1}&platform={2}&cache={3}";

    public PromoJsonData jsonData = new();

    public PromoLoadingData loadingData = new();

    public bool ready;

    private Routine? asking;

    public event Action<string>? AnalyticsListener;

    public event Action? OnReady;

    public bool Ready => ready;

    /// <summary>Whether a request has gone out and its answer has not yet been read.</summary>
    public bool Asking => asking is { IsRunning: true };

    public override void Init() => Node.KeepAcrossScenes();

    /// <summary>Asks the index server once; a good answer replaces the data and raises <see cref="OnReady"/>.</summary>
    public void DoInit()
    {
        var address = Settings.Current.PromoIndexAddress.TrimEnd('/');
        if (address.Length == 0) return;
        var cache = Rand.Value.ToString(CultureInfo.InvariantCulture);
        var url = string.Format(
            CultureInfo.InvariantCulture, SERVER, address, Uri.EscapeDataString(Settings.Current.PackageId), "android",
            cache);
        asking = StartRoutine(Fetch(Web.Get(url)));
    }

    public List<PromoItemData> GetMoreApps() => jsonData.games;

    /// <summary>A new draw of the loading line-up; places no pick fills stay null.</summary>
    public PromoItemData?[] GetLoadingPromo()
    {
        var (qk, vm) = (loadingData.qk, loadingData.vm);
        var places = new PromoItemData?[qk.slot.Length + vm.slot.Length];
        foreach (var brand in (PromoBrandInfo[])[qk, vm])
        {
            var picks = brand.Get();
            for (var n = 0; n < picks.Count && n < brand.slot.Length; n++)
                places[brand.slot[n]] = loadingData.items.GetValueOrDefault(picks[n]);
        }

        return places;
    }

    public void LogEvent(string eventName)
    {
        if (AnalyticsListener is { } listener) listener(eventName);
        else Log.Error("Error! 需要监听 PromoIconManager.Instance.AnalyticsListener");
    }

    private IEnumerator<Wait> Fetch(WebRequest request)
    {
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is not null || request.Body.Length > DufaFMKUtils.MaxAnswer) yield break;
        if (Parse(request.Text) is not { } data) yield break;

        (jsonData, loadingData, ready) = (data, data.loading, true);
        OnReady?.Invoke();
        Log.Info("成功获取到数据");
    }

    private static PromoJsonData? Parse(string text)
    {
        try
        {
            var data = JsonSerializer.Deserialize(text, PromoJson.Default.PromoJsonData);
            if (data is null) return null;
            data.games = [.. (data.apps ?? []).Where(app => app is not null).Select(app => new PromoItemData
            {
                iconUri = data.baseUrl + app.icon,
                link = app.link ?? "",
                name = app.name ?? "",
            })];
            data.loading = Read(data.loading ?? new());
            return data;
        }
        catch (Exception fault) when (fault is JsonException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    private static PromoLoadingData Read(PromoLoadingData loading)
    {
        loading.qk = Brand(loading.qk);
        loading.vm = Brand(loading.vm);
        var own = "";
        foreach (var line in loading.info ?? [])
        {
            var fields = (line ?? "").Split('#');
            if (fields.Length < 4) throw new FormatException($"The line \"{line}\" has fewer than four fields.");
            if (fields[2] == Settings.Current.PackageId) own = fields[0];
            loading.items.Add(fields[0], new PromoItemData
            {
                name = fields[3],
                packageName = fields[2],
                iconUri = loading.base_url + fields[0] + ".png",
                link = Links.StorePage(fields[2]),
            });
        }

        var places = loading.qk.slot.Length + loading.vm.slot.Length;
        if (loading.qk.slot.Concat(loading.vm.slot).Any(slot => slot < 0 || slot >= places))
            throw new FormatException("A slot lies outside the line-up.");

        if (own.Length > 0)
        {
            foreach (var keys in (List<string>[])[loading.qk.high, loading.qk.random, loading.vm.high, loading.vm.random])
                keys.RemoveAll(key => key == own);
        }

        return loading;
    }

    private static PromoBrandInfo Brand(PromoBrandInfo? brand) => new()
    {
        slot = brand?.slot ?? [],
        high = [.. (brand?.high ?? []).Where(key => key is not null)],
        random = [.. (brand?.random ?? []).Where(key => key is not null)],
    };
}
