namespace Starwick.Game;

/// <summary>
/// A block of ice with a piece of the mermaid in it. It can be carried about; a tap melts it away, and the piece
/// falls from where it was.
/// </summary>
public sealed class St_IcePuzzle : Toys, IChecked
{
    /// <summary>The piece, hidden beside the block rather than in it, since the block goes.</summary>
    public Goods? mermaidPuzzleItem;

    public MyCollButton collBtn => field ??= Require<MyCollButton>();

    /// <summary>The tap: out comes the piece, and the ice is gone.</summary>
    public void Melt()
    {
        if (mermaidPuzzleItem.OrNull() is { } piece)
        {
            piece.Node.Active = true;
            piece.Node.XY = Node.XY;
            piece.HitVessel();
        }

        Node.Destroy();
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(mermaidPuzzleItem != null && Get<MyCollButton>() != null, $"{Node} needs its piece and a button");
        check.Require(mermaidPuzzleItem?.Node.IsWithin(Node) != true, $"{Node} would take its piece with it");
    }

    protected override void OnBegin()
    {
        if (SaveReadInfo.Instance.DataInfo.unlockIceMermaid)
        {
            Node.Destroy();
            return;
        }

        base.OnBegin();
        collBtn.OnMouseClick += Melt;
    }
}
