using SkiaSharp;

namespace Starwick.Engine;

/// <summary>
/// Paints into the OpenGL context that is current: RGBA with 8 bits each, and <see cref="StencilBits"/>.
/// </summary>
public sealed class WindowPainter : IDisposable
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;

    /// <summary>
    /// The card's scratch, for layers, letters and textures, in screenfuls of the window: a screen's layers and what
    /// its letters and gradients need, with room to spare, so that no frame waits for one. The atlas has a budget of
    /// its own.
    /// </summary>
    private const int ScreenfulsOfScratch = 4;

    /// <summary>Scratch that no frame has used for this long goes back, so that a busy screen does not keep it all.</summary>
    private const long MillisecondsOfUnusedScratch = 5000;

    /// <summary>What a small window's letters and gradients still need.</summary>
    private const long LeastScratch = 8 << 20;

    private const int FramesBetweenPurges = Time.FramesPerSecond;

    private readonly Painter painter = new(waitsForPictures: false);
    private readonly GRGlInterface gl;
    private readonly GRContext context;
    private readonly Atlas atlas;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private (int Width, int Height) size;
    private long framesPainted;

    private WindowPainter(GRGlInterface gl, GRContext context, Atlas atlas)
    {
        (this.gl, this.context, this.atlas, atlas.Card) = (gl, context, atlas, context);
    }

    /// <summary>Ends when the pictures that have been asked for so far can be drawn.</summary>
    public Task PicturesReady => atlas.WhenIdle();

    /// <summary>None if the context is too old to draw with.</summary>
    /// <param name="findFunction">Gives the address of an OpenGL function.</param>
    public static WindowPainter? Create(ContentLibrary content, Func<string, nint> findFunction)
    {
        // Some drivers give an address for any name at all, and calling their "EGL" functions then crashes.
        var gl = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        return gl is not null && GRContext.CreateGl(gl) is { } context
            ? new WindowPainter(gl, context, content.Atlas)
            : null;
    }

    /// <summary>
    /// Takes the window's size in device pixels. From the first call on, loaded pictures are rasterised.
    /// </summary>
    public void Resize(int width, int height)
    {
        if (size == (width, height) || width <= 0 || height <= 0) return;
        size = (width, height);
        context.SetResourceCacheLimit(ScratchLimit(width, height));
        atlas.Scale = Screen.Letterbox(new Vector2(width, height)).Width / Screen.Width;

        surface?.Dispose();
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        canvas = surface?.Canvas;
    }

    /// <summary>Paints the current stage into the back buffer.</summary>
    public void Paint()
    {
        if (canvas is null) return;
        painter.PaintScreen(canvas, size.Width, size.Height);
        context.Flush();
        atlas.EndFrame();
        if (++framesPainted % FramesBetweenPurges == 0) context.PurgeUnusedResources(MillisecondsOfUnusedScratch);
    }

    private static long ScratchLimit(int width, int height) => Math.Max(LeastScratch, (long)ScreenfulsOfScratch * width * height * 4);

    public void Dispose()
    {
        atlas.LeaveCard();
        surface?.Dispose();
        context.Dispose();
        gl.Dispose();
    }
}
