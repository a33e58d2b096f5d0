using System.Globalization;

namespace Starwick.Game;

/// <summary>
/// An older bar of promotion icons. When it begins it asks its server once for a list of apps, loads the badge if it is
/// to draw one over every icon, and then fills its views, each of which fetches its own icon until it comes. Nothing in
/// the game places one, since Starwick promotes no other app; without its address it asks for nothing and shows
/// nothing. Nothing it does is logged.
/// </summary>
public abstract class IconBar : Component
{
    /// <summary>What the servers are told the game runs on, whatever the settings say.</summary>
    public const string PLATFORM = "android";

    /// <summary>How often a failing badge is asked for before the icons come without it.</summary>
    public const int BadgeTries = 3;

    private static readonly PerRun<bool> Pad = new();
    private static readonly PerRun<string> Cache = new(() => "");

    /// <summary>Load the badge and show it on every icon.</summary>
    public bool m_ifShowMoreAppIcon;

    /// <summary>Whether the device counts as a tablet; set by each bar that begins.</summary>
    public static bool ifPad { get => Pad.Value; private set => Pad.Value = value; }

    /// <summary>The local time at the last bar's start, "hhmmss" on a 12-hour clock, so no cache answers.</summary>
    public static string CACHE { get => Cache.Value; private set => Cache.Value = value; }

    /// <summary>The last good answer; none while there is none.</summary>
    public ServerData? serverData { get; private set; }

    /// <summary>The address the list is asked for; none when the setting it comes from is empty.</summary>
    protected abstract string? ListAddress { get; }

    /// <summary>The badge shared by this kind's icons.</summary>
    protected abstract Picture? Badge { get; set; }

    /// <summary>A tablet's model name begins with "pad", or its screen is squarer than 3:2.</summary>
    public static bool IsPad(string model, float width, float height) =>
        model.ToLowerInvariant().Trim().StartsWith("pad", StringComparison.Ordinal) || width / height < 1.5f;

    /// <summary>An answer's icon or badge; none if it failed or is no PNG or JPEG within the caps.</summary>
    internal static Texture? PictureOf(WebRequest request)
    {
        if (request.Error is not null || DufaFMK.LocalFileManager.CachedFile.Decoded(request.Body) is not { } picture)
            return null;
        picture.Pivot = Vector2.Zero;
        return picture;
    }

    protected override void OnBegin() => StartRoutine(Begin());

    /// <summary>Fills the views from <see cref="serverData"/>.</summary>
    protected abstract void LoadIcons();

    private IEnumerator<Wait> Begin()
    {
        ifPad = IsPad(Settings.Current.Model, Screen.Width, Screen.Height);
        CACHE = Time.WallClock.ToString("hhmmss", CultureInfo.InvariantCulture);
        if (ListAddress is not { } address) yield break;

        var list = Web.Get(address);
        yield return Wait.Until(() => list.IsDone);
        if (list.Error is not null || ServerData.Read(list.Body) is not { } data) yield break;
        serverData = data;

        if (m_ifShowMoreAppIcon) yield return Wait.For(LoadBadge(data));
        LoadIcons();
    }

    /// <summary>A badge already there from an earlier bar is kept if this one's request fails.</summary>
    private IEnumerator<Wait> LoadBadge(ServerData data)
    {
        for (var tries = 0; tries < BadgeTries; tries++)
        {
            var request = Web.Get(data.baseUrl + data.more);
            yield return Wait.Until(() => request.IsDone);
            if (PictureOf(request) is { } badge) Badge = badge;
            if (Badge is not null) yield break;
        }
    }

    /// <summary>The part of an address that goes into a query, escaped.</summary>
    protected static string Escaped(string text) => Uri.EscapeDataString(text);
}
