namespace Starwick.Game;

/// <summary>One dispatch on the event bus, as its handlers see it.</summary>
public sealed class CEvent(int id, string name, object? data, GameEventDispatcher dispatcher)
{
    public int id { get; } = id;

    /// <summary>Empty for a dispatch by id.</summary>
    public string name { get; } = name;

    /// <summary>The payload.</summary>
    public object? data { get; } = data;

    public GameEventDispatcher dispatcher { get; } = dispatcher;

    public GameEventDispatcher target => dispatcher;

    public bool isStoped { get; private set; }

    public bool isLocked { get; private set; }

    /// <summary>The object whose handler is running.</summary>
    public object? currentTarget { get; private set; }

    /// <summary>From here on only the handlers of the present handler's object run.</summary>
    public void stopPropagation() => isStoped = true;

    /// <summary>No further handler runs.</summary>
    public void stopImmediatePropagation() => isStoped = isLocked = true;

    /// <summary>Asked just before each handler, with the object that it belongs to.</summary>
    public bool canBeDisptached(object? handlerTarget)
    {
        if (isLocked) return false;
        if (!isStoped) currentTarget = handlerTarget;
        return ReferenceEquals(handlerTarget, currentTarget);
    }
}
