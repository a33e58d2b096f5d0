namespace Starwick.Game;

/// <summary>Sums with the date and time on the child's wall.</summary>
public static class TimeTool
{
    public static DateTime GetNowTime() => Time.WallClock;

    public static DateTime GetFutureTime(double seconds, double minutes = 0, double hours = 0, double days = 0) =>
        GetNowTime().AddDays(days).AddHours(hours).AddMinutes(minutes).AddSeconds(seconds);

    public static DateTime GetFutureTime(TimeSpan span) => GetNowTime() + span;

    /// <summary>The seconds until a time ("feture" is "future"); negative once it has passed.</summary>
    public static double GetLeftTime(DateTime fetureTime, DateTime nowTime, out TimeSpan leftTime) =>
        (leftTime = fetureTime - nowTime).TotalSeconds;

    /// <summary>The seconds between ("jiàn gé") two times, in either order.</summary>
    public static double GetJianGeTime(DateTime fetureTime, DateTime nowTime, out TimeSpan leftTime) =>
        (leftTime = (fetureTime - nowTime).Duration()).TotalSeconds;
}
