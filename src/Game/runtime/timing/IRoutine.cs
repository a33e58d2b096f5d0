namespace Starwick.Game;

/// <summary>An object that supplies a routine.</summary>
public interface IRoutine
{
    /// <summary>"Rountine" is "routine".</summary>
    IEnumerator<Wait>? GetRountine();
}

/// <summary>An <see cref="IRoutine"/> that tells how far it has come.</summary>
public interface IRoutine<out T> : IRoutine
{
    T Process { get; }
}

/// <summary>Something that can be waited for.</summary>
public interface IDone
{
    bool isDone { get; }
}
