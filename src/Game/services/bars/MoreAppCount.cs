namespace Starwick.Game;

/// <summary>
/// A fixed row of other apps' icons: as many as the views its "Content" already holds, or else
/// <see cref="showappIconCount"/> new ones. A tap on an icon opens the app's store page. Its address is the setting
/// <c>promoAddress</c>.
/// </summary>
public sealed class MoreAppCount : IconBar
{
    /// <summary>How many views are made when "Content" holds none.</summary>
    public int showappIconCount = 4;

    /// <summary>What holds "Content", somewhere below it.</summary>
    public Node? moreAppTf;

    /// <summary>The view each new icon is a copy of.</summary>
    public Node? icon;

    protected override string? ListAddress => Settings.Current.PromoAddress.TrimEnd('/') is { Length: > 0 } server
        ? $"{server}/appinfo/getTorvelInfo/?app_id={Escaped(Settings.Current.PackageId)}" +
          $"&platform={PLATFORM}&_cache={CACHE}"
        : null;

    protected override Picture? Badge { get => AppItem.MoreAppSprite; set => AppItem.MoreAppSprite = value; }

    protected override void OnCreate() => AppItem.routineFactory = this;

    protected override void LoadIcons()
    {
        if (moreAppTf.OrNull() is not { } holder || FindHelper.FindChild(holder, "Content") is not { } content) return;
        var apps = serverData!.apps;
        var existing = content.Children.Count;
        var count = existing == 0 ? Math.Min(showappIconCount, apps.Count) : Math.Min(existing, apps.Count);
        for (var n = 0; n < count; n++)
        {
            var view = existing == 0 ? icon.OrNull()?.Copy(content) : content.Children[n];
            if (view is null) return;
            view.SetParent(content, keepWorldPose: false);
            view.Scale = Vector2.One;
            view.Active = true;

            var item = new AppItem(serverData, apps[n], m_ifShowMoreAppIcon) { Obj = view, index = n };
            item.Init();
            item.LoadData();
        }
    }

    /// <summary>An icon of the row, upright.</summary>
    public sealed class AppItem(ServerData? serverData, ServerData.app? itemData, bool ifShowMoreappIcon)
        : IconBarItem(serverData, itemData, ifShowMoreappIcon)
    {
        private static readonly PerRun<Picture?> SharedBadge = new();
        private static readonly PerRun<Component?> SharedRunner = new();

        /// <summary>The badge over every icon of every <see cref="MoreAppCount"/>.</summary>
        public static Picture? MoreAppSprite { get => SharedBadge.Value; set => SharedBadge.Value = value; }

        /// <summary>What runs the items' routines: the <see cref="MoreAppCount"/> made last.</summary>
        public static Component? routineFactory { get => SharedRunner.Value; set => SharedRunner.Value = value; }

        protected override Component? Runner => routineFactory;

        protected override Picture? Badge => MoreAppSprite;
    }
}
