namespace Starwick.Game;

/// <summary>A ball of the arcade's hoop game. Whoever lets it go hears it thrown, wherever it lands.</summary>
public sealed class Basketball : Toys
{
    public override void MouseUp()
    {
        base.MouseUp();
        AudioManager.Instance.PlaySound(SoundType.toulan);
    }
}
