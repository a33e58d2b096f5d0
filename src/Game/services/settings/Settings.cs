using System.Globalization;
using System.Text;

namespace Starwick.Game;

/// <summary>What stands in for a phone's facts and services, as "settings.txt" in the data folder chooses.</summary>
/// <remarks>docs/settings.md describes the file. It is read once in a run, and never written.</remarks>
public sealed class Settings
{
    public const string FileName = "settings.txt";

    /// <summary>Far more than a file of settings needs. A longer one is damaged, and is read no further.</summary>
    public const int MostRead = 64 << 10;

    /// <summary>How many characters of a wrong line the console shows.</summary>
    private const int Excerpt = 40;

    private static readonly PerRun<Settings> Stored = new(Read);

    public static Settings Current => Stored.Value;

    public AdMode Ads { get; private set; }

    /// <summary>Whether a consent form must be shown, and privacy options offered.</summary>
    public bool ConsentRequired { get; private set; }

    public DevicePlatform Platform { get; private set; }

    public SystemLanguage Language { get; private set; }

    public string PackageId { get; private set; } = "com.mirelunda.starwick";

    public string ProductName { get; private set; } = "Starwick";

    public string Model { get; private set; } = "";

    /// <summary>The web address to which store links lead; empty for none.</summary>
    public string StoreAddress { get; private set; } = "";

    /// <summary>The host of the App Store's links.</summary>
    public string AppStoreHost { get; private set; } = "store";

    /// <summary>The web address of the store's app look-up; empty for none.</summary>
    public string LookupAddress { get; private set; } = "";

    /// <summary>The promotion server's address; empty for none, and then no promotion asks or shows anything.</summary>
    public string PromoAddress { get; private set; } = "";

    /// <summary>The address of the page of more apps; empty for none.</summary>
    public string MoreAppsAddress { get; private set; } = "";

    /// <summary>The address of the promotion icon index; empty for none.</summary>
    public string PromoIndexAddress { get; private set; } = "";

    /// <summary>The host of the maker's privacy page; empty to show the game's own.</summary>
    public string PrivacyHost { get; private set; } = "";

    public MyID Ids { get; } = new();

    private static Settings Read()
    {
        var settings = new Settings();
        Files.TryReadBytes(FileName, MostRead + 1, out var bytes);
        var read = bytes ?? [];
        var cut = read.Length > MostRead;

        // After the last whole line may come the start of one that goes on past the bound.
        if (cut) read = read[..(read.AsSpan(0, MostRead).LastIndexOf((byte)'\n') + 1)];

        // A file of noise would otherwise fill the console, so the wrong lines are counted and the first is named.
        var (wrong, first) = (0, "");
        var text = Encoding.UTF8.GetString(read).TrimStart('\uFEFF');
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is "" or ['#', ..]) continue;
            try
            {
                if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [var name, var value])
                    throw Expected("NAME = VALUE", line);
                settings.Set(name, value);
            }
            catch (FormatException mistake)
            {
                if (wrong++ == 0) first = $"{index + 1}: {mistake.Message}";
            }
        }

        List<string> told = [];
        if (wrong == 1) told.Add($"{FileName}:{first}. The line is ignored.");
        if (wrong > 1) told.Add($"{FileName}: {wrong} lines are wrong and ignored, the first of them line {first}.");
        if (cut) told.Add($"Only the whole lines in the first {MostRead >> 10} KB of {FileName} are read.");
        if (told.Count > 0) Log.Problem(string.Join(' ', told));
        return settings;
    }

    /// <summary>
    /// The start of what a line holds, with nothing in it that could upset the console or that it cannot show: what is
    /// not printable is escaped, the replacement character of bytes that were no text among it.
    /// </summary>
    private static string Shown(string value)
    {
        var shown = new StringBuilder();
        foreach (var rune in value.EnumerateRunes())
        {
            if (shown.Length >= Excerpt) return shown.Append('…').ToString();
            if (IsPrintable(rune)) shown.Append(rune.ToString());
            else shown.Append(rune.Value <= 0xFF ? $"\\x{rune.Value:x2}" : $"\\u{rune.Value:x4}");
        }

        return shown.ToString();
    }

    private static bool IsPrintable(Rune rune) => rune != Rune.ReplacementChar && Rune.GetUnicodeCategory(rune)
        is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate
            or UnicodeCategory.OtherNotAssigned);

    private static T Choice<T>(string value) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(value, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(value, ignoreCase: true)
            : throw Expected($"one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}", value);

    private static bool Flag(string value) =>
        bool.TryParse(value, out var flag) ? flag : throw Expected("true or false", value);

    private static string Address(string value) =>
        value == "" || Web.TryParse(value, out _) ? value : throw Expected("an http or https address", value);

    private static string Host(string value) =>
        Uri.CheckHostName(value) == UriHostNameType.Dns ? value : throw Expected("the name of a host", value);

    private static FormatException Expected(string what, string value) => new($"expected {what}, found \"{Shown(value)}\"");

    private void Set(string name, string value)
    {
        switch (name)
        {
            case "ads": Ads = Choice<AdMode>(value); break;
            case "consentRequired": ConsentRequired = Flag(value); break;
            case "platform": Platform = Choice<DevicePlatform>(value); break;
            case "language": Language = Choice<SystemLanguage>(value); break;
            case "packageId": PackageId = value; break;
            case "productName": ProductName = value; break;
            case "model": Model = value; break;
            case "storeAddress": StoreAddress = Address(value); break;
            case "appStoreHost": AppStoreHost = Host(value); break;
            case "lookupAddress": LookupAddress = Address(value); break;
            case "promoAddress": PromoAddress = Address(value); break;
            case "moreAppsAddress": MoreAppsAddress = Address(value); break;
            case "promoIndexAddress": PromoIndexAddress = Address(value); break;
            case "privacyHost": PrivacyHost = value == "" ? value : Host(value); break;
            case "platformID": Ids.platformID = value; break;
            case "Ad_appId": Ids.Ad_appId = value; break;
            case "Ad_interstitial": Ids.Ad_interstitial = value; break;
            case "Ad_video": Ids.Ad_video = value; break;
            default: throw new FormatException($"there is no setting \"{Shown(name)}\"");
        }
    }
}
