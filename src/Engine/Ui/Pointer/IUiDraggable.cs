namespace Starwick.Engine;

/// <summary>Hears of each finger that slides away from a graphic at or below its node. The nearest is told.</summary>
public interface IUiDraggable
{
    void OnBeginDrag(UiPointer pointer);

    /// <summary>In every frame in which the finger has moved, that of the beginning too.</summary>
    void OnDrag(UiPointer pointer);

    /// <summary>The finger was lifted or cancelled.</summary>
    void OnEndDrag(UiPointer pointer);
}
