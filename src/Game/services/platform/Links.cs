namespace Starwick.Game;

/// <summary>The game's one way to open a link. It opens web pages and store links, and nothing else.</summary>
public static class Links
{
    /// <summary>The store link of a package.</summary>
    public static string StorePage(string package) => $"market://details?id={Uri.EscapeDataString(package)}";

    /// <summary>The store link of this game's reviews.</summary>
    public static string OwnReviews() => $"{StorePage(Settings.Current.PackageId)}&showAllReviews=true";

    public static void Open(string? link)
    {
        var page = Uri.TryCreate(link, UriKind.Absolute, out var address) ? PageOf(address) : null;
        if (page is null || !Web.Browse(page)) Log.Warning($"The link \"{link}\" leads nowhere.");
    }

    private static string? PageOf(Uri link) => link.Scheme switch
    {
        "http" or "https" => link.AbsoluteUri,
        "market" => InStore($"{link.Host}{link.AbsolutePath.TrimEnd('/')}{link.Query}"),
        "itms-apps" => InStore(link.PathAndQuery.TrimStart('/')),
        _ => null,
    };

    private static string? InStore(string page) =>
        Settings.Current.StoreAddress is { Length: > 0 } store ? $"{store.TrimEnd('/')}/{page}" : null;
}
