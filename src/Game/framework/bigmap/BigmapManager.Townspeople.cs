namespace Starwick.Game;

// Who is out for a walk. An "NPC" is a townsperson, and a "role" a figure.
public sealed partial class BigmapManager
{
    /// <summary>The folder of the townspeople's templates.</summary>
    public const string ROLE_DB_ABNAME = "spines/bigmap/role/";

    public const int RANDOM_NPC_NUMBER = 4;

    private static readonly PerRun<List<int>> Roster = new(() => [.. Enumerable.Range(101, 12)]);

    /// <summary>The rows of the npc table from which the townspeople are drawn.</summary>
    public static ref List<int> RandomRoleIds => ref Roster.Value;

    public Dictionary<MapIndex, MapEntityNPC> MapNpc { get; } = [];

    /// <summary>A townsperson is talking.</summary>
    public bool ifDialogue { get; set; }

    /// <summary>The deer, the sheep, the koala and the squirrel are statues until the wolf's key is used.</summary>
    private static void LeaveOutStoneFriends()
    {
        if (SaveReadInfo.Instance.DataInfo.StateOf(LToolsEnum.yaoshi) != LToolStatesEnum.WasUsed)
            RandomRoleIds = [101, 102, 103, 104, 106, 109, 110, 112];
    }

    private void LoadRandomNPC()
    {
        List<int> atHome = [.. RandomRoleIds];
        while (MapNpc.Count < RANDOM_NPC_NUMBER && atHome.Count > 0)
        {
            var id = Rand.Pick(atHome);
            atHome.Remove(id);
            if (DataManager.Instance.GetNpcItemByID(id) is not { } row) continue;
            if (Resources.Load<Template>(ResourcePath.Of(ROLE_DB_ABNAME, row.bigmapRolePath)) is not { } look) continue;

            Register(new MapEntityNPC(row, GameObjectPool.Instance.CreateObject(look, Vector3.Zero, NPCRoot)), MapNpc);
        }
    }

    private void ClearAllNPCHandle(CEvent _)
    {
        foreach (var (index, townsperson) in MapNpc)
        {
            MapEntityAlive.Remove(index);
            MapUnits.Remove(index);
            if (townsperson.View.TriggerCollider is { } collider) ColliderUnitDict.Remove(collider);
        }

        MapNpc.ContainerClear();
        MapEntityNPC.ClearExistedRoutine();
    }

    private void RegenerateNPCHandle(CEvent _)
    {
        if (MapNpc.Count == 0) LoadRandomNPC();
    }
}
