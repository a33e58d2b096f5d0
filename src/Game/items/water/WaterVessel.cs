namespace Starwick.Game;

/// <summary>A pond or a bath. What lies in it shows tinted and faint below the water line.</summary>
public class WaterVessel : Vessel
{
    /// <summary>Gives an item the look of lying in water whose surface is at a world height.</summary>
    public static void SetWaterMat(IInWaterGoods goodsItem, Color maskColor, float blendAlpha, float waterPosY) =>
        SetWaterMat(goodsItem, new Waterline(waterPosY, maskColor with { A = blendAlpha }));

    /// <summary>Gives an item the look of another, such as the one that carries it.</summary>
    public static void SetWaterMat(IInWaterGoods goodsItem, Waterline? mpb)
    {
        goodsItem.mpb = mpb;
        foreach (var part in goodsItem.Node.GetAllInChildren<Renderer>(includeInactive: true)) part.Waterline = mpb;
    }

    /// <summary>Dries an item off.</summary>
    public static void SetDefMat(IInWaterGoods goodsItem) => SetWaterMat(goodsItem, null);
}
