namespace Starwick.Engine;

/// <summary>
/// One finger from its press to its release: what has happened to it, and how much of that the game knows.
/// </summary>
internal sealed class Stroke(long finger, Vector2 start)
{
    /// <summary>The pixels that a finger may wobble and still count as not having moved at all.</summary>
    private const float Slop = 3;

    private readonly Vector2 start = start;
    private Vector2 position = start;
    private bool hasMoved;
    private TouchPhase? ending;

    public long Finger => finger;

    public bool IsOpen => ending is null;

    /// <summary>What the game was last told; none while the stroke waits for its first frame.</summary>
    public Touch? Reported { get; private set; }

    public void MoveTo(Vector2 pixel)
    {
        hasMoved |= Vector2.Distance(start, pixel) > Slop;
        if (hasMoved) position = pixel;
    }

    public void Close(TouchPhase phase) => ending = phase;

    public Touch Begin(int id) => Report(new Touch(id, start, TouchPhase.Began));

    public Touch Continue(Touch last)
    {
        var phase = ending ?? (position == last.Position ? TouchPhase.Stationary : TouchPhase.Moved);
        return Report(new Touch(last.Id, position, phase, position - last.Position));
    }

    private Touch Report(Touch touch)
    {
        Reported = touch;
        return touch;
    }
}
