namespace Starwick.Game;

// Where a released item goes: to a character, into a vessel at or below the drop point, or onto the floor.
public partial class Goods
{
    /// <summary>A vessel that the ray meets this soon encloses the drop point.</summary>
    internal const float AtPoint = 0.01f;

    public virtual void ToHitAllVessel()
    {
        LeaveVesselToDrop();
        if (!hitSth.HitCharaVessel(this)) HitVessel();
    }

    public virtual void HitVessel() => HitVessel(Node.XY);

    /// <summary>Drops it from a point, which is first brought within the room.</summary>
    public virtual void HitVessel(Vector2 rayOrigin)
    {
        LeaveVesselToDrop();
        var origin = MyGlobal.Instance.Fit_InScene(this, rayOrigin);
        var (atPoint, below) = VesselsUnder(origin);
        var taker = InOrderOfChoice(atPoint, below).FirstOrDefault(vessel => vessel.CanInVessel(this));
        if (taker != null) taker.InVessel(this, origin.WithZ(0));
        else DropInGroundLine(origin);
    }

    public virtual void DropInGroundLine(Vector2 rayOrigin) => MyGroundLine.Instance.DropDown(this, rayOrigin.WithZ(0));

    /// <summary>While dragged: lifts the hand that would take it, or else the lids of the bins below it.</summary>
    /// <returns>That hand.</returns>
    private protected Node? PreviewDrop()
    {
        hitSth._HitHand_OnDrag(this, out var hand);
        if (hand == null && canInTrash) hitSth._HitVessel_OnDrag(this_Coll2D, _MyTitleEnum.trash);
        return hand;
    }

    /// <summary>The vessels of its titles round a point, and those between there and the floor, nearest first.</summary>
    private protected (List<Vessel> AtPoint, List<Vessel> Below) VesselsUnder(Vector2 origin)
    {
        List<Vessel> atPoint = [], below = [];
        var isAboveFloor = true;
        foreach (var hit in Hits.Ray(origin, -Vector2.UnitY))
        {
            isAboveFloor &= !MyGroundLine.IsFloor(hit.Collider);
            if (hit.Collider.Get<Vessel>() is not { Enabled: true } vessel || !IsOpenTo(vessel, hit.Collider)) continue;

            if (hit.Distance < AtPoint) atPoint.Add(vessel);
            else if (isAboveFloor) below.Add(vessel);
        }

        return (atPoint, below);
    }

    /// <summary>Those round the point by the rank of their titles, and then those below it.</summary>
    private protected IEnumerable<Vessel> InOrderOfChoice(List<Vessel> atPoint, List<Vessel> below) =>
        atPoint.Where(vessel => !vessel.PassesThrough)
            .OrderByDescending(vessel => hitTitles.LastIndexOf(vessel.Mytitle))
            .Concat(below.Where(vessel => !vessel.onlyInclude || vessel.PassesThrough));

    private bool IsOpenTo(Vessel vessel, Collider area) =>
        hitTitles.Contains(vessel.Mytitle) && !wasInVessels.Contains(area) && !vessel.Node.IsWithin(Node);

    /// <summary>
    /// A drop starts from no vessel. Most things are taken out when they are picked up, but one can still lie in a
    /// vessel when it drops: a book that closes where it floated, or a sweet that its tray took in under the finger.
    /// </summary>
    private void LeaveVesselToDrop()
    {
        if (parentVessel is { } vessel && Node.IsWithin(vessel.Node)) vessel.GetOutVessel(this);
    }
}
