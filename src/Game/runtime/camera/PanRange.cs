namespace Starwick.Game;

/// <summary>The least and the greatest x of the camera at which the view lies between a room's limits.</summary>
public readonly record struct PanRange(float Min, float Max)
{
    /// <summary>A room of exactly one screen is not narrow, however its numbers round.</summary>
    private const float Rounding = 1e-3f;

    /// <summary>The room is narrower than the view, and never pans.</summary>
    public bool IsNarrow => Min > Max + Rounding;

    public float Middle => (Min + Max) / 2;

    public float Clamp(float x, float slack = 0) => Maths.Clamp(x, Min - slack, Max + slack);
}
