namespace Starwick.Game;

/// <summary>Eats a sprite away, one scalloped bite at a time, and tells how much of it is left.</summary>
/// <remarks>
/// A food makes one whenever it is whole again. The sprite's own picture is never changed; what it shows instead has
/// its pivot in the middle.
/// </remarks>
public sealed class HW_SpriteStamp
{
    /// <summary>A pixel that is more opaque than this is food.</summary>
    public const float LeastAlpha = 0.1f;

    /// <summary>The width of a bite, as a share of the picture's.</summary>
    private const float BiteWidth = 0.18f;

    private const int Teeth = 8;

    /// <summary>The size of a tooth's mark, as a share of the bite's.</summary>
    private const float ToothSize = 0.33f;

    public HW_SpriteStamp(Sprite SR)
    {
        this.SR = SR;
        madeFrom = SR.Picture;
        sourceTex = SR.Picture is Texture texture ? texture.Copy() : Texture.From(SR.Picture!);
        sourceTex.Pivot = new Vector2(0.5f);
        ResetStamp();
    }

    public Sprite SR { get; }

    /// <summary>What the sprite showed when the stamp was made: the picture its food was copied from.</summary>
    public Picture? madeFrom { get; }

    /// <summary>Its textures have been released, so drawing keeps nothing of them.</summary>
    public bool isReleased { get; private set; }

    /// <summary>The untouched food.</summary>
    public Texture sourceTex { get; }

    /// <summary>In pixels.</summary>
    public Vector2 uv_size => new(sourceTex.Width, sourceTex.Height);

    /// <summary>The working copy, into which all bites are cut.</summary>
    public Texture copyTex { get; private set; } = null!;

    /// <summary>The bitten food: the working copy, from the first bite on.</summary>
    public Texture? originTex { get; private set; }

    /// <summary>How many pixels the untouched food has.</summary>
    public int totalPixels { get; private set; }

    /// <summary>Counts the pixels of food in a target, over the size of a source.</summary>
    public static int GetTotalNotNullPixel(Texture target, Texture source)
    {
        var count = 0;
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
            {
                if (target[x, y].A > LeastAlpha) count++;
            }
        }

        return count;
    }

    public static Texture RenderTexture2Texture2D(Texture renderTexture) => renderTexture.Copy();

    /// <summary>Makes the food whole.</summary>
    public void ResetStamp()
    {
        copyTex?.Dispose();
        (originTex, copyTex) = (null, RenderTexture2Texture2D(sourceTex));
        SR.Picture = sourceTex;
        totalPixels = GetTotalNotNullPixel(sourceTex, sourceTex);
    }

    public void StampAtPos(Vector2 worldPos)
    {
        var center = GetBaseUV(worldPos) * uv_size - new Vector2(0.5f);
        var radius = BiteWidth * uv_size.X / 2;
        var (jaw, tooth) = (radius * (1 - ToothSize), radius * ToothSize);

        copyTex.FillDisc(center, jaw, Color.Clear);
        for (var i = 0; i < Teeth; i++)
            copyTex.FillDisc(center + Maths.Direction(360f * i / Teeth) * jaw, tooth, Color.Clear);
        SR.Picture = originTex = copyTex;
    }

    /// <summary>Where a point lies in the sprite's bounds, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 GetBaseUV(Vector2 worldPos) => (worldPos - SR.Bounds.Min) / SR.Bounds.Size;

    /// <summary>The share of the food that is left.</summary>
    public float GetStampProgress() =>
        originTex is null || totalPixels == 0 ? 1 : (float)GetTotalNotNullPixel(originTex, originTex) / totalPixels;

    /// <summary>Frees what drawing keeps of its textures. Call it when the stamp is dropped.</summary>
    public void ReleaseTex()
    {
        copyTex.Dispose();
        sourceTex.Dispose();
        isReleased = true;
    }
}
