namespace Starwick.Engine;

/// <summary>A value that moves through evenly spaced points in the course of a note.</summary>
internal sealed class Contour(params float[] points)
{
    public static readonly Contour Full = new(1);

    public float At(float progress)
    {
        var place = Math.Clamp(progress, 0, 1) * (points.Length - 1);
        var index = (int)place;
        return index == points.Length - 1 ? points[index] : float.Lerp(points[index], points[index + 1], place - index);
    }
}
