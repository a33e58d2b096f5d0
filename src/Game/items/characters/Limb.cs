namespace Starwick.Game;

/// <summary>An arm or a leg, which turns at its joint and makes one turn at a time.</summary>
public sealed class Limb(Node node)
{
    private const float NearEnough = 0.01f;

    private Tween? turn;

    public Node Node => node;

    public bool IsAtRest => MathF.Abs(Maths.ShortestTurn(0, node.LocalAngle)) <= NearEnough;

    public bool IsTurning => turn is { IsPlaying: true };

    public void TurnTo(float degrees, float seconds)
    {
        Stop();
        turn = node.TweenLocalAngle(degrees, seconds);
    }

    public void SnapTo(float degrees)
    {
        Stop();
        node.LocalAngles = new Vector3(0, 0, degrees);
    }

    public void Stop() => turn?.Kill();
}
