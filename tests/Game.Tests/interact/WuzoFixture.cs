using com.mirelunda.apps.Save;
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;

namespace Starwick.Game.Tests.Interact;

/// <summary>Scenes of rows built in the test, with a template bundle, a bare scene class and plain test views.</summary>
internal sealed class WuzoFixture : IWuzoRowSource
{
    public const string Bundle = "wuzoscenedata/prefab";

    /// <summary>The asset type of <see cref="TestView"/>.</summary>
    public const int ViewType = 7;

    /// <summary>The scene type of <see cref="TestScene"/>, for the rows that <see cref="Scene"/> makes.</summary>
    public const int SceneType = 7;

    /// <summary>
    /// The framework's root: its scene parents, the hidden one off, a camera of the size that gives 100 pixels to a
    /// unit and sees only the framework's layer, and the four effect templates, the food smoke looping until it is
    /// stopped and the clothes effect with renderers on three levels and a node without one.
    /// </summary>
    public const string RootTemplate = """
        name: WuzoRoot
        layer: WuzoObj
        children:
          - { name: SceenRoot }
          - { name: HideSceneRoot, active: false }
          - { name: WuzoCam, Camera: { size: 5.4, layers: [WuzoObj], depth: 10 } }
          - { name: smoke_eff, Particles: {} }
          - { name: star_eff, Particles: {} }
          - { name: food_smoke, Particles: { loop: true } }
          - name: clothes_eff
            Sprite: {}
            children:
              - { name: glow, Particles: {} }
              - { name: bare, children: [{ name: spark, Sprite: {} }] }
        """;

    public WuzoFixture(Play game)
    {
        Game = game;
        GameCore.Modules.AssetbundleModule.AssetBundleDict[Bundle] = AssetBundle.Open(AssetBundle.Pack(
            new ContentFile($"Resources/{Bundle}/Scene.yaml", "name: Scene"),
            new ContentFile($"Resources/{Bundle}/WuzoRoot.yaml", RootTemplate)))!;
        WuzoClassRegistry.Register<EWuzoViewType>(ViewType, typeof(TestView));
        WuzoClassRegistry.Register<EWuzoSceneType>(SceneType, typeof(TestScene));
        WuzoRows.Source = this;
        SceneParent = new Node("SceenRoot");
    }

    public Play Game { get; }

    /// <summary>What the scenes opened with <see cref="Open"/> stand under.</summary>
    public Node SceneParent { get; }

    public Dictionary<int, wuzoUnitItem> Units { get; } = [];

    public Dictionary<int, wuzoAssetItem> Assets { get; } = [];

    public Dictionary<int, wuzoClothesItem> Clothes { get; } = [];

    public Dictionary<int, wuzoSceneItem> Scenes { get; } = [];

    public Dictionary<int, wuzoDropperBehaviourItem> Droppers { get; } = [];

    public Dictionary<int, wuzoDropperCatcherBehaviourItem> Catchers { get; } = [];

    public Dictionary<int, wuzoHolderBehaviourItem> Holders { get; } = [];

    public Dictionary<int, wuzoDraggerBehaviourItem> Draggers { get; } = [];

    public Dictionary<int, wuzoClickableBehaviourItem> Clickables { get; } = [];

    public Dictionary<int, wuzoPlacerBehaviourItem> Placers { get; } = [];

    public Dictionary<int, wuzoEatableBehaviourItem> Eatables { get; } = [];

    public Dictionary<int, wuzoGenerateBehaviourItem> Generates { get; } = [];

    public Dictionary<int, wuzoDefaultBResultItem> DefaultResults { get; } = [];

    public Dictionary<int, wuzoCreateBResultItem> CreateResults { get; } = [];

    public Dictionary<int, wuzoDisposeBResultItem> DisposeResults { get; } = [];

    public Dictionary<int, wuzoTriggerAreaItem> TriggerAreas { get; } = [];

    public static wuzoSceneItem SceneRow(int id, params int[] units) =>
        new() { id = id, scenePrefab = $"{Bundle}|Scene.yaml", sceneUnits = [.. units] };

    public wuzoUnitItem Unit(int id, string? pos = null, int assetType = ViewType, string? asset = null)
    {
        Assets[id] = new wuzoAssetItem { id = id, assetType = assetType, assetName = asset ?? $"item{id}" };
        return Units[id] = new wuzoUnitItem
        {
            id = id,
            unitType = (int)EWuzoUnitType.Normal,
            unitAssetID = id,
            unitPos = pos,
        };
    }

    /// <summary>A row of <see cref="TestScene"/> that the manager can find.</summary>
    public wuzoSceneItem Scene(int id, params int[] units)
    {
        var row = SceneRow(id, units);
        row.sceneType = SceneType;
        return Scenes[id] = row;
    }

    public TestScene Open(wuzoSceneItem row, QVWuzoSaveData? save = null)
    {
        var scene = new TestScene(SceneParent, save ?? QVWuzoSaveData.Default, row);
        scene.LoadSceneData();
        return scene;
    }

    /// <summary>The pixel that shows a point of the framework's world, through its camera.</summary>
    public static Target OnTable(Vector2 point)
    {
        var pixel = Manager.WuzoCam!.WorldToScreen(point);
        return Target.Pixel(pixel.X, pixel.Y);
    }

    public static Node Root(IWuzoUnit unit) => unit.UnitView.TrsWuzo!;

    /// <summary>A point to so many decimals; two are a pixel of the framework's camera.</summary>
    public static Vector2 Round(Vector2 point, int digits = 3) =>
        new(MathF.Round(point.X, digits), MathF.Round(point.Y, digits));

    /// <summary>A unit's row id; its index when the manager does not know it; "?" for what is no index.</summary>
    public static string Name(object? index) => index is not WuzoIndex unit ? "?"
        : Manager.AllUnitDict.TryGetValue(unit, out var found) ? $"{found.WuzoUnitCfg.id}"
        : $"{unit.InstanceID}";

    /// <summary>The behaviour layer of kind <typeparamref name="T"/> of a unit stored as its outermost layer.</summary>
    public static T Layer<T>(IWuzoUnit unit) where T : class =>
        ((IWuzoBehaviourDecorator)unit).GetTargetBehaviourDecorator<T>((IWuzoBehaviourDecorator)unit)
        ?? throw new InvalidOperationException($"unit {unit.WuzoUnitCfg.id} has no {typeof(T).Name}");

    /// <summary>The layer of kind <typeparamref name="T"/> of the one unit the manager has of row <paramref name="unitId"/>.</summary>
    public static T Layer<T>(int unitId) where T : class =>
        Layer<T>(Manager.AllUnitDict.Values.Single(unit => unit.WuzoUnitCfg.id == unitId));

    public wuzoUnitItem? GetWuzoUnitItemByID(int id) => Units.GetValueOrDefault(id);

    public wuzoAssetItem? GetWuzoAssetItemByID(int id) => Assets.GetValueOrDefault(id);

    public wuzoClothesItem? GetWuzoClothesItemByID(int id) => Clothes.GetValueOrDefault(id);

    public wuzoGenerateBehaviourItem? GetWuzoGenerateBehaviourItemByID(int id) => Generates.GetValueOrDefault(id);

    public wuzoClickableBehaviourItem? GetWuzoClickableBehaviourItemByID(int id) => Clickables.GetValueOrDefault(id);

    public wuzoEatableBehaviourItem? GetWuzoEatableBehaviourItemByID(int id) => Eatables.GetValueOrDefault(id);

    public wuzoRoleItem? GetWuzoRoleItemByID(int id) => null;

    public wuzoHolderBehaviourItem? GetWuzoHolderBehaviourItemByID(int id) => Holders.GetValueOrDefault(id);

    public wuzoDisposeBResultItem? GetWuzoDisposeBResultItemByID(int id) => DisposeResults.GetValueOrDefault(id);

    public wuzoDropperBehaviourItem? GetWuzoDropperBehaviourItemByID(int id) => Droppers.GetValueOrDefault(id);

    public wuzoCreateBResultItem? GetWuzoCreateBResultItemByID(int id) => CreateResults.GetValueOrDefault(id);

    public wuzoDefaultBResultItem? GetWuzoDefaultBResultItemByID(int id) => DefaultResults.GetValueOrDefault(id);

    public wuzoSceneItem? GetWuzoSceneItemByID(int id) => Scenes.GetValueOrDefault(id);

    public wuzoTriggerAreaItem? GetWuzoTriggerAreaItemByID(int id) => TriggerAreas.GetValueOrDefault(id);

    public wuzoDraggerBehaviourItem? GetWuzoDraggerBehaviourItemByID(int id) => Draggers.GetValueOrDefault(id);

    public wuzoPlacerBehaviourItem? GetWuzoPlacerBehaviourItemByID(int id) => Placers.GetValueOrDefault(id);

    public wuzoDropperCatcherBehaviourItem? GetWuzoDropperCatcherBehaviourItemByID(int id) =>
        Catchers.GetValueOrDefault(id);

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    public sealed class TestScene(Node? root, QVWuzoSaveData save, wuzoSceneItem row) : AbsWuzoScene(root, save, row)
    {
        public override EWuzoSceneType SceneType => EWuzoSceneType.Invalid;
    }

    /// <summary>
    /// A node named by the asset row, with a box collider. The name "sorted" adds a "sortpoint" 1 above, "dropped" also
    /// a "droppoint" 2 above, "late" never loads and "missing" makes no object.
    /// </summary>
    public sealed class TestView : AbsWuzoView
    {
        public TestView(Node? sceneRoot, wuzoAssetItem asset) : base(sceneRoot, asset)
        {
            if (asset.assetName == "missing") return;
            var node = new Node(asset.assetName!, sceneRoot);
            node.Add<BoxCollider>(box => box.Size = Vector2.One);
            if (asset.assetName is "sorted" or "dropped") new Node(AbsWuzoUnit.SORT_NODE_NAME, node).LocalY = 1;
            if (asset.assetName is "dropped") new Node(AbsWuzoUnit.DROP_NODE_NAME, node).LocalY = 2;
            WuzoObj = node;
            _ifLoaded = asset.assetName != "late";
        }
    }
}
