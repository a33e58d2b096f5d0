using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>What shows a unit: a template's instance under the scene's root. The concrete view makes the object.</summary>
public abstract class AbsWuzoView : IWuzoView
{
    public const string WUZO_OBJ_LAYER = "WuzoObj";

    private Node? transWuzo;

    protected bool _ifLoaded;

    protected AbsWuzoView(Node? sceneRoot, wuzoAssetItem assetCfg)
    {
        (SceneRoot, WuzoAssetCfg) = (sceneRoot, assetCfg);
        RenderOrder = new WuzoRenderOrder(0, 0);
    }

    public Node? SceneRoot { get; }

    public wuzoAssetItem WuzoAssetCfg { get; }

    public virtual EWuzoViewType ViewType => EWuzoViewType.Invalid;

    /// <summary>Set by the concrete view, which also sets <see cref="_ifLoaded"/> once it stands.</summary>
    public Node? WuzoObj { get; protected set; }

    public Node? TrsWuzo => transWuzo.OrNull() ?? (transWuzo = WuzoObj.OrNull());

    public bool IfLoaded => _ifLoaded;

    public WuzoRenderOrder RenderOrder { get; set; }

    /// <summary>The world height of its node.</summary>
    public virtual float OrderCondition() => TrsWuzo?.Position.Y ?? 0;

    public virtual void Dispose()
    {
        WuzoObj.DestroyObj();
        WuzoObj = null;
        transWuzo = null;
        GC.SuppressFinalize(this);
    }
}
