using com.mirelunda.apps.WuzoInteract;

namespace Starwick.Workbench;

/// <summary>
/// A stage on which the interaction framework runs by itself, with scenes described by the tables and templates of
/// this folder. The game never reaches the framework, so this is where it is played, shot and checked.
/// </summary>
/// <remarks>
/// The folder is read in place, as the game's content is. Its <c>prefab</c> templates and sheets are packed into the
/// framework's bundle when a run starts; its tables are compiled in memory and served as the framework's rows.
/// </remarks>
public static class PlayTable
{
    /// <summary>The play-table's own scene: what the framework needs of the game's main scene.</summary>
    public const string SceneName = "Playtable";

    /// <summary>The scene types, asset types and kind sub-types that the play-table's rows use.</summary>
    public const int SceneType = 1;

    public const int PlainViewType = 1;
    public const int ClothesViewType = 2;
    public const int RoleViewType = 3;

    /// <summary>The play-table's folder, from the repository's top.</summary>
    public const string RepositoryPath = "tools/Workbench/playtable";

    private const string TemplateFolder = "prefab";
    private const string TableFolder = "tables";

    private static readonly Lazy<ContentLibrary> Shared = new(() => ShippedContent.Library.With([new ContentFile(
        $"Scenes/{SceneName}.yaml", () => File.ReadAllBytes(Path.Combine(FolderPath, $"{SceneName}.yaml")))]));

    /// <summary>The game's content with the play-table's scene: the content of every play-table run.</summary>
    public static ContentLibrary Library => Shared.Value;

    /// <summary>Where the play-table's files are, in the repository.</summary>
    public static string FolderPath => Path.Combine(ShippedContent.RepositoryFolder, RepositoryPath);

    /// <summary>
    /// The templates and sheets as the bundle holds them, under "Resources/wuzoscenedata/prefab/". Read afresh each
    /// time, so that an edit needs no build.
    /// </summary>
    public static IReadOnlyList<ContentFile> BundleFiles(string? folder = null) =>
        [.. FilesIn(Path.Combine(folder ?? FolderPath, TemplateFolder))
            .Concat(FilesIn(folder ?? FolderPath).Where(file => file.Path.EndsWith(".svg", StringComparison.Ordinal)))
            .Select(file => new ContentFile(
                $"{GameConfig.ASSETBUNDLE_COMMON_ROOT}{WuzoInteractManager.WUZOROOT_BUNDLE_PATH}/{file.Path}",
                file.ReadBytes))];

    /// <summary>The tables as written, under "tables/".</summary>
    public static IReadOnlyList<ContentFile> TableFiles(string? folder = null) =>
        [.. FilesIn(Path.Combine(folder ?? FolderPath, TableFolder))
            .Select(file => new ContentFile($"{TableFolder}/{file.Path}", file.ReadBytes))];

    /// <summary>
    /// A stage with the play-table's scene on it, past its first frame, with the bundle, the rows and the classes in
    /// place: ready for the manager's <c>Init</c>.
    /// </summary>
    public static Stage Start(Host host)
    {
        var stage = new Stage(host with { Content = Library });
        Scenes.Load(SceneName);
        stage.Step();
        Furnish(BundleFiles(), TableFiles());
        return stage;
    }

    /// <summary>Packs the bundle, puts in the rows and registers the classes, as the play-table's run begins.</summary>
    public static void Furnish(IReadOnlyList<ContentFile> bundle, IReadOnlyList<ContentFile> tables)
    {
        GameCore.Modules.AssetbundleModule.AssetBundleDict[WuzoInteractManager.WUZOROOT_BUNDLE_PATH] =
            AssetBundle.Open(AssetBundle.Pack(bundle))
            ?? throw new WorkbenchException("The play-table's bundle could not be opened.");
        WuzoRows.Source = new PlayTableRows(tables);
        PlayTableClasses.Register();
    }

    private static IEnumerable<ContentFile> FilesIn(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal).Select(path =>
            new ContentFile(Path.GetFileName(path), () => File.ReadAllBytes(path)))
        : [];
}
