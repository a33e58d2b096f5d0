using System.Diagnostics;
using Starwick.Desktop;

namespace Starwick.Workbench;

/// <summary>Visits every room as the real game would, with workers and in real time, and reports what that costs.</summary>
internal sealed class Bench : IDisposable
{
    private const int FramesToMeasure = 240;

    /// <summary>The soonest that a child who lets the logo play can start.</summary>
    private const float SecondsToStartButton = 4;

    /// <summary>Pictures wanted in the last ten seconds are kept whatever they cost, so a room is measured after that.</summary>
    private const float SecondsToRest = 11;

    private static readonly Vector2 WindowSize = new(1280, 720);

    private readonly ContentLibrary content = ShippedContent.Library.With([Yardstick.Sheet]);
    private readonly GameWindow? window;
    private readonly bool breaksDownMemory;
    private Play game = null!;

    /// <param name="breaksDownMemory">Whether each measure of memory is followed by where it goes.</param>
    public Bench(bool inWindow, bool breaksDownMemory = false)
    {
        this.breaksDownMemory = breaksDownMemory;
        // As the game's window does, so that memory is counted as the game keeps it.
        NativeHeap.KeepSmall();
        window = inWindow ? new GameWindow(content, vsync: false, size: WindowSize) : null;
    }

    private static SceneNameType[] Rooms => Enum.GetValues<SceneNameType>()[2..];

    public void Run(TextWriter output)
    {
        var yardstick = MeasureYardstick();
        Boot.ReadAhead(content);
        using var run = game = Play.Start(host => host with { Content = content, UsesWorkers = true });
        Painter.Detail = WindowSize.X / Screen.Width;
        window?.WaitForPictures();
        PlayInRealTime(() => Time.Now > SecondsToStartButton);
        BreakDownMemory(output, "At the title");

        if (window is not null) output.WriteLine($"One backdrop and 150 sprites: {yardstick:0.0} ms a frame\n");
        output.WriteLine("| room | loaded | first entry | its longest frame | step when dragging, 99 % | idle step "
            + "| idle frame | busiest screen | of the yardstick |\n|---|--:|--:|--:|--:|--:|--:|--:|--:|");
        foreach (var room in Rooms)
        {
            var (loaded, entry, longest) = Enter(room);
            var (stepBytes, frameBytes) = IdleBytes();
            var busiest = BusiestScreen();
            output.WriteLine($"| {room} | {loaded:0.00} s | {entry:0.00} s | {longest:0} ms | "
                + $"{StepWhileDragging():0.00} ms | {stepBytes} B | "
                + (window is null ? "| | |" : $"{frameBytes} B | {busiest:0.0} ms | {busiest / yardstick:0.0} × |"));
            BreakDownMemory(output, room.ToString());
        }

        var first = RestedMegabytes();
        var firstBreakdown = breaksDownMemory ? MemoryBreakdown.Of(content) : null;
        foreach (var room in Rooms) Enter(room);
        output.WriteLine($"\nResident memory, once the last room has rested {SecondsToRest} s: {first} MB after every room, "
            + $"{RestedMegabytes()} MB after a second round");
        if (firstBreakdown is not null) output.WriteLine($"After every room:\n{firstBreakdown}");
        BreakDownMemory(output, "After a second round");
    }

    public void Dispose() => window?.Dispose();

    private void BreakDownMemory(TextWriter output, string when)
    {
        if (breaksDownMemory) output.WriteLine($"{when}, {Environment.WorkingSet >> 20} MB resident:\n{MemoryBreakdown.Of(content)}");
    }

    private long RestedMegabytes()
    {
        var rested = Time.Now + SecondsToRest;
        PlayInRealTime(() => Time.Now > rested);
        return Environment.WorkingSet >> 20;
    }

    private static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Percentile(int percent, int samples, Func<int, double> sample) =>
        Enumerable.Range(0, samples).Select(sample).Order().ElementAt((samples - 1) * percent / 100);

    private double MeasureYardstick()
    {
        using var bare = game = Play.Bare(host => host with { Content = content });
        Yardstick.SetUp();
        return FrameTime();
    }

    /// <returns>
    /// The seconds until the room was made, until it was switched on, and the milliseconds of the longest frame until it
    /// shows.
    /// </returns>
    private (double Loaded, double Shown, double Longest) Enter(SceneNameType room)
    {
        if (MyGlobal.Existing == null) Start_Anim.LoadMainScene();
        else game.SetOffFor(room);

        var (clock, loaded) = (Stopwatch.StartNew(), (double?)null);
        var loading = PlayInRealTime(() =>
        {
            if (MyGlobal.Existing?.allSceneObj.ContainsKey(room) == true) loaded ??= clock.Elapsed.TotalSeconds;
            // The overlay may already have closed in the frame that switched the room on.
            return MyGlobal.Existing?.ActiveScene_Enum == room
                && (!Loading.IsOpen || Loading.Instance.FillImg.Fill > 0.999f);
        });
        var shown = clock.Elapsed.TotalSeconds;
        var settling = PlayInRealTime(() => !Loading.IsOpen);
        return (loaded ?? shown, shown, Math.Max(loading, settling));
    }

    /// <returns>The milliseconds of the longest frame.</returns>
    private double PlayInRealTime(Func<bool> isOver)
    {
        var (clock, longest) = (Stopwatch.StartNew(), 0.0);
        for (var frame = 1; !isOver(); frame++)
        {
            longest = Math.Max(longest, Milliseconds(Frame));
            var early = TimeSpan.FromSeconds(frame * Time.RealDelta) - clock.Elapsed;
            if (early > TimeSpan.Zero) Thread.Sleep(early);
        }

        return longest;
    }

    private void Frame()
    {
        game.Frames();
        window?.ReadEvents(game.Stage.Input);
        window?.Show();
    }

    /// <summary>The median of some frames, once every picture is there.</summary>
    private double FrameTime()
    {
        if (window is null) return 0;
        Frame();
        window.WaitForPictures();
        return Percentile(50, FramesToMeasure / 4, _ => Milliseconds(Frame));
    }

    /// <summary>Looks along a room, with the drawer open, or from each house of the map.</summary>
    private double BusiestScreen()
    {
        if (MyGlobal.Instance.PanRange is not { } range)
        {
            var apprentice = BigmapManager.Instance.Player.NodeRoot;
            var doorsteps = BigmapManager.Instance.HouseRoot.Children.Select(house => house.XY - 2 * Vector2.UnitY);
            return doorsteps.ToList().Max(spot =>
            {
                apprentice.XY = spot;
                return FrameTime();
            });
        }

        var screens = (int)MathF.Round((range.Max - range.Min) / Camera.Main!.View.Width);
        return Enumerable.Range(0, screens + 1).Max(screen =>
        {
            MoveCam.Instance.PlaceAt(float.Lerp(range.Min, range.Max, Maths.Fraction(0, screens, screen)));
            OpenDrawer();
            return FrameTime();
        });
    }

    private void OpenDrawer()
    {
        if (BanShi.Instance.isBanShiOpen) BanShi.Instance.CloseBanshi_Coro();
        else BanShi.Instance.OpenBanshi();
        game.Wait(1);
    }

    /// <summary>
    /// The mean bytes of a step and of a drawn frame while nobody touches anything, rounded up, so that a few bytes in
    /// one of the frames do not vanish in the mean.
    /// </summary>
    private (long Step, long Frame) IdleBytes()
    {
        for (var warmUp = 0; warmUp < FramesToMeasure; warmUp++) Frame();
        var (step, frame) = (0L, 0L);
        for (var i = 0; i < FramesToMeasure; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames();
            var between = GC.GetAllocatedBytesForCurrentThread();
            window?.Show();
            (step, frame) = (step + between - before, frame + GC.GetAllocatedBytesForCurrentThread() - between);
        }

        return (Mean(step), Mean(frame));

        static long Mean(long bytes) => (bytes + FramesToMeasure - 1) / FramesToMeasure;
    }

    /// <summary>A character is swung round the screen; on the map it is the joystick.</summary>
    private double StepWhileDragging()
    {
        var onMap = MyGlobal.Instance.PanRange is null;
        if (!onMap) OpenDrawer();
        Target grip = onMap ? Target.Pixel(960, 600) : BanShi.Instance.FitScroll.Node.Children[4];

        game.Press(grip).Move(Target.Pixel(960, 600), seconds: 0.3f);
        var worst = Percentile(99, 4 * FramesToMeasure, frame =>
        {
            var pixel = new Vector2(960, 600) + Maths.Direction(frame * 12) * new Vector2(600, 300);
            return Milliseconds(() => game.Move(Target.Pixel(pixel.X, pixel.Y)));
        });

        // Else the figure would be of a scrolled drawer or a bare room.
        if (!onMap && !Scenes.GetAll<TouchItem>().Exists(item => item.FingerID >= 0))
            throw new WorkbenchException($"Nobody was held through the drag in {MyGlobal.Instance.ActiveScene_Enum}.");

        game.Move(Target.Pixel(960, 130)).Frames().Release().Wait(1);
        if (onMap) game.HearOut();
        return worst;
    }
}
