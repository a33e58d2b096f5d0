using System.CommandLine;

namespace Starwick.Workbench;

internal static class MonkeyVerb
{
    public static Command Create()
    {
        var room = new Option<SceneNameType?>("--room") { Description = "SelectRoom is the map; if none, all." };
        var seed = new Option<int>("--seed") { Description = "The seed of the monkey and of the game's dice." };
        var minutes = new Option<double>("--minutes") { Description = "For each room.", DefaultValueFactory = _ => 5 };
        var command = new Command("monkey", "Mash the screen until something breaks.") { room, seed, minutes };
        command.SetAction(line =>
        {
            var rooms = line.GetValue(room) is { } one ? [one] : Enum.GetValues<SceneNameType>()[2..];
            return rooms.Count(each => !Survives(each, line.GetValue(seed), line.GetValue(minutes)));
        });
        return command;
    }

    private static bool Survives(SceneNameType room, int seed, double minutes)
    {
        var game = Play.Start(host => host with { Seed = seed });
        var monkey = new Monkey(game, room, seed);
        try
        {
            monkey.Run(minutes);
            game.Dispose();
            Console.WriteLine($"{room}, seed {seed}: nothing broke in {minutes} minutes");
            return true;
        }
        catch (Exception fault)
        {
            var file = Path.Combine(Path.GetTempPath(), $"monkey-{room}-{seed}.txt");
            File.WriteAllText(file, monkey.Played);
            Console.Error.WriteLine($"{room}, seed {seed}: {(fault is WorkbenchException ? fault.Message : fault)}");
            Console.Error.WriteLine($"To see it again: play {file} --seed {seed}");
            return false;
        }
    }
}
