namespace Starwick.Engine;

/// <summary>
/// What the fingers and the back key do in this frame. The left mouse button is a finger like any other.
/// </summary>
public static class Input
{
    /// <summary>The oldest first. A touch is still listed in the frame in which it ends or is cancelled.</summary>
    public static ListView<Touch> Touches => Stage.Current.Input.Touches;

    /// <summary>The screen position of the primary pointer, which is the oldest touch, or where it last was.</summary>
    public static Vector2 Pointer => Stage.Current.Input.Pointer;

    /// <summary>The oldest touch began in this frame. Fingers that join it do not count.</summary>
    public static bool PointerPressed => Touches is [{ Phase: TouchPhase.Began }, ..];

    /// <summary>The oldest touch is down, as it is from its first frame on.</summary>
    public static bool PointerHeld => Touches is [{ IsDown: true }, ..];

    /// <summary>The oldest touch ended or was cancelled in this frame.</summary>
    public static bool PointerReleased => Touches is [{ IsDown: false }, ..];

    /// <summary>True for one frame after the back key went down.</summary>
    public static bool BackPressed => Stage.Current.Input.BackPressed;

    /// <summary>Finds this frame's touch with a <see cref="Touch.Id"/>.</summary>
    public static bool TryGetTouch(int id, out Touch touch)
    {
        foreach (var candidate in Touches)
        {
            if (candidate.Id != id) continue;
            touch = candidate;
            return true;
        }

        touch = default;
        return false;
    }
}
