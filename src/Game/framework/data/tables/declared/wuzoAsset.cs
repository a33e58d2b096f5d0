namespace QVExcelDataClass;

public sealed class wuzoAsset : Table<wuzoAssetItem>;

/// <summary>The template of a unit, and the nodes of it that matter.</summary>
public sealed class wuzoAssetItem : TableRow
{
    public string? assetName;
    public int assetType;
    public string? assetPath;
    public string? assetSize;
    public List<string>? dbNodes;
    public List<string>? spriteNodes;
    public int clothesId;
    public string? colliderNode;
    public string? animatorNode;
    public int relatedIntVal;
}
