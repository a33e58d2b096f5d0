namespace Starwick.Workbench;

/// <summary>
/// The real game without a window, played by hand: for scripts and for tests. Touches take the same path as a child's,
/// and an exception that the game logs is thrown from the call that ran the frame.
/// </summary>
public sealed partial class Play : IDisposable
{
    private Func<Host, Stage> start;
    private readonly Dictionary<int, Vector2> fingers = [];

    private Play(Func<Host, Stage> start, Func<Host, Host>? change)
    {
        var host = new Host
        {
            Log = Log,
            Content = ShippedContent.Library,
            WallClock = new StoppedClock(new DateTime(2026, 6, 1, 10, 10, 0)),
        };

        this.start = start;
        Stage = start(change?.Invoke(host) ?? host);
        Log.ThrowIfFaulted();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public Stage Stage { get; private set; }

    public MemoryLog Log { get; } = new();

    /// <summary>The game from its very start, on a fresh installation unless the host is changed.</summary>
    public static Play Start(Func<Host, Host>? change = null) => new(Boot.Start, change);

    /// <summary>The game in a room that has just been uncovered, reached the short way.</summary>
    public static Play In(SceneNameType room, Func<Host, Host>? change = null) => Start(change).Room(room);

    /// <summary>A stage with nothing on it, for what needs no scene.</summary>
    public static Play Bare(Func<Host, Host>? change = null) => new(host => new Stage(host), change);

    /// <inheritdoc cref="Inspector.Find"/>
    public Node this[string path] => Inspector.Find(path);

    /// <summary>The component of the node at a path.</summary>
    public T Get<T>(string path) where T : class => this[path].Require<T>();

    public Play Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Stage.Step();
            Log.ThrowIfFaulted();
            Stepped?.Invoke();
        }

        return this;
    }

    public Play Wait(float seconds) => Frames(FramesIn(seconds));

    /// <summary>Plays frames until a condition holds, and fails if that takes too long.</summary>
    public Play Until(Func<bool> condition, float withinSeconds = 30)
    {
        for (var left = FramesIn(withinSeconds); !condition(); left--)
        {
            if (left == 0) throw new WorkbenchException($"What was awaited did not happen in {withinSeconds} s.");
            Frames();
        }

        return this;
    }

    /// <summary>
    /// Plays frames until a condition holds, and fails if that takes longer than so many seconds of the wall clock: for
    /// what another thread brings, such as a server's answer, which game frames played faster than real time outrun.
    /// </summary>
    public Play UntilAnswered(Func<bool> condition, float withinWallSeconds = 10)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > withinWallSeconds)
                throw new WorkbenchException($"No answer came in {withinWallSeconds} s of the wall clock.");
            Frames();
            Thread.Sleep(1);
        }

        return this;
    }

    /// <summary>
    /// Goes into a room through the room switcher. From the title, that skips the logo and the comic.
    /// </summary>
    public Play Room(SceneNameType room)
    {
        if (MyGlobal.Existing == null && !Loading.IsOpen)
        {
            Frames();
            Start_Anim.LoadMainScene();
        }

        UntilSettled();
        return MyGlobal.Instance.ActiveScene_Enum == room ? this : SetOffFor(room).UntilSettled();
    }

    /// <summary>Asks the room switcher for a room, and plays no frame.</summary>
    public Play SetOffFor(SceneNameType room)
    {
        // As a house's door does, or the townspeople would stroll on unseen.
        GameEventDispatcher.Instance.dispatch(ZQDGameEvent.CLEAR_ALL_NPC);
        DontDestory.Instance.LoadSceneFakeAsync(room, inOrOut: true);
        return this;
    }

    /// <summary>Plays frames until no load and no change of room is under way.</summary>
    public Play UntilSettled() => Until(() => !DontDestory.Instance.IsChangingRoom);

    /// <summary>Puts a finger down and plays the frame in which it begins.</summary>
    public Play Press(Target target, int finger = 0)
    {
        var pixel = target.OnScreen;
        if (!Screen.Bounds.Contains(pixel))
            throw new WorkbenchException($"{target} is off the screen; look at it first.");
        if (!fingers.TryAdd(finger, pixel)) throw new WorkbenchException($"Finger {finger} is already down.");

        Stage.Input.Press(finger, pixel);
        return Frames();
    }

    /// <summary>Moves a finger in a straight line, in one frame unless a time is given.</summary>
    public Play Move(Target target, int finger = 0, float seconds = 0)
    {
        var (from, to, steps) = (Where(finger), target.OnScreen, Math.Max(1, FramesIn(seconds)));
        for (var step = 1; step <= steps; step++)
        {
            Stage.Input.Move(finger, fingers[finger] = Vector2.Lerp(from, to, (float)step / steps));
            Frames();
        }

        return this;
    }

    public Play Release(int finger = 0)
    {
        Stage.Input.Release(finger, Where(finger));
        fingers.Remove(finger);
        return Frames();
    }

    /// <summary>Cancels every touch, as losing the focus does.</summary>
    public Play LoseFocus()
    {
        Stage.Input.CancelAll();
        fingers.Clear();
        return Frames();
    }

    public Play Tap(Target target) => Press(target).Release();

    /// <summary>The finger rests for a frame before it lifts, so nothing is flung.</summary>
    public Play Drag(Target from, Target to, float seconds = 0.3f) =>
        Press(from).Move(to, 0, seconds).Frames().Release();

    /// <summary>Puts the view where it shows a target, as near to the middle as the room's limits allow.</summary>
    public Play Look(Target target)
    {
        if (target.InWorld is { } point && MyGlobal.Existing?.PanRange is { IsNarrow: false } range)
            MoveCam.Instance.PlaceAt(range.Clamp(point.X));
        return Frames();
    }

    public Play KeyBack()
    {
        Stage.Input.PressBack();
        return Frames();
    }

    /// <summary>Quits and starts again with what was saved.</summary>
    public Play Restart() => StartAgain(Stage.Host);

    /// <summary>Quits and starts again on a fresh installation, whose saves are kept in memory only.</summary>
    public Play Fresh() => StartAgain(Stage.Host with { Storage = new MemoryStorage() });

    /// <summary>Writes what the window would show to a PNG file.</summary>
    public Play Shot(string file)
    {
        using var picture = Painter.Screenshot();
        Log.ThrowIfFaulted();
        OutputFile.Write(file, picture.ToPng());
        return this;
    }

    public void Dispose()
    {
        Stage.Dispose();
        Log.ThrowIfFaulted();
    }

    private Play StartAgain(Host host)
    {
        Dispose();
        fingers.Clear();
        Stage = start(host);
        Log.ThrowIfFaulted();
        return this;
    }

    private static int FramesIn(float seconds) => (int)MathF.Round(seconds * Time.FramesPerSecond);

    private Vector2 Where(int finger) =>
        fingers.TryGetValue(finger, out var pixel)
            ? pixel
            : throw new WorkbenchException($"Finger {finger} is not down.");
}
