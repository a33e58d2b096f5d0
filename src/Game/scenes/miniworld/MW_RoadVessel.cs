namespace Starwick.Game;

/// <summary>
/// The toy town's road along the front of the room. Only its cars and little people go onto it: a car put there
/// drives on, a walker walks.
/// </summary>
public sealed class MW_RoadVessel : Vessel
{
    /// <summary>Puts a walker on the road where it stands, in its place in depth, and starts its walk.</summary>
    public void JustPutInThis(MW_Chara_mini chara)
    {
        Place(chara);
        chara.Walk();
    }

    /// <summary>Something dropped on the road has landed: a car drives, a walker walks.</summary>
    public void ChildAddedFin(Goods inGoods)
    {
        if (inGoods.Get<MW_Car>() is { } car) car.CarDrive();
        else if (inGoods.Get<MW_Chara_mini>() is { } chara) chara.Walk();
    }

    protected override void Reset()
    {
        base.Reset();
        Mytitle = _MyTitleEnum.road;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAddedFin += ChildAddedFin;
    }

    /// <summary>
    /// Puts a car or a walker on the road where it stands, in its place in depth: parented and sorted only, since the
    /// road keeps no count of what it carries.
    /// </summary>
    public void Place(Goods goods)
    {
        goods.Node.SetParent(Node);
        HitSth.Instance.SortingGoods(this, goods.Node.LocalPosition, goods);
    }
}
