using System.CommandLine;

namespace Starwick.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="FirstPicture">For the benchmark: say when the first picture is up, and quit.</param>
/// <param name="Seed">For the window's checks: the dice of a run that is to be repeated.</param>
internal sealed record Options(string DataDirectory, bool Fullscreen, bool FirstPicture = false, int? Seed = null)
{
    /// <summary>Plays, unless the arguments are wrong or only ask for help. Gives the exit code.</summary>
    public static int Parse(string[] args, Action<Options> play, TextWriter? output = null)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder that progress is saved in.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DiskStorage.DefaultDirectory,
        };
        data.Validators.Add(given =>
        {
            // Otherwise "--data --fullscreen" would quietly start a new game in a folder of that name.
            if (given.Tokens is [{ Value: "" or ['-', ..] }]) given.AddError("--data needs the name of a folder.");
        });
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen." };

        var firstPicture = new Option<bool>("--first-picture") { Hidden = true };
        var seed = new Option<int?>("--seed") { Hidden = true };
        var command = new RootCommand("A pretend-play game for small children.")
        {
            data, fullscreen, firstPicture, seed,
        };
        command.SetAction(given => play(new Options(
            given.GetRequiredValue(data),
            given.GetValue(fullscreen),
            given.GetValue(firstPicture),
            given.GetValue(seed))));
        return command.Parse(args).Invoke(new InvocationConfiguration
        {
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = null,
            Output = output ?? Console.Out,
            Error = output ?? Console.Error,
        });
    }
}
