namespace Starwick.Game;

/// <summary>Beside a <see cref="TouchItem"/>: the view follows while the item is held near the screen's edge.</summary>
public sealed class DragMoveCam : Component
{
    /// <summary>World units a frame, right at the line; further out it is faster.</summary>
    private const float LeastStep = 0.1f;

    /// <summary>The item sets this while it is held.</summary>
    public bool canMove;

    public void MouseDrag()
    {
        if (!canMove || MyGlobal.Instance.PanRange is not { IsNarrow: false } range) return;

        var camera = SceneProperty.Instance.MainCam;
        var onScreen = camera.WorldToScreen(Node.XY).X;
        var beyond = onScreen - Maths.Clamp(onScreen, TouchFrame.left_Area_S, TouchFrame.right_Area_S);
        var step = beyond / TouchFrame.centerX_S + MathF.Sign(beyond) * LeastStep;
        MoveCam.Instance.PlaceAt(range.Clamp(camera.Node.X + step));
    }
}
