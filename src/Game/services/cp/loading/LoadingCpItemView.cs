using WuzoFWK.Utils;

namespace Vexa.Kelu;

/// <summary>One app on the loading panel: its icon, which opens its store page.</summary>
public sealed class LoadingCpItemView : Component
{
    public UiImage icon = null!;

    public UiButton btn = null!;

    public string link = "";

    /// <summary>The app shown; none until the list is there.</summary>
    public LoadingCPDataItem? dataSource;

    /// <summary>Shows an app: the view comes on, with the icon now if it is here, else when it comes.</summary>
    public void SetData(LoadingCPDataItem item)
    {
        Leave();
        (dataSource, link) = (item, item.link);
        Node.Active = true;
        if (item.icon is { } here) Show(item, here);
        else item.OnIconReady += Show;
    }

    protected override void OnBegin() => btn.Clicked += () => WuzoUtils.OpenInStore(link);

    protected override void OnDestroyed() => Leave();

    private void Show(LoadingCPDataItem item, Texture sprite)
    {
        item.OnIconReady -= Show;
        (icon.Picture, icon.Color) = (sprite, Color.White);
    }

    private void Leave()
    {
        if (dataSource is not null) dataSource.OnIconReady -= Show;
    }
}
