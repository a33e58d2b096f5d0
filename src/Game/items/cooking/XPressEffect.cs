namespace Starwick.Game;

/// <summary>A counter bell, which rings and squashes when it is tapped.</summary>
public sealed class XPressEffect : MyCollButton
{
    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Ring;
    }

    private void Ring()
    {
        AudioManager.Instance.PlaySound(SoundType.canling);
        Pulse(Node.TweenScaleY(0.65f, PulseSeconds));
    }
}
