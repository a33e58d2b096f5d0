namespace Starwick.Game;

/// <summary>
/// A service component of which the game uses one: the one that stands in a scene, or one made on first use.
/// </summary>
/// <remarks>It dies with its scene unless it keeps itself, and is then found or made again.</remarks>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static readonly PerRun<T?> Stored = new();

    public static T Instance => Existing ?? Fill();

    /// <summary>The instance if somebody has asked for it already. This never makes one.</summary>
    public static T? Existing => Stored.Value.OrNull();

    /// <summary>Runs when this becomes the <see cref="Instance"/>, which may be before its create hook.</summary>
    public virtual void Init()
    {
    }

    private static T Fill()
    {
        var instance = Scenes.Get<T>() ?? new Node($"Singleton of {typeof(T).Name}").Add<T>();
        Stored.Value = instance;
        instance.Init();
        return instance;
    }
}
