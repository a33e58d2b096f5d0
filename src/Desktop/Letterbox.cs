namespace Starwick.Desktop;

/// <summary>Finds the game's pixel under a point of a window, which is counted from the top left.</summary>
/// <param name="Window">The window's size, in the same units as the points.</param>
internal readonly record struct Letterbox(Vector2 Window)
{
    /// <summary>False on the black bars, behind which there is more of the room than the child can see.</summary>
    public bool Shows(Vector2 point) => Screen.Letterbox(Window).Contains(point);

    /// <summary>A point outside the picture gives the nearest pixel, so that nothing is dragged out of sight.</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        var shown = Screen.Letterbox(Vector2.Max(Window, Vector2.One));
        var fraction = Vector2.Clamp((point - shown.Min) / shown.Size, Vector2.Zero, Vector2.One);
        return new Vector2(fraction.X, 1 - fraction.Y) * Screen.Size;
    }
}
