namespace Starwick.Game;

/// <summary>
/// A toy that is aimed by its child "originPoint", such as the tip of a stick, at one special kind of vessel.
/// </summary>
public class Toy_CustomOriginPoint : Toys
{
    private const string PointName = "originPoint";

    public _MyTitleEnum specialVesselType;

    public Node originPoint => field ??= Node.FindDeep(PointName)!;

    public override void HitVessel()
    {
        var tip = MyGlobal.Instance.Fit_InScene(this, originPoint.XY);
        var special = Hits.At(tip)
            .Where(area => !wasInVessels.Contains(area))
            .Select(area => area.Get<Vessel>())
            .FirstOrDefault(vessel => vessel is { Enabled: true } && vessel.Mytitle == specialVesselType
                && vessel.HasRoomFor(this) && vessel.CanInVessel(this));

        if (special != null) special.InVessel(this);
        else base.HitVessel();
    }

    protected override void Reset()
    {
        base.Reset();
        if (Node.FindDeep(PointName) == null) _ = new Node(PointName, Node);
    }
}
