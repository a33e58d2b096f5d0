namespace Starwick.Game;

/// <summary>
/// What a tiny figure or a tiny food remembers of its way: the range that it was last inside, and the vessel that it
/// was in when it was last pressed. With these it keeps to the ranges and goes back when nothing takes it.
/// </summary>
internal sealed class MiniTrail(Goods item)
{
    /// <summary>The range that it was last inside; <see cref="MiniRanges.None"/> until it has been inside one.</summary>
    public int Range { get; private set; } = MiniRanges.None;

    public Vessel? LastVessel { get; private set; }

    /// <summary>Called ahead of the item's own listeners, so as to run before the one that empties its vessel.</summary>
    public void Listen() =>
        item.MyOnTouchDown += () => (LastVessel, Range) = (item.parentVessel, MiniRanges.At(item.Node.Position, Range));

    public void Follow(Vector3 point) => MiniRanges.Follow(item, Range = MiniRanges.At(point, Range), point);

    public void Lift() => MiniRanges.Lift(item);

    public void PutBack() => MiniRanges.PutBack(item, LastVessel);
}
