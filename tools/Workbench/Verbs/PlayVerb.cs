/*
 * Builds the "play" command, which runs a script against a freshly started game. Run reads the
 * whole script before the game starts, so an unreadable file fails first. The script writes to
 * standard output, and the game's log follows once it has ended or thrown.
 */
using System.CommandLine;

namespace Starwick.Workbench;

internal static class PlayVerb
{
    public static Command Create()
    {
        var script = new Argument<string>("SCRIPT")
        {
            Description = $"A file, or - for standard input:\n{Script.Commands}",
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder of the saves. Without it nothing is kept.",
        };
        var seed = new Option<int>("--seed") { Description = "The seed of the dice." };
        var command = new Command("play", "Play the game from its start by a script.") { script, data, seed };
        command.SetAction(line => Run(line.GetRequiredValue(script), line.GetValue(data), line.GetValue(seed)));
        return command;
    }

    /// <summary>The advertisements report every step of theirs as an error.</summary>
    private static bool IsRoutine(string message) => message.Contains("插屏") || message.Contains("激励视频");

    private static void Run(string file, string? data, int seed)
    {
        var text = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);
        using var game = Play.Start(host => host with
        {
            Seed = seed,
            Storage = data is null ? host.Storage : new DiskStorage(data),
        });

        var script = new Script(game, Console.Out);
        try
        {
            script.Run(text);
        }
        catch
        {
            // Left without a line break, so that the next text on standard error continues after
            // the script's name and line. The rethrow keeps the exception and its stack trace.
            Console.Error.Write($"{file}:{script.Line}: ");
            throw;
        }
        finally
        {
            // Reached after success and failure alike, and before the using disposes of the game
            // whose log is read here.
            var trouble = game.Log.Lines.Where(line => line.Level != LogLevel.Info && !IsRoutine(line.Message));
            foreach (var (level, message) in trouble)
                Console.WriteLine($"{level}: {message}");
        }
    }
}
