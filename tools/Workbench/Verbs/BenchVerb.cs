using System.CommandLine;

namespace Starwick.Workbench;

internal static class BenchVerb
{
    public static Command Create()
    {
        var window = new Option<bool>("--window") { Description = "Also draw, in a window of 1280×720." };
        var program = new Option<string>("--program") { Description = "A published game, whose start is timed." };
        var command = new Command("bench", "Measure speed and memory, room by room.") { window, program };
        command.SetAction(line =>
        {
            if (line.GetValue(program) is { } path) StartUp.Measure(path, Console.Out);
            using var bench = new Bench(line.GetValue(window));
            bench.Run(Console.Out);
        });
        return command;
    }
}
