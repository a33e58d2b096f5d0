namespace Starwick.Game;

/// <summary>
/// A stair step that floats up and down in the air, and dips under whatever lands on it. Things dropped from high
/// above it fall much faster than onto anything else, as if it drew them in; those from beside it hop on.
/// </summary>
public sealed class Ho_FloatStair : Vessel
{
    public const float FloatHeight = 0.7f;
    public const float FloatSeconds = 2;
    public const float DipDepth = 0.2f;
    public const float DipSeconds = 0.2f;

    /// <summary>The share of an ordinary fall's time that a fall onto it takes.</summary>
    public const float FallShare = 0.3f;

    /// <summary>The share of an ordinary fall's time that the sideways way takes.</summary>
    private const float SlideShare = 0.15f;

    private const float HopSeconds = 0.2f;
    private const float HopDownSeconds = 0.15f;

    /// <summary>The endless float, which the dips add to.</summary>
    public Tween<float>? moveYTween { get; private set; }

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var end = GetEndPosInVessel(inGoods, dropPos);
        HitSth.Instance.SortingGoods(this, end, inGoods);
        inGoods.moveX_Tween?.Kill();
        inGoods.moveY_Tween?.Kill();

        var (node, way) = (inGoods.Node, inGoods.Node.LocalPosition - end);
        if (way.Y > HitSth.Hop)
        {
            var seconds = MathF.Max(HitSth.SecondsToFall(way.Y), MathF.Min(MathF.Abs(way.X) / 5, 0.5f));
            inGoods.moveY_Tween = node.TweenLocalY(end.Y, FallShare * seconds).Eased(Ease.InSine).OnComplete(Landed);
            inGoods.moveX_Tween = node.TweenLocalX(end.X, SlideShare * seconds);
            return;
        }

        inGoods.moveY_Tween = node.TweenLocalY(end.Y + HitSth.Hop, HopSeconds).Eased(Ease.InOutSine).OnComplete(() =>
            inGoods.moveY_Tween = node.TweenLocalY(end.Y, HopDownSeconds).Eased(Ease.InCubic).OnComplete(Landed));
        inGoods.moveX_Tween = node.TweenLocalX(end.X, HopSeconds);

        void Landed() => onChildAddedFin?.Invoke(inGoods);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        moveYTween = Node.TweenLocalY(FloatHeight, FloatSeconds).Additive().Eased(Ease.InOutSine)
            .Looped(Tween.Forever, LoopMode.Yoyo);
        onChildAddedFin += _ => Node.TweenLocalY(-DipDepth, DipSeconds).Additive().Eased(Ease.InOutSine)
            .Looped(2, LoopMode.Yoyo);
    }
}
