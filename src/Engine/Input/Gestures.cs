namespace Starwick.Engine;

/// <summary>
/// Tells each finger's touch as a gesture: a press and a release, and between them a drag of what was pressed, or a
/// swipe over nothing. The cameras that it is given decide what a press picks.
/// </summary>
/// <remarks>
/// <para>
/// A finger picks the node of the front-most collider under its press, through the front-most camera given that sees
/// one there. Once it is more than <see cref="DragDistance"/> from the press it begins a drag when it picked
/// something, and a swipe when it did not; a smaller wobble begins neither. From the next frame on a drag or a swipe
/// steps in every frame while the finger is down, whether it moves or not, and ends as the finger lifts, before the
/// touch does. A cancelled touch ends as a lifted one.
/// </para>
/// <para>
/// Every touch ends with the node it picked, even after a drag, so a press on a collider always ends in a click. What a
/// finger picked is forgotten as it lifts: a press on nothing never carries an earlier one's node.
/// </para>
/// <para>It steps after the presses of <see cref="IPressable"/>s, before the frame hooks.</para>
/// </remarks>
public static class Gestures
{
    /// <summary>The pixels that a finger may move from its press and still be tapping.</summary>
    public const float DragDistance = 10;

    /// <summary>A finger came down.</summary>
    public static event Action<Gesture>? TouchBegan
    {
        add => Reader.TouchBegan += value;
        remove => Reader.TouchBegan -= value;
    }

    /// <summary>A finger lifted or its touch was cancelled; after the end of its drag or swipe.</summary>
    public static event Action<Gesture>? TouchEnded
    {
        add => Reader.TouchEnded += value;
        remove => Reader.TouchEnded -= value;
    }

    /// <summary>A finger that picked something went beyond <see cref="DragDistance"/>.</summary>
    public static event Action<Gesture>? DragBegan
    {
        add => Reader.DragBegan += value;
        remove => Reader.DragBegan -= value;
    }

    /// <summary>Every frame after the drag began while the finger is down, still or not.</summary>
    public static event Action<Gesture>? Dragged
    {
        add => Reader.Dragged += value;
        remove => Reader.Dragged -= value;
    }

    public static event Action<Gesture>? DragEnded
    {
        add => Reader.DragEnded += value;
        remove => Reader.DragEnded -= value;
    }

    /// <summary>A finger that picked nothing went beyond <see cref="DragDistance"/>.</summary>
    public static event Action<Gesture>? SwipeBegan
    {
        add => Reader.SwipeBegan += value;
        remove => Reader.SwipeBegan -= value;
    }

    /// <summary>Every frame after the swipe began while the finger is down, still or not.</summary>
    public static event Action<Gesture>? Swiped
    {
        add => Reader.Swiped += value;
        remove => Reader.Swiped -= value;
    }

    public static event Action<Gesture>? SwipeEnded
    {
        add => Reader.SwipeEnded += value;
        remove => Reader.SwipeEnded -= value;
    }

    private static GestureReader Reader => Stage.Current.Gestures;

    /// <summary>Lets presses pick through a camera of the world; one given twice counts once.</summary>
    public static void AddCamera(Camera camera) => Reader.AddCamera(camera);

    public static void RemoveCamera(Camera camera) => Reader.RemoveCamera(camera);
}
