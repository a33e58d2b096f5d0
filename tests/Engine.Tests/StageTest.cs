namespace Starwick.Engine.Tests;

/// <summary>Gives each test a stage of its own. An exception that the engine caught and logged fails the test.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest() => Stage = new Stage(new Host { Log = Logged });

    protected MemoryLog Logged { get; } = new();

    protected Stage Stage { get; private set; }

    public void Dispose()
    {
        Stage.Dispose();
        Logged.ThrowIfFaulted();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");

    /// <summary>Quits and starts again, on a changed host if wanted.</summary>
    protected void Restart(Func<Host, Host>? change = null) => Stage = new Stage(change?.Invoke(Stage.Host) ?? Stage.Host);

    /// <summary>Starts again with these content files, and returns the library. Test components can be named in them.</summary>
    protected ContentLibrary UseContent(params (string Path, string Text)[] files)
    {
        var library = new ContentLibrary(files.Select(file => new ContentFile(file.Path, file.Text)), GetType().Assembly);
        Restart(host => host with { Content = library });
        return library;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Stage.Step();
    }

    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <summary>The bytes that some work allocates once it is warm.</summary>
    /// <remarks>It is the least of several runs, since the runtime now and then allocates on this thread too.</remarks>
    protected static long AllocatedBy(Action work) => Enumerable.Range(0, 8).Min(_ =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    /// <summary>The bytes that two seconds of frames allocate.</summary>
    protected long AllocatedByFrames(Action afterEach) => AllocatedBy(() =>
    {
        for (var i = 0; i < 2 * Time.FramesPerSecond; i++)
        {
            Step();
            afterEach();
        }
    });
}
