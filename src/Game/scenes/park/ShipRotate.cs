namespace Starwick.Game;

/// <summary>
/// The swing ship: a coin in its slot sets it swinging to and fro, its ride sound looping, for fifteen seconds; then
/// it comes to rest. Its origin is the axle that it swings about.
/// </summary>
public sealed class ShipRotate : Component, IChecked
{
    /// <summary>How long a ride lasts from its start.</summary>
    public const float RideSeconds = 15;

    /// <summary>The swing back to rest at the end.</summary>
    private const float RestSeconds = 1;

    public TouBiJi toubiji = null!;

    /// <summary>The two swing angles in degrees: the first swing goes to x, the next to y.</summary>
    public Vector2 angleZ = new(-20, 25);

    /// <summary>Seconds of one swing.</summary>
    public float duration = 2;

    public Tween? rotateTween;

    public AudioSourceItem? sourceItem;

    private Routine? playAnim;
    private Routine? stopAction;

    /// <summary>The slot has taken a coin.</summary>
    public void PlayAction()
    {
        sourceItem = AudioManager.Instance.PlaySound(SoundType.haidaoship, loop: true);
        playAnim = StartRoutine(PlayAnim());
        stopAction = StartRoutine(StopAction());
    }

    void IChecked.Check(ContentCheck check) => check.Require(toubiji != null, $"{Node} needs its coin slot");

    protected override void OnBegin() => toubiji.TargetMachineCall += PlayAction;

    /// <summary>A ride cannot go on while its room is away: it ends, and the ship swings home.</summary>
    protected override void OnDisabled()
    {
        stopAction?.Stop();
        End();
    }

    private IEnumerator<Wait> PlayAnim()
    {
        while (true)
        {
            yield return Swing(angleZ.X);
            yield return Swing(angleZ.Y);
        }
    }

    private Wait Swing(float angle)
    {
        rotateTween?.Kill();
        rotateTween = Node.TweenLocalAngle(angle, duration).Eased(Ease.InOutSine);
        return Wait.Seconds(duration);
    }

    private IEnumerator<Wait> StopAction()
    {
        yield return Wait.Seconds(RideSeconds);
        End();
    }

    private void End()
    {
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.haidaoship);
        playAnim?.Stop();
        (playAnim, stopAction) = (null, null);
        rotateTween?.Kill();
        rotateTween = Node.TweenLocalAngle(0, RestSeconds);
        toubiji.isPlay = false;
    }
}
