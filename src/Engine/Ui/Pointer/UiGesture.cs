/*
 * Turns the touches of one finger into calls on the handlers of UI nodes. The constructor finds
 * what lies under the finger and sends the press. Continue takes the later touches: it starts a
 * drag once the finger has slid far enough, and passes a release to End, which sends the up, the
 * drag's end and perhaps a click.
 */
namespace Starwick.Engine;

/// <summary>What one finger does to the UI from its press to its release: a click, a drag or nothing.</summary>
internal sealed class UiGesture
{
    /// <summary>The pixels that a small child's tap may slide before it is a drag.</summary>
    private const float DragSlop = 16;

    private readonly Vector2 start;
    private readonly Node? hit;
    private Camera? camera;
    private Node? pressed;
    private Node? dragged;
    /// <summary>
    /// Set at the first slide past the slop even if nothing can be dragged, so the search for a
    /// target runs once.
    /// </summary>
    private bool hasSlid;

    public UiGesture(Touch touch)
    {
        start = touch.Position;
        hit = FrontAt(start);
        camera = Canvas.Of(hit)?.Camera;
        pressed = PressedThrough(hit);

        // A finger on a gliding list only means to stop it.
        if (ScrollViewAtStart() is { IsDragged: false } view && view.Catch()) pressed = null;
        Tell<IUiPressable>(pressed, touch, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Continue(Touch touch)
    {
        if (touch.Phase != TouchPhase.Cancelled && touch.Delta != Vector2.Zero)
        {
            // Measured straight from the start: 10 pixels out and back is no drag, 17 pixels away
            // is.
            if (!hasSlid && Vector2.Distance(start, touch.Position) > DragSlop) BeginDrag(touch);
            Tell<IUiDraggable>(dragged, touch, static (handler, pointer) => handler.OnDrag(pointer));
        }

        if (!touch.IsDown) End(touch);
    }

    private static Node? FrontAt(Vector2 pixel)
    {
        using var loan = Scratch<Node>.Borrow(out var hits);
        return UiHits.At(pixel, hits) is [var front, ..] ? front : null;
    }

    private static Node? PressedThrough(Node? node) =>
        Nearest(node, static each => each is IUiPressable or IUiClickable);

    /// <summary>
    /// Climbs from the node itself towards the root, passing over components that are off.
    /// </summary>
    private static Node? Nearest(Node? node, Func<Component, bool> handles)
    {
        while (node != null && !node.Components.Any(each => each.IsOn && handles(each))) node = node.Parent;
        return node.OrNull();
    }

    private void BeginDrag(Touch touch)
    {
        hasSlid = true;
        dragged = Nearest(hit, static each => each is IUiDraggable);
        // A scroll view takes the drag from a handler outside it, but one at or below its node
        // keeps it.
        if (ScrollViewAtStart() is { } view && dragged?.IsWithin(view.Node) != true) dragged = view.Node;
        // The press stands here, so lifting the finger can still click.
        if (dragged is null) return;

        if (pressed != dragged) LetGo(touch);
        camera = Canvas.Of(dragged)?.Camera;
        Tell<IUiDraggable>(dragged, touch, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private void End(Touch touch)
    {
        // Kept because LetGo clears the field, and the click must follow the up.
        var target = pressed;
        LetGo(touch);
        Tell<IUiDraggable>(dragged, touch, static (handler, pointer) => handler.OnEndDrag(pointer));
        if (touch.Phase == TouchPhase.Ended && dragged is null && PressedThrough(FrontAt(touch.Position)) == target)
            Tell<IUiClickable>(target, touch, static (handler, pointer) => handler.OnPointerClick(pointer));
    }

    private void LetGo(Touch touch)
    {
        Tell<IUiPressable>(pressed, touch, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressed = null;
    }

    /// <summary>The front-most one that no graphic from outside it covers there.</summary>
    private ScrollView? ScrollViewAtStart() => ScrollView.All
        .Where(view => UiHits.Covers(view.Window, start) && !HitCovers(view.Node))
        .OrderBy(view => view.Node, Comparer<Node>.Create(UiHits.FrontFirst))
        .FirstOrDefault();

    /// <summary>
    /// An image inside the view, or a panel that holds it, does not count as a cover. The canvas
    /// test goes first because FrontFirst needs one.
    /// </summary>
    private bool HitCovers(Node node) => hit != null && Canvas.Of(hit) is not null
        && !hit.IsWithin(node) && !node.IsWithin(hit) && UiHits.FrontFirst(hit, node) < 0;

    private void Tell<T>(Node? node, Touch touch, Action<T, UiPointer> message) where T : class
    {
        if (node == null) return;
        using var loan = Scratch<T>.Borrow(out var handlers);
        foreach (var handler in node.GetAll(handlers))
        {
            // Asked for each in turn, since an earlier handler may have switched this one off.
            if (handler is not Component { IsOn: true }) continue;
            Log.Guard((message, handler, pointer: new UiPointer(touch, start, camera)),
                static call => call.message(call.handler, call.pointer));
        }
    }
}
