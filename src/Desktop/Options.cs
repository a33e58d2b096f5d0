using System.CommandLine;

namespace Starwick.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataDirectory, bool Fullscreen)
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

        var command = new RootCommand("A pretend-play game for small children.") { data, fullscreen };
        command.SetAction(given => play(new Options(given.GetRequiredValue(data), given.GetValue(fullscreen))));
        return command.Parse(args).Invoke(new InvocationConfiguration
        {
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = null,
            Output = output ?? Console.Out,
            Error = output ?? Console.Error,
        });
    }
}
