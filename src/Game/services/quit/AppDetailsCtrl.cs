namespace Starwick.Game;

/// <summary>The store links of the maker's other apps, read from the table "AppDetails/appDetails".</summary>
/// <remarks>
/// The table is comma-separated text whose first line names the columns "name", "ios" and "android", in any order.
/// Double quotes at a field's ends are dropped, but a comma inside quotes still splits it. A missing field reads as
/// empty. The game lists no apps.
/// </remarks>
public sealed class AppDetailsCtrl : MonoSingleton<AppDetailsCtrl>
{
    private const string Table = "AppDetails/appDetails";

    private readonly List<AppDetail> _allAppDetails = [];

    /// <summary>In the table's order, read at the first use.</summary>
    public List<AppDetail> AllAppDetails
    {
        get
        {
            if (_allAppDetails.Count == 0 && Resources.Load<TextAsset>(Table) is { } table)
                _allAppDetails.AddRange(Read(table.Text));
            return _allAppDetails;
        }
    }

    public static IEnumerable<AppDetail> Read(string text)
    {
        var lines = text.Split('\n').Select(static line => line.TrimEnd('\r')).ToArray();
        var header = Fields(lines[0]);
        var (name, ios, android) = (header.IndexOf("name"), header.IndexOf("ios"), header.IndexOf("android"));
        foreach (var line in lines.Skip(1).Where(static line => line.Length > 0))
        {
            var fields = Fields(line);
            yield return new AppDetail(At(fields, name), At(fields, ios), At(fields, android));
        }
    }

    public AppDetail? GetAppDetail(string appName) => AllAppDetails.Find(detail => detail.appName == appName);

    /// <summary>The link that suits this computer, which is the Android one.</summary>
    public string? GetNowPlatformLink(string appName) => GetAppDetail(appName)?.link_google;

    private static List<string> Fields(string line) => [.. line.Split(',')];

    private static string At(List<string> fields, int column) =>
        column >= 0 && column < fields.Count ? fields[column].Trim('"') : "";
}

/// <summary>An app's name and its links to the two stores.</summary>
public sealed record AppDetail(string appName, string link_ios, string link_google);
