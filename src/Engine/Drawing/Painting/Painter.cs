using System.Runtime.InteropServices;
using SkiaSharp;
using Run = System.Span<(Starwick.Engine.Renderer Renderer, Starwick.Engine.Clip? Clip)>;

namespace Starwick.Engine;

/// <summary>
/// Paints the scene tree, for the window and for pictures alike. It reads the tree and changes nothing.
/// </summary>
public sealed class Painter
{
    private readonly DrawList drawList = new();
    private readonly List<Camera> cameras = [];
    private readonly Brush brush;

    internal Painter(bool waitsForPictures) => brush = new Brush { WaitsForPictures = waitsForPictures };

    /// <summary>
    /// How many pixels pictures are rasterised with for each that they were drawn with. A window sets it.
    /// </summary>
    public static float Detail { get => Atlas.Scale ?? 1; set => Atlas.Scale = value; }

    /// <summary>What the drawing library keeps in main memory of its own accord: the shapes of letters, and its cache
    /// of images it has made.</summary>
    public static (long Letters, long Cached) LibraryCaches =>
        (SKGraphics.GetFontCacheUsed(), SKGraphics.GetResourceCacheTotalBytesUsed());

    private static Atlas Atlas => Stage.Current.Host.Content.Atlas;

    /// <summary>What a window of this size would show now.</summary>
    public static Texture Screenshot(int width = Screen.Width, int height = Screen.Height) =>
        Capture(width, height, painter => painter.PaintScreen(width, height));

    /// <summary>What a camera sees, or would see of another part of the world, stretched over a new texture.</summary>
    /// <param name="over">Draws on top, in world space.</param>
    public static Texture Capture(
        int width, int height, Camera camera, Rect? view = null, Action<Brush>? over = null) =>
        Capture(width, height, painter =>
        {
            painter.PaintView(camera, view ?? camera.View, new Rect(0, 0, width, height));
            painter.brush.Begin(Matrix3x2.Identity, Color.White);
            over?.Invoke(painter.brush);
        });

    /// <summary>A drawing made by hand, of which the part in <paramref name="view"/> fills a new texture.</summary>
    public static Texture Capture(int width, int height, Rect view, Action<Brush> draw) =>
        Capture(width, height, painter =>
        {
            painter.Aim(view, new Rect(0, 0, width, height));
            draw(painter.brush);
        });

    /// <summary>Paints every camera and then the screen's canvases, letterboxed.</summary>
    internal void PaintScreen(SKCanvas canvas, int width, int height)
    {
        brush.Canvas = canvas;
        PaintScreen(width, height);
    }

    private static Texture Capture(int width, int height, Action<Painter> paint)
    {
        Atlas.Scale ??= 1;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = Atlas.Card is { } card ? SKSurface.Create(card, false, info) : SKSurface.Create(info);
        paint(new Painter(waitsForPictures: true) { brush = { Canvas = surface.Canvas } });
        using var image = surface.Snapshot();
        return Texture.From(image);
    }

    private void PaintScreen(int width, int height)
    {
        brush.Canvas.Clear(SKColors.Black);
        var screen = Screen.Letterbox(new Vector2(width, height));

        foreach (var camera in Camera.All) cameras.Insert(PlaceFor(camera), camera);
        foreach (var camera in cameras)
        {
            // A viewport runs upward, and the device's pixels downward.
            var (min, max) = (camera.Viewport.Min, camera.Viewport.Max);
            var target = new Rect(screen.At(new(min.X, 1 - max.Y)), screen.At(new(max.X, 1 - min.Y)));
            PaintView(camera, camera.View, target);
        }

        cameras.Clear();
        PaintView(null, Screen.Bounds, screen);
    }

    private int PlaceFor(Camera camera)
    {
        var place = cameras.Count;
        while (place > 0 && cameras[place - 1].Depth > camera.Depth) place--;
        return place;
    }

    private void Aim(Rect view, Rect device)
    {
        var scale = device.Size / view.Size * new Vector2(1, -1);
        brush.WorldToDevice = Matrix3x2.CreateScale(scale) with { Translation = device.Center - view.Center * scale };
        brush.Begin(Matrix3x2.Identity, Color.White);
    }

    private void PaintView(Camera? camera, Rect view, Rect device)
    {
        Aim(view, device);
        using var viewport = brush.Within(view);
        if (camera is { Background.A: > 0 }) brush.Clear(camera.Background);

        Clip? presentClip = null;
        Brush.Scope clipped = default;
        for (var rest = CollectionsMarshal.AsSpan(drawList.For(camera)); !rest.IsEmpty;)
        {
            var run = FirstRun(rest);
            rest = rest[run.Length..];
            if (AreaShown(run, view) is not { } area) continue;

            var (first, clip) = run[0];
            if (!ReferenceEquals(clip, presentClip))
            {
                clipped.Dispose();
                clipped = (presentClip = clip) is null ? default : ClipTo(clip!);
            }

            if (first.Waterline is { } surface) PaintAcross(surface, run, area);
            else Paint(run);
        }
    }

    /// <summary>The first renderer, and those straight after it that lie under the same surface.</summary>
    private static Run FirstRun(Run all)
    {
        var ((first, clip), length) = (all[0], 1);
        while (first.Waterline is { } surface && length < all.Length
            && all[length].Renderer.Waterline == surface && ReferenceEquals(all[length].Clip, clip))
        {
            length++;
        }

        return all[..length];
    }

    private Rect? AreaShown(Run run, Rect view)
    {
        Rect? area = null;
        foreach (var (renderer, _) in run)
        {
            if (renderer.Alpha > 0 && (brush.WaitsForPictures || renderer.IsMeasured)
                && renderer.Bounds is var bounds && bounds.Overlaps(view))
                area = area?.Union(bounds) ?? bounds;
            else renderer.KeepReady();
        }

        return area;
    }

    private Brush.Scope ClipTo(Clip innermost)
    {
        Brush.Scope? first = null;
        for (var node = innermost.Node; node is not null; node = node.Parent)
        {
            if (node.Get<Clip>() is not { Enabled: true } clip) continue;
            brush.Begin(node.Matrix, Color.White);
            var scope = brush.Within(clip.Area);
            first ??= scope;
        }

        return first ?? default;
    }

    /// <summary>What lies below fades as one picture, or a figure's limbs would show through its body.</summary>
    private void PaintAcross(Waterline surface, Run run, Rect area)
    {
        using (brush.Beside(surface, area, above: true)) Paint(run);
        if (surface.Below.A <= 0 || area.Min.Y >= surface.Y + surface.WaveHeight) return;

        using var depths = brush.Beside(surface, area, above: false);
        if (run is [{ Renderer.IsOnePicture: true }])
        {
            // A layer is the dearest thing to draw on a computer without a graphics card.
            Paint(run, surface.Below);
            return;
        }

        using var faded = brush.Layer(area, surface.Below);
        Paint(run);
    }

    /// <param name="tint">Multiplies each renderer's own.</param>
    private void Paint(Run run, Color? tint = null)
    {
        foreach (var (renderer, _) in run)
        {
            Log.Guard((painter: this, renderer, tint: tint ?? Color.White),
                static turn => turn.painter.Paint(turn.renderer, turn.tint));
        }
    }

    private void Paint(Renderer renderer, Color tint)
    {
        var color = renderer.IsSilhouette ? renderer.Color * Color.Black : renderer.Color;
        brush.Begin(renderer.Node.Matrix, color * tint);

        // Its colours are gathered apart and drained as one, so that a tint or a mask is greyed with the rest.
        using var greyed = renderer.IsGreyed ? brush.Greyed(renderer.LocalBounds) : default;
        if (renderer.Masked == MaskMode.None)
        {
            renderer.Draw(brush);
            return;
        }

        // Layers are dear, and an idle particle system has nothing to put in them.
        var bounds = renderer.LocalBounds;
        if (bounds.Size == Vector2.Zero) return;

        using var unmasked = brush.Layer(bounds, SKBlendMode.SrcOver);
        renderer.Draw(brush);

        brush.Begin(renderer.Node.Matrix, Color.White);
        using var masks = brush.Layer(bounds,
            renderer.Masked == MaskMode.Inside ? SKBlendMode.DstIn : SKBlendMode.DstOut);
        foreach (var mask in SpriteMask.All)
        {
            if (mask.Picture is null || !mask.ActsOn(renderer)) continue;
            brush.UseSpace(mask.Node.Matrix);
            brush.Draw(mask.Picture, Matrix3x2.Identity, Color.White);
        }
    }
}
