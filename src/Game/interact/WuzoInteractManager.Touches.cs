using Gesture = Starwick.Engine.Gesture;

namespace com.mirelunda.apps.WuzoInteract;

// Touches through the framework's camera: the units under a press, best first, for the behaviours, and swipes over
// nothing for the camera. Nothing is handled while the framework is hidden.
public sealed partial class WuzoInteractManager
{
    // The most colliders that one press considers, front-most first.
    private const int MaxHits = 10;

    private readonly List<Collider> pressed = [];

    /// <summary>The last object that a touch ended on.</summary>
    public Node? CurPickedObject { get; private set; }

    /// <summary>The object of the last press's best hit, until its touch ends on something.</summary>
    public Node? CurDraggingObject { get; private set; }

    /// <summary>Where the last swipe began, in pixels.</summary>
    public Vector2 SwipeStartPos { get; private set; }

    /// <summary>Each finger's best hit at its press; none once a touch ended on something.</summary>
    public Dictionary<int, Collider?> DraggingColliderDict { get; } = [];

    /// <summary>One record per finger, refilled at each press.</summary>
    public Dictionary<int, WuzoGesture> GestureDict { get; } = [];

    /// <summary>Each finger's colliders under its last press, front-most first, at most ten.</summary>
    public Dictionary<int, RayHit[]> raycastResDict { get; } = [];

    /// <summary>Each finger's selectable unit hits of its last press, best first.</summary>
    public Dictionary<int, List<(WuzoIndex Unit, RayHit Hit)>> rayCastResListDict { get; } = [];

    /// <summary>How many colliders the last press found.</summary>
    public int num { get; private set; }

    private void AddTouches()
    {
        Gestures.AddCamera(WuzoCam!);
        Gestures.TouchBegan += OnTouchStart;
        Gestures.TouchEnded += OnTouchUp;
        Gestures.DragBegan += OnDragStart;
        Gestures.Dragged += OnDragging;
        Gestures.DragEnded += OnDragEnd;
        Gestures.SwipeBegan += OnSwipeStart;
        Gestures.Swiped += OnSwipping;
        Gestures.SwipeEnded += OnSwipeEnd;
    }

    private void RemoveTouches()
    {
        if (WuzoCam is { } camera) Gestures.RemoveCamera(camera);
        Gestures.TouchBegan -= OnTouchStart;
        Gestures.TouchEnded -= OnTouchUp;
        Gestures.DragBegan -= OnDragStart;
        Gestures.Dragged -= OnDragging;
        Gestures.DragEnded -= OnDragEnd;
        Gestures.SwipeBegan -= OnSwipeStart;
        Gestures.Swiped -= OnSwipping;
        Gestures.SwipeEnded -= OnSwipeEnd;
    }

    /// <summary>
    /// Plays a touch sound, whatever is under the finger, and tells the behaviours which units it pressed, best first:
    /// those that may be selected, by their priority from the highest down.
    /// </summary>
    private void OnTouchStart(Gesture touch)
    {
        if (!curSceneShowState || WuzoCam.OrNull() is not { } camera) return;
        GameCore.Modules.AudioModule.PlaySound(Rand.Pick(GameConfig.ClickAudioIds));

        var finger = touch.Finger;
        var hits = raycastResDict[finger] = Cast(camera.ScreenToWorld(touch.Position));
        var found = UnitHits(hits);
        var triggers = found.ToList();
        var selectable = found.FindAll(pair => Stored(pair).CanBeSelected(pair, triggers));
        var best = selectable.OrderByDescending(pair => Stored(pair).GetSelectPriority(pair, selectable)).ToList();
        rayCastResListDict[finger] = best;

        Log.Info($"{best.Count}");
        foreach (var pair in best) Log.Info($"*** {Stored(pair).WuzoUnitCfg.unitName}");
        if (best is [var first, ..])
        {
            DraggingColliderDict[finger] = first.Hit.Collider;
            CurDraggingObject = first.Hit.Collider.Node;
        }

        if (!GestureDict.TryGetValue(finger, out var gesture)) GestureDict[finger] = gesture = new WuzoGesture();
        gesture.RaycastRes = best;
        gesture.FingerIndex = finger;
        gesture.ScreenPos = touch.Position with
        {
            Y = touch.Position.Y - (0.5f * Screen.Height * MoveOffset / camera.Size),
        };
        if (DraggingColliderDict.TryGetValue(finger, out var collider)) gesture.FirstCollider = collider;
        TouchStartEvent?.Invoke(gesture);
    }

    /// <summary>
    /// A touch that ends on something clicks, even after a drag, and clears the finger's hits. One whose pressed
    /// collider was destroyed under it ends on nothing: it clears them without a click, so that no later press inherits
    /// them.
    /// </summary>
    private void OnTouchUp(Gesture touch)
    {
        if (!curSceneShowState || !GestureDict.TryGetValue(touch.Finger, out var gesture)) return;
        if (touch.Picked is { } picked)
        {
            CurPickedObject = picked;
            ClickEvent?.Invoke(gesture);
        }
        else if (DraggingColliderDict.GetValueOrDefault(touch.Finger) is not { IsDestroyed: true })
        {
            return;
        }

        gesture.RaycastRes = null;
        CurDraggingObject = null;
        DraggingColliderDict[touch.Finger] = null;
    }

    /// <summary>A drag that pressed no unit swipes.</summary>
    private void OnDragStart(Gesture touch)
    {
        if (Dragged(touch, DragStartEvent) is { RaycastRes: null or [] }) SwipeStartPos = touch.Position;
    }

    private void OnDragging(Gesture touch)
    {
        if (Dragged(touch, DraggingEvent) is { RaycastRes: null or [] }) MoveCamera(touch.Delta.X, touch.Delta.Y, 0);
    }

    private void OnDragEnd(Gesture touch)
    {
        if (Dragged(touch, DragEndEvent) is { RaycastRes: null or [] })
            MoveCamera(touch.Delta.X, touch.Delta.Y, DRAG_OUTOFBORDER_RANGE);
    }

    private void OnSwipeStart(Gesture touch)
    {
        if (curSceneShowState) SwipeStartPos = touch.Position;
    }

    private void OnSwipping(Gesture touch)
    {
        if (curSceneShowState) MoveCamera(touch.Delta.X, touch.Delta.Y, 0);
    }

    private void OnSwipeEnd(Gesture touch)
    {
        if (curSceneShowState) MoveCamera(touch.Delta.X, touch.Delta.Y, DRAG_OUTOFBORDER_RANGE);
    }

    /// <summary>The finger's record, told to the listeners at the touch's position; none without one.</summary>
    private WuzoGesture? Dragged(Gesture touch, WuzoDragEventDelegate? listeners)
    {
        if (!curSceneShowState || !GestureDict.TryGetValue(touch.Finger, out var gesture)) return null;
        gesture.ScreenPos = touch.Position;
        listeners?.Invoke(gesture);
        return gesture;
    }

    /// <summary>The colliders at a point, front-most first; only the first ten count.</summary>
    private RayHit[] Cast(Vector2 point)
    {
        var hits = new RayHit[MaxHits];
        pressed.Clear();
        num = 0;
        foreach (var collider in Hits.At(point, pressed).Take(MaxHits))
            hits[num++] = new RayHit(collider, point, 0);
        return hits;
    }

    /// <summary>
    /// Each hit credited to the first unit of the shown scene that has its collider; a collider of no unit counts for
    /// nothing.
    /// </summary>
    private List<(WuzoIndex Unit, RayHit Hit)> UnitHits(RayHit[] hits)
    {
        List<(WuzoIndex, RayHit)> found = [];
        if (CurScene is not { } scene) return found;
        foreach (var hit in hits.AsSpan(0, num))
        {
            foreach (var (index, unit) in scene.SceneUnitDict)
            {
                if (!unit.AllColliders.Contains(hit.Collider)) continue;
                found.Add((index, hit));
                break;
            }
        }

        return found;
    }

    private IWuzoUnit Stored((WuzoIndex Unit, RayHit Hit) pair) => CurScene!.SceneUnitDict[pair.Unit];
}
