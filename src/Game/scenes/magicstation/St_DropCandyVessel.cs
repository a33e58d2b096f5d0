namespace Starwick.Game;

/// <summary>
/// A chute that swallows an item and spits it out again at a random point between two corners, from where the item
/// drops as if let go there.
/// </summary>
public sealed class St_DropCandyVessel : Vessel, IChecked
{
    public const float SpitSeconds = 0.3f;

    /// <summary>The share of a fall that the item takes to vanish into the chute.</summary>
    private const float SwallowShare = 0.3f;

    /// <summary>A fall takes long enough to cover its sideways way at this many units a second...</summary>
    private const float Drift = 5;

    /// <summary>...though the sideways way alone never makes it last longer than this.</summary>
    private const float LongestDrift = 0.5f;

    /// <summary>The lower left corner of where items are spat out.</summary>
    public Node ldPoint = null!;

    /// <summary>The upper right corner.</summary>
    public Node ruPoint = null!;

    /// <summary>How long an item takes to drop into the chute, from its offset to its landing point.</summary>
    public static float SwallowSecondsFrom(Vector3 way) => SwallowShare * MathF.Max(
        HitSth.SecondsToFall(MathF.Max(way.Y, 0)), MathF.Min(MathF.Abs(way.X) / Drift, LongestDrift));

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        HitSth.Instance._HitRock(inGoods, dropPos, this, out var landing);
        var (ld, ru) = (ldPoint.Position, ruPoint.Position);
        var target = new Vector2(Rand.Range(ld.X, ru.X), Rand.Range(ld.Y, ru.Y));

        var node = inGoods.Node;
        inGoods.SetCanDrag(false);
        inGoods.moveY_Tween?.Kill();
        inGoods.moveY_Tween = node.TweenLocalY(landing.Y, SwallowSecondsFrom(node.LocalPosition - landing))
            .Eased(Ease.InQuad).OnComplete(() =>
            {
                inGoods.moveX_Tween?.Kill();
                inGoods.moveX_Tween = node.TweenX(target.X, SpitSeconds).Eased(Ease.Linear);
                inGoods.moveY_Tween = node.TweenY(target.Y + 1, SpitSeconds).OnComplete(() =>
                {
                    inGoods.HitVessel(target);
                    inGoods.SetCanDrag(true);
                });
            });
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(ldPoint != null && ruPoint != null, $"{Node} needs the corners of where it spits things out");
        if (ldPoint is null || ruPoint is null || this_Coll2D is not { } mouth) return;

        var (ld, ru) = (ldPoint.XY, ruPoint.XY);
        var bounds = mouth.Bounds;
        var apart = ru.X < bounds.Min.X || ld.X > bounds.Max.X || ru.Y < bounds.Min.Y || ld.Y > bounds.Max.Y;
        check.Require(apart, $"{Node} would spit things back into itself");
    }

    /// <summary>The item only passes through, so it lands without a bounce of the vessel's own.</summary>
    protected override void Reset()
    {
        base.Reset();
        putInEase = Ease.Unset;
    }
}
