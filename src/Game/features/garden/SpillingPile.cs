namespace Starwick.Game;

/// <summary>A pile from which more tumbles out than the one item that the finger takes.</summary>
public abstract class SpillingPile : DragToCreateSth
{
    /// <summary>How far to either side things tumble.</summary>
    public float collHalfWidth { get; private set; }

    protected abstract void Spill();

    protected override void OnBegin()
    {
        base.OnBegin();
        collHalfWidth = this_Coll2D.Bounds.Extents.X;
        MyOnTouchDown += Spill;
    }

    protected void DropNearby(Goods item) =>
        item.HitVessel(new Vector2(Node.X + Rand.Range(-collHalfWidth, collHalfWidth), Node.Y));
}
