using System.Reflection;

namespace Starwick.Engine;

/// <summary>
/// A listener that content put on an event: an operation of a node or component, with fixed arguments.
/// </summary>
internal sealed class Binding(Entity target, MethodInfo operation, object?[] arguments)
{
    /// <summary>The bindings among an event's listeners, aimed anew; none if there are none.</summary>
    public static Delegate? Copy(Delegate listeners, Func<object?, object?> aim) => Delegate.Combine(
    [
        .. listeners.GetInvocationList()
            .Select(listener => (listener.Target as Binding)?.Aimed(aim).As(listeners.GetType())),
    ]);

    /// <summary>The binding as a listener of an event with no payload or one; the payload is not passed on.</summary>
    public Delegate As(Type eventType)
    {
        var payload = eventType.GetMethod("Invoke")!.GetParameters();
        var run = payload.Length == 0
            ? typeof(Binding).GetMethod(nameof(Run))!
            : typeof(Binding).GetMethod(nameof(RunIgnoring))!.MakeGenericMethod(payload[0].ParameterType);
        return run.CreateDelegate(eventType, this);
    }

    public void Run()
    {
        if (!target.IsDestroyed) operation.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    public void RunIgnoring<T>(T _) => Run();

    private Binding Aimed(Func<object?, object?> aim) =>
        new((Entity)aim(target)!, operation, [.. arguments.Select(aim)]);
}
