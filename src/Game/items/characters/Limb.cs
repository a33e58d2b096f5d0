namespace Starwick.Game;

/// <summary>An arm or a leg, which turns at its joint and makes one turn at a time.</summary>
public sealed class Limb(Node node)
{
    private const float NearEnough = 0.01f;

    private Tween? turn;

    public Node Node => node;

    public bool IsAtRest => MathF.Abs(Maths.ShortestTurn(0, node.LocalAngle)) <= NearEnough;

    /// <summary>A turn is under way or waits to start.</summary>
    public bool IsTurning => turn is { IsPlaying: true };

    /// <summary>Turns to an angle, after a wait and on an easing if given; the turn before it stops at once.</summary>
    public void TurnTo(float degrees, float seconds, float delay = 0, Ease ease = Ease.Unset)
    {
        Stop();
        turn = node.TweenLocalAngle(degrees, seconds).Delayed(delay).Eased(ease);
    }

    /// <summary>Turns to an angle in the world, whatever the body's own tilt; the turn before it stops at once.</summary>
    public void TurnToWorld(float degrees, float seconds, float delay = 0, Ease ease = Ease.Unset)
    {
        Stop();
        turn = node.TweenAngle(degrees, seconds).Delayed(delay).Eased(ease);
    }

    public void SnapTo(float degrees)
    {
        Stop();
        node.LocalAngles = new Vector3(0, 0, degrees);
    }

    public void Stop() => turn?.Kill();
}
