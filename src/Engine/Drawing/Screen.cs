namespace Starwick.Engine;

/// <summary>The screen as the game knows it, whatever the window's size: pixels from the lower left corner.</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;

    /// <summary>The pixels of a picture that make one world unit.</summary>
    public const float PixelsPerUnit = 100;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>The part that no notch or rounded corner hides. Letterboxing keeps all of it in sight.</summary>
    public static Rect SafeArea => Bounds;

    /// <summary>Where the screen lies, as large as fits and centred, in a window of some size.</summary>
    public static Rect Letterbox(Vector2 window) =>
        Rect.Centered(window / 2, Size * MathF.Min(window.X / Width, window.Y / Height));
}
