namespace Starwick.Game;

/// <summary>A unit of the map: a node that is drawn at its depth, and may answer the apprentice's touch.</summary>
public abstract class MapObject : IDisposable
{
    protected MapObject(Node node)
    {
        NodeRoot = node;
        InitView();
        AddEvent();
    }

    public MapIndex Index { get; } = MapIndex.Next();

    public MapUnitView View { get; protected set; } = null!;

    public Node NodeRoot { get; }

    public MapOrder mapOrder { get; private set; }

    protected static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public virtual void Reorder(int baseOrder) =>
        mapOrder = new MapOrder(baseOrder + 1, View.Reorder(baseOrder + BigmapManager.MAPUNIT_START_ORDER));

    public virtual void AddEvent() =>
        Bus.addEventListener(ZQDGameEvent.MAP_PLAYER_COLLIDE_OTHER_OBJ, OnColliderWithPlayerHandle);

    public virtual void RemoveEvent() =>
        Bus.removeEventListener(ZQDGameEvent.MAP_PLAYER_COLLIDE_OTHER_OBJ, OnColliderWithPlayerHandle);

    public virtual void OnCollideWithPlayer() { }

    public virtual void Dispose() => RemoveEvent();

    /// <summary>Sets <see cref="View"/>. It runs before the body of a derived constructor.</summary>
    protected abstract void InitView();

    private void OnColliderWithPlayerHandle(CEvent e)
    {
        if (Index.Equals(e.data)) OnCollideWithPlayer();
    }
}
