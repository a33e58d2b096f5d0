/*
 * Starts a gesture when a touch begins, feeds it that finger's later touches by id, and drops it
 * after the release.
 */
namespace Starwick.Engine;

/// <summary>Gives every finger a <see cref="UiGesture"/>.</summary>
internal sealed class UiPointers
{
    private readonly Dictionary<int, UiGesture> gestures = [];

    public void Step()
    {
        foreach (var touch in Input.Touches)
        {
            // A touch with no gesture is ignored.
            if (touch.Phase == TouchPhase.Began) gestures[touch.Id] = new UiGesture(touch);
            else if (gestures.TryGetValue(touch.Id, out var gesture)) gesture.Continue(touch);

            if (!touch.IsDown) gestures.Remove(touch.Id);
        }
    }
}
