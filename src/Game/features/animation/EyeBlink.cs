/*
 * Swaps a sprite between its open and closed pictures in a routine that runs while the component
 * is enabled.
 */
namespace Starwick.Game;

/// <summary>Eyes that blink every few seconds, and now and then twice.</summary>
public class EyeBlink : Component, IChecked
{
    private const float BlinkSeconds = 0.2f;

    /// <summary>One blink in so many follows the last at once.</summary>
    private const int DoubleBlinkOdds = 4;

    public Sprite eye_SR = null!;
    public Picture? closeEye_Spr;

    private Routine? blinking;

    public Picture? openEye_Spr { get; private set; }

    public bool isInited { get; private set; }

    public void Check(ContentCheck check) =>
        check.Require(eye_SR != null && closeEye_Spr is not null, $"{Node} needs an eye_SR and a closeEye_Spr");

    protected override void OnEnabled()
    {
        // Taken once only: after a switch-off in mid-blink the sprite still shows the closed
        // picture, which must not be kept as the open one.
        if (!isInited) (openEye_Spr, isInited) = (eye_SR.Picture, true);
        eye_SR.Picture = openEye_Spr;
        blinking = StartRoutine(Blink());
    }

    protected override void OnDisabled() => blinking?.Stop();

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            // The draw is 0 to 3, and 0 skips the pause, so a blink then follows after only 0.2
            // seconds of open eyes.
            if (Rand.Range(0, DoubleBlinkOdds) != 0) yield return Wait.Seconds(Rand.Range(2f, 4f));
            eye_SR.Picture = closeEye_Spr;
            yield return Wait.Seconds(BlinkSeconds);
            eye_SR.Picture = openEye_Spr;
            yield return Wait.Seconds(BlinkSeconds);
        }
    }
}
