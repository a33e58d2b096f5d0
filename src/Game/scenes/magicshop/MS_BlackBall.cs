namespace Starwick.Game;

/// <summary>A black ball that is meant to sound when it is picked up; the sound list has no take of it yet.</summary>
public sealed class MS_BlackBall : Toys
{
    protected override void OnBegin()
    {
        base.OnBegin();
        MyOnTouchDown += () => RandomSoundVariant.Play("blackBall", 2);
    }
}
