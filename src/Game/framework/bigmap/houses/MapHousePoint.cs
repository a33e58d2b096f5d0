using static Starwick.Game.SceneNameType;

namespace Starwick.Game;

/// <summary>A doorstep of the map, named by a numeral. Stepping on it leads into a room, or through the maze.</summary>
public sealed partial class MapHousePoint(Node node) : MapObject(node)
{
    /// <summary>The maze's arch; once the maze is passed, it moves to the crooked house behind it.</summary>
    public const string CrookedHouse = "0";

    public const string MazeExit = "7";
    public const string MazeEntrance = "8";

    /// <summary>The rooms, by the numbers of their houses.</summary>
    public static readonly IReadOnlyList<SceneNameType> sceneType =
        [DarkMagic, Home, HugeWorld, MagicShop, School, SceneNameType.MagicStation, WonderRoom];

    /// <summary>Where on the map the apprentice stands on coming out again.</summary>
    public static readonly IReadOnlyDictionary<string, Vector3> HouseSceneDict = new Dictionary<string, Vector3>
    {
        [CrookedHouse] = new(22.05f, 2.63f, 0),
        ["1"] = new(15.65f, 2.08f, 0),
        ["2"] = new(5.88f, 7.48f, 0),
        ["3"] = new(5.03f, 15.41f, 0),
        ["4"] = new(16.74f, 17.36f, 0),
        ["5"] = new(22.62f, 12.43f, 0),
        ["6"] = new(27.39f, 15.57f, 0),
        [MazeEntrance] = new(22.05f, 2.63f, 0),
    };

    /// <summary>The room behind this door, if it has one.</summary>
    public SceneNameType? Room =>
        int.TryParse(NodeRoot.Name, out var number) && number >= 0 && number < sceneType.Count
            ? sceneType[number]
            : null;

    public override void OnCollideWithPlayer()
    {
        var name = NodeRoot.Name;
        if (name is CrookedHouse or MazeEntrance && !SaveReadInfo.Instance.DataInfo.mazePass) OpenMaze();
        else if (name is MazeExit) CloseMaze();
        else if (Room is { } room) DontDestory.Instance.LoadSceneFakeAsync(room, inOrOut: true);
        else return;

        Bus.dispatch(ZQDGameEvent.STOP_PLAYER_INPUT);
        if (HouseSceneDict.TryGetValue(name, out var outside))
        {
            Bus.dispatch(ZQDGameEvent.RESET_BIGMAP_ROLE_HOUSE_POS, outside);
            Bus.dispatch(ZQDGameEvent.CLEAR_ALL_NPC);
        }

        Bus.dispatch(ZQDGameEvent.SYNC_BIGMAP_CAMERA_POS);
    }

    protected override void InitView() => View = new MapHousePointView(NodeRoot);
}
