/*
 * A tap plays the sound and one round of the animation, and a second later a timer settles whether
 * the wolf comes. Apart from that timer, the end of the animation, heard through SA.Completed,
 * brings the toy back.
 */
namespace Starwick.Game;

/// <summary>A toy that springs into its animation for a tap, and wakes the wolf with it.</summary>
public sealed class ClickSpineOutWolf : SpineButton
{
    private const float SecondsUntilEyes = 0.6f;
    private const float SecondsUntilTest = 1;

    public BigWolf bigWolf = null!;

    private protected override void Perform()
    {
        AudioManager.Instance.PlaySound(sound);
        var eyes = WolfScare.KeyIsFree ? WolfScare.Begin(SecondsUntilEyes) : null;
        SA.Play(animName, times: 1);
        CoroutineUtils.Later(SecondsUntilTest, () =>
        {
            // Asked again because the key may no longer be free, and then the eyes begun at the
            // tap are called off. Otherwise the wolf shows 1 + 0.6 = 1.6 s after the tap.
            if (WolfScare.KeyIsFree) CoroutineUtils.Later(SecondsUntilEyes, bigWolf.ShowBigWolf);
            else WolfScare.CallOff(eyes);
        });
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        SA.Completed += PlayOnComplete;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        SA?.Completed -= PlayOnComplete;
    }

    private void PlayOnComplete(string completed) => ComeBack(Rig.Endless);
}
