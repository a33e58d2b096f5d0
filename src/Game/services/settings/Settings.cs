namespace Starwick.Game;

/// <summary>What stands in for a phone's facts and services, as "settings.txt" in the data folder chooses.</summary>
/// <remarks>docs/settings.md describes the file. It is read once in a run, and never written.</remarks>
public sealed class Settings
{
    public const string FileName = "settings.txt";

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
        Files.TryReadText(FileName, out var text);
        foreach (var (index, line) in (text ?? "").Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is "" or ['#', ..]) continue;
            try
            {
                if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [var name, var value])
                    throw new FormatException("expected NAME = VALUE");
                settings.Set(name, value);
            }
            catch (FormatException mistake)
            {
                Log.Problem($"{FileName}:{index + 1}: {mistake.Message}. The line is ignored.");
            }
        }

        return settings;
    }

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

    private static FormatException Expected(string what, string value) => new($"expected {what}, found \"{value}\"");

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
            default: throw new FormatException($"there is no setting \"{name}\"");
        }
    }
}
