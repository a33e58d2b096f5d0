/*
 * Turns one finger's presses and drags into walking orders for the map's player. A press places
 * the joystick and marks it held; then SteerWhileHeld sends the current direction once a frame,
 * and each accepted drag changes that direction and sends it at once. Lifting the finger, or a
 * stop event, leads to StopInputHandle, which hides the joystick, reports the end of the move and
 * stops the walking sound. InitJoystick has to run first, since the handlers use the two rects it
 * finds.
 */
using com.mirelunda.apps.Audio;

namespace com.mirelunda.apps.GUI;

// The joystick belongs to the finger that took it: a second one can neither steer nor let go of it.
public sealed partial class UIBigmap
{
    public const int WALK_AUDIO_ID = 11027;

    private UiRect rts_joystick = null!;
    private UiRect rts_thumb = null!;
    private AudioClipBase? walkClip;
    /// <summary>
    /// In screen pixels; it is multiplied by AdaptedSizeRate wherever it places something on the
    /// panel.
    /// </summary>
    private Vector2 clickStartPos;
    /// <summary>
    /// Keeps its value after the finger lifts, so it names the holder only together with IsHeld.
    /// </summary>
    private int finger;

    /// <summary>The direction of the last drag. A press walks that way until its own drag begins.</summary>
    private Vector2 normalized;

    public bool IsHeld { get; private set; }

    /// <summary>A talk or a house has taken over, and the finger must press again.</summary>
    public bool ifStopInput { get; private set; }

    /// <summary>The joystick's width, of which the thumb moves up to half.</summary>
    public float ThumbMoveRadius => rts_joystick.Width;

    /// <summary>The panel's units to a pixel.</summary>
    public float AdaptedSizeRate => GameConfig.StandardScreenResolution.Y / Screen.Height;

    private void InitJoystick()
    {
        rts_joystick = Node.Child("bl/Joystick").Require<UiRect>();
        rts_thumb = Node.Child("bl/Thumb").Require<UiRect>();
        SetHeld(false);

        var surface = UUIEventMultListener.Get(Node);
        surface.OnDownWithData = OnMainMaskDownRetDataHandle;
        surface.OnUpWithData = OnMainMaskUpHandle;
        surface.OnBeginDragWithData = OnBeginDragJoystickHandle;
        surface.OnDragWithData = OnDraggingJoystickHandle;
        surface.OnDragEndWithData = OnEndDragJoystickHandle;
    }

    /// <summary>
    /// Repeats the last direction, so orders go on in frames without a drag event. The loop has no
    /// end of its own; OnDispose stops it.
    /// </summary>
    private IEnumerator<Wait> SteerWhileHeld()
    {
        while (true)
        {
            if (IsHeld) Steer();
            yield return Wait.NextFrame;
        }
    }

    private void OnMainMaskDownRetDataHandle(Node _, UiPointer pointer)
    {
        // The holding finger may press again and move the joystick. After a stop IsHeld is false,
        // so whichever finger presses next takes over.
        if (IsHeld && pointer.Finger != finger) return;
        (finger, clickStartPos, ifStopInput) = (pointer.Finger, pointer.Position, false);
        rts_joystick.AnchoredPosition = rts_thumb.AnchoredPosition = clickStartPos * AdaptedSizeRate;
        SetHeld(true);
    }

    private void OnBeginDragJoystickHandle(Node _, UiPointer pointer)
    {
        if (Steers(pointer))
            walkClip ??= GameCore.Modules.AudioModule.PlaySound(WALK_AUDIO_ID, null, EAudioFinHandleType.Circulate);
    }

    private void OnDraggingJoystickHandle(Node _, UiPointer pointer)
    {
        if (!Steers(pointer)) return;
        var pull = pointer.Position - clickStartPos;
        normalized = pull.Normalized;
        // With a joystick 200 wide the cap is 100: a pull of (30, 40) is 50 long and shifts the
        // thumb by (30, 40), while (300, 400) is cut to (60, 80). The direction sent is (0.6, 0.8)
        // both times.
        rts_thumb.AnchoredPosition =
            clickStartPos * AdaptedSizeRate + normalized * MathF.Min(ThumbMoveRadius / 2, pull.Length());
        Steer();
    }

    private void OnEndDragJoystickHandle(Node _, UiPointer pointer)
    {
        // Only the sound ends here; IsHeld stays true, and steering goes on until the finger
        // lifts.
        if (pointer.Finger == finger) StopWalkSound();
    }

    private void OnMainMaskUpHandle(Node _, UiPointer pointer)
    {
        if (pointer.Finger != finger) return;
        ifStopInput = false;
        StopInputHandle();
    }

    private void StopPlayerInputHandle(CEvent _)
    {
        // The finger may still be down, so this flag makes Steers refuse its further drags until
        // it lifts or a new press clears the flag.
        ifStopInput = true;
        StopInputHandle();
    }

    private void StopInputHandle()
    {
        SetHeld(false);
        Bus.dispatch(ZQDGameEvent.MAP_PLAYER_END_MOVE);
        StopWalkSound();
    }

    private bool Steers(UiPointer pointer) => !ifStopInput && pointer.Finger == finger;

    private void Steer() => Bus.dispatch(ZQDGameEvent.UPDATE_MAP_PLAYER_MOVE_INPUT, normalized);

    /// <summary>
    /// The only place that sets IsHeld, which keeps it equal to the visibility of both joystick
    /// parts.
    /// </summary>
    private void SetHeld(bool held) => IsHeld = rts_joystick.Node.Active = rts_thumb.Node.Active = held;

    private void StopWalkSound()
    {
        GameCore.Modules.AudioModule.StopSound(walkClip);
        walkClip = null;
    }
}
