/*
 * Builds the "monkey" command, which plays the play-table or the rooms at random for a set time
 * and reports whether anything threw. The action starts a Play for each target and hands it with
 * its Monkey to Survives, which turns an exception into a false and a file for the "play" command.
 * One seed goes to both the host and the monkey, and the replay hint repeats it.
 */
using System.CommandLine;
using Starwick.Desktop;

namespace Starwick.Workbench;

internal static class MonkeyVerb
{
    public static Command Create()
    {
        var room = new Option<SceneNameType?>("--room") { Description = "SelectRoom is the map; if none, all." };
        var playtable = new Option<bool>("--playtable") { Description = "The play-table's scenes, and no room." };
        var seed = new Option<int>("--seed") { Description = "The seed of the monkey and of the game's dice." };
        var minutes = new Option<double>("--minutes") { Description = "For each room.", DefaultValueFactory = _ => 5 };
        var command = new Command("monkey", "Mash the screen until something breaks.")
        {
            room, playtable, seed, minutes,
        };
        command.SetAction(line =>
        {
            // As the game's window does, so that memory is counted as the game keeps it.
            NativeHeap.KeepSmall();
            var (dice, length) = (line.GetValue(seed), line.GetValue(minutes));
            // Tested before the room is read, so --playtable wins when both options are given.
            if (line.GetValue(playtable))
            {
                var table = Play.Playtable(change: host => host with { Seed = dice });
                return Survives("playtable", dice, length, table, Monkey.OnPlaytable(table, dice)) ? 0 : 1;
            }

            // Without --room the first two values of the enum, in numeric order, are skipped.
            var rooms = line.GetValue(room) is { } one ? [one] : Enum.GetValues<SceneNameType>()[2..];
            // Count goes on after a room fails, so the exit code is the number of rooms that
            // broke: 2 for two of them, 0 for none.
            return rooms.Count(each =>
            {
                var game = Play.Start(host => host with { Seed = dice });
                return !Survives($"{each}", dice, length, game, new Monkey(game, each, dice));
            });
        });
        return command;
    }

    /// <param name="where">The room, or the play-table, by the name that "play" and the file take.</param>
    private static bool Survives(string where, int seed, double minutes, Play game, Monkey monkey)
    {
        monkey.WatchesMemory = true;
        try
        {
            monkey.Run(minutes);
            // Inside the try, so an exception thrown while the game shuts down counts as a break
            // too.
            game.Dispose();
            Console.WriteLine($"{where}, seed {seed}: nothing broke in {minutes} minutes, {Peak(monkey)}");
            return true;
        }
        catch (Exception fault)
        {
            // A later failure of the same place and seed overwrites this file.
            var file = Path.Combine(Path.GetTempPath(), $"monkey-{where}-{seed}.txt");
            File.WriteAllText(file, monkey.Played);
            Console.Error.WriteLine($"{where}, seed {seed}: {(fault is WorkbenchException ? fault.Message : fault)}");
            Console.Error.WriteLine($"To see it again: play {file} --seed {seed}");
            return false;
        }
    }

    /// <summary>
    /// The shift divides by 1,048,576 and drops the rest, so 300,000,000 shows as 286.
    /// </summary>
    private static string Peak(Monkey monkey) => $"at most {monkey.PeakResident >> 20} MB resident";
}
