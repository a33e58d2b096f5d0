namespace Starwick.Engine;

/// <summary>Writes to standard error. A fault that recurs every frame is written once.</summary>
public sealed class ConsoleLog : ILog
{
    private string lastFault = "";

    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"{level}: {message}");

    public void Write(Exception exception)
    {
        var fault = exception.ToString();
        if (fault != lastFault) Console.Error.WriteLine(fault);
        lastFault = fault;
    }
}
