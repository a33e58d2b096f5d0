namespace Starwick.Game;

/// <summary>A bare cone or stick, which takes one topping as it is dragged through a station.</summary>
/// <remarks>Its picture is on its root: every child is a topping or a sparkle, and goes off when it is eaten.</remarks>
public abstract class Sweet : Food
{
    /// <summary>It has its topping.</summary>
    public bool compound;

    public override void DragMove()
    {
        base.DragMove();
        using var loan = Scratch<Collider>.Borrow(out var hits);
        foreach (var hit in Hits.At(Node.XY, hits)) compound = compound || TakeTopping(hit.Name);
    }

    public override void RebuildReset()
    {
        base.RebuildReset();
        compound = false;
        foreach (var child in Node.Children) child.Active = false;
    }

    /// <summary>False if the name is not that of one of its stations.</summary>
    private protected abstract bool TakeTopping(string station);

    private protected void Show(string part) => Node.FindDeep(part)?.Active = true;
}
