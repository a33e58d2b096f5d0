namespace Starwick.Engine;

/// <summary>Messages for developers. They go to the host's <see cref="ILog"/>.</summary>
public static class Log
{
    private static readonly PerRun<bool> On = new(() => true);

    /// <summary>While false, only exceptions and <see cref="Problem"/>s are written.</summary>
    public static ref bool Enabled => ref On.Value;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Trouble that the owner of the computer can mend, such as a full disk or a bad setting.</summary>
    public static void Problem(string message) => Stage.Current.Host.Log.Write(LogLevel.Problem, message);

    /// <summary>Reports a fault that the frame outlives. Under test it fails the test.</summary>
    public static void Exception(Exception exception) => Stage.Current.Host.Log.Write(exception);

    /// <summary>Runs a callback, if there is one, so that its failure is reported and the caller carries on.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T>? callback)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var log = Stage.Current.Host.Log;
        if (Enabled || log.HearsEverything) log.Write(level, message);
    }
}
