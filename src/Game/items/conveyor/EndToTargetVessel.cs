namespace Starwick.Game;

/// <summary>A chute or a funnel. It keeps nothing: what is dropped in is handed on from its landing point.</summary>
public sealed class EndToTargetVessel : Vessel
{
    public Vessel? targetVessel;

    /// <summary>What the target refuses may fall into another vessel. If not, it falls to the floor.</summary>
    public bool isReInVessel;

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        HitSth.Instance._HitRock(inGoods, dropPos, this, out var endLocalPos);
        var spout = Node.Position + endLocalPos;
        inGoods.OutVessel(clearWasVessel: false);

        if (targetVessel != null && targetVessel.CanInVessel(inGoods)) targetVessel.InVessel(inGoods, spout);
        else if (isReInVessel) inGoods.HitVessel(spout.XY);
        else MyGroundLine.Instance.DropDown(inGoods, spout);
    }

    protected override void Reset() => (ObjInVessel, onlyInclude, putInEase) = (false, true, Ease.Unset);
}
