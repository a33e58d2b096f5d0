namespace Starwick.Game;

/// <summary>How far a chosen brush stands out.</summary>
internal static class BrushRise
{
    public const float InRoom = 0.2f;
    public const float OnCanvas = 20;
}
