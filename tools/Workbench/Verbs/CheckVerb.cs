/*
 * Builds the "check" command, which turns mistakes in the content and the play-table into printed
 * lines and an exit code. Run checks the shipped content first, then the play-table, and looks for
 * shared names in the library that the first check returned. Problems and warnings go to standard
 * error, component names and the closing summary to standard output.
 */
using System.CommandLine;

namespace Starwick.Workbench;

internal static class CheckVerb
{
    public static Command Create()
    {
        var unplaced = new Option<bool>("--unplaced")
        {
            Description = "Also list the game's components that neither content nor the game's code makes.",
        };
        var command = new Command("check", "Load every piece of content and list what is wrong.") { unplaced };
        command.SetAction(line => Run(line.GetValue(unplaced)));
        return command;
    }

    private static int Run(bool listUnplaced)
    {
        var check = ShippedContent.Check(ShippedContent.Library);
        foreach (var problem in check.Problems) Console.Error.WriteLine($"content/{problem}");
        foreach (var type in listUnplaced ? ShippedContent.Unplaced(check) : []) Console.WriteLine(type.Name);
        var table = PlayTableCheck.Run();
        foreach (var problem in table.Problems) Console.Error.WriteLine(problem);
        var warnings = SharedNames.In(check.Library).ToList();
        foreach (var warning in warnings) Console.Error.WriteLine($"warning: {warning}");

        // Warnings stay out of this sum: 3 warnings without a problem still return 0, while a
        // single problem returns 1.
        var count = check.Problems.Count + table.Problems.Count;
        Console.WriteLine(
            $"{check.Library.Files.Count} files and the play-table, {count} problems, {warnings.Count} warnings");
        return count == 0 ? 0 : 1;
    }
}
