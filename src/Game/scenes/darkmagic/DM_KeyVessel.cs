namespace Starwick.Game;

/// <summary>
/// A hook of the key board. Its first child is the hook; a key hung on it comes to rest with its top just below.
/// </summary>
public sealed class DM_KeyVessel : Vessel
{
    /// <summary>Above its resting place by more than this, a key simply drops; lower down it first rises.</summary>
    public const float DropAbove = 0.1f;

    public const float RiseAbove = 0.3f;

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var node = inGoods.Node;
        var hook = Node.Children[0].LocalPosition;
        var target = hook with { Y = hook.Y - AtOwnSize.Height(inGoods) };

        inGoods.move_Tween?.Kill();
        inGoods.moveY_Tween?.Kill();
        inGoods.moveX_Tween?.Kill();
        HitSth.Instance.SortingGoods(this, target, inGoods);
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

/// <summary>
/// The size of an item as it will rest, in its parent's space. A dropped item is still at the size it was carried at,
/// shrinking back, while one placed at the start is already at its own.
/// </summary>
internal static class AtOwnSize
{
    public static float Height(Goods piece) => piece.this_Coll2D.Bounds.Size.Y * Shrink(piece);

    private static float Shrink(Goods piece) =>
        piece.startScale.Y == 0 ? 1 : MathF.Abs(piece.startScale.Y / piece.Node.WorldScale.Y);
}
