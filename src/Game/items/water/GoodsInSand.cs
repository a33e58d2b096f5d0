namespace Starwick.Game;

/// <summary>Half buries the item beside it. The first press brings it out of the sand, clean for good.</summary>
public sealed class GoodsInSand : Component, IChecked
{
    /// <summary>The item on the same node, unless it is set.</summary>
    public Goods? goods;

    public Color maskColor = Color.White;

    /// <summary>The height of the sand in the world.</summary>
    public float maskY_W;

    /// <summary>How far the edge of the sand rises and dips.</summary>
    public float distortionMagnitude = 0.09f;

    /// <summary>The radians of that wave to a world unit.</summary>
    public float distortionInverseWaveLength = 3.53f;

    void IChecked.Check(ContentCheck check) =>
        check.Require((goods ?? Get<Goods>()) != null, $"{Node} needs an item to bury");

    protected override void Reset() => maskColor = Color.FromBytes(0xE8, 0xD4, 0xA1);

    protected override void OnBegin()
    {
        var buried = goods ??= Require<Goods>();
        var sand = new Waterline(maskY_W, maskColor with { A = 0 }, distortionMagnitude, distortionInverseWaveLength);

        // The look is not the item's own mpb, which it would hand on as if it were water.
        foreach (var part in buried.Node.GetAllInChildren<Renderer>()) part.Waterline = sand;
        buried.MyOnTouchDown += () => WaterVessel.SetDefMat(buried);
    }
}
