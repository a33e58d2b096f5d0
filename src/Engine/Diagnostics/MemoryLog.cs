using System.Runtime.ExceptionServices;

namespace Starwick.Engine;

/// <summary>Keeps what is logged, for runs without a window.</summary>
public sealed class MemoryLog : ILog
{
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public List<Exception> Exceptions { get; } = [];

    public bool HearsEverything => true;

    public void Write(LogLevel level, string message) => Lines.Add((level, message));

    public void Write(Exception exception) => Exceptions.Add(exception);

    /// <summary>Throws the first exception that was logged since the last call, with its own stack trace.</summary>
    public void ThrowIfFaulted()
    {
        if (Exceptions.Count == 0) return;
        var first = Exceptions[0];
        Exceptions.Clear();
        ExceptionDispatchInfo.Throw(first);
    }
}
