namespace com.mirelunda.apps.Assetbundle;

/// <summary>One load from a bundle, and everybody who waits for it.</summary>
public sealed class AssetbundleLoadReqInfo(AssetBundle assetbundle, string assetName, LoadRequest<Asset> assetReq)
{
    public readonly AssetBundle assetbundle = assetbundle;
    public readonly string assetName = assetName;
    public readonly LoadRequest<Asset> assetReq = assetReq;
    public LoadAssetCallback? callbacks;

    public void ExecuteEvent() => callbacks?.Invoke(assetReq.Asset);
}
