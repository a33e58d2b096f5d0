namespace Starwick.Game;

/// <summary>A tool or a collectible that has just been found: lifted out, shown off and flown away.</summary>
internal sealed class LiftedFind
{
    private const int HolderOrder = 150;

    /// <param name="look">What shows the find.</param>
    /// <param name="order">Its order within the holder, where the glow and the star are below 20.</param>
    public LiftedFind(string name, Sortable look, int order, Vector3 middle)
    {
        Holder = new Node(name, MyGlobal.Instance.ActiveScene_Tf) { Position = middle };
        Holder.Add<SortingGroup>().Order = HolderOrder;
        look.Node.SetParent(Holder);
        look.Order = order;
    }

    public Node Holder { get; }

    /// <summary>Grows in a glow. The time runs out even if the room is left.</summary>
    public void Glow(float scale, float seconds, Action then)
    {
        var glow = Attach(MyGlobal.Instance.ShowSpecial_Effect!);
        Holder.TweenScale(scale, 0.4f);
        CoroutineUtils.Later(seconds, () =>
        {
            GameObjectPool.Instance.MyDestory(glow);
            then();
        });
    }

    /// <summary>Rides a star to a target, while the room is on.</summary>
    /// <param name="arrived">Is given the star, to return it to the pool.</param>
    public void Fly(Node target, float speed, Action<Node> arrived)
    {
        var star = Attach(Resources.Load<Template>("Effect/StarMove")!);
        var flight = Holder.Add<Move_Star>(move => (move.target_Tf, move.speed) = (target, speed));
        flight.onMoveFinished += () => arrived(star);
    }

    /// <summary>An effect from the pool is still as large as its last holder made it.</summary>
    private Node Attach(Template effect)
    {
        var instance = GameObjectPool.Instance.CreateObject(effect, Holder.Position, Holder);
        instance.Scale = Vector2.One;
        return instance;
    }
}
