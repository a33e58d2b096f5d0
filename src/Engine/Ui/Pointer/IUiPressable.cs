namespace Starwick.Engine;

/// <summary>Hears of each finger that comes down on a graphic at or below its node.</summary>
/// <remarks>
/// Only the nearest node with an <see cref="IUiPressable"/> or an <see cref="IUiClickable"/> that is on is told.
/// </remarks>
public interface IUiPressable
{
    void OnPointerDown(UiPointer pointer);

    /// <summary>The finger was lifted anywhere, was cancelled, or began to drag another node.</summary>
    void OnPointerUp(UiPointer pointer);
}
