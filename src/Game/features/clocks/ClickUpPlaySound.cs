namespace Starwick.Game;

/// <summary>A prop that starts its sound afresh whenever a finger is lifted from it, click or not.</summary>
public sealed class ClickUpPlaySound : SoundAfresh
{
    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseUp_ += PlayAfresh;
    }
}
