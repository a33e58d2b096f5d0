namespace Starwick.Game;

/// <summary>The handlers of one kind, by event id, in the order of their registration.</summary>
internal sealed class HandlerTable<T> where T : Delegate
{
    private readonly Dictionary<int, List<T>> byId = [];

    public void Add(int id, T handler)
    {
        if (!byId.TryGetValue(id, out var handlers)) byId[id] = handlers = [];
        handlers.Add(handler);
    }

    public void Remove(int id, T handler)
    {
        if (byId.TryGetValue(id, out var handlers) && handlers.Remove(handler) && handlers.Count == 0) byId.Remove(id);
    }

    public void Clear() => byId.Clear();

    /// <summary>Runs the handlers that an event reaches, without allocating.</summary>
    public void Tell(CEvent e, Action<T, CEvent> run)
    {
        if (!byId.TryGetValue(e.id, out var handlers)) return;
        using var loan = Scratch<T>.Borrow(out var registeredNow);
        registeredNow.AddRange(handlers);
        foreach (var handler in registeredNow)
        {
            if (e.canBeDisptached(handler.Target)) run(handler, e);
        }
    }

    /// <summary>
    /// The handlers that an event reaches: of those registered now, each if the event still lets it run.
    /// </summary>
    public IEnumerable<T> Reached(CEvent e) => byId.TryGetValue(e.id, out var handlers)
        ? GameEventDispatcher.cloenArray(handlers).Where(handler => e.canBeDisptached(handler.Target))
        : [];
}
