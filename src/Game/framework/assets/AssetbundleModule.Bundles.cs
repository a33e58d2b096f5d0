/*
 * Fills AssetBundleDict from the platform's folder over several frames. LoadAllAssetbundles reads
 * the manifest first, then starts a background load for each listed bundle that the dictionary
 * lacks, and polls once a frame until none is pending. Without a readable manifest, GameManifest
 * is null and nothing more is loaded.
 */
namespace com.mirelunda.apps.Assetbundle;

// Bundles are ".bytes" files in the platform's folder. The one named like the folder holds the manifest.
public sealed partial class AssetbundleModule
{
    public const string MANIFEST_FILE_SUFFIX = ".manifest";
    private const string StreamingAssetsFolder = "StreamingAssets";

    public AssetBundleManifest? GameManifest { get; private set; }

    public string CurrentPlatformName => (Settings.Current.Platform switch
    {
        DevicePlatform.Ios => EBuildingTarget.iOS,
        DevicePlatform.Android => EBuildingTarget.Android,
        _ => default,
    }).ToString();

    /// <summary>
    /// On Android the manifest's bundle is thus read from "StreamingAssets/Android/Android".
    /// </summary>
    public string CurrentPlatformABPath => $"{StreamingAssetsFolder}/{CurrentPlatformName}";

    /// <summary>A routine that loads the manifest and all its bundles. What cannot be read is passed over.</summary>
    public IEnumerator<Wait> LoadAllAssetbundles()
    {
        var head = StartLoading(CurrentPlatformName);
        while (!head.IsDone) yield return Wait.NextFrame;

        var manifestBundle = Open(head);
        GameManifest = AssetBundleManifest.Parse(manifestBundle?.Load<TextAsset>(nameof(AssetBundleManifest)));
        manifestBundle?.Unload();

        // ToList starts every load here, once; left lazy, the query would start them again at each
        // pass. Dependencies start first but may finish later.
        var pending = (GameManifest?.DependenciesFirst() ?? [])
            .Where(name => !AssetBundleDict.ContainsKey(name))
            .Select(name => (Name: name, Load: StartLoading(name)))
            .ToList();
        while (pending.Count > 0)
        {
            Log.Error($"{pending.Count}");
            foreach (var done in pending.FindAll(each => each.Load.IsDone))
            {
                // Removed before it is opened, so a file that yields no bundle can't keep the loop
                // waiting. FindAll returned a separate list, which allows the removal.
                pending.Remove(done);
                if (Open(done.Load) is { } bundle) AssetBundleDict[done.Name] = bundle;
            }

            yield return Wait.NextFrame;
        }
    }

    private static AssetBundle? Open(LoadRequest<TextAsset> load) =>
        load.Asset is { } file ? AssetBundle.Open(file.Bytes) : null;

    private LoadRequest<TextAsset> StartLoading(string bundleName)
    {
        var path = $"{CurrentPlatformABPath}/{bundleName}";
        Log.Error(path);
        return Resources.LoadInBackground<TextAsset>(path);
    }
}
