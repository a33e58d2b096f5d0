namespace Starwick.Game;

/// <summary>
/// A vessel in which a <see cref="Toy_CustomOriginPoint"/> lands with its own point, not with its origin.
/// </summary>
public class CustomOriginVessel : Vessel
{
    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        HitSth.Instance._HitRock(inGoods, dropPos, this, out var end);
        HitSth.Instance.SortingGoods(this, end, inGoods);
        if (inGoods is Toy_CustomOriginPoint toy) end -= toy.originPoint.LocalPosition;

        // A fall that outlasted this move would put the toy's origin on the point after all.
        inGoods.moveX_Tween?.Kill();
        inGoods.moveY_Tween?.Kill();
        inGoods.MoveTo(end, 0.2f)
            .OnComplete(putInEase == Ease.OutBounce ? () => onChildAddedFin?.Invoke(inGoods) : null);
    }
}
