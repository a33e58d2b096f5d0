namespace Starwick.Engine;

/// <summary>Which way round a tween turns to its end angle.</summary>
public enum Turn
{
    /// <summary>Never more than half a circle: from 350 to 10 is 20 degrees.</summary>
    Shortest,

    /// <summary>The whole difference from the present angle, read from 0 to 360: from 350 to 10 is −340.</summary>
    Whole,
}
