namespace Starwick.Game;

/// <summary>
/// The coloured light that a stained-glass window throws into the room: two beams that breathe, the picture they
/// lay on the floor and a drift of motes. It is on when the room starts.
/// </summary>
public sealed class Sc_WinLight : Component, IChecked
{
    public const float GrowSeconds = 1;
    public const float OutSeconds = 1;
    public const float DoneAfter = 1.2f;
    private const float PulseAlpha = 0.5f;

    public Sprite light1SR = null!;
    public Sprite light2SR = null!;

    /// <summary>The coloured picture on the floor.</summary>
    public Sprite projectionSR = null!;

    public Particles? part;

    public float projectionStartFade { get; private set; } = 1;

    public bool isShowed { get; private set; }

    public Tween? scaleTween1 { get; private set; }
    public Tween? fadeTween1 { get; private set; }
    public Tween? scaleTween2 { get; private set; }
    public Tween? fadeTween2 { get; private set; }
    public Tween? fadetween_p { get; private set; }

    /// <summary>Lights up from narrow, faint beams; <paramref name="onFin"/> runs when it has.</summary>
    public void PlayAnim(Action? onFin)
    {
        isShowed = true;
        KillAll();
        Node.Active = true;
        part?.Play();

        scaleTween1 = Grow(light1SR, new Vector2(0.67f, 0.31f));
        fadeTween1 = light1SR.TweenAlpha(1, 0.5f).OnComplete(() => fadeTween1 = Pulse(light1SR, 2, 0));
        scaleTween2 = Grow(light2SR, new Vector2(0.88f, 0.28f));
        fadeTween2 = light2SR.TweenAlpha(1, 0.8f).OnComplete(() => fadeTween2 = Pulse(light2SR, 1.8f, 0));

        projectionSR.Alpha = 0;
        fadetween_p = projectionSR.TweenAlpha(projectionStartFade, 0.5f).Delayed(0.5f);
        CoroutineUtils.Later(DoneAfter, () => onFin?.Invoke());
    }

    /// <summary>Fades out and then switches off; when it is already out, nothing happens and nothing is called.</summary>
    public void StopAnim(Action? onFin)
    {
        if (!isShowed) return;
        isShowed = false;
        KillFades();
        part?.Stop();
        fadeTween1 = light1SR.TweenAlpha(0, OutSeconds);
        fadeTween2 = light2SR.TweenAlpha(0, OutSeconds);
        fadetween_p = projectionSR.TweenAlpha(0, OutSeconds);
        CoroutineUtils.Later(DoneAfter, () =>
        {
            Node.Active = false;
            onFin?.Invoke();
        });
    }

    public void Check(ContentCheck check) => check.Require(
        light1SR != null && light2SR != null && projectionSR != null,
        $"{Node} needs two beams and the picture they throw");

    protected override void OnBegin()
    {
        projectionStartFade = projectionSR.Alpha;
        fadeTween1 = Pulse(light1SR, 2, 0);
        fadeTween2 = Pulse(light2SR, 1.8f, 0.2f);
        isShowed = true;
    }

    private static Tween Grow(Sprite beam, Vector2 from)
    {
        beam.Node.Scale = from;
        beam.Alpha = 0;
        return beam.Node.TweenScale(1, GrowSeconds);
    }

    private static Tween Pulse(Sprite beam, float seconds, float delay) =>
        beam.TweenAlpha(PulseAlpha, seconds).Delayed(delay).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopMode.Yoyo);

    private void KillFades()
    {
        fadeTween1?.Kill();
        fadeTween2?.Kill();
        fadetween_p?.Kill();
    }

    private void KillAll()
    {
        KillFades();
        scaleTween1?.Kill();
        scaleTween2?.Kill();
    }
}
