using System.Reflection;

namespace Starwick.Game;

/// <summary>A plain service object, made on first use and kept for the run.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    /// <summary>Not with <c>new T()</c>, which would wrap what the constructor throws in another exception.</summary>
    private static readonly PerRun<T> Stored = new(() =>
        (T)typeof(T).GetConstructor([])!.Invoke(BindingFlags.DoNotWrapExceptions, null, [], null));

    public static T Instance => Stored.Value;

    /// <summary>For a service to let go of what it holds. Nothing calls it unasked.</summary>
    public virtual void Dispose()
    {
    }
}
