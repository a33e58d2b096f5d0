namespace Starwick.Engine;

/// <summary>
/// A control that gives a little under the finger. It is hit through the images at and below its node.
/// </summary>
public sealed class UiButton : Component, IUiPressable, IUiClickable
{
    /// <summary>The share of the way to <see cref="PressedScale"/> that is covered in each frame.</summary>
    private const float SinkRate = 0.5f;

    /// <summary>The finger that came first; others that join it count for nothing.</summary>
    private int? finger;
    private float squash = 1;
    private Vector2 restingScale;
    private Vector2? shownScale;

    /// <summary>A finger came down on it and was lifted on it.</summary>
    public event Action? Clicked;

    /// <summary>While false it does not answer, but still keeps touches from what is behind it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>1 for a button that should keep still, such as a sheet over the whole screen.</summary>
    public float PressedScale { get; set; } = 0.92f;

    public bool IsPressed { get; private set; }

    void IUiPressable.OnPointerDown(UiPointer pointer)
    {
        if (!IsPressed) (finger, IsPressed) = Interactable ? (pointer.Finger, true) : ((int?)null, false);
    }

    void IUiPressable.OnPointerUp(UiPointer pointer)
    {
        if (pointer.Finger == finger) Rise();
    }

    void IUiClickable.OnPointerClick(UiPointer pointer)
    {
        if (pointer.Finger != finger || !Interactable) return;
        finger = null;
        Clicked?.Invoke();
    }

    protected override void OnLateFrame()
    {
        if (!IsPressed) return;

        // Something else may be scaling the button too, and has the last word on its resting size.
        if (Node.Scale != shownScale) restingScale = Node.Scale;
        squash = float.Lerp(squash, PressedScale, SinkRate);
        shownScale = Node.Scale = restingScale * squash;
    }

    protected override void OnDisabled()
    {
        Rise();
        finger = null;
    }

    /// <summary>
    /// At once, so that a finger on the rim is still on it, and the click's tweens start from its true size.
    /// </summary>
    private void Rise()
    {
        if (Node.Scale == shownScale) Node.Scale = restingScale;
        (IsPressed, squash, shownScale) = (false, 1, null);
    }
}
