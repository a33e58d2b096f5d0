namespace Starwick.Engine;

/// <summary>Steps tweens in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    /// <summary>How far a chain of zero-length tweens, each made by the one before, gets in one go.</summary>
    private const int MaxChain = 8;

    private readonly List<Tween> tweens = [];

    public int LiveCount => tweens.Count(IsOwn);

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAllOn(Entity target)
    {
        foreach (var tween in tweens)
        {
            if (tween.WorksOn(target)) tween.Kill();
        }
    }

    /// <summary>
    /// Completes the zero-length tweens that missed the last pass. The shortest timer started with one of them is due
    /// before the next pass, and must find it done.
    /// </summary>
    public void CatchUp()
    {
        for (var link = 0; link < MaxChain; link++)
        {
            if (!CompleteInstant()) return;
        }
    }

    public void Step()
    {
        // A tween made by a callback starts its time now, so two chained ones take the sum of their durations.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (IsDue(tweens[i])) Advance(tweens[i], Time.Delta);
        }

        CatchUp();
        tweens.RemoveAll(static tween => !IsOwn(tween));
    }

    private static bool IsOwn(Tween tween) => tween.Parent is null && tween.IsAlive;

    private static bool IsDue(Tween tween) => tween.Parent is null && tween.IsPlaying;

    private static void Advance(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception exception)
        {
            // Callbacks are guarded one by one, so this is the getter or setter, which would fail in every frame.
            tween.Kill();
            Log.Exception(exception);
        }
    }

    private bool CompleteInstant()
    {
        var any = false;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Length > Time.Tolerance || !IsDue(tweens[i])) continue;
            Advance(tweens[i], 0);
            any = true;
        }

        return any;
    }
}
