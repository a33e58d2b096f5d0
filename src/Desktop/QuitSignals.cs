using System.Runtime.InteropServices;

namespace Starwick.Desktop;

/// <summary>Turns Ctrl+C, a closed terminal and the system's shutdown into a request to quit in order.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly CancellationTokenSource quit = new();
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals() => registrations = [On(PosixSignal.SIGINT), On(PosixSignal.SIGTERM), On(PosixSignal.SIGHUP)];

    public CancellationToken Quit => quit.Token;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private PosixSignalRegistration On(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second Ctrl+C takes its usual course, so that a game that hangs can still be ended.
        context.Cancel = signal != PosixSignal.SIGINT || !quit.IsCancellationRequested;
        quit.Cancel();
    });
}
