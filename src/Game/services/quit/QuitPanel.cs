namespace Starwick.Game;

/// <summary>
/// Asks whether to stop: play on, or quit. It can show one of the maker's other apps with a button to its store page;
/// with no apps listed it shows its own picture and no such button.
/// </summary>
public sealed class QuitPanel : Component
{
    private const float GrowSeconds = 0.3f;

    /// <summary>The apps it takes turns to show. Starwick promotes none.</summary>
    public List<AppInfo> appInfos = [];

    public int nowAppIndex;

    public UiImage infoImg = null!;
    public UiButton cancelBtn = null!;
    public UiButton quitBtn = null!;
    public UiButton downloadBtn = null!;

    /// <summary>Runs when the panel is gone.</summary>
    public Action? onDestroy;

    private AppInfo? Shown => nowAppIndex < appInfos.Count ? appInfos[nowAppIndex] : null;

    /// <summary>Shows an entry of <see cref="appInfos"/>, and grows the card out of nothing.</summary>
    public void ShowQitPanel(int nowIndex)
    {
        nowAppIndex = nowIndex;
        if (Shown is { } app) infoImg.Picture = app.appSpr;
        downloadBtn.Node.Active = Shown is not null;
        Node.Active = true;

        var card = FindHelper.FindChild(Node, "panel")!;
        card.Scale = Vector2.Zero;
        card.TweenScale(1, GrowSeconds).Eased(Ease.OutBack);
    }

    protected override void OnCreate()
    {
        infoImg = FindHelper.FindChild<UiImage>(Node, "infoImg")!;
        cancelBtn = FindHelper.FindChild<UiButton>(Node, "cancelBtn")!;
        quitBtn = FindHelper.FindChild<UiButton>(Node, "quitBtn")!;
        downloadBtn = FindHelper.FindChild<UiButton>(Node, "downloadBtn")!;
    }

    protected override void OnBegin()
    {
        cancelBtn.Clicked += () =>
        {
            DontDestory.Instance.PlayClickSound();
            Node.Destroy();
        };
        quitBtn.Clicked += Stage.Current.Quit;
        downloadBtn.Clicked += () =>
        {
            DontDestory.Instance.PlayClickSound();
            if (Shown is { } app && AppDetailsCtrl.Instance.GetAppDetail(app.appName) is { } detail)
                DontDestory.OpenMarket_Link(detail.link_google);
        };
    }

    protected override void OnDestroyed() => onDestroy?.Invoke();
}

/// <summary>An app the quit panel can show: its name in the app-details table, and its picture.</summary>
public sealed class AppInfo
{
    public string appName = "";
    public Picture? appSpr;
}
