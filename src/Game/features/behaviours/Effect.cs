namespace Starwick.Game;

/// <summary>Removes a puff or a sparkle a while after it comes on, each time that it does.</summary>
public sealed class Effect : Component
{
    public DestroyType destroyType;
    public float delayTime = 1;

    private Routine? hide_Coro;

    /// <summary>It is about to be removed. The listeners are dropped when it goes off.</summary>
    public event Action? onCollect;

    public enum DestroyType
    {
        gameobjectPoolCollect,
        destroy,
        justHide,
    }

    public void DelayDestroy(DestroyType destroyType, float delayTime)
    {
        (this.destroyType, this.delayTime) = (destroyType, delayTime);
        hide_Coro?.Stop();
        hide_Coro = CoroutineUtils.Later(delayTime, Remove);
    }

    protected override void OnEnabled() => DelayDestroy(destroyType, delayTime);

    /// <summary>Going off with its room changes nothing: it is still removed on time.</summary>
    protected override void OnDisabled()
    {
        if (Node.Active) return;
        if (destroyType != DestroyType.destroy) hide_Coro?.Stop();
        onCollect = null;
    }

    protected override void OnDestroyed() => hide_Coro?.Stop();

    private void Remove()
    {
        onCollect?.Invoke();
        switch (destroyType)
        {
            case DestroyType.gameobjectPoolCollect: GameObjectPool.Instance.MyDestory(Node); break;
            case DestroyType.destroy: Node.Destroy(); break;
            case DestroyType.justHide: Node.Active = false; break;
        }
    }
}
