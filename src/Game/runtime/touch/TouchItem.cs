namespace Starwick.Game;

/// <summary>Anything that a finger can hold. <see cref="TouchFrame"/> gives it its touches.</summary>
public class TouchItem : Component
{
    /// <summary>The z at which a held item follows its finger.</summary>
    private const float DragZ = -6;

    /// <summary>A new finger may take it.</summary>
    public bool canTouch = true;

    /// <summary>It follows its finger. If not, the finger pans the view as well as holding it.</summary>
    public bool canMove;

    /// <summary>It never counts as lying under the on-screen controls.</summary>
    public bool ignoreUI;

    /// <summary>The sound of the press; click1 stands for any of the four clicks.</summary>
    public SoundType touchDownSoundType = SoundType.click1;

    /// <summary>Added to the finger's place when it follows.</summary>
    public Vector3 offset;

    /// <summary>The press. Where a prop shares the touch, it waits for the finger's first movement.</summary>
    public event Action? MyOnTouchDown;

    /// <summary>A release without any movement, after <see cref="MyOnTouchUp"/>.</summary>
    public event Action? MyOnTouchClick;

    public event Action? MyOnTouchUp;

    /// <summary>The finger that holds it; −1 while it is free.</summary>
    public int FingerID { get; internal set; } = -1;

    /// <summary>The press has been raised and the release not yet.</summary>
    public bool touchOn { get; internal set; }

    /// <summary>It lay under the controls at the latest new touch that considered it.</summary>
    public bool hitUI { get; internal set; }

    /// <summary>Where the finger came down, with the item's own z.</summary>
    public Vector3 startTouchPos_W { get; internal set; }

    /// <summary>Where the finger is, with the item's own z.</summary>
    public Vector3 touchPos_W { get; internal set; }

    /// <summary>Where the finger is, in screen pixels.</summary>
    public Vector2 touchPos { get; internal set; }

    /// <summary>The shape by which it is touched.</summary>
    public Collider this_Coll2D => field = field.OrNull() ?? Require<Collider>();

    public DragMoveCam? DragMoveCam => field = field.OrNull() ?? Get<DragMoveCam>();

    internal Vector2 startTouchPos { get; set; }

    /// <summary>The screen counts as well as the world, which a pan carries along under the finger.</summary>
    internal bool FingerHasMoved =>
        touchPos != startTouchPos || Vector2.DistanceSquared(startTouchPos_W.XY, touchPos_W.XY) >= 1e-10f;

    /// <summary>Follows the finger, and lets the view follow too near the screen's edges.</summary>
    public virtual void DragMove()
    {
        SetPosition(touchPos_W + offset);
        DragMoveCam?.MouseDrag();
    }

    public virtual void SetPosition(Vector3 posW) => Node.Position = posW with { Z = DragZ };

    /// <summary>Every frame from the press to the release, after it has moved: the place for previews.</summary>
    public virtual void OnTouchDrag()
    {
    }

    public virtual void SetCanDrag(bool canDrag) => canTouch = canDrag;

    public virtual bool CanTouch() => canTouch;

    /// <summary>A control covers it where that touch presses, whichever finger it is.</summary>
    public virtual bool IsHitUI(Touch touch) => !ignoreUI && DontDestory.IsPointerHitUI(touch.Position);

    internal void RaiseTouchDown()
    {
        touchOn = true;
        MyOnTouchDown?.Invoke();
    }

    internal void RaiseTouchUp()
    {
        touchOn = false;
        MyOnTouchUp?.Invoke();
    }

    internal void RaiseTouchClick() => MyOnTouchClick?.Invoke();
}
