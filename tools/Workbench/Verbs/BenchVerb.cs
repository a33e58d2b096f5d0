/*
 * Declares the bench command and its options, whose values are read only when the command runs;
 * the results go to standard output.
 */
using System.CommandLine;

namespace Starwick.Workbench;

internal static class BenchVerb
{
    public static Command Create()
    {
        var window = new Option<bool>("--window") { Description = "Also draw, in a window of 1280×720." };
        var program = new Option<string>("--program") { Description = "A published game, whose start is timed." };
        var memory = new Option<bool>("--memory") { Description = "Also say where resident memory goes, by kind." };
        var command = new Command("bench", "Measure speed and memory, room by room.") { window, program, memory };
        command.SetAction(line =>
        {
            // Without a path this step is skipped; with one, the rooms are still measured
            // afterwards.
            if (line.GetValue(program) is { } path) StartUp.Measure(path, Console.Out);
            using var bench = new Bench(line.GetValue(window), line.GetValue(memory));
            bench.Run(Console.Out);
        });
        return command;
    }
}
