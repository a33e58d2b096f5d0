using WuzoFWK.Utils;

namespace Kelu;

/// <summary>
/// A promoted app's tile on the start or the detail page: a neutral frame until its icon comes, and a tap opens the
/// app's store page.
/// </summary>
/// <remarks>
/// A detail tile asks for its icon only once the list has brought it near the view. Its waiting routine dies with
/// the page when the page closes, so a tile that has not asked yet starts waiting again when the page comes back.
/// </remarks>
public sealed class CPItem : Component
{
    /// <summary>How far right of the list's view, in pixels, a detail tile may lie and still ask for its icon.</summary>
    public const float NearView = 1500;

    /// <summary>Detail tiles after this many raise no analytics event.</summary>
    public const int CountedDetailTiles = 7;

    /// <summary>The image that shows the icon, off until the icon is there.</summary>
    public UiImage icon = null!;

    private Routine? waiting;

    /// <summary>The app's store link.</summary>
    public string link { get; private set; } = "";

    /// <summary>The icon's address.</summary>
    public string iconUrl { get; private set; } = "";

    /// <summary>The tile belongs to the start page, which asks for every icon at once.</summary>
    public bool isStartPageItem { get; private set; }

    /// <summary>The icon's record, once asked for.</summary>
    public CPManager.IconItem? iconItem { get; private set; }

    /// <summary>The icon has been asked for; it is asked only once.</summary>
    public bool handled { get; private set; }

    /// <summary>The tile's first frame has run, so its button answers.</summary>
    public bool started { get; private set; }

    /// <summary>Fills a new tile and switches it on.</summary>
    public void SetInfo(string link, string iconUrl, bool isStart)
    {
        (this.link, this.iconUrl, isStartPageItem) = (link, iconUrl, isStart);
        Node.Active = true;
        if (isStart) Handle();
        else LoadWhenNear();
    }

    /// <summary>Asks for the icon, once.</summary>
    public void Handle()
    {
        if (handled) return;
        handled = true;
        iconItem = CPManager.Instance.AppendIcon(iconUrl);
        if (iconItem.IsReady) OnIconLoaded();
        else iconItem.OnLoaded += OnIconLoaded;
    }

    /// <summary>Waits for the first frame, then while the tile lies far to the right of the view; then asks.</summary>
    public IEnumerator<Wait> CheckAndLoad()
    {
        while (!started) yield return Wait.NextFrame;
        while (Node.LocalX + Node.Parent!.LocalX > NearView) yield return Wait.NextFrame;
        Handle();
    }

    public void OnIconLoaded()
    {
        iconItem!.OnLoaded -= OnIconLoaded;
        icon.Picture = iconItem.sprite;
        icon.Node.Active = true;
    }

    protected override void OnEnabled()
    {
        if (iconUrl.Length > 0 && !isStartPageItem) LoadWhenNear();
    }

    protected override void OnBegin()
    {
        Require<UiButton>().Clicked += OnClick;
        started = true;
    }

    protected override void OnDestroyed()
    {
        if (iconItem is not null) iconItem.OnLoaded -= OnIconLoaded;
    }

    private void LoadWhenNear()
    {
        if (!handled && waiting is not { IsRunning: true }) waiting = StartRoutine(CheckAndLoad());
    }

    private void OnClick()
    {
        DontDestory.Instance.PlayClickSound();
        var place = Node.SiblingIndex + 1;
        if (isStartPageItem) KeluData.LogEvent($"外推荐{place}位置的点击次数");
        else if (place <= CountedDetailTiles) KeluData.LogEvent($"内推荐{place}位置的点击次数");
        WuzoUtils.OpenInStore(link);
    }
}
