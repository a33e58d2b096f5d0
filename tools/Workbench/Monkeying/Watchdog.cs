using Starwick.Desktop;

namespace Starwick.Workbench;

/// <summary>Knows what must never be the case, however the game is handled.</summary>
internal sealed class Watchdog
{
    /// <summary>So many rests in a row are too long for anything to be shut on purpose.</summary>
    private const int MostDeadRests = 8;

    /// <summary>So many rests in a row are too many for a count to rise at each.</summary>
    private const int MostRisingRests = 20;

    /// <summary>A child may heap up garments and photos; only more than this is a leak.</summary>
    private const int NodesToSpare = 1500;

    private const int TweensToSpare = 60;

    /// <summary>
    /// Resident memory is looked at over more rests than a count, since a room's first minutes fill caches; only a rise
    /// through all of them, by more than this, is a leak.
    /// </summary>
    private const int MostRisingRestsOfMemory = 40;

    private const long BytesToSpare = 128 << 20;

    /// <summary>An origin may lie this far out, as that of a hat on a character at the wall does.</summary>
    private const float Leeway = 0.9f;

    private readonly List<(int Nodes, int Tweens)> counts = [];
    private readonly List<long> resident = [];

    /// <summary>The rooms entered so far, restarts or not: a first entry fills memory once, with what it keeps.</summary>
    private readonly HashSet<SceneNameType> roomsEntered = [];

    /// <summary>The rooms entered since the game last started: a first entry loads a room, whose nodes then stay.</summary>
    private readonly HashSet<SceneNameType> roomsLoaded = [];
    private List<(SoundSource Source, SoundClip? Clip)> loopsOfOldRoom = [];

    /// <summary>
    /// Out of reach at the last rest. One that walks or drives off on its own is out only on its way; one still out at
    /// the next rest has come to rest there.
    /// </summary>
    private HashSet<Goods> outAtLastRest = [];
    private SceneNameType? lastRoom;
    private int deadRests;

    public Watchdog(Play game) => game.Stepped += FollowLoops;

    private static MyGlobal? Rooms => MyGlobal.Existing;

    /// <summary>
    /// Whether it also fails on resident memory that keeps rising. That is the whole process's, so only a run that has
    /// the process to itself can tell.
    /// </summary>
    public bool WatchesMemory { get; set; }

    /// <summary>
    /// Reads the process's resident memory, in bytes, as the game's window keeps it: that has the heap give back what it
    /// has had back every few seconds, about as often as the monkey rests.
    /// </summary>
    public Func<long> Resident { get; set; } = static () =>
    {
        NativeHeap.GiveBackFreed();
        return Environment.WorkingSet;
    };

    /// <summary>The most resident memory seen at a rest, in bytes.</summary>
    public long PeakResident { get; private set; }

    /// <summary>The game has been restarted.</summary>
    public void StartAfresh()
    {
        (loopsOfOldRoom, lastRoom, deadRests, outAtLastRest) = ([], null, 0, []);
        counts.Clear();
        roomsLoaded.Clear();
    }

    /// <summary>No finger has been down for some seconds.</summary>
    public void LookAtRest()
    {
        var nodes = Scenes.Nodes(includeInactive: true).ToList();
        Forbid(nodes.Find(HasNaN), "has a NaN");
        Forbid<TouchItem>(item => item.FingerID >= 0 || item.touchOn, "is still held");
        Forbid<MyCollButton>(prop => prop.FingerID >= 0, "is still pressed");
        var outOfReach = Scenes.GetAll<Goods>(includeInactive: true).FindAll(goods =>
            goods.IsOn && IsOutOfReach(goods));
        Forbid(outOfReach.Find(outAtLastRest.Contains)?.Node, "rests outside the room's limits");
        outAtLastRest = [.. outOfReach];
        Forbid<Goods>(goods => goods is { IsOn: true, parentVessel.IsDestroyed: true }, "is in a destroyed vessel");
        Forbid<Vessel>(vessel => vessel.IsOn && HasLostAnItem(vessel), "counts an item that is gone");

        deadRests = WhatIsDead() is null ? 0 : deadRests + 1;
        if (deadRests > MostDeadRests) throw new WorkbenchException($"{WhatIsDead()} stays dead.");

        // On the title, after a restart, there are no rooms, so too few nodes to measure a room's against.
        if (Rooms is not null) counts.Add((nodes.Count, Tween.LiveCount));
        if (KeepsRising(count => count.Nodes, NodesToSpare)) throw new WorkbenchException("Nodes pile up.");
        if (KeepsRising(count => count.Tweens, TweensToSpare)) throw new WorkbenchException("Tweens pile up.");
        LookAtMemory();
    }

    private void LookAtMemory()
    {
        var now = Resident();
        PeakResident = Math.Max(PeakResident, now);
        if (!WatchesMemory) return;

        resident.Add(now);
        if (resident.Count < MostRisingRestsOfMemory) return;
        var half = MostRisingRestsOfMemory / 2;
        var (earlier, later) = (resident[^MostRisingRestsOfMemory..^half], resident[^half..]);
        if (later.Min() > earlier.Max() && later.Min() > earlier.Min() + BytesToSpare)
            throw new WorkbenchException($"Resident memory keeps rising, to {now >> 20} MB.");
    }

    private static void Forbid<T>(Predicate<T> isWrong, string charge) where T : Component =>
        Forbid(Scenes.GetAll<T>(includeInactive: true).Find(isWrong)?.Node, charge);

    private static void Forbid(Node? culprit, string charge)
    {
        if (culprit != null) throw new WorkbenchException($"{culprit} {charge}, at {culprit.Position}.");
    }

    private static bool HasNaN(Node node) => !float.IsFinite(node.Position.Length() + node.Angle + node.Scale.Length());

    private static bool IsOutOfReach(Goods goods)
    {
        if (Rooms is not { leftRange: { } left, rightDownRange: { } right }) return false;
        if (goods.Node.IsWithin(BanShi.Instance.Node)) return false;

        var top = SceneProperty.Instance.HalfScreenHeight_World;
        var room = new Rect(new Vector2(left.X, right.Y), new Vector2(right.X, top)).Grown(Leeway);
        return !room.Contains(goods.Node.XY) || !goods.Node.IsWithin(Rooms.ActiveScene_Tf!);
    }

    /// <summary>A vessel without a limit may swallow things, and a door sends them away.</summary>
    private static bool HasLostAnItem(Vessel vessel) =>
        vessel is { maxCount: > 0, Mytitle: not _MyTitleEnum.door }
        && vessel.itemCount > vessel.Node.GetAllInChildren<Goods>(includeInactive: true).Count;

    private static string? WhatIsDead()
    {
        if (Rooms is null) return null;
        if (TouchShield.IsUp || TouchFrame.Instance is { allTouchCanUse: false } or { justMoveCam: true }) return "Touch";
        return Rooms.leftRange != null && !MoveCam.Instance.canUse ? "Panning" : null;
    }

    private static List<(SoundSource, SoundClip?)> Loops() =>
    [
        .. Scenes.GetAll<SoundSource>()
            .Where(source => source is { Loop: true, IsPlaying: true } && source != AudioManager.Instance.musicAudioSource)
            .Select(source => (source, source.Clip)),
    ];

    private bool KeepsRising(Func<(int Nodes, int Tweens), int> of, int toSpare)
    {
        if (counts.Count < MostRisingRests) return false;
        var (earlier, later) = (counts[^MostRisingRests..^(MostRisingRests / 2)], counts[^(MostRisingRests / 2)..]);
        return later.Min(of) > earlier.Max(of) && later.Min(of) > counts.Min(of) + toSpare;
    }

    /// <summary>Notes the loops of a room's last frame, none of which may sound when the next room is uncovered.</summary>
    private void FollowLoops()
    {
        if (Rooms is null) return;
        if (Loading.IsOpen)
        {
            if (Rooms.ActiveScene_Enum == lastRoom) loopsOfOldRoom = Loops();
            else loopsOfOldRoom.RemoveAll(loop => !loop.Source.IsPlaying || loop.Source.Clip != loop.Clip);
            return;
        }

        if (Rooms.ActiveScene_Enum != lastRoom && loopsOfOldRoom is [var (_, clip), ..])
            throw new WorkbenchException($"The loop {clip} of {lastRoom} sounds on in {Rooms.ActiveScene_Enum}.");

        lastRoom = Rooms.ActiveScene_Enum;
        loopsOfOldRoom.Clear();
        if (roomsEntered.Add(Rooms.ActiveScene_Enum)) resident.Clear();
        if (roomsLoaded.Add(Rooms.ActiveScene_Enum)) counts.Clear();
    }
}
