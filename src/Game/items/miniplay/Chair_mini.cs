namespace Starwick.Game;

/// <summary>A tiny seat, for a tiny figure or for a character who has shrunk.</summary>
/// <remarks>Do not give it the title "chair", which lowers a character by the height of its full-size hips.</remarks>
public class Chair_mini : MiniPlayVessel
{
    private const float Seconds = 0.2f;

    /// <summary>From a tiny figure's feet to its hips, which are what rests on the landing point.</summary>
    public float charaMoveDownY = 0.28f;

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var end = GetEndPosInVessel(inGoods, dropPos);
        HitSth.Instance.SortingGoods(this, end, inGoods);
        if (inGoods is Chara_mini or IChara) end.Y -= charaMoveDownY;

        if (putInEase != Ease.OutBounce)
        {
            inGoods.MoveTo(end, Seconds).Eased(Ease.OutQuad).OnComplete(() => onChildAddedFin?.Invoke(inGoods));
            return;
        }

        // Unlike other falls, this one is over the seat early on.
        HitSth.Instance.DropAnim_Nomal(inGoods, end, this);
        inGoods.moveX_Tween?.Kill();
        inGoods.moveX_Tween = inGoods.Node.TweenLocalX(end.X, Seconds);
    }

    protected override void Reset()
    {
        (maxCount, pointCount, onlyInclude, putInEase) = (1, 1, true, Ease.Unset);
        Node.GetOrAdd<SortingGroup>();
    }

    protected override void OnBegin()
    {
        onChildAdded += goods => (goods as IChara)?.SitDown();
        onChildRemoved += goods => (goods as IChara)?.ResetLimbsRotate();
    }
}
