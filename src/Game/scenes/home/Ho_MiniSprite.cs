namespace Starwick.Game;

/// <summary>A little fairy toy ("sprite") that squeaks whenever it is picked up.</summary>
public sealed class Ho_MiniSprite : Toys
{
    protected override void OnBegin()
    {
        base.OnBegin();
        MyOnTouchDown += () => RandomSoundVariant.Play("miniSprite", 4);
    }
}
