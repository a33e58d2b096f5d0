using System.Text;
using static System.FormattableString;

namespace Starwick.Workbench;

/// <summary>A small child with both hands on the screen. It writes down what it does, as a script.</summary>
public sealed class Monkey
{
    private const int Fingers = 5;

    /// <summary>Moves between two rests, in which it lets go and the <see cref="Watchdog"/> has a look.</summary>
    private const int MovesInABout = 120;

    private const float RestSeconds = 6;

    private readonly Play game;
    private readonly SceneNameType room;
    private readonly Random dice;
    private readonly Script script;
    private readonly Watchdog watchdog;
    private readonly StringBuilder played = new();
    private readonly Dictionary<int, Vector2> down = [];
    private long frames;

    /// <param name="room">Where it plays, and returns to when it has strayed.</param>
    public Monkey(Play game, SceneNameType room, int seed)
    {
        (this.game, this.room, dice) = (game, room, new Random(seed));
        (script, watchdog) = (new Script(game, TextWriter.Null), new Watchdog(game));
        game.Stepped += () => frames++;
    }

    /// <summary>Whether it now and then quits and starts again.</summary>
    public bool Restarts { get; init; } = true;

    /// <summary>What it has done so far, for "play" with the same seed.</summary>
    public string Played => played.ToString();

    /// <exception cref="WorkbenchException">The watchdog has found something wrong.</exception>
    public void Run(double minutes)
    {
        Do($"room {room}");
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
            case < 820: Slide(Destination()); break;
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
        if (MyGlobal.Existing?.ActiveScene_Enum != room) Do($"room {room}");
    }

    private void Tap()
    {
        if (PutFingerDown() is { } finger) Lift(finger);
    }

    /// <summary>By way of a point higher up, which is what lifts a character out of the drawer.</summary>
    private void Drag()
    {
        if (PutFingerDown() is not { } finger) return;
        SlideTo(down[finger] + new Vector2(0, dice.Next(160)), finger);
        SlideTo(Destination(), finger);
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
        var at = down[finger] = OnScreen(pixel ?? Near(Lures.ThingsThatAnswer(dice)));
        Do(Invariant($"press @{at.X},{at.Y} {finger}"));
        return finger;
    }

    private void Slide(Vector2 to)
    {
        if (AnyFinger() is { } finger) SlideTo(to, finger);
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
        if (dice.Next(3) > 0) Do($"room {room}");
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

    private Vector2 Destination() => Near(Lures.PlacesToDrop());

    /// <summary>Mostly a little beside one of some points, and now and then anywhere at all.</summary>
    private Vector2 Near(List<Vector2> points) => points.Count == 0 || dice.Next(6) == 0
        ? Anywhere()
        : points[dice.Next(points.Count)] + new Vector2(dice.Next(-25, 26), dice.Next(-25, 26));
}
