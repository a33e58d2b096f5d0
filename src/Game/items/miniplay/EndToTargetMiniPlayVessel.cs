namespace Starwick.Game;

/// <summary>A hatch or a chimney of the tiny world: what is dropped into it ends up in another vessel.</summary>
public sealed class EndToTargetMiniPlayVessel : MiniPlayVessel
{
    /// <summary>If there is none, or it refuses an item, the item falls to the floor.</summary>
    public Vessel? targetVessel;

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        HitSth.Instance._HitRock(inGoods, dropPos, this, out var end);
        inGoods.OutVessel(clearWasVessel: false);
        if (targetVessel != null && targetVessel.CanInVessel(inGoods))
            targetVessel.InVessel(inGoods, Node.Position + end);
        else MyGroundLine.Instance.DropDown(inGoods);
    }

    protected override void Reset() => putInEase = Ease.Unset;
}
