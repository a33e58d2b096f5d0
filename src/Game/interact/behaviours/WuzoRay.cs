namespace com.mirelunda.apps.WuzoInteract;

/// <summary>
/// A ray into the scene. The view looks straight along z, so the ray through a screen point is that point's world
/// position and the camera's forward direction; what it meets is what covers <see cref="Origin"/>'s x and y.
/// </summary>
public readonly record struct WuzoRay(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The all-zero ray, which asks for the default one.</summary>
    public static readonly WuzoRay None = default;

    public bool IsNone => this == None;

    /// <summary>The camera's ray through the pixel.</summary>
    public static WuzoRay Through(Camera camera, Vector2 pixel) =>
        new(camera.ScreenToWorld(pixel).WithZ(camera.Node.Position.Z), Vector3.UnitZ);
}
