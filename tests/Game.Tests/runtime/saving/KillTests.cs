using System.Diagnostics;
using Xunit.Abstractions;

namespace Starwick.Game.Tests.Runtime;

/// <summary>
/// Kills a saving game with SIGKILL at seeded random moments, and starts it again on the same folder each time.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The whole game takes over a second to reach the map, so it is killed fewer times.</summary>
    [Theory]
    [InlineData("store", 8, 25)]
    [InlineData("game", 4, 5)]
    public void After_a_kill_in_mid_save_each_file_holds_the_old_state_or_the_new_one(string how, int runs, int kills)
    {
        // Threads of their own, for they mostly wait, and the pool would be slow to grow.
        var tallies = Enumerable.Range(0, runs)
            .Select(run => Task.Factory.StartNew(
                () => Killed(how, Path.Combine(folder, $"{run}"), new Random(run), kills),
                TaskCreationOptions.LongRunning))
            .ToList()
            .Select(task => task.Result)
            .ToList();

        var (oldOnes, newOnes, cut) = (tallies.Sum(t => t.Old), tallies.Sum(t => t.New), tallies.Sum(t => t.Cut));
        output.WriteLine($"{runs * kills} kills: {oldOnes} files old, {newOnes} new, {cut} kills in mid-write");
        Assert.Equal(2 * runs * kills, oldOnes + newOnes);
        Assert.True(cut > 0, "No kill fell in the middle of a write.");
    }

    /// <summary>
    /// How often a file held the state that was last reported saved, or the one after it; and how often the kill left a
    /// draft behind.
    /// </summary>
    private static (int Old, int New, int Cut) Killed(string how, string data, Random dice, int kills)
    {
        var (saved, tally) = ((Progress: 0, Profile: 0), (Old: 0, New: 0, Cut: 0));
        for (var kill = 0; kill <= kills; kill++)
        {
            var drafts = Drafts(data);
            using var game = Saver(how, data);
            var found = game.Found();
            Assert.True(Directory.GetFiles(data).All(file => !file.Contains(".damaged")), "A file was set aside.");
            if (kill > 0)
            {
                Assert.InRange(found.Progress, saved.Progress, saved.Progress + 1);
                Assert.InRange(found.Profile, saved.Profile, saved.Profile + 1);
                tally.Old += (found.Progress == saved.Progress ? 1 : 0) + (found.Profile == saved.Profile ? 1 : 0);
                tally.New += (found.Progress > saved.Progress ? 1 : 0) + (found.Profile > saved.Profile ? 1 : 0);
            }

            saved = game.KillWhileSaving(dice, (found.Progress, found.Profile));
            if (kill == kills) continue;
            tally.Cut += Drafts(data) > drafts ? 1 : 0;
        }

        // What one kill leaves behind is cleared by the next start's saves.
        Assert.InRange(Drafts(data), 0, 2);
        return tally;
    }

    private static int Drafts(string data) =>
        Directory.Exists(data) ? Directory.GetFiles(data, "*.tmp").Length : 0;

    private static Child Saver(string how, string data)
    {
        var program = new ProcessStartInfo(DotNet, [typeof(Saver).Assembly.Location, "save", how, data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return new Child(Process.Start(program)!);
    }

    private static string DotNet =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath!
        : "dotnet";

    private sealed class Child(Process process) : IDisposable
    {
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

        private readonly Task<string> errors = process.StandardError.ReadToEndAsync();

        public (int Progress, int Profile) Found() =>
            Line().Split(' ') is ["found", var progress, var profile]
                ? (int.Parse(progress), int.Parse(profile))
                : throw new InvalidOperationException("The game reported no start.");

        /// <summary>Kills the game at a random moment in its first 30 ms of saving, and returns what it had saved.</summary>
        public (int Progress, int Profile) KillWhileSaving(Random dice, (int Progress, int Profile) saved)
        {
            var first = Line();
            Assert.StartsWith("progress", first);
            var (clock, wait) = (Stopwatch.StartNew(), TimeSpan.FromMilliseconds(30 * dice.NextDouble()));
            while (clock.Elapsed < wait) Thread.SpinWait(20);
            process.Kill();
            Assert.True(process.WaitForExit(Patience));

            var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            foreach (var line in lines.Prepend(first))
            {
                var mark = int.Parse(line.Split(' ')[1]);
                if (line.StartsWith("progress", StringComparison.Ordinal)) saved.Progress = mark;
                else saved.Profile = mark;
            }

            return saved;
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }

        private string Line()
        {
            var line = process.StandardOutput.ReadLineAsync();
            if (line.Wait(Patience) && line.Result is { } text) return text;
            throw new InvalidOperationException($"The game fell silent: {Errors()}");
        }

        private string Errors()
        {
            if (!process.HasExited) process.Kill();
            return errors.Wait(Patience) ? errors.Result : "";
        }
    }
}
