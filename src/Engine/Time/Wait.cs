namespace Starwick.Engine;

/// <summary>What a routine yields: the thing to wait for before its next step.</summary>
/// <remarks>Only <see cref="EndOfFrame"/> and <see cref="For(IEnumerator{Wait})"/> can end in the same frame.</remarks>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, seconds, subject);

    public static Wait NextFrame => default;

    /// <summary>Until after this frame's late hooks.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds that <see cref="Time.Scale"/> does not stretch.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Runs other steps in place. If they end without waiting, no frame passes.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);

    /// <summary>Until a routine that was started apart has ended or been stopped.</summary>
    public static Wait For(Routine routine) => While(() => routine.IsRunning);
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
    While,
    Nested,
}
