using QVExcelDataClass;

namespace com.mirelunda.apps.GUI;

/// <summary>The words of the map's panels, in the device's language.</summary>
internal static class PanelText
{
    private const string FontPath = "font/思源黑体-Bold";

    private static readonly PerRun<Font?> Loaded = new(() => Resources.Load<Font>(FontPath));

    public static Font? Font => Loaded.Value;

    public static localizationItem Language => GameCore.Instance!.LanguageInfoCfg!;

    /// <summary>Picks the present language's text from a row.</summary>
    public static Func<localizationTextItem, string?> Column =>
        Language.languageKey == nameof(localizationTextItem.cn) ? static row => row.cn : static row => row.en;

    /// <summary>Empty for an id that has no row.</summary>
    public static string Of(int textId) =>
        DataManager.Instance.GetLocalizationTextItemByID(textId) is { } row ? Column(row) ?? "" : "";
}
