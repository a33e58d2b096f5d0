namespace Starwick.Game;

/// <summary>A pair of wings. Its child "Point" is the spot that sits on a character's back.</summary>
public sealed class CharaWing : Toys
{
    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.Find("Point") != null, "子物体需要有Point点");
    }

    protected override void Reset()
    {
        base.Reset();
        hitCharaTitles.Insert(0, _MyTitleEnum.characters_Wing);
    }
}
