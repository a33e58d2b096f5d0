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
    void Write(LogLevel level, string message);

    void Write(Exception exception);
}
