namespace Starwick.Workbench;

/// <summary>A wall clock that always shows the same time, so that a run repeats exactly.</summary>
public sealed class StoppedClock(DateTime time) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(time, TimeSpan.Zero);
}
