namespace com.mirelunda.apps.Assetbundle;

public delegate void LoadAssetCallback(Asset? asset);

public delegate void LoadABHeadFileCallback();

public delegate void LoadStreamingAssetsCallback<in T>(T loaded);

/// <summary>The framework's loader. Its start reads the tables and the profile; no bundle ships as yet.</summary>
public sealed partial class AssetbundleModule : IAssetbundleModule
{
    private Routine? startUp;
    private Routine? watcher;

    public bool ifStarted { get; private set; }

    public bool ifAssetBundleLoaded { get; private set; }

    /// <summary>The loaded bundles by name.</summary>
    public Dictionary<string, AssetBundle> AssetBundleDict { get; } = [];

    /// <summary>The loads from bundles that have not been answered, oldest first.</summary>
    public List<AssetbundleLoadReqInfo> AssetbundleReqList { get; } = [];

    /// <summary>The same, by bundle.</summary>
    public ILookup<AssetBundle, AssetbundleLoadReqInfo> AssetBundleReqDict =>
        AssetbundleReqList.ToLookup(request => request.assetbundle);

    public void Start()
    {
        ifStarted = false;
        DataManager.Instance.LoadAll();
        ifAssetBundleLoaded = ifStarted = true;
        PlayerManager.Instance.LoadPlayerData();
    }

    /// <summary>Sets up the answering of background loads from bundles, over a few frames, and calls back.</summary>
    public void Init(LoadABHeadFileCallback? callback)
    {
        Destroy();
        ifAssetBundleLoaded = false;
        startUp = StartUp(callback).StartCoroutine();
    }

    /// <summary>Stops what <see cref="Init"/> started.</summary>
    public void Destroy()
    {
        startUp.StopCoroutine();
        watcher.StopCoroutine();
    }

    public T? LoadAsset<T>(string path) where T : Asset => Resources.Load<T>(path);

    public LoadRequest<T> LoadAssetAsync<T>(string path) where T : Asset => Resources.LoadInBackground<T>(path);

    public LoadRequest<Asset> LoadAssetAsync(string path) => LoadAssetAsync<Asset>(path);

    public List<T> LoadAll<T>(string path) where T : Asset => Resources.LoadAll<T>(path);

    public List<Asset> LoadAll(string path) => LoadAll<Asset>(path);

    /// <summary>None if the bundle is not loaded.</summary>
    public T? LoadAssetFromBundle<T>(string bundlePath, string assetName) where T : Asset => AssetBundleDict
        .GetValueOrDefault(bundlePath)?.Load<T>($"{GameConfig.ASSETBUNDLE_COMMON_ROOT}{bundlePath}/{assetName}");

    /// <summary>Every asset of the type in a bundle, whatever its name; none if the bundle is not loaded.</summary>
    public List<T>? LoadSubAssetsFromBundle<T>(string bundlePath, string assetName) where T : Asset =>
        AssetBundleDict.GetValueOrDefault(bundlePath)?.LoadAll<T>();

    /// <summary>Calls back at once if the bundle is not loaded, and otherwise only after <see cref="Init"/>.</summary>
    public void LoadAssetFromBundleAsync<T>(string bundlePath, string assetName, LoadAssetCallback? callback)
        where T : Asset
    {
        if (callback is null) return;
        if (!AssetBundleDict.TryGetValue(bundlePath, out var bundle))
        {
            callback(null);
            return;
        }

        var request = AssetBundleReqDict[bundle].FirstOrDefault(pending => pending.assetName == assetName);
        if (request is null)
            AssetbundleReqList.Add(request = new(bundle, assetName, bundle.LoadInBackground<T>(assetName)));
        request.callbacks += callback;
    }

    public void ClearConfigDataBundle()
    {
        if (AssetBundleDict.Remove(GameConfig.BINDATA_FOLDER_NAME, out var bundle)) bundle.Unload();
    }

    private IEnumerator<Wait> StartUp(LoadABHeadFileCallback? callback)
    {
        Log.Error("1");
        yield return Wait.NextFrame;

        Log.Error("2");
        yield return Wait.NextFrame;

        Log.Info("Assetbundle 加载 完毕 procees = 3");
        Log.Error("3");
        yield return Wait.NextFrame;

        watcher = UpdateAssetbudleLoadState().StartCoroutine();
        Log.Info("Assetbundle 加载 完毕");
        Log.Error("4");
        yield return Wait.NextFrame;

        callback?.Invoke();
    }

    /// <summary>A request leaves the list before it is answered, so that a callback may ask for it again.</summary>
    private IEnumerator<Wait> UpdateAssetbudleLoadState()
    {
        while (true)
        {
            while (AssetbundleReqList.Find(static request => request.assetReq.IsDone) is { } done)
            {
                AssetbundleReqList.Remove(done);
                Log.Guard(done, static request => request.ExecuteEvent());
            }

            yield return Wait.NextFrame;
        }
    }
}
