namespace Starwick.Game;

/// <summary>A prop that turns about its own position as the finger sweeps round it.</summary>
public class DragRotate : Component, IPressable
{
    /// <summary>The camera through which it is touched; the main one if none.</summary>
    public Camera? cam;

    /// <summary>It turns against the finger.</summary>
    public bool reverse;

    /// <summary>Its least angle. If that equals <see cref="rightRotate"/>, it turns without limit.</summary>
    public float leftRotate;

    /// <summary>Its greatest angle.</summary>
    public float rightRotate;

    /// <summary>In every frame for which it is held.</summary>
    public event Action? OnDragRotate;

    public Vector3 startTouchPos { get; private set; }

    public Vector3 touchPos { get; private set; }

    public Vector3 lastPos { get; private set; }

    /// <summary>Clamps an angle, counting those beyond a half turn as negative.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360) angle += 360;
        if (angle > 360) angle -= 360;
        if (angle > 180) angle -= 360;
        return Maths.Clamp(angle, min, max);
    }

    public virtual void OnPress() => Grip(Node);

    public virtual void OnDragMove() => Turn(Node, reverse);

    public virtual void OnRelease() => MoveCam.Instance.canUse = true;

    void IPressable.OnHeld() => OnDragMove();

    /// <summary>Takes the finger from the pan, for turning a part.</summary>
    protected void Grip(Node part)
    {
        MoveCam.Instance.SetCanUse(false);
        startTouchPos = touchPos = lastPos = PointerOn(part);
    }

    /// <summary>Turns a part, within the limits, as far as the finger has swept round it since last time.</summary>
    protected void Turn(Node part, bool backwards)
    {
        touchPos = PointerOn(part);
        var swept = AngleBetween(lastPos.XY - part.XY, touchPos.XY - part.XY);
        var angle = Maths.NormalAngle(part.LocalAngle + (backwards ? -swept : swept));
        part.LocalAngle = leftRotate == rightRotate ? angle : ClampAngle(angle, leftRotate, rightRotate);
        lastPos = touchPos;
        OnDragRotate?.Invoke();
    }

    private static float AngleBetween(Vector2 from, Vector2 to) => from == Vector2.Zero || to == Vector2.Zero
        ? 0
        : float.RadiansToDegrees(MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)));

    private Vector3 PointerOn(Node part) =>
        (cam.OrNull() ?? SceneProperty.Instance.MainCam).ScreenToWorld(Input.Pointer).WithZ(part.Z);
}
