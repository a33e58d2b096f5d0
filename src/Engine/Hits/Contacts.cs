namespace Starwick.Engine;

/// <summary>
/// Raises <see cref="Collider.Entered"/> after each fixed step. Without a mover it has nothing to do.
/// </summary>
internal sealed class Contacts
{
    private HashSet<Pair> overlapping = [];
    private HashSet<Pair> overlappedBefore = [];

    public List<Mover> Movers { get; } = [];

    /// <summary>How many times it has looked, by which it knows what has only just come on.</summary>
    public long Looks { get; private set; }

    public void Look()
    {
        (overlappedBefore, overlapping) = (overlapping, overlappedBefore);
        overlapping.Clear();

        using var loan = Scratch<Pair>.Borrow(out var entries);
        foreach (var mover in Movers)
        {
            foreach (var component in mover.Node.Components)
            {
                if (component is Collider { IsOn: true } own) AddEntries(mover, own, entries);
            }
        }

        Looks++;

        // Listeners run only now, so that they are free to move, switch and destroy things.
        foreach (var (first, second) in entries)
        {
            first.RaiseEntered(second);
            second.RaiseEntered(first);
        }
    }

    private void AddEntries(Mover mover, Collider own, List<Pair> entries)
    {
        foreach (var other in Hits.Colliders)
        {
            if (!(own.IsTrigger || other.IsTrigger) || other.Node.IsWithin(own.Node) || !own.Overlaps(other)) continue;

            var pair = own.Serial < other.Serial ? new Pair(own, other) : new Pair(other, own);
            var justCameOn = mover.OnSince == Looks || own.OnSince == Looks || other.OnSince == Looks;
            if (overlapping.Add(pair) && !overlappedBefore.Contains(pair) && !justCameOn) entries.Add(pair);
        }
    }

    private readonly record struct Pair(Collider First, Collider Second);
}
