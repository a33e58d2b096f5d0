using BaseAdapt;

namespace Starwick.Game;

/// <summary>
/// Columns of other apps' icons at the screen's edges: a main bar and a second one that goes on where the main bar
/// ended, or in its "Christmas" mode a single scrolling list. A tap on an icon opens the app's store page. Its address
/// is the setting <c>moreAppsAddress</c>.
/// </summary>
/// <remarks>
/// The bars are the list adapters on the children "l" and "r"; the list is "ChristmasSV", a scroll view whose
/// "Viewport/Content" holds the third adapter, with a note "ad" beside it. When the main bar took every app, the second
/// shows the last one again.
/// </remarks>
public sealed partial class MoreApp : IconBar
{
    /// <summary>The screen size the layouts are measured in.</summary>
    public static readonly Vector2 StandardScreenResolution = new(1920, 1080);

    public bool m_ifShowAdTxt;

    public bool m_ifChristmas;

    public Vector2 m_defChristSize = new(207, 1061);

    public EAppIconLayout m_christmasLayout = EAppIconLayout.Default;

    /// <summary>The list's margins: x at the top, y at the bottom.</summary>
    public Vector2 m_christborderRange;

    /// <summary>Whether the right bar is the main one.</summary>
    public bool m_ifRightFirst = true;

    /// <summary>Whether the second bar is filled too.</summary>
    public bool m_ifShowSubList = true;

    public EAppIconLayout m_llayout = EAppIconLayout.ConstraitBetweenWidgets;

    /// <summary>The left bar's margins: x at the top, y at the bottom.</summary>
    public Vector2 m_lborderRange;

    public EAppIconLayout m_rlayout = EAppIconLayout.Default;

    public Vector2 m_rborderRange;

    private Vector2? adaptedScreenSize;

    public bool IfShowMoreAppIcon { get => m_ifShowMoreAppIcon; set => m_ifShowMoreAppIcon = value; }

    public bool IfShowAdTxt { get => m_ifShowAdTxt; set => m_ifShowAdTxt = value; }

    public bool IfChristmas { get => m_ifChristmas; set => m_ifChristmas = value; }

    public Vector2 DefChristSize { get => m_defChristSize; set => m_defChristSize = value; }

    public EAppIconLayout ChristmasLayout { get => m_christmasLayout; set => m_christmasLayout = value; }

    public Vector2 ChristborderRange { get => m_christborderRange; set => m_christborderRange = value; }

    public bool IfRightFirst { get => m_ifRightFirst; set => m_ifRightFirst = value; }

    public bool IfShowSubList { get => m_ifShowSubList; set => m_ifShowSubList = value; }

    public EAppIconLayout Llayout { get => m_llayout; set => m_llayout = value; }

    public Vector2 LborderRange { get => m_lborderRange; set => m_lborderRange = value; }

    public EAppIconLayout Rlayout { get => m_rlayout; set => m_rlayout = value; }

    public Vector2 RborderRange { get => m_rborderRange; set => m_rborderRange = value; }

    /// <summary>The left bar.</summary>
    public BaseAdapter? ba_l { get; private set; }

    /// <summary>The right bar.</summary>
    public BaseAdapter? ba_r { get; private set; }

    /// <summary>The scrolling list's own rectangle ("Christmas" misspelt).</summary>
    public UiRect? rts_chiristas { get; private set; }

    public ScrollView? sr_christmas { get; private set; }

    public UiRect? rts_viewport { get; private set; }

    public BaseAdapter? ba_christmas { get; private set; }

    /// <summary>The rectangle of the list's adapter.</summary>
    public UiRect? rts_ba { get; private set; }

    public Node? txt_ad { get; private set; }

    public BaseAdapter? mainba { get; private set; }

    public BaseAdapter? subba { get; private set; }

    public List<AppItem>? mainList { get; private set; }

    public List<AppItem>? subList { get; private set; }

    public EAppIconLayout mainLayout { get; private set; }

    public EAppIconLayout subLayout { get; private set; }

    public List<AppItem> l_apps { get; } = [];

    public List<AppItem> r_apps { get; } = [];

    public List<AppItem> ChristmasList { get; private set; } = [];

    /// <summary>How much of the list shows, from the top of its viewport down.</summary>
    public float viewportSize { get; private set; }

    /// <summary>The screen in units of the layouts' size, found once.</summary>
    public Vector2 CurAdaptedScreenSize => adaptedScreenSize ??= AdaptedScreenSize(Screen.Width, Screen.Height);

    protected override string? ListAddress => Settings.Current.MoreAppsAddress.TrimEnd('/') is { Length: > 0 } server
        ? $"{server}/cncpinfo/?id={Escaped(Settings.Current.PackageId)}&p={PLATFORM}&_cache={CACHE}"
        : null;

    protected override Picture? Badge { get => AppItem.MoreAppSprite; set => AppItem.MoreAppSprite = value; }

    /// <summary>A screen narrower than 16:9 keeps the layouts' width, a wider one their height.</summary>
    public static Vector2 AdaptedScreenSize(float width, float height)
    {
        var (standard, ratio) = (StandardScreenResolution, width / height);
        return ratio < standard.X / standard.Y
            ? new(standard.X, standard.X * height / width)
            : new(standard.Y * width / height, standard.Y);
    }

    /// <summary>Shows an item on the view an adapter made for it.</summary>
    public void AppInfoDVCallback(Node view, object data, int position)
    {
        if (data is not AppItem item) return;
        (item.Obj, item.index) = (view, position);
        item.Init();
        item.LoadData();
    }

    protected override void OnCreate()
    {
        BaseAdapter.RoutineRunner = this;
        AppItem.routineFactory = this;
        ba_l = Node.Find("l")?.Get<BaseAdapter>();
        ba_r = Node.Find("r")?.Get<BaseAdapter>();
        var list = Node.Find("ChristmasSV");
        (rts_chiristas, sr_christmas) = (list?.Get<UiRect>(), list?.Get<ScrollView>());
        rts_viewport = list?.Find("Viewport")?.Get<UiRect>();
        var content = list?.Find("Viewport/Content");
        (ba_christmas, rts_ba) = (content?.Get<BaseAdapter>(), content?.Get<UiRect>());
        txt_ad = list?.Find("ad");
        foreach (var adapter in (BaseAdapter?[])[ba_l, ba_r, ba_christmas])
            adapter.OrNull()?.callback = AppInfoDVCallback;
    }

    protected override void LoadIcons()
    {
        if (m_ifChristmas)
        {
            if (ba_l.OrNull() is { } left) left.Node.Active = false;
            if (ba_r.OrNull() is { } right) right.Node.Active = false;
            LoadChristmasListData();
        }
        else
        {
            (mainba, mainList, mainLayout) = m_ifRightFirst ? (ba_r, r_apps, m_rlayout) : (ba_l, l_apps, m_llayout);
            (subba, subList, subLayout) = m_ifRightFirst ? (ba_l, l_apps, m_llayout) : (ba_r, r_apps, m_rlayout);
            LoadSingleListData(mainba, mainList, mainLayout);
            LoadSingleListData(subba, subList, subLayout);
        }

        rts_chiristas.OrNull()?.Node.Active = m_ifChristmas;
        txt_ad.OrNull()?.Active = m_ifShowAdTxt;
    }

    /// <summary>Fills one bar: the main one from the first app, the second from where the main one ended.</summary>
    private void LoadSingleListData(BaseAdapter? adapter, List<AppItem> list, EAppIconLayout layout)
    {
        var isMain = ReferenceEquals(list, mainList);
        if (!isMain && !m_ifShowSubList) return;
        var apps = serverData!.apps;
        var start = isMain ? 0 : Math.Min(mainList!.Count, apps.Count - 1);
        var range = ReferenceEquals(list, l_apps) ? m_lborderRange : m_rborderRange;
        var (top, bottom) = (range.X, range.Y);
        var rect = adapter.OrNull()?.Node.Get<UiRect>();

        var places = 0;
        switch (layout)
        {
            case EAppIconLayout.ConstraitBetweenWidgets:
                rect?.AnchoredPosition = new Vector2(0, (bottom - top) / 2);
                places = (int)MathF.Floor((CurAdaptedScreenSize.Y - top - bottom) / IconBarItem.ICON_SIZE.Y);
                break;
            case EAppIconLayout.Default:
                rect?.AnchoredPosition = Vector2.Zero;
                places = ifPad ? 5 : 4;
                break;
        }

        for (var place = 0; place < places && start + place >= 0 && start + place < apps.Count; place++)
        {
            list.Add(new AppItem(
                serverData, apps[start + place], false, m_ifShowMoreAppIcon, viewportSize, rts_viewport, rect));
        }

        adapter.OrNull()?.Init(list, AdapterReloadType.Clear);
    }

    /// <summary>Fills the scrolling list with every app, sized to the screen or to its own default.</summary>
    private void LoadChristmasListData()
    {
        if (rts_chiristas.OrNull() is { } list)
        {
            if (m_christmasLayout == EAppIconLayout.ConstraitBetweenWidgets)
            {
                var (top, bottom) = (m_christborderRange.X, m_christborderRange.Y);
                list.AnchoredPosition = new Vector2(0, (bottom - top) / 2);
                list.Height = CurAdaptedScreenSize.Y - top - bottom;
                viewportSize = list.Height + (rts_viewport.OrNull() is { } viewport
                    ? viewport.AnchoredPosition.Y + SizeDelta(viewport).Y
                    : 0);
            }
            else if (m_christmasLayout == EAppIconLayout.Default)
            {
                list.Size += m_defChristSize - SizeDelta(list);
            }
        }

        ChristmasList = [.. serverData!.apps.Select(app =>
            new AppItem(serverData, app, true, m_ifShowMoreAppIcon, viewportSize, rts_viewport, rts_ba)
            {
                sr_base = sr_christmas,
            })];
        ba_christmas.OrNull()?.Init(ChristmasList, AdapterReloadType.Clear);
    }

    /// <summary>How much larger a rectangle is than the span of its anchors.</summary>
    private static Vector2 SizeDelta(UiRect rect)
    {
        var parent = rect.Node.Parent?.Get<UiRect>()?.Size ?? Vector2.Zero;
        return rect.Size - (rect.AnchorMax - rect.AnchorMin) * parent;
    }
}
