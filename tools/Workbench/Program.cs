/*
 * Hands the command line to one of the verbs and returns its exit code, or 1 if an exception
 * escapes.
 */
using System.CommandLine;
using Starwick.Workbench;

var workbench = new RootCommand("Checks, shows and plays Starwick's content without a window.")
{
    CheckVerb.Create(),
    ShotVerb.Create(),
    SoundVerb.Create(),
    PlayVerb.Create(),
    MonkeyVerb.Create(),
    BenchVerb.Create(),
};

try
{
    // With the parser's own handler on, exceptions would not reach the catch below.
    return workbench.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception exception)
{
    var expected = exception is WorkbenchException or ContentException or IOException;
    Console.Error.WriteLine(expected ? exception.Message : exception);
    return 1;
}
