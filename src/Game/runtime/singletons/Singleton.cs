namespace Starwick.Game;

/// <summary>A plain service object, made on first use and kept for the run.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly PerRun<T> Stored = new(() => new T());

    public static T Instance => Stored.Value;

    /// <summary>For a service to let go of what it holds. Nothing calls it unasked.</summary>
    public virtual void Dispose()
    {
    }
}
