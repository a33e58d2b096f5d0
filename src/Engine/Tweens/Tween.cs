namespace Starwick.Engine;

/// <summary>A change spread over game time, and the handle that steers it.</summary>
/// <remarks>
/// A tween plays as soon as it is made, also on a node that is switched off, and ends quietly when its target is
/// destroyed. Tweens step in the order in which they were made, so the later of two on one property is the one that
/// shows. Once complete or killed a tween is dead for good, and every call on it does nothing.
/// </remarks>
/// <example>
/// <code>
/// fall?.Kill();
/// fall = Node.TweenLocalY(floor, 0.3f).Eased(Ease.OutBounce).OnComplete(Land);
/// </code>
/// </example>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Forever = -1;

    private bool paused;
    private bool backwards;

    private protected Tween(Entity? target, float seconds)
    {
        Target = target;
        Duration = MathF.Max(0, seconds);
        Stage.Current.Tweens.Add(this);
    }

    /// <summary>How many tweens are alive, playing or not. A sequence counts as one.</summary>
    public static int LiveCount => Stage.Current.Tweens.LiveCount;

    /// <summary>The seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    public bool IsAlive => !IsKilled && !HasLostTarget;

    /// <summary>Alive and neither paused nor complete. Waiting out the delay counts as playing.</summary>
    public bool IsPlaying => IsAlive && !paused && !IsComplete && (Parent?.IsPlaying ?? true);

    /// <summary>Whether it stands at its end. A tween that was killed on the way never does.</summary>
    public bool IsComplete { get; private set; }

    internal Entity? Target { get; set; }

    /// <summary>The sequence that plays this tween in place of the runner.</summary>
    internal TweenSequence? Parent { get; set; }

    internal bool IsKept { get; set; }

    internal virtual bool HasLostTarget => Target is { IsDestroyed: true };

    private protected bool IsKilled { get; private set; }

    /// <summary>A step of a sequence is steered through the sequence.</summary>
    private protected bool CanSteer => IsAlive && Parent is null;

    /// <summary>Ends it where it stands, without its completion callback.</summary>
    public virtual void Kill()
    {
        IsKilled = true;
        Epoch++;
    }

    /// <summary>Jumps to the end and runs the callbacks that were still to come. An endless tween plays on.</summary>
    public void Complete()
    {
        if (!CanSteer || IsEndless || IsComplete) return;
        Epoch++;
        PlayTo(Length);
    }

    public void Pause()
    {
        if (!CanSteer || !IsPlaying) return;
        paused = true;
        Epoch++;
    }

    public void Resume() => paused = false;

    /// <summary>Puts the start value back and waits there, paused.</summary>
    public void Rewind()
    {
        if (!CanSteer) return;
        (paused, backwards) = (true, false);
        JumpTo(0);
    }

    /// <summary>Plays again from the start value of the first time, delay included.</summary>
    public void Restart()
    {
        Rewind();
        Resume();
    }

    /// <summary>Plays back from where it stands, with no callbacks, and waits rewound at its start.</summary>
    public void PlayBackwards()
    {
        if (!CanSteer) return;
        (paused, backwards, IsComplete) = (false, true, false);
        Epoch++;
    }

    /// <summary>Whether it works on the entity or, given a node, on one of its components.</summary>
    internal virtual bool WorksOn(Entity entity) =>
        ReferenceEquals(Target, entity) || (Target is Component component && ReferenceEquals(component.Node, entity));
}
