using WuzoFWK.Utils;

namespace Kelu;

/// <summary>
/// The strip of the maker's other games on the title. It shows nothing until the server's configuration is there;
/// then it opens the detail page by itself and fills in a hot button, the featured app and a tile for each app.
/// </summary>
/// <remarks>
/// The detail page stands only over the title: it opens by itself only while this page is shown, waits for it to be
/// shown again when the answer comes while it is off (the comic plays, say), and goes when this page goes.
/// </remarks>
public sealed class CPStartPage : Component, IChecked
{
    /// <summary>Slides the detail page in again. It shows the scene's picture unless the server names one.</summary>
    public UiButton btnHot = null!;

    /// <summary>The featured app, shown once its icon is there.</summary>
    public UiButton btnFeatured = null!;

    /// <summary>The tile that each app's tile is copied from, outside <see cref="itemContainer"/>.</summary>
    public CPItem itemTpl = null!;

    public Node itemContainer = null!;

    public CPManager.IconItem? hotIconItem { get; private set; }

    public CPManager.IconItem? featureIconItem { get; private set; }

    /// <summary>The detail page this page opened, to take away with it.</summary>
    private CPDetail? detail;

    /// <summary>The detail page is to open as soon as this page is shown.</summary>
    private bool detailWaiting;

    private static Config Config => KeluData.config;

    public void OnConfigReady()
    {
        Config.OnReady -= OnConfigReady;
        if (IsOn) ShowDetail();
        else detailWaiting = true;
        var config = Config.config;

        featureIconItem = CPManager.Instance.AppendIcon(config.rec.icon);
        if (featureIconItem.IsReady) OnFeaturedIconLoaded();
        else featureIconItem.OnLoaded += OnFeaturedIconLoaded;

        if (config.hoticon.Length == 0) btnHot.Node.Active = true;
        else
        {
            hotIconItem = CPManager.Instance.AppendIcon(config.hoticon);
            if (hotIconItem.IsReady) OnHotIconLoaded();
            else hotIconItem.OnLoaded += OnHotIconLoaded;
        }

        foreach (var game in config.startPageList)
            itemTpl.Node.Copy(itemContainer).Require<CPItem>().SetInfo(game.link, game.icon, isStart: true);
    }

    public void OnFeaturedIconLoaded()
    {
        featureIconItem!.OnLoaded -= OnFeaturedIconLoaded;
        if (featureIconItem.sprite is not { } icon) return;
        btnFeatured.Require<UiImage>().Picture = icon;
        btnFeatured.Node.Active = true;
    }

    public void OnHotIconLoaded()
    {
        hotIconItem!.OnLoaded -= OnHotIconLoaded;
        if (hotIconItem.sprite is not { } icon) return;
        btnHot.Require<UiImage>().Picture = icon;
        btnHot.Node.Active = true;
    }

    public void Check(ContentCheck check)
    {
        check.Require(btnHot.Get<UiImage>() is not null, "btnHot needs an image for the server's picture");
        check.Require(btnFeatured.Get<UiImage>() is not null, "btnFeatured needs an image for the featured icon");
        check.Require(!itemTpl.Node.IsWithin(itemContainer), "the tile template must lie outside the tiles' container");
    }

    protected override void OnBegin()
    {
        btnHot.Clicked += () =>
        {
            DontDestory.Instance.PlayClickSound();
            KeluData.LogEvent("弹窗推荐按钮点击次数");
            ShowDetail();
        };
        btnFeatured.Clicked += () =>
        {
            DontDestory.Instance.PlayClickSound();
            KeluData.LogEvent("热门推荐按钮点击次数");
            WuzoUtils.OpenInStore(Config.config.rec.link);
        };
        btnHot.Node.Active = btnFeatured.Node.Active = false;

        if (Config.IsReady) OnConfigReady();
        else Config.OnReady += OnConfigReady;
    }

    protected override void OnEnabled()
    {
        if (!detailWaiting) return;
        detailWaiting = false;
        ShowDetail();
    }

    /// <summary>Takes the detail page away with this page, the scene's end included; it opens again when this does.</summary>
    protected override void OnDisabled()
    {
        if (detail.OrNull() is not { Node.Active: true } open) return;
        open.Node.Active = false;
        detailWaiting = true;
    }

    protected override void OnDestroyed()
    {
        Config.OnReady -= OnConfigReady;
        if (hotIconItem is not null) hotIconItem.OnLoaded -= OnHotIconLoaded;
        if (featureIconItem is not null) featureIconItem.OnLoaded -= OnFeaturedIconLoaded;
    }

    private void ShowDetail()
    {
        CPManager.Instance.ShowRecDetail();
        detail = CPManager.Instance.cPDetail;
    }
}
