namespace Starwick.Game;

/// <summary>Which camera is the main one, and how much of the world it shows.</summary>
public sealed class SceneProperty : MonoSingleton<SceneProperty>
{
    public Func<Camera?>? SetMainCam_Func;

    /// <summary>The full-screen mask that the wolf's story fades in and out.</summary>
    public Node? WolfMask;

    public Node? btn_mazeBack;

    private Camera? mainCam;
    private Vector2? halfScreen;

    /// <summary>
    /// None only before a scene has set <see cref="SetMainCam_Func"/>, which is before anything is touched.
    /// </summary>
    public Camera MainCam { get => (mainCam = mainCam.OrNull() ?? SetMainCam_Func?.Invoke())!; set => mainCam = value; }

    /// <summary>Measured once, at the first use.</summary>
    public float HalfScreenWidth_World => HalfScreen.X;

    /// <inheritdoc cref="HalfScreenWidth_World"/>
    public float HalfScreenHeight_World => HalfScreen.Y;

    private Vector2 HalfScreen => halfScreen ??= MainCam.ScreenRect.Extents / MainCam.PixelsPerUnit;
}
