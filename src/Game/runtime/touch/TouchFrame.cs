namespace Starwick.Game;

/// <summary>
/// The touch router: gives each touch to a prop, to an item and to the camera's pan, as many of them as apply.
/// </summary>
/// <remarks>
/// Listeners may take items from fingers and hand others over while the lists are walked, so those go by index.
/// </remarks>
public sealed class TouchFrame : MonoSingleton<TouchFrame>
{
    public const float centerX_S = Screen.Width / 2;

    /// <summary>Left of this screen x the view follows a dragged item.</summary>
    public const float left_Area_S = 0.25f * centerX_S;

    /// <summary>Right of this screen x the view follows a dragged item.</summary>
    public const float right_Area_S = 1.75f * centerX_S;

    /// <summary>While false, touches do nothing and what is held stays held.</summary>
    public bool allTouchCanUse = true;

    /// <summary>While true, every new touch only pans.</summary>
    public bool justMoveCam;

    private readonly List<TouchItem> items = [];
    private readonly List<MyCollButton> props = [];

    /// <summary>The items that fingers hold, in the order in which they were taken.</summary>
    public ListView<TouchItem> pressedTouchItems => new(items);

    public ListView<MyCollButton> pressedCollBtn => new(props);

    /// <summary>How many fingers took an item and are still down.</summary>
    public int fingerCount { get; private set; }

    public int touchCount { get; private set; }

    /// <summary>Before the pan, or the motionless frame of a release would erase every glide.</summary>
    protected override int TurnOrder => -20;

    public void SetAllTouchCanUse(bool canUse) => allTouchCanUse = canUse;

    public void SetJustMoveCam(bool isMoveCam) => justMoveCam = isMoveCam;

    /// <summary>Hands an item to a finger that is down, as when a touch on one thing brings forth another.</summary>
    public void AddTouchItem_Down(TouchItem hitTouchItem, int fingerID)
    {
        if (items.Contains(hitTouchItem) || !Input.TryGetTouch(fingerID, out var touch)) return;
        hitTouchItem.hitUI = false;
        Hold(hitTouchItem, touch);
        hitTouchItem.RaiseTouchDown();
    }

    /// <summary>Takes an item from its finger. It is released, but never clicked.</summary>
    public void RemoveTouchItem_Up(TouchItem hitTouchItem)
    {
        if (!items.Remove(hitTouchItem)) return;
        hitTouchItem.FingerID = -1;
        hitTouchItem.RaiseTouchUp();
    }

    /// <summary>Like <see cref="RemoveTouchItem_Up"/>, but its finger counts as lifted too.</summary>
    internal void LiftFingerFrom(TouchItem item)
    {
        if (items.Contains(item)) fingerCount--;
        RemoveTouchItem_Up(item);
    }

    /// <summary>Releases every item, frees every prop without telling it, and ends the pan.</summary>
    public void ForceUpAllFinger()
    {
        foreach (var prop in props) prop.FingerID = -1;
        props.Clear();
        foreach (var item in items.ToArray()) RemoveTouchItem_Up(item);
        fingerCount = 0;
        MoveCam.Instance.ForceTouchUp(withAnim: true);
    }

    protected override void OnFrame()
    {
        if (!allTouchCanUse)
        {
            (fingerCount, touchCount) = (0, 0);
            return;
        }

        items.RemoveAll(static item => item.IsDestroyed);

        // A cancelled touch releases nothing by itself; what it held is let go once the screen is clear.
        touchCount = Input.Touches.Count;
        if (touchCount == 0 && (fingerCount > 0 || items.Count > 0 || props.Count > 0)) ForceUpAllFinger();

        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began) Begin(touch);
            else Follow(touch);
            if (touch.Phase == TouchPhase.Ended) End(touch);
        }

        fingerCount = Math.Max(fingerCount, 0);
    }

    private static Vector2 WorldPoint(Touch touch) => SceneProperty.Instance.MainCam.ScreenToWorld(touch.Position);

    private static void PressWithSound(TouchItem item)
    {
        if (item.touchDownSoundType == SoundType.click1) DontDestory.Instance.PlayClickSound();
        else AudioManager.Instance.PlaySound(item.touchDownSoundType);
        item.RaiseTouchDown();
    }

    private void Begin(Touch touch)
    {
        if (TouchShield.IsUp) return;
        var (item, sharedWithProp) = justMoveCam ? default : PressFrontmost(touch);

        // Read before the press, whose listeners may change it.
        var pans = item is not { canMove: true };
        if (item is not null)
        {
            Hold(item, touch);
            fingerCount++;
            if (!sharedWithProp) PressWithSound(item);
        }

        if (pans) MoveCam.Instance.TouchDown(touch);
    }

    /// <summary>
    /// Presses the first prop under a touch, and finds the first free item. Nothing behind that item counts.
    /// </summary>
    private (TouchItem? Item, bool SharedWithProp) PressFrontmost(Touch touch)
    {
        var (world, hasProp) = (WorldPoint(touch), false);
        using var loan = Scratch<Collider>.Borrow(out var hits);
        foreach (var hit in Hits.At(world, hits))
        {
            if (!hasProp && hit.Get<MyCollButton>() is { Enabled: true } prop && prop.CanClick(touch))
            {
                hasProp = true;
                if (!prop.IsHitUI(touch))
                {
                    if (!props.Contains(prop)) props.Add(prop);
                    prop.Press(touch, world);
                }
            }

            if (hit.Get<TouchItem>() is not { FingerID: < 0 } item) continue;
            item.hitUI = item.IsHitUI(touch);
            if (!item.hitUI && item.CanTouch()) return (item, hasProp);
        }

        return (null, hasProp);
    }

    private void Hold(TouchItem item, Touch touch)
    {
        (item.FingerID, item.startTouchPos, item.touchPos) = (touch.Id, touch.Position, touch.Position);
        item.startTouchPos_W = item.touchPos_W = WorldPoint(touch).WithZ(item.Node.Z);
        items.Add(item);
    }

    private void Follow(Touch touch)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.FingerID != touch.Id) continue;

            (item.touchPos, item.touchPos_W) = (touch.Position, WorldPoint(touch).WithZ(item.Node.Z));
            if (item.touchOn)
            {
                if (item.canMove) item.DragMove();
                item.OnTouchDrag();
                return;
            }

            if (!item.FingerHasMoved) return;
            PressWithSound(item);
        }
    }

    private void End(Touch touch)
    {
        foreach (var prop in props.FindAll(prop => prop.FingerID == touch.Id))
        {
            props.Remove(prop);
            prop.Release(touch, WorldPoint(touch));
        }

        if (items.Find(item => item.FingerID == touch.Id) is { } held)
        {
            fingerCount--;
            items.Remove(held);
            held.FingerID = -1;
            if (held.touchOn) held.RaiseTouchUp();
            if (!held.FingerHasMoved) held.RaiseTouchClick();
        }

        MoveCam.Instance.TouchUp(touch);
    }
}
