namespace Starwick.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Problem,
}

/// <summary>Where <see cref="Log"/> writes.</summary>
public interface ILog
{
    /// <summary>Whether it is written to even while <see cref="Log.Enabled"/> is false.</summary>
    bool HearsEverything => false;

    void Write(LogLevel level, string message);

    void Write(Exception exception);
}
