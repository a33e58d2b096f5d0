namespace Starwick.Game;

/// <summary>
/// A toy that sounds the moment it is pressed. It wakes the wolf once a visit: it answers again when the child comes
/// back.
/// </summary>
public sealed class ClickOutWolf : MyCollButton
{
    private const float SecondsUntilWolf = 0.8f;

    public SoundType sound = SoundType.none;

    public BigWolf bigWolf = null!;

    protected override void OnEnabled() => canClick = true;

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseDown_ += Sound;
    }

    private void Sound()
    {
        AudioManager.Instance.PlaySound(sound);
        canClick = false;
        if (WolfScare.KeyIsFree) WolfScare.Begin(SecondsUntilWolf, bigWolf.ShowBigWolf);
        else canClick = true;
    }
}
