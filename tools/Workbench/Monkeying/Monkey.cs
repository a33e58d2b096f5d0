using System.Text;
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;
using static System.FormattableString;

namespace Starwick.Workbench;

/// <summary>A small child with both hands on the screen. It writes down what it does, as a script.</summary>
public sealed class Monkey
{
    private const int Fingers = 5;

    /// <summary>Moves between two rests, in which it lets go and the <see cref="Watchdog"/> has a look.</summary>
    private const int MovesInABout = 120;

    private const float RestSeconds = 6;

    /// <summary>On the play-table, one rest in so many is followed by another scene.</summary>
    private const int OddsAgainstMovingOn = 4;

    private readonly Play game;
    private readonly Random dice;
    private readonly Script script;
    private readonly Watchdog watchdog;
    private readonly StringBuilder played = new();
    private readonly Dictionary<int, Vector2> down = [];

    /// <summary>What each finger that is down was put down on, if anything.</summary>
    private readonly Dictionary<int, Component?> taken = [];

    /// <summary>The scenes it goes between on the play-table; in a room, none.</summary>
    private readonly int[] tables = [];

    private string home;
    private long frames;

    /// <param name="room">Where it plays, and returns to when it has strayed.</param>
    public Monkey(Play game, SceneNameType room, int seed)
        : this(game, $"room {room}", seed)
    {
    }

    private Monkey(Play game, string home, int seed)
    {
        (this.game, this.home, dice) = (game, home, new Random(seed));
        (script, watchdog) = (new Script(game, TextWriter.Null), new Watchdog(game));
        game.Stepped += () => frames++;
    }

    private Monkey(Play game, int[] tables, int seed)
        : this(game, $"playtable {tables[0]}", seed) => this.tables = tables;

    /// <summary>Whether it now and then quits and starts again.</summary>
    public bool Restarts { get; init; } = true;

    /// <summary>Whether it fails on resident memory that keeps rising: only in a process of its own.</summary>
    public bool WatchesMemory
    {
        get => watchdog.WatchesMemory;
        set => watchdog.WatchesMemory = value;
    }

    /// <summary>What it reads resident memory with, in bytes: the process's, unless a test has a figure of its own.</summary>
    public Func<long> ResidentMemory
    {
        get => watchdog.Resident;
        init => watchdog.Resident = value;
    }

    /// <summary>The most resident memory of the process at any rest so far, in bytes.</summary>
    public long PeakResident => watchdog.PeakResident;

    /// <summary>What it has done so far, for "play" with the same seed.</summary>
    public string Played => played.ToString();

    /// <summary>
    /// One that plays on the play-table, in a game started there: in one scene of its rows after another, as a child
    /// moves to another table now and then.
    /// </summary>
    public static Monkey OnPlaytable(Play game, int seed) =>
        new(game, [.. ((PlayTableRows)WuzoRows.Source).Rows<wuzoSceneItem>().Select(row => row.id).Order()], seed);

    /// <exception cref="WorkbenchException">The watchdog has found something wrong.</exception>
    public void Run(double minutes)
    {
        Do(home);
        while (frames < minutes * 60 * Time.FramesPerSecond)
        {
            for (var move = 0; move < MovesInABout; move++) Move();
            Rest();
        }
    }

    private void Move()
    {
        switch (dice.Next(1000))
        {
            case < 270: Tap(); break;
            case < 620: Drag(); break;
            case < 720: PutFingerDown(); break;
            case < 820: Slide(); break;
            case < 920: LiftFinger(); break;
            case < 975: Wait(dice.NextDouble() * 1.5); break;
            case < 985: Cancel(); break;
            case < 987: AskToStop(); break;
            case < 999: Pan(); break;
            default: if (dice.Next(4) == 0 && Restarts) Restart(); break;
        }
    }

    private void Rest()
    {
        while (down.Count > 0) LiftFinger();
        PlayOn();
        Wait(RestSeconds);
        while (DontDestory.Instance.IsChangingRoom) Wait(RestSeconds);

        watchdog.LookAtRest();
        if (tables.Length > 0 && dice.Next(OddsAgainstMovingOn) == 0)
            home = $"playtable {tables[dice.Next(tables.Length)]}";
        if (!IsHome()) Do(home);
    }

    /// <summary>Whether it plays where it should: in its room, or in its scene of the play-table.</summary>
    private bool IsHome() => tables.Length > 0
        ? $"playtable {WuzoInteractManager.Instance.CurScene?.WuzoSceneCfg.id}" == home
        : $"room {MyGlobal.Existing?.ActiveScene_Enum}" == home;

    private void Tap()
    {
        if (PutFingerDown() is { } finger) Lift(finger);
    }

    /// <summary>
    /// By way of a point higher up, which is what lifts a character out of the drawer, or, from the tool bar, further
    /// to the right, which is what pulls a tool out of it.
    /// </summary>
    private void Drag()
    {
        if (PutFingerDown() is not { } finger) return;
        var (along, across) = (dice.Next(160), taken[finger] is LToolItem ? dice.Next(150, 300) : 0);
        SlideTo(down[finger] + new Vector2(across, along), finger);
        SlideTo(Destination(finger), finger);
        if (dice.Next(3) > 0) Wait(dice.NextDouble() * 0.7);
        Lift(finger);
    }

    private void Pan()
    {
        if (PutFingerDown(Anywhere()) is not { } finger) return;
        SlideTo(down[finger] with { X = dice.Next(2) * Screen.Width }, finger);
        Lift(finger);
    }

    private int? PutFingerDown(Vector2? pixel = null)
    {
        if (down.Count == Fingers) return null;
        var finger = Enumerable.Range(0, Fingers).First(each => !down.ContainsKey(each));
        var (thing, at) = pixel is { } point ? (null, point) : Near(Lures.ThingsThatAnswer(dice));
        (taken[finger], at) = (thing, down[finger] = OnScreen(at));
        Do(Invariant($"press @{at.X},{at.Y} {finger}"));
        return finger;
    }

    private void Slide()
    {
        if (AnyFinger() is { } finger) SlideTo(Destination(finger), finger);
    }

    private void SlideTo(Vector2 to, int finger)
    {
        var (from, steps) = (down[finger], dice.Next(1, 9));
        for (var step = 1; step <= steps; step++)
        {
            var at = down[finger] = OnScreen(Vector2.Lerp(from, to, (float)step / steps));
            Do(Invariant($"move @{at.X},{at.Y} {finger}"));
        }
    }

    private void LiftFinger()
    {
        if (AnyFinger() is { } finger) Lift(finger);
    }

    private void Lift(int finger)
    {
        down.Remove(finger);
        Do(Invariant($"release {finger}"));
    }

    private void Cancel()
    {
        down.Clear();
        Do("cancel");
    }

    private void Restart()
    {
        down.Clear();
        Do("restart");
        watchdog.StartAfresh();
        if (dice.Next(3) > 0) Do(home);
    }

    private void Wait(double seconds) => Do(Invariant($"wait {seconds:0.##}"));

    /// <summary>Escape asks whether to stop, and the monkey plays on: it leaves the stop button alone.</summary>
    private void AskToStop()
    {
        Do("key back");
        PlayOn();
    }

    /// <summary>Answers the quit panel, if it is up, with play on, by a finger that is free.</summary>
    private void PlayOn()
    {
        if (Scenes.Get<QuitPanel>() is not { } panel || down.Count == Fingers) return;
        Wait(0.5);   // until it has grown, so that the button stays under the finger
        var finger = Enumerable.Range(0, Fingers).First(each => !down.ContainsKey(each));
        var at = OnScreen(((Target)panel.cancelBtn).OnScreen);
        Do(Invariant($"press @{at.X},{at.Y} {finger}"));
        Do(Invariant($"release {finger}"));
    }

    /// <summary>A finger that strays onto the quit panel's stop button ends the game, which then starts again.</summary>
    private void Do(string line)
    {
        played.AppendLine(line);
        script.Run(line);
        if (!game.Stage.HasQuit) return;

        down.Clear();
        played.AppendLine("restart");
        script.Run("restart");
        watchdog.StartAfresh();
    }

    private static Vector2 OnScreen(Vector2 pixel) => Vector2.Clamp(Vector2.Round(pixel), Vector2.Zero, Screen.Size);

    private int? AnyFinger() => down.Count == 0 ? null : down.Keys.Order().ElementAt(dice.Next(down.Count));

    private Vector2 Anywhere() => new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size;

    /// <summary>Where a finger goes with what it has taken.</summary>
    private Vector2 Destination(int finger) =>
        Near([.. Lures.PlacesFor(taken.GetValueOrDefault(finger)).Select(at => (at, at))]).At;

    /// <summary>Mostly a little beside one of some things, and now and then anywhere at all, on nothing.</summary>
    private (T? Thing, Vector2 At) Near<T>(List<(T Thing, Vector2 At)> things)
    {
        if (things.Count == 0 || dice.Next(6) == 0) return (default, Anywhere());
        var (thing, at) = things[dice.Next(things.Count)];
        return (thing, at + new Vector2(dice.Next(-25, 26), dice.Next(-25, 26)));
    }
}
