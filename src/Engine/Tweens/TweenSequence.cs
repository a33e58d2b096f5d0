namespace Starwick.Engine;

/// <summary>Tweens, waits and callbacks laid out in time and steered as one.</summary>
/// <remarks>
/// Each tween reads its start value when its turn first comes. Callbacks run only on the way forwards. The sequence
/// ends quietly when a tween that it has yet to finish loses its target.
/// </remarks>
public sealed class TweenSequence : Tween
{
    private readonly List<(Tween Tween, double Begin)> steps = [];
    private double lastBegin;
    private double end;
    private double shown;

    internal TweenSequence() : base(null, 0) => Ease = Ease.Linear;

    internal override bool HasLostTarget
    {
        get
        {
            foreach (var (tween, _) in steps)
            {
                if (!tween.IsComplete && tween.HasLostTarget) return true;
            }

            return base.HasLostTarget;
        }
    }

    /// <summary>Plays a tween after everything so far. Give the tween its delay and loops first.</summary>
    public TweenSequence Then(Tween tween) => Add(tween, end);

    /// <summary>Plays a tween from the same moment as the step added last.</summary>
    public TweenSequence With(Tween tween) => Add(tween, lastBegin);

    public TweenSequence ThenWait(float seconds) => Then(new Gap(seconds));

    public TweenSequence ThenDo(Action? callback) => Then(new Gap(0).OnComplete(callback));

    public override void Kill()
    {
        base.Kill();
        foreach (var (tween, _) in steps) tween.Kill();
    }

    internal override bool WorksOn(Entity entity)
    {
        foreach (var (tween, _) in steps)
        {
            if (tween.WorksOn(entity)) return true;
        }

        return base.WorksOn(entity);
    }

    private protected override void Show(float progress, bool withCallbacks)
    {
        var (moment, epoch) = (progress * end, Epoch);
        var forwards = moment >= shown;
        shown = moment;

        // Going back, the earliest step must write last: its start value is the sequence's.
        for (var i = 0; i < steps.Count && epoch == Epoch; i++)
        {
            var (tween, begin) = steps[forwards ? i : steps.Count - 1 - i];
            if (forwards && withCallbacks) tween.PlayTo(moment - begin);
            else tween.JumpTo(moment - begin);
        }
    }

    private TweenSequence Add(Tween tween, double begin)
    {
        if (tween.IsEndless) throw new ArgumentException("An endless tween cannot be a step of a sequence.");
        if (tween.Parent is not null) throw new ArgumentException("The tween is a step of a sequence already.");

        tween.Resume();
        tween.Parent = this;
        steps.Add((tween, begin));
        (lastBegin, end) = (begin, Math.Max(end, begin + tween.Length));
        Duration = (float)end;
        if (IsKilled) tween.Kill();
        return this;
    }

    /// <summary>A step that only takes time.</summary>
    private sealed class Gap(float seconds) : Tween(null, seconds);
}
