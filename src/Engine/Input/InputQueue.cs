namespace Starwick.Engine;

/// <summary>Takes events from the window or a test between frames, and deals them out as <see cref="Input"/>.</summary>
/// <remarks>
/// A finger is any number that the caller keeps from press to release; positions are <see cref="Screen"/> pixels.
/// However quick a click is, it begins in one frame and ends in a later one, and the clicks behind it wait their turn.
/// </remarks>
public sealed class InputQueue
{
    private readonly List<Stroke> waiting = [];
    private readonly List<Stroke> begun = [];
    private readonly List<Touch> touches = [];
    private bool backIsWaiting;

    internal InputQueue()
    {
    }

    internal ListView<Touch> Touches => new(touches);

    internal Vector2 Pointer { get; private set; }

    internal bool BackPressed { get; private set; }

    /// <summary>
    /// A finger comes down. If it is down already, its release was lost and the old touch is cancelled.
    /// </summary>
    public void Press(long finger, Vector2 pixel)
    {
        Cancel(finger);
        waiting.Add(new Stroke(finger, pixel));
    }

    /// <summary>A finger that is not down, such as a hovering mouse, is ignored.</summary>
    public void Move(long finger, Vector2 pixel) => OpenStroke(finger)?.MoveTo(pixel);

    public void Release(long finger, Vector2 pixel)
    {
        Move(finger, pixel);
        OpenStroke(finger)?.Close(TouchPhase.Ended);
    }

    public void Cancel(long finger) => OpenStroke(finger)?.Close(TouchPhase.Cancelled);

    /// <summary>Cancels every finger that is down, for when the window loses the focus.</summary>
    public void CancelAll()
    {
        foreach (var stroke in begun.Concat(waiting)) Cancel(stroke.Finger);
    }

    public void PressBack() => backIsWaiting = true;

    /// <summary>Works out the input of a new frame.</summary>
    internal void Advance()
    {
        (BackPressed, backIsWaiting) = (backIsWaiting, false);

        touches.Clear();
        begun.RemoveAll(static stroke => stroke.Reported is { IsDown: false });
        foreach (var stroke in begun) touches.Add(stroke.Continue(stroke.Reported!.Value));

        // A touch that began while the primary one ends would become the pointer without ever pressing it.
        if (touches is not [{ IsDown: false }, ..]) BeginWaiting();
        if (touches.Count > 0) Pointer = touches[0].Position;
    }

    private void BeginWaiting()
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            var stroke = waiting[i];
            if (HasBegun(stroke.Finger)) continue;
            waiting.RemoveAt(i--);
            begun.Add(stroke);
            touches.Add(stroke.Begin(FreeId()));
        }
    }

    private bool HasBegun(long finger) => begun.Exists(stroke => stroke.Finger == finger);

    private int FreeId()
    {
        var id = 0;
        while (touches.Exists(touch => touch.Id == id)) id++;
        return id;
    }

    private Stroke? OpenStroke(long finger) => OpenStrokeIn(begun, finger) ?? OpenStrokeIn(waiting, finger);

    private static Stroke? OpenStrokeIn(List<Stroke> strokes, long finger)
    {
        foreach (var stroke in strokes)
        {
            if (stroke.IsOpen && stroke.Finger == finger) return stroke;
        }

        return null;
    }
}
