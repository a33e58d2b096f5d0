using System.Globalization;
using System.Text.Json;
using DufaFMK;
using Kelu;

namespace Vexa.Kelu;

/// <summary>
/// Fetches the apps of the loading panel once a run. Their icons come through the promotion manager's queue and
/// cache. With no <c>promoAddress</c> it asks nothing and stays not ready, and the panel shows no app.
/// </summary>
public sealed class LoadingCpManager : Component
{
    /// <summary>The list's address after the server's: package, platform, and a number that defeats caches.</summary>
    public const string SERVER = "/loadingcp/config?id={0}&p={1}&_cache={2}";

    private static readonly PerRun<LoadingCpManager?> Stored = new();

    /// <summary>The apps, in the order of the answer.</summary>
    public List<LoadingCPDataItem> list = [];

    private bool ready;

    private Routine? loading;

    /// <summary>Raised once, when the list has been read.</summary>
    public event Action? OnReady;

    /// <summary>The manager of the run, made on first use and kept across scenes.</summary>
    public static LoadingCpManager Instance => Stored.Value.OrNull() ?? Make();

    /// <summary>The manager if somebody has asked for it already. This never makes one.</summary>
    public static LoadingCpManager? Existing => Stored.Value.OrNull();

    /// <summary>The list has been read.</summary>
    public bool Ready => ready;

    /// <summary>Whether the request has gone out and its answer has not yet been read.</summary>
    public bool Loading => loading is { IsRunning: true };

    /// <summary>Asks the server for the list; a run asks once, whoever calls again.</summary>
    public void DoInit()
    {
        if (Settings.Current.PromoAddress.Length == 0 || loading is not null) return;
        loading = StartRoutine(LoadData());
    }

    /// <summary>Reads an answer. An empty one, or one that is not the list, leaves the manager not ready.</summary>
    /// <returns>Whether the answer could be read; an empty one reads well.</returns>
    public bool Parse(string text)
    {
        list = [];
        if (string.IsNullOrEmpty(text)) return true;
        LoadingCPData data;
        try
        {
            data = JsonSerializer.Deserialize(text, KeluJson.Default.LoadingCPData) ?? throw new JsonException("null");
        }
        catch (JsonException)
        {
            return false;
        }

        foreach (var game in (data.games ?? []).Select(GameItem.Read))
            list.Add(new LoadingCPDataItem(game.link, data.baseUrl + game.icon));
        ready = true;
        OnReady?.Invoke();
        return true;
    }

    private static LoadingCpManager Make()
    {
        var node = new Node("LoadingCPManager");
        node.KeepAcrossScenes();
        return Stored.Value = node.Add<LoadingCpManager>();
    }

    private IEnumerator<Wait> LoadData()
    {
        var url = Settings.Current.PromoAddress.TrimEnd('/') + string.Format(
            CultureInfo.InvariantCulture, SERVER, Uri.EscapeDataString(Settings.Current.PackageId),
            CPManager.Platform(), Rand.Value.ToString(CultureInfo.InvariantCulture));
        var request = Web.Get(url);
        yield return Wait.Until(() => request.IsDone);

        var error = request.Error ?? (request.Body.Length > DufaFMKUtils.MaxAnswer
            ? $"the answer's {request.Body.Length} bytes are too many"
            : Parse(request.Text) ? null : "the answer is no list of apps");
        if (error is not null) Log.Error($"the loading panel's apps failed: {error}");
    }
}
