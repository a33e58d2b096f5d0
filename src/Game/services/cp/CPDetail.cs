using WuzoFWK.Utils;

namespace Kelu;

/// <summary>
/// The page of the maker's other games: it slides up from below with a new game, a featured app and a row of app
/// tiles to scroll through, and its close button comes only once it has landed.
/// </summary>
public sealed class CPDetail : Component, IChecked
{
    /// <summary>How long the body takes to slide in.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>Where the body comes to rest, a little above the middle.</summary>
    public const float RestY = 19;

    public UiButton btnClose = null!;

    /// <summary>The new game; its first child's image shows the icon.</summary>
    public UiButton newGameItem = null!;

    /// <summary>The featured app; its first child's image shows the icon.</summary>
    public UiButton featuredGameItem = null!;

    /// <summary>The tile that each app's tile is copied from, outside <see cref="listContainer"/>.</summary>
    public CPItem itemTpl = null!;

    public Node listContainer = null!;

    /// <summary>The body that slides.</summary>
    public UiRect content = null!;

    public CPManager.IconItem? newIconItem { get; private set; }

    public CPManager.IconItem? featureIconItem { get; private set; }

    private static ConfigData Data => KeluData.config.config;

    /// <summary>Slides the page in from below; the close button waits until it has landed.</summary>
    public void Show()
    {
        Node.Active = true;
        btnClose.Node.Active = false;
        content.Node.LocalY = -0.5f * Screen.Size.Y;
        content.Node.TweenLocalY(RestY, SlideSeconds).OnComplete(() => btnClose.Node.Active = true);
    }

    public void OnNewIconLoaded()
    {
        newIconItem!.OnLoaded -= OnNewIconLoaded;
        IconOf(newGameItem).Picture = newIconItem.sprite;
    }

    public void OnFeatureIconLoaded()
    {
        featureIconItem!.OnLoaded -= OnFeatureIconLoaded;
        IconOf(featuredGameItem).Picture = featureIconItem.sprite;
    }

    public void Check(ContentCheck check)
    {
        foreach (var button in (UiButton[])[newGameItem, featuredGameItem])
        {
            check.Require(
                button.Node.Children.Count > 0 && button.Node.Children[0].Get<UiImage>() is not null,
                $"{button.Name} needs an image on its first child for the icon");
        }

        check.Require(!itemTpl.Node.IsWithin(listContainer), "the tile template must lie outside the list");
    }

    protected override void OnEnabled() => FitToScreen();

    protected override void OnBegin()
    {
        btnClose.Clicked += () =>
        {
            DontDestory.Instance.PlayClickSound();
            Node.Active = false;
        };
        newGameItem.Clicked += () =>
        {
            DontDestory.Instance.PlayClickSound();
            KeluData.LogEvent("更新位置的点击次数");
            WuzoUtils.OpenInStore(Data.newGame.link);
        };
        featuredGameItem.Clicked += () =>
        {
            DontDestory.Instance.PlayClickSound();
            KeluData.LogEvent("热门推荐的点击次数");
            WuzoUtils.OpenInStore(Data.feature.link);
        };

        newIconItem = CPManager.Instance.AppendIcon(Data.newGame.icon);
        if (newIconItem.IsReady) OnNewIconLoaded();
        else newIconItem.OnLoaded += OnNewIconLoaded;
        featureIconItem = CPManager.Instance.AppendIcon(Data.feature.icon);
        if (featureIconItem.IsReady) OnFeatureIconLoaded();
        else featureIconItem.OnLoaded += OnFeatureIconLoaded;

        foreach (var game in Data.detailList)
            itemTpl.Node.Copy(listContainer).Require<CPItem>().SetInfo(game.link, game.icon, isStart: false);
    }

    protected override void OnDestroyed()
    {
        if (newIconItem is not null) newIconItem.OnLoaded -= OnNewIconLoaded;
        if (featureIconItem is not null) featureIconItem.OnLoaded -= OnFeatureIconLoaded;
    }

    private static UiImage IconOf(UiButton button) => button.Node.Children[0].Require<UiImage>();

    /// <summary>
    /// Gives the body 90% of a wide screen's height and 80% of a 4:3 one's, in between as the shape goes.
    /// </summary>
    private void FitToScreen()
    {
        var shape = Screen.Size.X / Screen.Size.Y;
        var t = Maths.Clamp((shape - 1.33f) / 0.44f, 0, 1);
        var (bottom, top) = shape >= 1.77f ? (0.05f, 0.95f) : (0.1f - 0.05f * t, 0.9f + 0.05f * t);
        var height = content.Node.Parent?.Get<UiRect>()?.Height ?? Screen.Size.Y;
        var extra = content.Height - height * (content.AnchorMax.Y - content.AnchorMin.Y);
        (content.AnchorMin, content.AnchorMax) = (new Vector2(0.5f, bottom), new Vector2(0.5f, top));
        content.Height = height * (top - bottom) + extra;
    }
}
