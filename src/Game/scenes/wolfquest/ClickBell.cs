/*
 * A tap starts a swinging coroutine that has no end of its own, and a timer that stops it, eases
 * the bell upright and lets it be tapped again. Both set rotateTween, and each kills the old tween
 * first, so that two never turn the bell at once.
 */
namespace Starwick.Game;

/// <summary>A little bell that rings and swings for a tap, loud enough to wake the wolf.</summary>
public sealed class ClickBell : MyCollButton
{
    private const float SecondsUntilWolf = 0.8f;
    private const float SecondsHome = 1;
    private const int Swings = 3;

    /// <summary>The two angles that it swings between, in degrees.</summary>
    public Vector2 angleZ = new(-15, 15);

    /// <summary>Seconds of one swing.</summary>
    public float duration = 0.5f;

    public BigWolf bigWolf = null!;

    public Tween? rotateTween;

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Ring;
    }

    private void Ring()
    {
        AudioManager.Instance.PlaySound(SoundType.xiaolingdang);
        canClick = false;
        var eyes = WolfScare.KeyIsFree ? WolfScare.Begin(SecondsUntilWolf) : null;
        var swinging = CoroutineUtils.StartCoroutine_z(PlayAnim());
        // With a duration of 0.5 this runs after 3 * 0.5 = 1.5 s, and the wolf shows at 1.5 + 0.8
        // = 2.3 s.
        CoroutineUtils.Later(Swings * duration, () =>
        {
            if (WolfScare.KeyIsFree) CoroutineUtils.Later(SecondsUntilWolf, bigWolf.ShowBigWolf);
            else WolfScare.CallOff(eyes);
            // The coroutine must stop first, or its next step would kill the tween home and swing
            // the bell again.
            CoroutineUtils.StopCorounine_z(swinging);
            rotateTween?.Kill();
            rotateTween = Node.TweenLocalAngle(0, SecondsHome).Eased(Ease.InOutSine);
            canClick = true;
        });
    }

    private IEnumerator<Wait> PlayAnim()
    {
        for (var swing = 0; ; swing++)
        {
            rotateTween?.Kill();
            rotateTween = Node.TweenLocalAngle(swing % 2 == 0 ? angleZ.X : angleZ.Y, duration).Eased(Ease.InOutSine);
            yield return Wait.Seconds(duration);
        }
    }
}
