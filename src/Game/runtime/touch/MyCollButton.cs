namespace Starwick.Game;

/// <summary>
/// A prop that answers a tap. It locks itself with <see cref="canClick"/>; touches then pass to what is behind.
/// </summary>
public class MyCollButton : Component
{
    private protected const float PulseSeconds = 0.2f;

    public bool canClick = true;

    /// <summary>It never counts as lying under the on-screen controls.</summary>
    public bool ignoreUI;

    public bool clickPlaySound = true;

    /// <summary>A finger that moves this far, in the world or on the screen, has not clicked.</summary>
    public float canClickDis = 0.3f;

    public event Action? OnMouseDown_;

    public event Action? OnMouseUp_;

    public event Action? OnMouseClick;

    /// <summary>The finger that presses it; −1 for none.</summary>
    public int FingerID { get; internal set; } = -1;

    public Vector3 clickPos_W { get; private set; }

    public Vector2 mouseDownPos_W { get; private set; }

    public Vector2 mouseUpPos_W { get; private set; }

    /// <summary>In screen pixels.</summary>
    public Vector2 mouseDownPos { get; private set; }

    /// <summary>In screen pixels.</summary>
    public Vector2 mouseUpPos { get; private set; }

    public virtual void MouseDown()
    {
    }

    public virtual void MouseUp() => DecMouseClick();

    /// <summary>Decides ("Dec") whether the press and the release were a click.</summary>
    public virtual void DecMouseClick()
    {
        if (!canClick
            || Vector2.Distance(mouseDownPos_W, mouseUpPos_W) >= canClickDis
            || Vector2.Distance(mouseDownPos, mouseUpPos) / Screen.PixelsPerUnit >= canClickDis) return;

        clickPos_W = mouseUpPos_W.WithZ(0);
        if (clickPlaySound) DontDestory.Instance.PlayClickSound();
        OnMouseClick?.Invoke();
    }

    /// <summary>Asked before a touch that has just begun over it presses it.</summary>
    /// <param name="touch">That touch, which need not be the oldest finger's.</param>
    public virtual bool CanClick(Touch touch) => canClick;

    /// <summary>A control covers it where that touch presses, whichever finger it is.</summary>
    public virtual bool IsHitUI(Touch touch) => !ignoreUI && DontDestory.IsPointerHitUI(touch.Position);

    internal void Press(Touch touch, Vector2 world)
    {
        (FingerID, mouseDownPos, mouseDownPos_W) = (touch.Id, touch.Position, world);
        OnMouseDown_?.Invoke();
    }

    internal void Release(Touch touch, Vector2 world)
    {
        (FingerID, mouseUpPos, mouseUpPos_W) = (-1, touch.Position, world);
        OnMouseUp_?.Invoke();
    }

    /// <summary>Plays a tween there and back, and takes no click meanwhile.</summary>
    private protected void Pulse(Tween there)
    {
        canClick = false;
        there.Eased(Ease.InOutSine).Looped(2, LoopMode.Yoyo).OnComplete(() => canClick = true);
    }

    protected override void OnBegin()
    {
        // Asking is what makes sure that the scene has a router.
        _ = TouchFrame.Instance;
        if (Get<Collider>() == null) Node.Add<BoxCollider>();
        OnMouseDown_ += MouseDown;
        OnMouseUp_ += MouseUp;
    }

    protected override void OnDestroyed() => OnMouseDown_ = OnMouseUp_ = OnMouseClick = null;
}
