namespace Starwick.Game;

/// <summary>The pink spirit's hands. A thing given to it hangs from its first child, by the middle of its height.</summary>
public sealed class MS_SpiritVessel : Vessel
{
    public Node point = null!;
    public Vector3 startPosL_Point;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.Children.Count > 0, $"{Node} needs its hanging point as its first child");
    }

    protected override void Reset() => (Mytitle, maxCount, pointCount) = (_MyTitleEnum.shelf, 1, 1);

    protected override void OnBegin()
    {
        point = Node.Children[0];
        startPosL_Point = point.LocalPosition;
    }

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        // At its own size: it may still be shrinking back from the finger.
        var ownSize = inGoods.startScale.Y / inGoods.Node.Scale.Y;
        var halfHeight = inGoods.Get<Collider>() is { } box ? box.Bounds.Height * ownSize / 2 / Node.Scale.Y : 0;
        point.LocalPosition = startPosL_Point - new Vector3(0, halfHeight, 0);
        base.HowDoInVessel(inGoods, dropPos);
    }
}
