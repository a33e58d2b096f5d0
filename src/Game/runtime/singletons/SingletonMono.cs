namespace Starwick.Game;

/// <summary>A service component that outlives scenes. The one created last is the instance.</summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>, new()
{
    private static readonly PerRun<T?> Stored = new();

    public static T Instance => Stored.Value.OrNull() ?? (Scenes.Get<T>() ?? new Node("").Add<T>()).TakeOver();

    protected override void OnCreate() => TakeOver();

    private T TakeOver()
    {
        Node.KeepAcrossScenes();
        return Stored.Value = (T)this;
    }
}
