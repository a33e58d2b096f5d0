namespace Starwick.Game;

/// <summary>Turns drags into callbacks, and hands those that it hears on to everything within its depth.</summary>
public sealed class UUDragEventMultListener : UiEventRelay, IUiDraggable
{
    public Action<Node, UiPointer>? OnBeginDragWithData, OnDragWithData, OnEndDragWithData;

    /// <summary>The node's drag relay. The depth counts only if one has to be added.</summary>
    public static UUDragEventMultListener Get(Node go, int num = 1) =>
        go.Get<UUDragEventMultListener>() ?? go.Add<UUDragEventMultListener>(relay => relay.layerNum = num);

    public void OnBeginDrag(UiPointer pointer) =>
        Answer(pointer, OnBeginDragWithData, static (next, each) => next.OnBeginDrag(each));

    public void OnDrag(UiPointer pointer) => Answer(pointer, OnDragWithData, static (next, each) => next.OnDrag(each));

    public void OnEndDrag(UiPointer pointer) =>
        Answer(pointer, OnEndDragWithData, static (next, each) => next.OnEndDrag(each));

    private void Answer(UiPointer pointer, Action<Node, UiPointer>? callback, Action<IUiDraggable, UiPointer> message)
    {
        if (callback is null) return;
        callback(Node, pointer);
        foreach (var receiver in Behind(pointer).Where(MayReceive)) HandOn(receiver, pointer, message);
    }
}
