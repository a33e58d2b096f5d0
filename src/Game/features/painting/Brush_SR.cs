/*
 * Passes clicks from a UiButton, a MyCollButton or both on its node to the inherited OnClick.
 */
namespace Starwick.Game;

/// <summary>A brush for a <see cref="Paint_SR"/>.</summary>
public class Brush_SR : PaintBrush<Paint_SR>
{
    private protected override float Rise => BrushRise.InRoom;

    protected override void OnBegin()
    {
        base.OnBegin();
        Get<UiButton>()?.Clicked += OnClick;
        Get<MyCollButton>()?.OnMouseClick += OnClick;
    }
}
