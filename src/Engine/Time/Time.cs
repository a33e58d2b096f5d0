namespace Starwick.Engine;

/// <summary>The game's clocks. Every frame is equally long, whatever the display does.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>The real seconds of one frame.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    /// <summary>The game seconds between two fixed steps.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>How near counts as on time, so that rounding never makes 0.1 s last seven frames.</summary>
    public const double Tolerance = 1e-4;

    /// <summary>The number of the present frame; 0 before the first.</summary>
    public static int Frame => Stage.Current.Clock.Frame;

    /// <summary>Game seconds since the start.</summary>
    public static double Now => Stage.Current.Clock.Now;

    /// <summary>Seconds since the start, whatever <see cref="Scale"/> has been.</summary>
    public static double RealNow => (double)Frame / FramesPerSecond;

    /// <summary>The game seconds of this frame.</summary>
    public static float Delta => RealDelta * Scale;

    /// <summary>Game seconds to a real second.</summary>
    public static ref float Scale => ref Stage.Current.Clock.Scale;

    /// <summary>The date and time on the child's wall.</summary>
    public static DateTime WallClock => Stage.Current.Host.WallClock.GetLocalNow().DateTime;
}
