namespace Starwick.Game;

/// <summary>
/// A hook of the key board. Its first child is the hook; a key hung on it comes to rest with its top just below.
/// </summary>
public sealed class DM_KeyVessel : Vessel
{
    /// <summary>Above its resting place by more than this, a key simply drops; lower down it first rises.</summary>
    private const float DropAbove = 0.1f;

    private const float RiseAbove = 0.3f;

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var node = inGoods.Node;
        var hook = Node.Children[0].LocalPosition;
        var target = hook with { Y = hook.Y - inGoods.this_Coll2D.Bounds.Size.Y / 1.2f };

        inGoods.move_Tween?.Kill();
        inGoods.moveY_Tween?.Kill();
        inGoods.moveX_Tween?.Kill();
        if (node.LocalY > target.Y + DropAbove)
            inGoods.moveY_Tween = node.TweenLocalY(target.Y, 0.2f).Eased(Ease.InCubic);
        else
        {
            inGoods.moveY_Tween = node.TweenLocalY(target.Y + RiseAbove, 0.2f).Eased(Ease.InOutSine).OnComplete(() =>
                inGoods.moveY_Tween = node.TweenLocalY(target.Y, 0.15f).Eased(Ease.InCubic));
        }

        inGoods.moveX_Tween = node.TweenLocalX(target.X, 0.2f);
    }
}
