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
        Root = new Node("SceenRoot");
    }

    public Play Game { get; }

    public Node Root { get; }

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
        var scene = new TestScene(Root, save ?? QVWuzoSaveData.Default, row);
        scene.LoadSceneData();
        return scene;
    }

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
