/*
 * Follows each touch from press to lift and tells listeners of it as a tap, a drag or a swipe.
 * Step opens an entry under the touch's id when it begins, with the node found through the added
 * cameras, and later frames look that entry up. The motion leaves Tapping at most once, and the
 * picked node decides which way. Lifting removes the entry.
 */
namespace Starwick.Engine;

/// <summary>What <see cref="Gestures"/> knows of each finger that is down, and whom it tells.</summary>
internal sealed class GestureReader
{
    private readonly List<Camera> cameras = [];
    private readonly Dictionary<int, Finger> fingers = [];
    private readonly List<Collider> hits = [];

    public Action<Gesture>? TouchBegan { get; set; }

    public Action<Gesture>? TouchEnded { get; set; }

    public Action<Gesture>? DragBegan { get; set; }

    public Action<Gesture>? Dragged { get; set; }

    public Action<Gesture>? DragEnded { get; set; }

    public Action<Gesture>? SwipeBegan { get; set; }

    public Action<Gesture>? Swiped { get; set; }

    public Action<Gesture>? SwipeEnded { get; set; }

    private enum Motion
    {
        Tapping,
        Dragging,
        Swiping,
    }

    public void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    public void RemoveCamera(Camera camera) => cameras.Remove(camera);

    public void Step()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began) Begin(touch);
            else if (fingers.TryGetValue(touch.Id, out var finger)) Continue(touch, finger);
        }
    }

    private void Begin(Touch touch)
    {
        var picked = PickAt(touch.Position);
        fingers[touch.Id] = new Finger(touch.Position, picked, Motion.Tapping);
        Tell(TouchBegan, touch, picked);
    }

    private void Continue(Touch touch, Finger finger)
    {
        // Measured straight from the press, not along the path: 6 across and 8 up is exactly 10
        // pixels and still a tap, 6 and 9 is not. A finger that jumps that far as it lifts gets
        // the begin, the end and TouchEnded in this one call.
        if (finger.Motion == Motion.Tapping && Vector2.Distance(touch.Position, finger.Press) > Gestures.DragDistance)
        {
            finger = finger with { Motion = finger.Picked is null ? Motion.Swiping : Motion.Dragging };
            fingers[touch.Id] = finger;
            Tell(finger.Motion == Motion.Dragging ? DragBegan : SwipeBegan, touch, finger.Picked);
        }
        else if (touch.IsDown)
        {
            Tell(finger.Motion switch { Motion.Dragging => Dragged, Motion.Swiping => Swiped, _ => null }, touch,
                finger.Picked);
        }

        if (touch.IsDown) return;
        fingers.Remove(touch.Id);
        Tell(finger.Motion switch { Motion.Dragging => DragEnded, Motion.Swiping => SwipeEnded, _ => null }, touch,
            finger.Picked);
        Tell(TouchEnded, touch, finger.Picked);
    }

    private Node? PickAt(Vector2 pixel)
    {
        // The camera that draws last is in front: the greatest depth, and of one depth the last given.
        foreach (var camera in Enumerable.Reverse(cameras).OrderByDescending(static camera => camera.Depth))
        {
            if (camera.OrNull() is not { IsOn: true } || !camera.ScreenRect.Contains(pixel)) continue;
            // Hits.At appends, so hits left from the camera before would be tried first.
            hits.Clear();
            foreach (var collider in Hits.At(camera.ScreenToWorld(pixel), hits))
            {
                if (camera.Sees(collider.Node)) return collider.Node;
            }
        }

        return null;
    }

    /// <summary>Each listener apart, so that one that fails keeps nothing from the others.</summary>
    private static void Tell(Action<Gesture>? listeners, Touch touch, Node? picked)
    {
        // Looked up anew for each gesture: if the node is destroyed during a drag, the drag goes
        // on with no node.
        var gesture = new Gesture(touch.Id, touch.Position, touch.Delta, picked.OrNull());
        // Null listeners, as for a finger still tapping, give an empty list and tell nobody.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners)) Log.Guard(gesture, listener);
    }

    private readonly record struct Finger(Vector2 Press, Node? Picked, Motion Motion);
}
