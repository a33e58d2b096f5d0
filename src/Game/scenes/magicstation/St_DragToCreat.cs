namespace Starwick.Game;

/// <summary>A pile of things that each come out with a picture of their own, taken at random.</summary>
public sealed class St_DragToCreat : DragToCreateSth
{
    public List<Picture> sprs = [];

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(sprs.Count > 0, $"{Node} needs pictures for what it makes");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        onJustCreateSth += made => made.Get<Sprite>()?.Picture = sprs[Rand.Range(0, sprs.Count)];
    }
}
