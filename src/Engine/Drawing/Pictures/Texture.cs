using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Starwick.Engine;

/// <summary>A picture made of pixels that can be read and written. Pixel (0, 0) is the lower left one.</summary>
public sealed class Texture : Picture, IDisposable
{
    private readonly Pixel[] pixels;
    private SKImage? image;

    public Texture(int width, int height) : base(nameof(Texture))
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, pixels) = (width, height, new Pixel[width * height]);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Where its origin lies, as fractions of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public override Rect Bounds
    {
        get
        {
            var size = new Vector2(Width, Height) / Screen.PixelsPerUnit;
            return new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Outside the texture a pixel reads as clear, and writing one does nothing.</summary>
    public Color this[int x, int y]
    {
        get => Has(x, y) ? pixels[IndexOf(x, y)].ToColor() : Color.Clear;
        set
        {
            if (!Has(x, y)) return;
            pixels[IndexOf(x, y)] = new Pixel(value);
            Dispose();
        }
    }

    /// <summary>A writable likeness of a picture, of the same size and with the same pivot.</summary>
    public static Texture From(Picture picture)
    {
        var (bounds, size) = (picture.Bounds, Vector2.Max(Vector2.Round(picture.PixelSize), Vector2.One));
        var texture = Painter.Capture(
            (int)size.X, (int)size.Y, bounds, brush => brush.Draw(picture, bounds, Color.White));
        texture.Pivot = -bounds.Min / bounds.Size;
        return texture;
    }

    /// <summary>
    /// Reads a PNG or a JPEG; none if the bytes are neither, or if its header gives it a side longer than
    /// <paramref name="maxSide"/>, which is read before any pixel is made.
    /// </summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, int maxSide = int.MaxValue)
    {
        if (file.IsEmpty) return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width > maxSide || codec.Info.Height > maxSide) return null;
        using var decoded = SKImage.FromEncodedData(data);
        return decoded is null ? null : From(decoded);
    }

    public void Fill(Color color)
    {
        Array.Fill(pixels, new Pixel(color));
        Dispose();
    }

    /// <summary>Replaces the pixels within a radius of a point, where pixel (x, y) counts as lying at (x, y).</summary>
    /// <remarks>A disc that changes nothing costs no upload, so a finger may rest on a painting.</remarks>
    public void FillDisc(Vector2 center, float radius, Color color)
    {
        var paint = Unsafe.BitCast<Pixel, uint>(new Pixel(color));
        var top = Math.Min(Height - 1, (int)MathF.Floor(center.Y + radius));
        for (var y = Math.Max(0, (int)MathF.Ceiling(center.Y - radius)); y <= top; y++)
        {
            var reach = MathF.Sqrt(MathF.Max(0, radius * radius - (y - center.Y) * (y - center.Y)));
            var left = Math.Max(0, (int)MathF.Ceiling(center.X - reach));
            var right = Math.Min(Width - 1, (int)MathF.Floor(center.X + reach));
            if (left > right) continue;

            var row = MemoryMarshal.Cast<Pixel, uint>(pixels.AsSpan(IndexOf(left, y), right - left + 1));
            if (!row.ContainsAnyExcept(paint)) continue;
            row.Fill(paint);
            Dispose();
        }
    }

    public Texture Copy()
    {
        var copy = new Texture(Width, Height) { Pivot = Pivot };
        pixels.CopyTo(copy.pixels, 0);
        return copy;
    }

    public byte[] ToPng()
    {
        using var png = GetPatch(wait: true)!.Value.Image.Encode();
        return png.ToArray();
    }

    /// <summary>Frees the copy that drawing keeps. Drawing it again makes a new one.</summary>
    public void Dispose()
    {
        image?.Dispose();
        image = null;
    }

    internal static Texture From(SKImage source)
    {
        var texture = new Texture(source.Width, source.Height);
        using var pinned = new PinnedGCHandle<Pixel[]>(texture.pixels);
        source.ReadPixels(texture.Info, Marshal.UnsafeAddrOfPinnedArrayElement(texture.pixels, 0));
        return texture;
    }

    internal override Patch? GetPatch(bool wait)
    {
        image ??= SKImage.FromPixelCopy(Info, MemoryMarshal.AsBytes(pixels.AsSpan()));
        return new Patch(image, SKRect.Create(Width, Height), Bounds);
    }

    private bool Has(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    private int IndexOf(int x, int y) => (Height - 1 - y) * Width + x;

    private readonly record struct Pixel(byte R, byte G, byte B, byte A)
    {
        public Pixel(Color color)
            : this(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A))
        {
        }

        public Color ToColor() => Color.FromBytes(R, G, B, A);
    }
}
