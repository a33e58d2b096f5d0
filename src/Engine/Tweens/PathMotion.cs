namespace Starwick.Engine;

/// <summary>
/// A way through points that content lays out and code sends its node along: a bat's flight, a thing's dive into a
/// pot. Nothing moves until <see cref="Play"/>.
/// </summary>
/// <example>
/// <code>
/// PathMotion: { points: [[2, 1], [4, 3]], seconds: 2, ease: InOutSine, curved: true }
/// </code>
/// </example>
public sealed class PathMotion : Component, IChecked
{
    /// <summary>After the place where the node stands when it first plays, in its parent's space.</summary>
    public List<Vector2> points = [];

    /// <summary>Of one loop, without the delay.</summary>
    public float seconds = 1;

    public Ease ease = Ease.Unset;

    /// <summary>Waited out before the first loop, and again after each restart.</summary>
    public float delay;

    /// <summary>How often it plays in all; <see cref="Tween.Forever"/> never ends.</summary>
    public int loops = 1;

    public LoopMode loopMode = LoopMode.Restart;

    /// <summary>Rounds the corners; it passes through every point either way.</summary>
    public bool curved;

    /// <summary>Goes on from the last point to where it began.</summary>
    public bool closed;

    /// <summary>The journey, from the first play until it is killed; it stays alive at its end, to be restarted.</summary>
    public Tween? Tween { get; private set; }

    public bool IsPlaying => Tween is { IsPlaying: true };

    /// <summary>Sets off from where the node stands; a journey that is under way goes on.</summary>
    public Tween Play()
    {
        if (Tween is { IsAlive: true } journey)
        {
            journey.Resume();
            return journey;
        }

        return Tween = Node.TweenLocalPath(points, seconds, curved, closed)
            .Eased(ease)
            .Delayed(delay)
            .Looped(loops, loopMode)
            .Kept();
    }

    /// <summary>Goes back to where the first play began, and sets off again.</summary>
    public Tween Restart()
    {
        if (Tween is not { IsAlive: true } journey) return Play();
        journey.Restart();
        return journey;
    }

    /// <summary>Stops where it is. The next play sets off from there.</summary>
    public void Kill()
    {
        Tween?.Kill();
        Tween = null;
    }

    public void Check(ContentCheck check)
    {
        check.Require(points.Count > 0, $"{Node} needs the points of its path");
        check.Require(seconds > 0, $"{Node} needs the seconds of its path");
    }

    protected override void OnDestroyed() => Kill();
}
