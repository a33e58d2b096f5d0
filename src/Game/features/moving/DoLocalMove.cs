namespace Starwick.Game;

/// <summary>A part that shuttles to a point and back for ever.</summary>
public sealed class DoLocalMove : Component
{
    /// <summary>The far end of its way, within its parent.</summary>
    public Vector3 targetPos;

    /// <summary>Seconds for the way there.</summary>
    public float targetTime = 1.005f;

    /// <summary>Seconds for the way back.</summary>
    public float resumeTime = 1;

    public Vector3 initPos { get; private set; }

    protected override void OnBegin()
    {
        initPos = Node.LocalPosition;
        Tween.Sequence()
            .Then(Node.TweenLocalPosition(targetPos, targetTime))
            .Then(Node.TweenLocalPosition(initPos, resumeTime))
            .Looped(Tween.Forever, LoopMode.Restart);
    }
}
