using QVExcelDataClass;

namespace com.mirelunda.apps.WuzoInteract;

/// <summary>What shows a unit: a template's instance under the scene's root. The concrete view makes the object.</summary>
public abstract class AbsWuzoView : IWuzoView
{
    /// <summary>The render layer of the framework's objects, which only its camera sees.</summary>
    public const string WuzoObjLayer = "WuzoObj";

    private Node? transWuzo;

    protected bool _ifLoaded;

    protected AbsWuzoView(Node? sceneRoot, wuzoAssetItem assetCfg)
    {
        (SceneRoot, WuzoAssetCfg) = (sceneRoot, assetCfg);
        RenderOrder = new WuzoRenderOrder(0, 0);
        AddEvent();
    }

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public Node? SceneRoot { get; }

    public wuzoAssetItem WuzoAssetCfg { get; }

    public virtual EWuzoViewType ViewType => EWuzoViewType.Invalid;

    /// <summary>Set by the concrete view, which also sets <see cref="_ifLoaded"/> once it stands.</summary>
    public Node? WuzoObj { get; protected set; }

    public Node? TrsWuzo => transWuzo.OrNull() ?? (transWuzo = WuzoObj.OrNull());

    public bool IfLoaded => _ifLoaded;

    public WuzoRenderOrder RenderOrder { get; set; }

    public virtual void ReOrder(int baseOrder, bool ifSaveOrder) => DefaultReorder(baseOrder, ifSaveOrder);

    /// <summary>
    /// An instance of the asset row's template ("bundle|name") under the scene's root, every node of it on the
    /// framework's layer; none, logged, when the path names no template.
    /// </summary>
    protected Node? InstantiateTemplate()
    {
        if ((WuzoAssetCfg.assetPath ?? "").Split('|') is not [var bundle, var name]
            || GameCore.Modules.AssetbundleModule.LoadAssetFromBundle<Template>(bundle, name) is not { } template)
        {
            Log.Error($"no template \"{WuzoAssetCfg.assetPath}\" for asset {WuzoAssetCfg.id}");
            return null;
        }

        var node = template.Instantiate(SceneRoot);
        node.TraverseChildrenToDo(static (child, layer) => child.Layer = layer, WuzoObjLayer, ifparent: true);
        return node;
    }

    /// <summary>
    /// Numbers the renderers of the view's tree, a parent before its children, from <paramref name="baseOrder"/> + 2
    /// on. A rig takes one order and keeps its own parts: nothing below it is numbered. The span runs from
    /// <paramref name="baseOrder"/> + 1 to the last order given, so a view that draws nothing spans one order.
    /// </summary>
    public void DefaultReorder(int baseOrder, bool ifSaveOrder)
    {
        var top = NumberTree(TrsWuzo, baseOrder);
        if (ifSaveOrder) RenderOrder = new WuzoRenderOrder(baseOrder + 1, top);
    }

    /// <summary>
    /// The packing of a unit's tree: numbers the renderers under <paramref name="root"/>, a parent before its children,
    /// from <paramref name="baseOrder"/> + 2 on, on each node a renderer first and then a rig. A rig takes one order and
    /// keeps its own parts. Where the walk comes to <paramref name="packHere"/>, the node its held units hang under,
    /// nothing below it is numbered and <paramref name="pack"/> packs those units from the last order given, answering
    /// their top. Answers the last order given, <paramref name="baseOrder"/> + 1 when none was.
    /// </summary>
    public static int NumberTree(Node? root, int baseOrder, Node? packHere = null, Func<int, int>? pack = null)
    {
        var counter = baseOrder + 1;
        if (root is null) return counter;
        if (Stops(root)) Number(root, 0);
        else root.TraverseChildrenToDo(Number, 0, Stops, ifparent: true);
        return counter;

        bool Packs(Node node) => packHere is not null && ReferenceEquals(node, packHere);

        bool Stops(Node node) => Packs(node) || HasRig(node);

        void Number(Node node, int _)
        {
            if (Packs(node))
            {
                if (pack is not null) counter = pack(counter);
                return;
            }

            if (node.Components.FirstOrDefault(static component => component is Renderer and not Rig) is Renderer drawn)
                drawn.Order = ++counter;
            if (node.Get<Rig>() is { } rig) rig.Order = ++counter;
        }
    }

    /// <summary>The world height of its node.</summary>
    public virtual float OrderCondition() => TrsWuzo?.Position.Y ?? 0;

    /// <summary>Hears when this view is to be drawn only inside sprite masks, and when it is to be drawn freely again.</summary>
    public virtual void AddEvent()
    {
        Bus.addEventListener(EGameEvent.CHANGE_VIEW_UNDER_SPRITE_MASK, ChangeSpViewHideInMaskHandle);
        Bus.addEventListener(EGameEvent.RESET_VIEW_NORMAL_MASK_STATE, ResetSpMaskStateHandle);
    }

    public virtual void RemoveEvent()
    {
        Bus.removeEventListener(EGameEvent.CHANGE_VIEW_UNDER_SPRITE_MASK, ChangeSpViewHideInMaskHandle);
        Bus.removeEventListener(EGameEvent.RESET_VIEW_NORMAL_MASK_STATE, ResetSpMaskStateHandle);
    }

    public virtual void Dispose()
    {
        RemoveEvent();
        WuzoObj.DestroyObj();
        WuzoObj = null;
        transWuzo = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>How every sprite of the tree under <paramref name="root"/>, switched off or not, meets sprite masks.</summary>
    public static void MaskSprites(Node root, MaskMode mode)
    {
        foreach (var sprite in root.GetAllInChildren<Sprite>(includeInactive: true)) sprite.Masked = mode;
    }

    private static bool HasRig(Node node) => node.Get<Rig>() is not null;

    private void ChangeSpViewHideInMaskHandle(CEvent e) => Mask(e, MaskMode.Inside);

    private void ResetSpMaskStateHandle(CEvent e) => Mask(e, MaskMode.None);

    private void Mask(CEvent e, MaskMode mode)
    {
        if (ReferenceEquals(e.data, this) && TrsWuzo is { } node) MaskSprites(node, mode);
    }
}
