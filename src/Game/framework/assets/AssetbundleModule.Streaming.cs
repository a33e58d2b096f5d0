namespace com.mirelunda.apps.Assetbundle;

// Routines that read a file by its web address.
public sealed partial class AssetbundleModule
{
    /// <summary>Calls back after an error too, with an empty text.</summary>
    public IEnumerator<Wait> LoadStreamingAssetsText(string url, LoadStreamingAssetsCallback<string>? callback)
    {
        var request = Web.Get(url);
        while (!request.IsDone) yield return Wait.NextFrame;

        Log.Info($"test{url}");
        if (request.Error is not null) Log.Info($"file:///{url}");
        callback?.Invoke(request.Text);
    }

    /// <summary>Reads a bundle, a recording or a texture. Any other type, or an error, ends in silence.</summary>
    public IEnumerator<Wait> LoadStreamingAssetsData<T>(string url, LoadStreamingAssetsCallback<T>? callback)
    {
        if (callback is null || DecoderOf(typeof(T)) is not { } decode) yield break;

        var request = Web.Get(url);
        while (!request.IsDone) yield return Wait.NextFrame;

        if (typeof(T) == typeof(AssetBundle)) Log.Info($"abTest{url}");
        if (request.Error is null && decode(request.Body) is T loaded) callback(loaded);
    }

    private static Func<byte[], object?>? DecoderOf(Type type)
    {
        if (type == typeof(AssetBundle)) return AssetBundle.Open;
        if (type == typeof(SoundClip)) return SoundClip.Decode;
        return type == typeof(Texture) ? bytes => Texture.Decode(bytes) : null;
    }
}
