namespace Starwick.Game;

/// <summary>
/// The big wheel: a coin turns it five times in 15 s with its cabins kept upright, while a light chases round each of
/// its two lamp rings and the ride's loop sounds. Then it stands where it is. Its direct children are its cabins.
/// </summary>
public sealed class WheelRotate : Component, IChecked
{
    /// <summary>The length of a ride.</summary>
    public const float RideSeconds = 15;

    /// <summary>The turns of a ride.</summary>
    public const int Loops = 5;

    public TouBiJi toubiji = null!;

    /// <summary>Degrees of one turn; below 0 is clockwise.</summary>
    public float angleZ = -360;

    /// <summary>Seconds of one turn.</summary>
    public float duration = 3;

    /// <summary>The lamp rings; the first two chase while it turns.</summary>
    public List<CircleRotate1> circleRotatePlay = [];

    public Tween? rotateTween;

    /// <summary>The ride's loop.</summary>
    public AudioSourceItem? sourceItem;

    /// <summary>It is turning, and the cabins are kept upright.</summary>
    public bool isRotate;

    private Routine? stopAction;

    private IEnumerable<CircleRotate1> Rings => circleRotatePlay.Take(2);

    public void PlayAction()
    {
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.motianlun);
        sourceItem = AudioManager.Instance.PlaySound(SoundType.motianlun, loop: true);
        foreach (var ring in Rings) ring.StartRotate();
        isRotate = true;
        rotateTween?.Kill();
        rotateTween = Node.TweenLocalAngle(angleZ, duration, Turn.Whole).Eased(Ease.Linear).Looped(Loops);
        stopAction?.Stop();
        stopAction = StartRoutine(StopAction());
    }

    void IChecked.Check(ContentCheck check)
    {
        check.Require(toubiji != null, $"{Node} needs its coin slot");
        check.Require(circleRotatePlay.Count >= 2, $"{Node} needs two lamp rings");
    }

    protected override void OnBegin() => toubiji.TargetMachineCall += PlayAction;

    /// <summary>After the tweens, so that the cabins match this frame's turn and not the last one's.</summary>
    protected override void OnLateFrame()
    {
        if (!isRotate) return;
        var upright = -Node.LocalAngles;
        foreach (var cabin in Node.Children) cabin.LocalAngles = upright;
    }

    protected override void OnDisabled()
    {
        stopAction?.Stop();
        stopAction = null;
        Stop();
    }

    private IEnumerator<Wait> StopAction()
    {
        yield return Wait.Seconds(RideSeconds);
        stopAction = null;
        Stop();
    }

    /// <summary>Stands still where it is, dark and silent, and frees the slot.</summary>
    private void Stop()
    {
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, SoundType.motianlun);
        foreach (var ring in Rings) ring.StopRotate();
        isRotate = false;
        rotateTween?.Kill();
        rotateTween = null;
        toubiji.isPlay = false;
    }
}
