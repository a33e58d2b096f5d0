namespace Starwick.Game;

/// <summary>Hands out switched-off instances again instead of making new ones. To return one, switch it off.</summary>
/// <remarks>An instance comes back as it was left: only its pose and parent are set.</remarks>
public sealed class GameObjectPool : MonoSingleton<GameObjectPool>
{
    private const float SecondsBetweenCleanUps = 30;

    private readonly Dictionary<string, List<Node>> cache = [];

    /// <summary>Copies of a node of a room, filed under that node.</summary>
    private readonly Dictionary<Node, List<Node>> copies = [];

    /// <summary>An instance that is on, filed under the template's name.</summary>
    public Node CreateObject(Template go, Vector3 position, Node? parent = null) =>
        CreateObject(go, position, 0, parent);

    /// <inheritdoc cref="CreateObject(Template, Vector3, Node)"/>
    public Node CreateObject(Template go, Vector3 position, float angle, Node? parent = null) =>
        CreateObject(go.Name, go, position, angle, parent);

    /// <summary>An instance that is on, at a world position and angle. Any instance under the key will do.</summary>
    public Node CreateObject(string key, Template go, Vector3 position, float angle, Node? parent)
    {
        if (!cache.TryGetValue(key, out var instances)) cache[key] = instances = [];
        return HandOut(instances, () => go.Instantiate(parent, position, angle), position, angle, parent);
    }

    /// <summary>
    /// A copy that is on of a node that stands in a room, such as an effect written there switched off, so that
    /// the room says where and under what it shows. Copies are kept apart from the instances of templates.
    /// </summary>
    public Node CreateObject(Node go, Vector3 position, Node? parent = null) => CreateObject(go, position, 0, parent);

    /// <inheritdoc cref="CreateObject(Node, Vector3, Node)"/>
    public Node CreateObject(Node go, Vector3 position, float angle, Node? parent)
    {
        if (!copies.TryGetValue(go, out var instances)) copies[go] = instances = [];
        return HandOut(instances, () => go.Copy(parent, position, angle), position, angle, parent);
    }

    /// <summary>The oldest instance under a key whose own switch is off.</summary>
    public Node? FindUsable(string key)
    {
        if (!cache.TryGetValue(key, out var instances)) return null;
        instances.RemoveAll(static instance => instance.IsDestroyed);
        return instances.Find(static instance => !instance.Active);
    }

    public void Add(string key, Node go)
    {
        if (!cache.TryGetValue(key, out var instances)) cache[key] = instances = [];
        instances.Add(go);
    }

    /// <summary>Returns an instance ("Destory" is "destroy").</summary>
    public void MyDestory(Node destoryGo) => destoryGo.Active = false;

    /// <summary>Returns an instance later, even if it has been handed out again by then.</summary>
    public void MyDestory(Node tempGo, float delay) => After(delay, () => MyDestory(tempGo));

    public void MyDestory_Key(string key)
    {
        foreach (var instance in cache.GetValueOrDefault(key)?.ToArray() ?? []) MyDestory(instance);
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnBegin() => StartRoutine(CleanUpForever());

    private IEnumerator<Wait> CleanUpForever()
    {
        while (true)
        {
            yield return Wait.Seconds(SecondsBetweenCleanUps);
            foreach (var (_, instances) in cache) RemoveIdle(instances);
            foreach (var (_, instances) in copies) RemoveIdle(instances);
        }
    }

    /// <summary>The oldest idle instance, placed anew, or else a new one; switched on either way.</summary>
    private static Node HandOut(List<Node> instances, Func<Node> make, Vector3 position, float angle, Node? parent)
    {
        instances.RemoveAll(static instance => instance.IsDestroyed);
        if (instances.Find(static instance => !instance.Active) is { } instance)
        {
            (instance.Position, instance.Angles) = (position, new Vector3(0, 0, angle));
            instance.SetParent(parent);
        }
        else
        {
            instances.Add(instance = make());
        }

        instance.Active = true;
        return instance;
    }

    /// <summary>Destroys and forgets the instances that are off, without a delegate: the sweep runs while all is idle.</summary>
    private static void RemoveIdle(List<Node> instances)
    {
        for (var i = instances.Count - 1; i >= 0; i--)
        {
            if (DestroyIfIdle(instances[i])) instances.RemoveAt(i);
        }
    }

    private static bool DestroyIfIdle(Node instance)
    {
        if (!instance.Active) instance.Destroy();
        return !instance.Active;
    }
}
