namespace Starwick.Game;

// To and fro between the points of a route ("routine"), with a rest at each.
public sealed partial class MapEntityNPC
{
    /// <summary>The length of a step, before <see cref="NPCMoveController"/> scales it.</summary>
    public const float NPC_MOVE_VELOCITY = 0.375f;

    /// <summary>How near to a point counts as being there.</summary>
    public const float POS_SAME_THRESHOLD = 0.2f;

    /// <summary>The whole seconds of a rest, from the least up to but not including the most.</summary>
    public const int RANDOM_WAIT_TIME_MIN = 0, RANDOM_WAIT_TIME_MAX = 20;

    /// <summary>The routes, in the world's space and not the map's. The town's paths are painted under them.</summary>
    public static readonly IReadOnlyDictionary<int, Vector2[]> RandomNPCPosDict = new Dictionary<int, Vector2[]>
    {
        [1] = [new(4.31f, 1002.76f), new(11.7f, 1001.15f), new(5.34f, 1007.07f), new(11.09f, 1006.5f)],
        [2] = [new(30.05f, 1000.76f), new(28.49f, 1003.14f), new(34.33f, 1008.26f), new(39.12f, 1004.5f)],
        [3] =
            [new(24.38f, 1012.92f), new(27.62f, 1015.97f), new(32.39f, 1015.26f), new(29.48f, 1013), new(27.2f, 1013)],
        [4] = [new(15.33f, 1014.67f), new(17.05f, 1016.92f), new(13.69f, 1013.26f), new(13.17f, 1015.5f)],
        [5] = [new(3, 1020.95f), new(8.86f, 1026.45f), new(12.24f, 1025.93f), new(4.25f, 1019.85f)],
    };

    private static readonly PerRun<List<int>> Taken = new(() => []);

    private CEvent? standStill;

    /// <summary>The keys of the routes on which somebody walks.</summary>
    public static List<int> RandomRoutineList => Taken.Value;

    /// <summary>Empty for one who found every route taken.</summary>
    public Vector2[] CurNPCRoutine { get; private set; } = [];

    /// <summary>The point of the route at which it stands, or to which it walks.</summary>
    public int CurRoutineInd { get; private set; }

    /// <summary>The step of each frame on the present leg, before <see cref="NPCMoveController"/> scales it.</summary>
    public Vector2 Stride { get; private set; }

    private Vector2 WayToGo => CurNPCRoutine[CurRoutineInd] - NodeRoot.XY;

    /// <summary>Frees all routes.</summary>
    public static void ClearExistedRoutine() => RandomRoutineList.Clear();

    private IEnumerator<Wait> Stroll()
    {
        if (RandomNPCPosDict.Keys.Except(RandomRoutineList).ToList() is not [_, ..] free) yield break;
        TakeRoute(Rand.Pick(free));

        // Told over and over, so made once: a townsperson who strolls leaves no garbage.
        var takeStep = new CEvent((int)ZQDGameEvent.UPDATE_NPC_MOVE, "", this, Bus);
        standStill = new CEvent((int)ZQDGameEvent.MAP_NPC_END_MOVE, "", NodeRoot, Bus);
        while (true)
        {
            yield return Wait.RealSeconds(Rand.Range(RANDOM_WAIT_TIME_MIN, RANDOM_WAIT_TIME_MAX));

            Stride = HeadForNextPoint();
            while (WayToGo.Length() > POS_SAME_THRESHOLD)
            {
                if (Map.ifDialogue)
                {
                    StandStill();
                    yield return Wait.While(static () => Map.ifDialogue);
                }

                Bus.Tell(takeStep);
                yield return Wait.NextFrame;
            }

            StandStill();
        }
    }

    private void TakeRoute(int key)
    {
        RandomRoutineList.Add(key);
        CurNPCRoutine = RandomNPCPosDict[key];
        CurRoutineInd = Rand.Range(0, CurNPCRoutine.Length);
        NodeRoot.Position = CurNPCRoutine[CurRoutineInd].WithZ(0);
    }

    private Vector2 HeadForNextPoint()
    {
        var goesOn = CurRoutineInd == 0 || (CurRoutineInd < CurNPCRoutine.Length - 1 && Rand.Range(0, 2) == 0);
        CurRoutineInd += goesOn ? 1 : -1;
        return WayToGo.Normalized * NPC_MOVE_VELOCITY;
    }

    private void StandStill()
    {
        if (standStill is not null) Bus.Tell(standStill);
    }
}
