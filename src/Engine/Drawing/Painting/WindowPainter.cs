using SkiaSharp;

namespace Starwick.Engine;

/// <summary>
/// Paints into the OpenGL context that is current: RGBA with 8 bits each, and <see cref="StencilBits"/>.
/// </summary>
public sealed class WindowPainter : IDisposable
{
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;

    /// <summary>For layers, letters and textures. The atlas has a budget of its own.</summary>
    private const long ScratchBytes = 48 << 20;

    private readonly Painter painter = new(waitsForPictures: false);
    private readonly GRGlInterface gl;
    private readonly GRContext context;
    private readonly Atlas atlas;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private (int Width, int Height) size;

    private WindowPainter(GRGlInterface gl, GRContext context, Atlas atlas)
    {
        (this.gl, this.context, this.atlas, atlas.Card) = (gl, context, atlas, context);
        context.SetResourceCacheLimit(ScratchBytes);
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
    }

    public void Dispose()
    {
        atlas.LeaveCard();
        surface?.Dispose();
        context.Dispose();
        gl.Dispose();
    }
}
