namespace Starwick.Game;

/// <summary>A pond or a bath. What falls in sinks a little and bobs, tinted and faint below the water line.</summary>
public class WaterVessel : Vessel, ICharaVessel_LoadScene
{
    /// <summary>What starts in the water has settled by then, and so makes no splash.</summary>
    private const float SilentSeconds = 1;

    private const float SinkSeconds = 0.5f;

    /// <summary>How much of its height an item has under water.</summary>
    private const float SunkShare = 0.6f;

    /// <summary>How far a character sinks, and the most that anything else does.</summary>
    public float waterDeep = 0.8f;

    /// <summary>The tint of what is under water.</summary>
    public Color maskColor = Color.White;

    /// <summary>How much of what is under water still shows.</summary>
    public float blendAlpha = 0.5f;

    /// <summary>An item has met the water, and begins to sink.</summary>
    public GoodsEvent? onInWater;

    /// <summary>Gives an item the look of lying in water whose surface is at a world height.</summary>
    public static void SetWaterMat(IInWaterGoods goodsItem, Color maskColor, float blendAlpha, float waterPosY) =>
        SetWaterMat(goodsItem, new Waterline(waterPosY, maskColor with { A = maskColor.A * blendAlpha }));

    /// <summary>Gives an item, with all that it holds and wears, the look of another, such as its carrier.</summary>
    public static void SetWaterMat(IInWaterGoods goodsItem, Waterline? mpb)
    {
        foreach (var item in goodsItem.Node.GetAllInChildren<IInWaterGoods>(includeInactive: true)) item.mpb = mpb;
        foreach (var part in goodsItem.Node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            // Steam and smoke go back to the pool, and would take the look with them.
            if (part is not Particles) part.Waterline = mpb;
        }
    }

    /// <summary>Dries an item off.</summary>
    public static void SetDefMat(IInWaterGoods goodsItem) => SetWaterMat(goodsItem, null);

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        HitSth.Instance._HitRock(inGoods, dropPos, this, out var end);
        HitSth.Instance.SortingGoods(this, end, inGoods);

        var (node, way) = (inGoods.Node, Vector3.Abs(inGoods.Node.LocalPosition - end));
        var sideways = MathF.Min(way.X, 0.2f);
        inGoods.moveX_Tween = node.TweenLocalX(end.X, sideways);
        inGoods.moveY_Tween = node.TweenLocalY(end.Y, MathF.Max(sideways, 0.2f * MathF.Sqrt(way.Y)))
            .Eased(Ease.InQuad)
            .OnComplete(() =>
            {
                SetWaterMat(inGoods, maskColor, blendAlpha, Node.Y + end.Y);
                InWaterGoodsMove(inGoods, end);
            });
    }

    /// <summary>Sinks an item that has met the surface. If it does not touch bottom, it then bobs.</summary>
    public virtual void InWaterGoodsMove(Goods inGoods, Vector3 endLocalPos)
    {
        onInWater?.Invoke(inGoods);

        var depth = inGoods is Character ? waterDeep : DraughtOf(inGoods);
        inGoods.moveY_Tween = inGoods.Node.TweenLocalY(endLocalPos.Y - depth, SinkSeconds);
        if (depth < waterDeep) inGoods.moveY_Tween.OnComplete(() => Bob(inGoods));
    }

    public virtual void BackBan(IInWaterGoods chara) => SetDefMat(chara);

    public virtual void BackScene(IInWaterGoods chara) =>
        SetWaterMat(chara, maskColor, blendAlpha, chara.Node.Y + waterDeep);

    protected override void Reset() => putInEase = Ease.Unset;

    protected override void OnBegin() => CoroutineUtils.Later(
        SilentSeconds, () => onInWater += _ => AudioManager.Instance.PlaySound(SoundType.inWater));

    private static void Bob(Goods goods)
    {
        var rise = 0.1f * MathF.Min(goods.this_Coll2D.Bounds.Size.Y, 1);
        goods.moveY_Tween = goods.Node.TweenLocalY(goods.Node.LocalY + rise, 1)
            .Eased(Ease.InOutSine)
            .Looped(Tween.Forever, LoopMode.Yoyo);
    }

    /// <summary>How deep an item lies. A child "waterPos" marks its own water line.</summary>
    private float DraughtOf(Goods goods)
    {
        // Let go at the surface, it is still as large as it was under the finger.
        var node = goods.Node;
        var toRest = node.Scale.Y > goods.startScale.Y && goods.isInit ? goods.startScale.Y / node.Scale.Y : 1;
        return node.Find("waterPos") is { } mark
            ? (mark.Y - node.Y) * toRest
            : MathF.Min(waterDeep, SunkShare * goods.this_Coll2D.Bounds.Size.Y * toRest);
    }
}
