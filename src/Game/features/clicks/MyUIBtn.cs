namespace Starwick.Game;

/// <summary>
/// A prop that answers a tap like a <see cref="MyCollButton"/>, but straight from the pointer: it works while the
/// touch router is off.
/// </summary>
public sealed class MyUIBtn : Component, IPressable
{
    public bool canClick = true;

    /// <summary>It never counts as lying under the on-screen controls.</summary>
    public bool ignoreUI;

    public bool clickPlaySound = true;

    /// <summary>A pointer that moves this far on the screen, in world units, has not clicked.</summary>
    public float canClickDis = 0.3f;

    private bool isPressed;

    public event Action? OnMouseDown_;

    public event Action? OnMouseUp_;

    public event Action? OnMouseClick;

    public Vector3 clickPos_W { get; private set; }

    /// <summary>In screen pixels.</summary>
    public Vector2 mouseDownPos { get; private set; }

    private bool IsUnderControls => !ignoreUI && DontDestory.IsPointerHitUI(Input.Pointer);

    void IPressable.OnPress()
    {
        isPressed = false;
        if (!canClick) return;
        if (clickPlaySound) DontDestory.Instance.PlayClickSound();
        mouseDownPos = Input.Pointer;
        isPressed = !IsUnderControls;
        if (isPressed) OnMouseDown_?.Invoke();
    }

    void IPressable.OnRelease()
    {
        if (!isPressed || IsUnderControls) return;
        OnMouseUp_?.Invoke();

        var camera = SceneProperty.Instance.MainCam;
        var release = camera.ScreenToWorld(Input.Pointer);
        if (!canClick || Vector2.Distance(camera.ScreenToWorld(mouseDownPos), release) >= canClickDis) return;
        clickPos_W = release.WithZ(Node.Z);
        OnMouseClick?.Invoke();
    }

    protected override void OnBegin()
    {
        if (Get<Collider>() == null) Node.Add<BoxCollider>();
    }
}
