namespace Starwick.Engine;

/// <summary>Hears of a finger that came down and was lifted on its node, and dragged nothing in between.</summary>
public interface IUiClickable
{
    /// <summary>Follows <see cref="IUiPressable.OnPointerUp"/>.</summary>
    void OnPointerClick(UiPointer pointer);
}
