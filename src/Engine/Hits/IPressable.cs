namespace Starwick.Engine;

/// <summary>A component that the primary pointer presses through a <see cref="Collider"/> on the same node.</summary>
/// <remarks>
/// <para>
/// Only the front-most collider under the pointer is pressed, and one with nothing pressable still blocks those behind
/// it: picking up a toy that lies on a drawing board paints nothing. Only a trigger with nothing pressable lets the
/// press through. On-screen UI does not block it.
/// </para>
/// <para>
/// What was pressed keeps the pointer wherever either of them goes. A component that goes off hears nothing more.
/// </para>
/// </remarks>
public interface IPressable
{
    void OnPress();

    /// <summary>In every frame between the press and the release, whether the pointer moves or not.</summary>
    void OnHeld()
    {
    }

    /// <summary>The finger was lifted, or its touch was cancelled.</summary>
    void OnRelease();
}
