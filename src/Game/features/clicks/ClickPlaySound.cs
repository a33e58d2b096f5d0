namespace Starwick.Game;

/// <summary>Something that sounds at every tap. A quick second tap starts the sound again.</summary>
public sealed class ClickPlaySound : SoundAfresh
{
    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += PlayAfresh;
    }
}
