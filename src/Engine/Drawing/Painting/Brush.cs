using SkiaSharp;

namespace Starwick.Engine;

/// <summary>What a <see cref="Renderer"/> draws with. Coordinates are those of its node, y up.</summary>
public sealed partial class Brush
{
    /// <summary>Tints are kept ready up to this many; a colour tween can make any number.</summary>
    private const int MostTints = 1024;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint picturePaint = new();
    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private readonly SKPaint layerPaint = new();
    private readonly Dictionary<uint, SKColorFilter> tints = [];

    /// <summary>Each colour becomes the grey of its lightness, by the eye's weights of red, green and blue.</summary>
    private readonly SKPaint greyPaint = new()
    {
        ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            0.299f, 0.587f, 0.114f, 0, 0,
            0.299f, 0.587f, 0.114f, 0, 0,
            0.299f, 0.587f, 0.114f, 0, 0,
            0, 0, 0, 1, 0,
        ]),
    };
    private uint presentTint = uint.MaxValue;

    internal Brush()
    {
    }

    /// <summary>From the world to the device's pixels, in the view that is being painted.</summary>
    internal Matrix3x2 WorldToDevice { get; set; }

    internal SKCanvas Canvas { get; set; } = null!;

    /// <summary>Whether a picture that is still being rasterised is waited for, or left out of this frame.</summary>
    internal bool WaitsForPictures { get; set; }

    private Matrix3x2 ToDevice { get; set; }

    private Color Tint { get; set; }

    /// <summary>Draws in another space from here on, for a renderer whose points do not move with its node.</summary>
    public void UseSpace(in Matrix3x2 spaceToWorld) => ToDevice = spaceToWorld * WorldToDevice;

    /// <summary>Draws a picture with its pivot at the origin of a placement.</summary>
    public void Draw(Picture picture, in Matrix3x2 placement, Color tint)
    {
        var color = tint * Tint;
        if (color.A <= 0 || picture.GetPatch(WaitsForPictures) is not { } patch) return;

        // Images run downward.
        SetMatrix(Matrix3x2.CreateScale(1, -1) * placement);
        var covers = new SKRect(patch.Covers.Min.X, -patch.Covers.Max.Y, patch.Covers.Max.X, -patch.Covers.Min.Y);
        Canvas.DrawImage(patch.Image, patch.Pixels, covers, Smooth, Tinted(color));
    }

    /// <summary>Stretches a picture over a rectangle.</summary>
    public void Draw(Picture picture, Rect target, Color tint)
    {
        var scale = target.Size / picture.Bounds.Size;
        var translation = target.Min - picture.Bounds.Min * scale;
        Draw(picture, Matrix3x2.CreateScale(scale) with { Translation = translation }, tint);
    }

    public void Fill(Rect area, Color color, float cornerRadius = 0)
    {
        SetMatrix(Matrix3x2.Identity);
        Canvas.DrawRoundRect(ToSkia(area), cornerRadius, cornerRadius, Plain(color * Tint, SKPaintStyle.Fill));
    }

    /// <summary>A line that is centred on the edge of a rectangle.</summary>
    public void Outline(Rect area, float width, Color color, float cornerRadius = 0)
    {
        SetMatrix(Matrix3x2.Identity);
        var paint = Plain(color * Tint, SKPaintStyle.Stroke);
        paint.StrokeWidth = width;
        Canvas.DrawRoundRect(ToSkia(area), cornerRadius, cornerRadius, paint);
    }

    /// <summary>A line through points, with round ends and corners. One point gives a dot.</summary>
    public void Stroke(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        if (points.IsEmpty) return;
        SetMatrix(Matrix3x2.Identity);

        // The pieces overlap at every corner, which must not show through a translucent line.
        color *= Tint;
        var saved = color.A < 1 ? BeginLayer(Rect.Around(points).Grown(width), color.A) : Canvas.Save();
        var paint = Plain(color with { A = 1 }, SKPaintStyle.Stroke);
        paint.StrokeWidth = width;
        for (var i = Math.Min(1, points.Length - 1); i < points.Length; i++)
        {
            var from = points[Math.Max(0, i - 1)];
            Canvas.DrawLine(from.X, from.Y, points[i].X, points[i].Y, paint);
        }

        Canvas.RestoreToCount(saved);
    }

    /// <summary>Keeps all drawing inside a rectangle until the end of a <c>using</c> block.</summary>
    public Scope Within(Rect area)
    {
        var scope = new Scope(Canvas, Canvas.Save());
        SetMatrix(Matrix3x2.Identity);
        Canvas.ClipRect(ToSkia(area));
        return scope;
    }

    /// <summary>
    /// Keeps all drawing within an area of the world to one side of a surface, until the end of a block.
    /// </summary>
    internal Scope Beside(Waterline surface, Rect area, bool above)
    {
        var scope = new Scope(Canvas, Canvas.Save());
        UseSpace(Matrix3x2.Identity);
        SetMatrix(Matrix3x2.Identity);

        area = area.Grown(1 + surface.WaveHeight);
        var side = above ? SKClipOperation.Difference : SKClipOperation.Intersect;
        var depths = area with { Max = area.Max with { Y = MathF.Max(surface.Y, area.Min.Y) } };
        if (surface.WaveHeight == 0) Canvas.ClipRect(ToSkia(depths), side);
        else Canvas.ClipPath(surface.PathAcross(area), side, antialias: true);
        return scope;
    }

    /// <summary>Readies the brush for one renderer.</summary>
    internal void Begin(in Matrix3x2 spaceToWorld, Color tint)
    {
        UseSpace(spaceToWorld);
        Tint = tint;
    }

    internal void Clear(Color color) => Canvas.DrawColor(ToSkia(color), SKBlendMode.SrcOver);

    /// <summary>What is drawn until the end of the block is gathered apart, and then blended in as one.</summary>
    internal Scope Layer(Rect area, SKBlendMode blend)
    {
        SetMatrix(Matrix3x2.Identity);
        return new Scope(Canvas, BeginLayer(area, 1, blend));
    }

    /// <summary>What is drawn until the end of the block is gathered apart, and then tinted and faded as one.</summary>
    internal Scope Layer(Rect area, Color tint)
    {
        SetMatrix(Matrix3x2.Identity);
        return new Scope(Canvas, Canvas.SaveLayer(ToSkia(area), Tinted(tint)));
    }

    /// <summary>What is drawn until the end of the block, within an area of this space, keeps only its lightness.</summary>
    internal Scope Greyed(Rect area)
    {
        if (area.Size == Vector2.Zero) return default;
        SetMatrix(Matrix3x2.Identity);
        return new Scope(Canvas, Canvas.SaveLayer(ToSkia(area), greyPaint));
    }

    private static SKRect ToSkia(Rect area) => new(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y);

    private static SKColor ToSkia(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    private int BeginLayer(Rect area, float alpha, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        layerPaint.Color = ToSkia(Color.White with { A = alpha });
        layerPaint.BlendMode = blend;
        return Canvas.SaveLayer(ToSkia(area), layerPaint);
    }

    private void SetMatrix(in Matrix3x2 placement)
    {
        var m = placement * ToDevice;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    private SKPaint Plain(Color color, SKPaintStyle style)
    {
        shapePaint.Color = ToSkia(color);
        shapePaint.Style = style;
        return shapePaint;
    }

    /// <summary>White needs no filter, and that is what lets a page's pictures go to the card as one batch.</summary>
    private SKPaint Tinted(Color color)
    {
        picturePaint.Color = ToSkia(Color.White with { A = color.A });
        var tint = (uint)ToSkia(color with { A = 1 });
        if (tint == presentTint) return picturePaint;

        presentTint = tint;
        picturePaint.ColorFilter = tint == uint.MaxValue ? null : FilterFor(tint);
        return picturePaint;
    }

    private SKColorFilter FilterFor(uint tint)
    {
        if (tints.TryGetValue(tint, out var filter)) return filter;
        if (tints.Count == MostTints)
        {
            foreach (var old in tints.Values) old.Dispose();
            tints.Clear();
        }

        return tints[tint] = SKColorFilter.CreateBlendMode(new SKColor(tint), SKBlendMode.Modulate);
    }

    /// <summary>Undoes a clip or ends a layer when it is disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly SKCanvas? canvas;
        private readonly int saved;

        internal Scope(SKCanvas canvas, int saved) => (this.canvas, this.saved) = (canvas, saved);

        public void Dispose() => canvas?.RestoreToCount(saved);
    }
}
