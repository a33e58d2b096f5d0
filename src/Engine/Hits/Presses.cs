/*
 * Calls the pressable components of one node as the primary pointer goes down, stays down and
 * lifts. Step picks the node once, on the press, and lists its components; later frames tell that
 * list alone, wherever the pointer has gone. Once the pointer is up the list is emptied.
 */
namespace Starwick.Engine;

/// <summary>Tells <see cref="IPressable"/>s what the primary pointer does.</summary>
internal sealed class Presses
{
    private readonly List<Component> pressed = [];

    public void Step()
    {
        if (Input.PointerPressed)
        {
            if (NodeUnder(Input.Pointer) is { } node) pressed.AddRange(node.Components.Where(IsPressable));
            Tell(static pressable => pressable.OnPress());
        }
        else if (Input.PointerHeld)
        {
            Tell(static pressable => pressable.OnHeld());
        }
        else
        {
            Tell(static pressable => pressable.OnRelease());
            pressed.Clear();
        }
    }

    private static Node? NodeUnder(Vector2 pixel)
    {
        // Of two cameras of one depth, the later is drawn on top.
        foreach (var camera in Camera.All.OrderBy(camera => camera.Depth).Reverse())
        {
            if (!camera.ScreenRect.Contains(pixel)) continue;
            var hit = Hits.At(camera.ScreenToWorld(pixel)).Find(collider => Catches(collider, camera));
            var hidesThoseBehind = camera.Background.A >= 1;
            // An opaque background ends the search even without a hit, so nothing drawn beneath it
            // is pressed.
            if (hit is not null || hidesThoseBehind) return hit?.Node;
        }

        return null;
    }

    private static bool Catches(Collider collider, Camera camera) =>
        camera.Sees(collider.Node) && (!collider.IsTrigger || collider.Node.Components.Any(IsPressable));

    private static bool IsPressable(Component component) => component is IPressable && component.IsOn;

    private void Tell(Action<IPressable> message)
    {
        for (var i = 0; i < pressed.Count; i++)
        {
            // Checked just before each message, so a component that an earlier one switched off is
            // dropped for the rest of the press, even if it comes on again.
            if (pressed[i].IsOn) Log.Guard((IPressable)pressed[i], message);
            else pressed.RemoveAt(i--);
        }
    }
}
