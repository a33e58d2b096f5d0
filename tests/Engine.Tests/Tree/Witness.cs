namespace Starwick.Engine.Tests;

/// <summary>Writes down each hook that it gets, as "name.hook".</summary>
public sealed class Witness : Component
{
    private static readonly PerRun<List<string>> Seen = new(() => []);

    /// <summary>The hook in which it throws.</summary>
    public string failsIn = "";

    /// <summary>What has been written down since the last call.</summary>
    public static string Take()
    {
        var story = string.Join(' ', Seen.Value);
        Seen.Value.Clear();
        return story;
    }

    public static void Note(string what) => Seen.Value.Add(what);

    protected override void OnCreate() => Saw("create");

    protected override void OnEnabled() => Saw("on");

    protected override void OnBegin() => Saw("begin");

    protected override void OnFixedStep() => Saw("fixed");

    protected override void OnFrame() => Saw("frame");

    protected override void OnLateFrame() => Saw("late");

    protected override void OnDisabled() => Saw("off");

    protected override void OnDestroyed() => Saw("destroyed");

    private void Saw(string hook)
    {
        Note($"{Name}.{hook}");
        if (hook == failsIn) throw new InvalidOperationException(hook);
    }
}
