/*
 * Starts a program several times, one run after another, and reports the median time until it
 * prints its first line. All runs share one temporary data folder, so later runs find whatever
 * earlier ones left there.
 */
using System.Diagnostics;

namespace Starwick.Workbench;

/// <summary>Times a published game from its start to its first picture.</summary>
internal static class StartUp
{
    private const int Runs = 5;

    public static void Measure(string program, TextWriter output)
    {
        var data = Directory.CreateTempSubdirectory();
        var seconds = Enumerable.Range(0, Runs).Select(_ => SecondsToFirstPicture(program, data.FullName)).Order();
        // The query is lazy: the games run here, before the folder is deleted. Of five sorted
        // times, index 2 is taken.
        output.WriteLine($"Start to first picture: {seconds.ElementAt(Runs / 2):0.00} s, the median of {Runs}\n");
        data.Delete(recursive: true);
    }

    private static double SecondsToFirstPicture(string program, string data)
    {
        var start = new ProcessStartInfo(program, ["--data", data, "--first-picture"]) { RedirectStandardOutput = true };
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        // ReadLine gives null if the output ends without a line, which counts as no picture.
        var shown = game.StandardOutput.ReadLine() is not null;
        clock.Stop();
        game.WaitForExit();
        return shown ? clock.Elapsed.TotalSeconds : throw new WorkbenchException($"{program} showed no picture.");
    }
}
