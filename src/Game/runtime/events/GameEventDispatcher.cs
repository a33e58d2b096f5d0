using System.Runtime.CompilerServices;

namespace Starwick.Game;

/// <summary>A handler that may answer yes or no; see <see cref="GameEventDispatcher.dispatchVal"/>.</summary>
public delegate bool? RetValEventHandlerFunction();

/// <inheritdoc cref="RetValEventHandlerFunction"/>
public delegate bool? RetValDataEventHandlerFunction(CEvent e);

/// <summary>What an event is known by: a number, a member of one of the three id enums, or a name.</summary>
public readonly record struct EventKey(int Id, string Name = "")
{
    public static implicit operator EventKey(int id) => new(id);

    public static implicit operator EventKey(string name) => new(name.GetHashCode(), name);

    public static implicit operator EventKey(EGameEvent id) => new((int)id);

    public static implicit operator EventKey(KRVGameEvent id) => new((int)id);

    public static implicit operator EventKey(ZQDGameEvent id) => new((int)id);
}

/// <summary>The event bus. Handlers that take the event run before those that take nothing.</summary>
/// <remarks>It never drops a handler by itself, and an exception in one ends that dispatch.</remarks>
public sealed class GameEventDispatcher : Component
{
    private static readonly PerRun<GameEventDispatcher> Stored = new();

    private readonly HandlerTable<Action> listeners = new();
    private readonly HandlerTable<Action<CEvent>> dataListeners = new();
    private readonly HandlerTable<RetValEventHandlerFunction> rvlistners = new();
    private readonly HandlerTable<RetValDataEventHandlerFunction> rvdlistners = new();

    /// <summary>The bus of the main scene.</summary>
    public static GameEventDispatcher Instance => Stored.Value;

    /// <summary>A copy ("clone") of a list of handlers, which may change while they run.</summary>
    public static List<T> cloenArray<T>(List<T> list) => [.. list];

    // Without the priority, "() => done = true" would be taken for an answering handler, which no dispatch tells.
    [OverloadResolutionPriority(1)]
    public void addEventListener(EventKey key, Action handler) => listeners.Add(key.Id, handler);

    [OverloadResolutionPriority(1)]
    public void addEventListener(EventKey key, Action<CEvent> handler) => dataListeners.Add(key.Id, handler);

    public void addEventListener(EventKey key, RetValEventHandlerFunction handler, string? diagnosticName = null) =>
        rvlistners.Add(key.Id, handler);

    public void addEventListener(EventKey key, RetValDataEventHandlerFunction handler, string? diagnosticName = null) =>
        rvdlistners.Add(key.Id, handler);

    public void removeEventListener(EventKey key, Action handler) => listeners.Remove(key.Id, handler);

    public void removeEventListener(EventKey key, Action<CEvent> handler) => dataListeners.Remove(key.Id, handler);

    public void removeEventListener(EventKey key, RetValEventHandlerFunction handler, string? diagnosticName = null) =>
        rvlistners.Remove(key.Id, handler);

    public void removeEventListener(
        EventKey key, RetValDataEventHandlerFunction handler, string? diagnosticName = null) =>
        rvdlistners.Remove(key.Id, handler);

    public void dispatch(EventKey key, object? data = null) => Tell(new CEvent(key.Id, key.Name, data, this));

    /// <summary>Dispatches a ready event, so that one which is sent in every frame leaves no garbage.</summary>
    public void Tell(CEvent e)
    {
        dataListeners.Tell(e, static (handler, each) => handler(each));
        listeners.Tell(e, static (handler, _) => handler());
    }

    /// <summary>The same as <see cref="dispatch"/>.</summary>
    public void dispatchEvent(EventKey key, object? data = null) => dispatch(key, data);

    /// <summary>Asks the answering handlers, then tells the others. True if some answered and none said no.</summary>
    public bool dispatchVal(EventKey key, object? data = null)
    {
        var e = new CEvent(key.Id, key.Name, data, this);
        var answers = rvdlistners.Reached(e).Select(handler => handler(e)).ToList();
        answers.AddRange(rvlistners.Reached(e).Select(handler => handler()));
        Tell(e);
        return answers.Contains(true) && !answers.Contains(false);
    }

    public void clearEvents()
    {
        listeners.Clear();
        dataListeners.Clear();
        rvlistners.Clear();
        rvdlistners.Clear();
    }

    protected override void OnCreate()
    {
        Stored.Value = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroyed() => clearEvents();
}
