/*
 * Swaps a book's picture and collider box as it enters and leaves a hand vessel, going back to the
 * closed look that OnBegin records before it subscribes to those events.
 */
namespace Starwick.Game;

/// <summary>A book, which lies open for as long as a character holds it.</summary>
public sealed class BookToy : Toys
{
    public Picture openBookSpr = null!;

    private Picture? closeBookSpr;
    private Sprite bookSR = null!;

    /// <summary>The closed book's box, in its own space.</summary>
    private Rect startBounds;

    private BoxCollider thisBoxColl2D => Require<BoxCollider>();

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(openBookSpr != null, $"{Node} needs an openBookSpr");
        check.Require(Get<BoxCollider>() != null, $"{Node} needs a box for its collider");
        check.Require(Node.GetInChildren<Sprite>() != null, $"{Node} needs a picture");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        // Whatever picture this sprite shows now is kept as the closed one.
        bookSR = Node.GetInChildren<Sprite>()!;
        (closeBookSpr, startBounds) = (bookSR.Picture, Rect.Centered(thisBoxColl2D.Offset, thisBoxColl2D.Size));
        onInVessel += Open;
        onOutVessel += Close;
    }

    private void Open(Vessel vessel)
    {
        if (vessel is not CharaHandVessel) return;
        bookSR.Picture = openBookSpr;
        // The open picture must already be set, as its bounds are measured here and carried from
        // the sprite's space into the book's own.
        Matrix3x2.Invert(Node.Matrix, out var toOwnSpace);
        thisBoxColl2D.Fit(bookSR.LocalBounds.Transformed(bookSR.Node.Matrix * toOwnSpace));
    }

    private void Close(Vessel vessel)
    {
        if (vessel is not CharaHandVessel) return;
        bookSR.Picture = closeBookSpr;
        // Restores the recorded box instead of measuring the picture, so a box authored larger or
        // smaller survives.
        thisBoxColl2D.Fit(startBounds);
    }
}
