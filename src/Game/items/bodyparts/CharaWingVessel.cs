/*
 * Seats wings dropped on the back; an occupied place still accepts, because InWing first moves the
 * old pair 0.5 towards x = 0, slightly above the parent's height.
 */
namespace Starwick.Game;

/// <summary>The place on a character's back for one pair of wings.</summary>
public sealed class CharaWingVessel : CharaVessel
{
    public override bool CanInVessel(Goods inGoods) => IsOpen && Covers(inGoods, Node);

    public override void PutInVessel(Goods inGoods) => InWing(inGoods);

    public void InWing(Goods inGoods)
    {
        if (PutInSth(inGoods) is { } old)
            HitSth.Instance.LastTfReInVessel(old, new Vector2(Inward(old.Node.X, 0.5f), Node.Parent!.Y + 0.1f));

        inGoods.ThisSortingOrder = 30;
        // The negated Point lays the wings' joint on this node's origin; without a Point their own
        // origin goes there.
        inGoods.MoveTo((-inGoods.Node.Find("Point")?.LocalXY ?? Vector2.Zero).WithZ(0.05f), 0.2f);
        inGoods.TurnTo(Vector3.Zero, 0.2f);
    }

    protected override void Reset()
    {
        (Mytitle, maxCount, onlyInclude) = (_MyTitleEnum.characters_Wing, 1, true);
        howDoWenSetFull = SetFull.useGroundLine;
    }

    protected override void OnBegin() => TakeInWhatIsHere();
}
