namespace Starwick.Game;

/// <summary>
/// A rig that plays its one animation, rests a few seconds, and plays it again. Its rig takes no tap, which would cut
/// the animation short and so never let it come round again.
/// </summary>
public sealed class Ho_DelayDBAnim : Component, IChecked
{
    public string animName = "";

    /// <summary>The least and the most seconds of a rest ("distance in time").</summary>
    public Vector2 disTime = new(3, 5);

    public Rig UAC { get; private set; } = null!;

    public void Check(ContentCheck check)
    {
        check.RequireAnimations(Node.GetInChildren<Rig>(), animName);
        check.Require(Node.GetInChildren<MyCollButton>() == null, $"{Node} must take no tap");
    }

    protected override void OnBegin()
    {
        UAC = Node.GetInChildren<Rig>()!;
        UAC.Completed += Rest;
        UAC.Play(animName, times: 1);
    }

    // The rig itself keeps the rest, so that it pauses with the room and comes round again on the way back in.
    private void Rest(string completed)
    {
        if (completed == animName) UAC.Queue(animName, times: 1, delay: UAC.Duration + Rand.Range(disTime.X, disTime.Y));
    }
}
