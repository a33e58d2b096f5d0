// Apart, so that the plain name stays with the engine's brush, which renderers draw with.
namespace Starwick.Game.Painting;

/// <summary>A button that chooses a colour for a <see cref="Paint"/>.</summary>
public class Brush : PaintBrush<Paint>
{
    private protected override float Rise => BrushRise.OnCanvas;

    protected override void OnBegin()
    {
        base.OnBegin();
        Require<UiButton>().Clicked += OnClick;
    }
}
