namespace Starwick.Game;

/// <summary>
/// One icon of a bar: its app and its view. Its routine asks for the icon one request at a time, a frame after each
/// failure, for as long as the item lives; only an icon that has come answers a tap, which opens the app's store page.
/// </summary>
public abstract class IconBarItem
{
    /// <summary>The size of an icon's place, as the layouts count it.</summary>
    public static readonly Vector2 ICON_SIZE = new(215, 215);

    protected IconBarItem(ServerData? serverData, ServerData.app? itemData, bool ifShowMoreappIcon) =>
        (this.serverData, this.itemData, this.ifShowMoreappIcon) = (serverData, itemData, ifShowMoreappIcon);

    public ServerData? serverData { get; }

    public ServerData.app? itemData { get; }

    /// <summary>Its place in its list, from 0.</summary>
    public int index { get; set; }

    public bool ifShowMoreappIcon { get; }

    /// <summary>The view it is shown on.</summary>
    public Node? Obj { get; set; }

    public UiRect? rectTransform { get; private set; }

    /// <summary>The icon, on the view's child "target".</summary>
    public UiImage? img_icon { get; private set; }

    public UiButton? btn_icon { get; private set; }

    /// <summary>The badge, on the child "moreapp" of "target".</summary>
    public UiImage? img_moreapp { get; private set; }

    /// <summary>The column that the view stands in.</summary>
    public UiColumn? vlg_content { get; private set; }

    public bool ifIconLoaded { get; private set; }

    public Routine? IconRoutine { get; private set; }

    /// <summary>What runs the icon routines of this kind of item.</summary>
    protected abstract Component? Runner { get; }

    /// <summary>The badge shared by this kind of item.</summary>
    protected abstract Picture? Badge { get; }

    /// <summary>How far the icon is turned, in degrees counter-clockwise.</summary>
    protected virtual float Tilt => 0;

    /// <summary>Finds the parts of the view and hides the icon and the badge until the icon has come.</summary>
    public void Init()
    {
        if (Obj.OrNull() is not { } view) return;
        var target = view.Find("target");
        rectTransform = view.Get<UiRect>();
        img_icon = target?.Get<UiImage>();
        btn_icon = target?.Get<UiButton>();
        img_moreapp = target?.Find("moreapp")?.Get<UiImage>();
        vlg_content = view.Parent?.Get<UiColumn>();
        if (img_icon.OrNull() is { } icon) icon.Enabled = false;
        if (img_moreapp.OrNull() is { } badge) badge.Enabled = false;
    }

    /// <summary>Starts asking for the icon anew.</summary>
    public void LoadData()
    {
        if (itemData is null) return;
        IconRoutine?.Stop();
        IconRoutine = Runner.OrNull()?.StartRoutine(LoadIcon());
    }

    /// <summary>Opens the app's page in the store.</summary>
    public void BtnClickHandle()
    {
        if (itemData is not null) DontDestory.OpenMarket_Link(itemData.link);
    }

    /// <summary>Stops asking for the icon.</summary>
    public void Dispose() => IconRoutine?.Stop();

    /// <summary>Holds the request back while the icon is far from sight.</summary>
    protected virtual IEnumerator<Wait> UntilNear()
    {
        yield break;
    }

    private IEnumerator<Wait> LoadIcon()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            if (ifIconLoaded) yield break;
            yield return Wait.For(UntilNear());
            ShowBadge();

            var request = Web.Get(serverData!.baseUrl + itemData!.icon);
            yield return Wait.Until(() => request.IsDone);
            if (IconBar.PictureOf(request) is { } icon) Show(icon);
        }
    }

    /// <summary>A badge that never came is not drawn, not even as a blank.</summary>
    private void ShowBadge()
    {
        if (img_moreapp.OrNull() is not { } image) return;
        var badge = ifShowMoreappIcon ? Badge : null;
        if (badge is not null)
        {
            image.Picture = badge;
            image.SetNativeSize();
        }

        image.Enabled = badge is not null;
    }

    private void Show(Texture icon)
    {
        if (img_icon.OrNull() is { } image)
        {
            image.Picture = icon;
            image.SetNativeSize();
            image.Node.LocalAngle = Tilt;
            image.Enabled = true;
        }

        if (btn_icon.OrNull() is { } button) button.Clicked += BtnClickHandle;
        ifIconLoaded = true;
    }
}
