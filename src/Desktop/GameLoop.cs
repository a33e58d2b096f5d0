/*
 * Each turn of the loop queues input, asks a FramePacer how many steps the elapsed time calls for,
 * then plays them and shows one picture, or sleeps until a step is due.
 */
using System.Diagnostics;
using static SDL.SDL3;

namespace Starwick.Desktop;

/// <summary>Plays a stage in a window, in real time. While the window is minimised the game waits.</summary>
internal static class GameLoop
{
    /// <summary>
    /// Events are read only between sleeps, so a restored window may take this long to wake.
    /// </summary>
    private static readonly TimeSpan Doze = TimeSpan.FromMilliseconds(50);

    public static void Run(GameWindow window, Stage stage, CancellationToken quit)
    {
        window.WaitForPictures();
        var pacer = new FramePacer();
        var last = Stopwatch.GetTimestamp();
        while (!quit.IsCancellationRequested && !stage.HasQuit && window.ReadEvents(stage.Input))
        {
            var now = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(last, now);
            // Moves on even while minimised, when the pacer is not asked, so that hidden time is
            // never owed as steps.
            last = now;

            if (window.IsMinimised) Sleep(Doze);
            else if (pacer.Take(elapsed) is > 0 and var steps) Play(window, stage, steps);
            else Sleep(pacer.UntilDue);
        }
    }

    public static void ShowOnce(GameWindow window, Stage stage)
    {
        window.WaitForPictures();
        Play(window, stage, steps: 1);
        Console.WriteLine("The first picture is up.");
    }

    private static void Play(GameWindow window, Stage stage, int steps)
    {
        // A step may itself make the stage quit, so this is asked again before each one and before
        // painting.
        for (var i = 0; i < steps && !stage.HasQuit; i++) stage.Step();
        if (!stage.HasQuit) window.Show();
    }

    /// <summary>On Windows, <see cref="Thread.Sleep(TimeSpan)"/> can overshoot by a whole frame.</summary>
    private static void Sleep(TimeSpan time) => SDL_DelayNS((ulong)time.TotalNanoseconds);
}
