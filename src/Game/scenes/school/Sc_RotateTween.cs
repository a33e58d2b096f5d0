namespace Starwick.Game;

/// <summary>Sways gently to and fro about its pivot, from a new angle each time it is switched on.</summary>
public sealed class Sc_RotateTween : Component
{
    /// <summary>The least and the most of a swing, in degrees.</summary>
    public Vector2 angleZ = new(5, 10);

    public float duration = 2;

    public Tween<float>? rotateTween { get; private set; }

    public Vector2 nowAngleZ { get; private set; }

    protected override void OnEnabled()
    {
        rotateTween?.Kill();
        nowAngleZ = Rand.Range(0, 2) == 0 ? angleZ : -angleZ;
        Node.LocalAngle = Swing();
        CoroutineUtils.StartCoroutine(this, Sway());
    }

    private float Swing() => Rand.Range(MathF.Min(nowAngleZ.X, nowAngleZ.Y), MathF.Max(nowAngleZ.X, nowAngleZ.Y));

    private IEnumerator<Wait> Sway()
    {
        // One tween is kept and renewed for every swing, so that swaying makes no garbage.
        for (var sign = -1; ; sign = -sign)
        {
            var to = sign * Swing();
            rotateTween = (rotateTween is { IsAlive: true } swing
                ? swing.Renew(to, duration)
                : Node.TweenLocalAngle(to, duration).Kept()).Eased(Ease.InOutSine);
            yield return Wait.Seconds(duration);
        }
    }
}
