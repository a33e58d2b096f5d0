using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// A garment: the asset row's template on the framework's layer, with the clothes row of its <c>clothesId</c> and the
/// pictures of the sheet that row names, from which a character's view picks by name.
/// </summary>
public sealed class WuzoClothesView : AbsWuzoView
{
    public const string CLOTHES_NODE_NAME = "clothes";

    public WuzoClothesView(Node? sceneRoot, wuzoAssetItem assetCfg) : base(sceneRoot, assetCfg)
    {
        if (InstantiateTemplate() is not { } node) return;
        spClothes = node.Find(CLOTHES_NODE_NAME)?.Get<Sprite>();
        ClothesCfg = WuzoRows.Source.GetWuzoClothesItemByID(assetCfg.clothesId);
        ClothesSprites = string.IsNullOrEmpty(ClothesCfg?.clothesResPath)
            ? []
            : [.. GameCore.Modules.AssetbundleModule.LoadAll<Picture>(ClothesCfg.clothesResPath)];
        WuzoObj = node;
        _ifLoaded = true;
    }

    /// <summary>The sprite on the child "clothes".</summary>
    public Sprite? spClothes { get; }

    public wuzoClothesItem? ClothesCfg { get; }

    public Picture[] ClothesSprites { get; } = [];

    /// <summary>Numbers only the "clothes" sprite, at <paramref name="baseOrder"/> + 2; without it the span is one order.</summary>
    public override void ReOrder(int baseOrder, bool ifSaveOrder)
    {
        var top = baseOrder + 1;
        if (spClothes.OrNull() is { } sprite) sprite.Order = ++top;
        if (ifSaveOrder) RenderOrder = new WuzoRenderOrder(baseOrder + 1, top);
    }
}
