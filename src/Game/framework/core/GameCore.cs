using QVExcelDataClass;

namespace Starwick.Game;

/// <summary>Starts the module framework, on which the map and its panels stand, and chooses their language.</summary>
/// <remarks>It must come before the map and the UI canvas in its scene, so that it begins before they do.</remarks>
public sealed class GameCore : Component
{
    private const int Chinese = 1001;
    private const int English = 1002;

    private static readonly PerRun<GameCore?> Stored = new();

    private localizationItem? languageInfoCfg;

    public static GameCore? Instance => Stored.Value;

    /// <summary>The three modules, for what runs only after the core's first frame.</summary>
    public static IWuzoMono Modules =>
        Instance?.MonoHandle as IWuzoMono ?? throw new InvalidOperationException("The game's core has not begun.");

    /// <summary>None before the first frame.</summary>
    public IMonoHandle? MonoHandle { get; private set; }

    /// <summary>The row of the localization table for the device's language. The rooms do not follow it.</summary>
    public int LanguageID =>
        Settings.Current.Language is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional
            ? Chinese
            : English;

    public localizationItem? LanguageInfoCfg =>
        languageInfoCfg ??= DataManager.Instance.GetLocalizationItemByID(LanguageID);

    protected override void OnCreate() => Stored.Value = this;

    protected override void OnBegin()
    {
        MonoHandle = new MonoHandle();
        MonoHandle.Start(this);
    }

    protected override void OnFrame() => MonoHandle?.Update();

    protected override void OnDestroyed() => Stored.Value = null;
}
