namespace Starwick.Game;

/// <summary>Turns the taps, presses and drags on a node of a panel into callbacks, which are given that node.</summary>
public sealed class UUIEventMultListener : UiEventRelay, IUiClickable, IUiPressable, IUiDraggable
{
    /// <summary>If there are any, events are handed on to the front-most relay of such a name, however deep.</summary>
    public List<string>? layerNames;

    /// <summary>Kept for its owner; the relay itself plays nothing.</summary>
    public bool ifPlayCommonAudio = true;

    public Action<Node>? OnClick, OnDown, OnUp;
    public Action<Node>? OnDragBegin, OnDragging, OnDragEnd;
    public Action<Node, UiPointer>? OnClickRetData, OnDownWithData, OnUpWithData;
    public Action<Node, UiPointer>? OnBeginDragWithData, OnDragWithData, OnDragEndWithData;

    /// <summary>Names an event in the log.</summary>
    public enum TouchType
    {
        Click,
        Down,
        Up,
        ClickRetData,
    }

    private bool HearsDrags => (OnDragBegin ?? OnDragging ?? OnDragEnd) is not null
        || (OnBeginDragWithData ?? OnDragWithData ?? OnDragEndWithData) is not null;

    /// <summary>The node's relay. The values count only if one has to be added.</summary>
    public static UUIEventMultListener Get(Node go, int num = 1, bool ifPlayCommonAudio = true) =>
        go.Get<UUIEventMultListener>()
        ?? go.Add<UUIEventMultListener>(relay => (relay.layerNum, relay.ifPlayCommonAudio) = (num, ifPlayCommonAudio));

    /// <inheritdoc cref="Get(Node, int, bool)"/>
    public static UUIEventMultListener Get(Node go, List<string> names) =>
        go.Get<UUIEventMultListener>()
        ?? go.Add<UUIEventMultListener>(relay => (relay.layerNum, relay.layerNames) = (-1, names));

    public void OnPointerClick(UiPointer pointer) => Answer<IUiClickable>(
        pointer, OnClick, OnClickRetData, nameof(TouchType.Click), static (next, each) => next.OnPointerClick(each));

    public void OnPointerDown(UiPointer pointer) => Answer<IUiPressable>(
        pointer, OnDown, OnDownWithData, nameof(TouchType.Down), static (next, each) => next.OnPointerDown(each));

    public void OnPointerUp(UiPointer pointer) => Answer<IUiPressable>(
        pointer, OnUp, OnUpWithData, nameof(TouchType.Up), static (next, each) => next.OnPointerUp(each));

    public void OnBeginDrag(UiPointer pointer) => AnswerDrag(
        pointer, OnDragBegin, OnBeginDragWithData, static (next, each) => next.OnBeginDrag(each));

    public void OnDrag(UiPointer pointer) =>
        AnswerDrag(pointer, OnDragging, OnDragWithData, static (next, each) => next.OnDrag(each));

    public void OnEndDrag(UiPointer pointer)
    {
        AnswerDrag(pointer, OnDragEnd, OnDragEndWithData, static (next, each) => next.OnEndDrag(each));

        // A small child's finger slides. Where a drag means nothing, lifting it on the same thing is still a tap.
        if (HearsDrags || pointer.IsCancelled) return;
        if (UiHits.At(pointer.Position) is [var front, ..] && front.GetInParents<UUIEventMultListener>() == this)
            OnPointerClick(pointer);
    }

    /// <summary>A tap, press or release is handed on once for each callback that hears it.</summary>
    private void Answer<T>(
        UiPointer pointer, Action<Node>? plain, Action<Node, UiPointer>? withData, string kind,
        Action<T, UiPointer> message) where T : class
    {
        plain?.Invoke(Node);
        if (plain is not null) Relay(pointer, kind, message);
        withData?.Invoke(Node, pointer);
        if (withData is not null) Relay(pointer, kind, message);
    }

    private void AnswerDrag(
        UiPointer pointer, Action<Node>? plain, Action<Node, UiPointer>? withData,
        Action<IUiDraggable, UiPointer> message)
    {
        plain?.Invoke(Node);
        withData?.Invoke(Node, pointer);
        Relay(pointer, "Drag", message);
    }

    private void Relay<T>(UiPointer pointer, string kind, Action<T, UiPointer> message) where T : class
    {
        var byName = layerNames is [_, ..];
        var reached = byName ? UiHits.At(pointer.Position).Where(IsNamed) : Behind(pointer);
        if (reached.FirstOrDefault(IsOtherRelay) is not { } receiver) return;

        if (!byName) Log.Error($"{receiver} {pointer} {kind}");
        HandOn(receiver, pointer, message);
    }

    private bool IsNamed(Node node) => layerNames!.Contains(node.Name);

    private bool IsOtherRelay(Node node) => node.Get<UUIEventMultListener>() != null && MayReceive(node);
}
