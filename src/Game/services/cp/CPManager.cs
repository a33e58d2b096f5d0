using System.Globalization;
using DufaFMK;

namespace Kelu;

/// <summary>
/// Fetches the promotion configuration once a run and loads the promoted apps' icons through the icon cache, at most
/// <see cref="MAX_THREADS"/> at a time. It lives on the title's promotion canvas and is kept across scenes; the
/// promotion panels are its children.
/// </summary>
/// <remarks>With no <c>promoAddress</c> it asks nothing and the configuration stays not ready.</remarks>
public sealed partial class CPManager : Component
{
    /// <summary>The configuration's address after the server's: package, platform, and a number that defeats caches.</summary>
    public const string SERVER = "/cpv2/config?id={0}&p={1}&r={2}";

    /// <summary>The most icons started and not finished at once.</summary>
    public const int MAX_THREADS = 3;

    /// <summary>The detail page's template.</summary>
    public const string RecDetail = "cp/recdetail";

    private static readonly PerRun<CPManager?> Stored = new();

    /// <summary>Every icon asked for, by address. Records are kept for the run.</summary>
    public readonly Dictionary<string, IconItem> icons = [];

    /// <summary>Icons asked for and not yet started, in the order asked.</summary>
    public readonly Queue<IconItem> iconQueue = new();

    /// <summary>Icons started and not yet finished.</summary>
    public readonly List<IconItem> workingPool = [];

    /// <summary>The parents' gate, a child of this canvas in the title scene; made from its template where none is.</summary>
    public ParentVerify? parentVerify;

    /// <summary>The parents' panel, made on its first showing and then kept.</summary>
    public ForParents? forParents;

    private Routine? loading;

    /// <summary>The page of the maker's other games, made on its first showing and kept.</summary>
    public CPDetail? cPDetail { get; private set; }

    /// <summary>
    /// The manager created last. The title scene holds one; without it (a test, a tool) one is made here and kept.
    /// </summary>
    public static CPManager Instance =>
        Stored.Value.OrNull() ?? new Node(nameof(CPManager)).Add<CPManager>();

    /// <summary>Whether the configuration's request has gone out and not yet been read.</summary>
    public bool Loading => loading is { IsRunning: true };

    /// <summary>Asks the server for the configuration; a run asks once, whoever calls again.</summary>
    public void DoInit()
    {
        if (Settings.Current.PromoAddress.Length == 0 || loading is not null) return;
        loading = StartRoutine(LoadData());
    }

    /// <summary>The record for an icon's address, made and queued on its first request.</summary>
    public IconItem AppendIcon(string url)
    {
        if (icons.TryGetValue(url, out var item)) return item;
        icons.Add(url, item = new IconItem(url));
        iconQueue.Enqueue(item);
        return item;
    }

    /// <summary>Slides in the page of the maker's other games, made on first use and drawn over the other panels.</summary>
    public void ShowRecDetail()
    {
        if (cPDetail.OrNull() is null)
            cPDetail = Resources.Load<Template>(RecDetail)!.Instantiate(Node).Require<CPDetail>();
        else cPDetail!.Node.SiblingIndex = int.MaxValue;
        cPDetail.Show();
    }

    /// <summary>Asks the gate, which answers true when its sum was answered right and false when it was left.</summary>
    public void ShowParentVerify(Action<bool> checkedCallback)
    {
        parentVerify = parentVerify.OrNull() ?? Resources.Load<Template>("cp/parentVerify")!.Instantiate(Node)
            .Require<ParentVerify>();
        parentVerify.Node.SiblingIndex = int.MaxValue;
        parentVerify.Show(checkedCallback);
    }

    public void ShowParent()
    {
        if (forParents.OrNull() is { } shown) shown.Node.SiblingIndex = int.MaxValue;
        else shown = forParents = Resources.Load<Template>("cp/forParents")!.Instantiate(Node).Require<ForParents>();
        shown.Show();
    }

    /// <summary>Logs a promotion event, and warns when nobody passes it on to the analytics.</summary>
    public void OnLogEvent(string evtName)
    {
        Log.Info("Log:" + evtName);
        if (KeluData.Subscribers is [var only] && ReferenceEquals(only.Target, this))
            Log.Error("##Error##:需要监听KeluData.OnLogEvent,记录Firebase");
    }

    /// <summary>Sends the one request of the run and reads its answer. Nothing is retried.</summary>
    public IEnumerator<Wait> LoadData()
    {
        var url = Settings.Current.PromoAddress.TrimEnd('/') + string.Format(
            CultureInfo.InvariantCulture, SERVER, Uri.EscapeDataString(Settings.Current.PackageId), Platform(),
            Rand.Value.ToString(CultureInfo.InvariantCulture));
        var request = Web.Get(url);
        yield return Wait.Until(() => request.IsDone);

        var error = request.Error ??
                    (request.Body.Length > DufaFMKUtils.MaxAnswer ? $"the answer's {request.Body.Length} bytes are too many" : null);
        if (error is null && !KeluData.config.Parse(request.Text)) error = "the answer is no configuration";
        if (error is not null) Log.Error($"the promotions' configuration failed: {error}");
    }

    /// <summary>"android" on Android, "ios" elsewhere: the phone the game takes itself to run on.</summary>
    internal static string Platform() => Settings.Current.Platform == DevicePlatform.Android ? "android" : "ios";

    protected override void OnCreate()
    {
        Stored.Value = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnBegin() => KeluData.OnLogEvent += OnLogEvent;

    protected override void OnDestroyed() => KeluData.OnLogEvent -= OnLogEvent;

    /// <summary>Starts queued icons while places are free, then frees the places of those that have finished.</summary>
    protected override void OnFrame()
    {
        while (workingPool.Count < MAX_THREADS && iconQueue.TryDequeue(out var next))
        {
            workingPool.Add(next);
            next.Start();
        }

        workingPool.RemoveAll(item => item.IsReady || item.Failed);
    }
}
