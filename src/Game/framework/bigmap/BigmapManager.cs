namespace Starwick.Game;

/// <summary>
/// The town between the rooms. It wraps the parts of the map in units, draws the lower ones in front, and tells a unit
/// when the apprentice has walked into it.
/// </summary>
public sealed partial class BigmapManager : Singleton<BigmapManager>
{
    /// <summary>How far above its base order a unit's view begins.</summary>
    public const int MAPUNIT_START_ORDER = 2;

    /// <summary>The base order of what stands at the map's y 0, or lower.</summary>
    public const int MAX_SCENE_ORDER = 30000;

    private const float OrdersPerUnit = 100;

    public Node MapRoot { get; private set; } = null!;

    public Camera MapCamera { get; private set; } = null!;

    public Node GrassRoot => MapRoot.Child("map/grass");

    public Node PlantRoot => MapRoot.Child("map/plant");

    public Node SpritesRoot => MapRoot.Child("map/sprites");

    public Node NPCRoot => MapRoot.Child("map/npc");

    public Node HouseRoot => MapRoot.Child("map/SelectRoom");

    public Node DBRoot => MapRoot.Child("map/db");

    public Node SpineRoot => MapRoot.Child("map/spine");

    public Node CoverRoot => MapRoot.Child("map/cover");

    public MapEntityPlayer Player { get; private set; } = null!;

    public Dictionary<MapIndex, MapObject> MapUnits { get; } = [];

    public Dictionary<MapIndex, MapSpriteUnit> MapSprites { get; } = [];

    public Dictionary<MapIndex, MapHousePoint> MapHousePoints { get; } = [];

    /// <summary>Empty: the town's grass is scenery.</summary>
    public Dictionary<MapIndex, MapGrass> MapGrass { get; } = [];

    /// <summary>Empty: the town's trees are scenery.</summary>
    public Dictionary<MapIndex, MapPlant> MapPlant { get; } = [];

    /// <summary>Those who walk, and so are ordered anew in every frame.</summary>
    public Dictionary<MapIndex, MapEntity> MapEntityAlive { get; } = [];

    public Dictionary<Collider, MapObject> ColliderUnitDict { get; } = [];

    public bool ifSuspended { get; private set; }

    /// <summary>A talk or a gift is under way, so no other may begin.</summary>
    public bool IsBusy => ifDialogue || ifOpeningGift || MapPlantView.ifGiftDropping;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    private (EventKey Id, Action<CEvent> Handler)[] Listeners =>
    [
        (ZQDGameEvent.MAP_TRIGGER_ENTER, OnMapCollideTriggeredHandle),
        (ZQDGameEvent.MAP_GET_GIFT_PROCESS, GetMapGiftHandle),
        (ZQDGameEvent.SUSPEND_BIGMAP, SuspendBigmapHandle),
        (ZQDGameEvent.AWAKE_BIGMAP, AwakeBigmapHandle),
        (ZQDGameEvent.CLEAR_ALL_NPC, ClearAllNPCHandle),
        (ZQDGameEvent.REGENERATE_NEW_NPC, RegenerateNPCHandle),
        (EGameEvent.CHANGE_SCREEN_ORIENTATION, ChangeScreenOrientationHandle),
    ];

    /// <summary>Builds the map. It is called once in a run.</summary>
    public void Init(Node root)
    {
        LeaveOutStoneFriends();
        (MapRoot, MapCamera) = (root, root.Child("mapCamera").Require<Camera>());

        foreach (var node in SpineRoot.Children) Register(new MapSpineUnit(node));
        foreach (var node in SpritesRoot.Children) Register(new MapSpriteUnit(node), MapSprites);
        foreach (var node in HouseRoot.Children) Register(new MapHousePoint(node), MapHousePoints);
        LoadRandomNPC();
        Register(Player = new MapEntityPlayer(root.Child("player")));

        Reorder();
        AddEvent();
        Bus.dispatch(ZQDGameEvent.INIT_BIGMAP_CAMERA_STATE);
    }

    /// <summary>Orders every unit by how high on the map it stands.</summary>
    public void Reorder()
    {
        foreach (var unit in MapUnits.Values) Reorder(unit);
    }

    public void AddEvent()
    {
        MonoBehaviourHelper.Instance.OnUpdate += UpdateHandle;
        foreach (var (id, handler) in Listeners) Bus.addEventListener(id, handler);
    }

    public void RemoveEvent()
    {
        MonoBehaviourHelper.Instance.OnUpdate -= UpdateHandle;
        foreach (var (id, handler) in Listeners) Bus.removeEventListener(id, handler);
    }

    public override void Dispose() => RemoveEvent();

    private void Register<T>(T unit, Dictionary<MapIndex, T>? ofItsKind = null) where T : MapObject
    {
        MapUnits.Add(unit.Index, unit);
        ofItsKind?.Add(unit.Index, unit);
        if (unit is MapEntity walker) MapEntityAlive.Add(unit.Index, walker);
        if (unit.View.TriggerCollider is { } collider) ColliderUnitDict.Add(collider, unit);
    }

    private void Reorder(MapObject unit)
    {
        var height = MapRoot.ToLocal(unit.NodeRoot.XY).Y;
        unit.Reorder(Math.Clamp(MAX_SCENE_ORDER - (int)(height * OrdersPerUnit), -MAX_SCENE_ORDER, MAX_SCENE_ORDER));
    }

    private void UpdateHandle()
    {
        foreach (var walker in MapEntityAlive.Values) Reorder(walker);
    }

    private void OnMapCollideTriggeredHandle(CEvent e)
    {
        var (own, other) = (DKValue<Collider, Collider>)e.data!;
        if (ColliderUnitDict.GetValueOrDefault(other) == Player && ColliderUnitDict.TryGetValue(own, out var touched))
            Bus.dispatch(ZQDGameEvent.MAP_PLAYER_COLLIDE_OTHER_OBJ, touched.Index);
    }

    private void SuspendBigmapHandle(CEvent _) => (ifSuspended, MapCamera.Enabled) = (true, false);

    private void AwakeBigmapHandle(CEvent _) => (ifSuspended, MapCamera.Enabled) = (false, true);

    private void ChangeScreenOrientationHandle(CEvent turn) =>
        MapCamera.Viewport = GameCore.Modules.GuiModule.ViewportFor(turn) ?? MapCamera.Viewport;
}
