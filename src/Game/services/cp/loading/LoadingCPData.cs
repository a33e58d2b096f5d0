using Kelu;

namespace Vexa.Kelu;

/// <summary>The loading panel's apps as the server sends them. What an answer lacks reads as empty.</summary>
public sealed class LoadingCPData
{
    /// <summary>Read, and heeded by nothing: "off" switches nothing off.</summary>
    public string status = "";

    /// <summary>The prefix of every icon path.</summary>
    public string baseUrl = "";

    /// <summary>The apps, in the order of the panel's views.</summary>
    public GameItem[] games = [];
}

/// <summary>One app of the loading panel: its store link, and its icon once it has come.</summary>
public sealed class LoadingCPDataItem
{
    /// <summary>Asks the promotion manager for the icon; one it already holds is taken at once.</summary>
    public LoadingCPDataItem(string link, string iconUrl)
    {
        this.link = link;
        iconItem = CPManager.Instance.AppendIcon(iconUrl);
        if (iconItem.IsReady) TakeIcon();
        else iconItem.OnLoaded += TakeIcon;
    }

    /// <summary>Raised with the item and its icon when the icon has come.</summary>
    public event Action<LoadingCPDataItem, Texture>? OnIconReady;

    public string link { get; }

    public Texture? icon { get; private set; }

    /// <summary>The promotion manager's record while the icon is awaited; none once it is here.</summary>
    public CPManager.IconItem? iconItem { get; private set; }

    private void TakeIcon()
    {
        iconItem!.OnLoaded -= TakeIcon;
        (icon, iconItem) = (iconItem.sprite!, null);
        OnIconReady?.Invoke(this, icon);
    }
}
