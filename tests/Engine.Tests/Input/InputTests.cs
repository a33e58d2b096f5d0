/*
 * Checks how raw finger events become the touches, pointer and back button that game code reads.
 * Events go into Stage.Input between frames, a step turns them into the state of one frame, and
 * the static Input is then read. A finger can give only one phase a frame, so later events of the
 * same finger wait for later steps, and the order of feeding and stepping decides each result.
 */
using static Starwick.Engine.TouchPhase;

namespace Starwick.Engine.Tests;

public class InputTests : StageTest
{
    private static readonly Vector2 Here = new(100, 100);
    private static readonly Vector2 There = new(500, 300);

    [Fact]
    public void Clicks_within_one_frame_take_turns_and_none_is_lost()
    {
        // Four events of one finger need four frames: Here begins and ends before There begins,
        // always under id 0.
        foreach (var pixel in new[] { Here, There })
        {
            Stage.Input.Press(7, pixel);
            Stage.Input.Release(7, pixel);
        }

        Assert.Equal([new(0, Here, Began)], NextTouches());
        Assert.Equal([new(0, Here, Ended)], NextTouches());
        Assert.Equal([new(0, There, Began)], NextTouches());
        Assert.Equal([new(0, There, Ended)], NextTouches());
        Assert.Empty(NextTouches());
        Assert.Equal(There, Input.Pointer);
    }

    [Fact]
    public void A_wobble_is_no_movement_until_the_finger_has_really_moved()
    {
        Stage.Input.Press(1, Here);
        Stage.Input.Press(2, There);
        // The press takes this frame, so the move of 4 shows only in the next one.
        Stage.Input.Move(2, There + new Vector2(4, 0));
        Assert.Equal([new(0, Here, Began), new(1, There, Began)], NextTouches());

        // A shift of (2, 2) is about 2.8 long and still counts as a wobble, while the other
        // finger's 4 counts as movement.
        Stage.Input.Move(1, Here + new Vector2(2, 2));
        Assert.Equal([new(0, Here, Stationary), new(1, new(504, 300), Moved, new(4, 0))], NextTouches());

        // Having never really moved, this finger ends where it began. The other has moved, so its
        // step back is reported from 504 to 501.
        Stage.Input.Release(1, Here + new Vector2(0, 2));
        Stage.Input.Move(2, There + new Vector2(1, 0));
        Assert.Equal([new(0, Here, Ended), new(1, new(501, 300), Moved, new(-3, 0))], NextTouches());
    }

    [Fact]
    public void The_oldest_touch_is_the_pointer_and_a_new_one_takes_the_lowest_free_id()
    {
        Stage.Input.Press(10, Here);
        Step();
        Assert.Equal((true, true, false), PointerState());

        Stage.Input.Press(11, There);
        Step();
        Assert.Equal((false, true, false), PointerState());

        // The pointer is released although finger 11 is still down; that finger takes over without
        // a press of its own.
        Stage.Input.Release(10, Here);
        Step();
        Assert.Equal((false, false, true), PointerState());

        Stage.Input.Press(12, Here);
        // Touches come oldest first, not by id: id 1 stays ahead of the reused id 0.
        Assert.Equal([new(1, There, Stationary), new(0, Here, Began)], NextTouches());
        Assert.Equal(There, Input.Pointer);
        Assert.True(Input.TryGetTouch(0, out var touch) && touch.Phase == Began);
        Assert.False(Input.TryGetTouch(2, out _));
    }

    [Fact]
    public void A_finger_that_comes_down_as_the_last_one_lifts_still_presses_the_pointer()
    {
        Stage.Input.Press(1, Here);
        Step();
        Stage.Input.Release(1, Here);
        Stage.Input.Press(2, There);
        Step(2);
        Assert.True(Input.PointerPressed);
    }

    [Fact]
    public void Lost_focus_and_a_lost_release_cancel()
    {
        Stage.Input.Press(1, Here);
        Step();
        Stage.Input.Press(1, There);
        Assert.Equal([new(0, Here, Cancelled)], NextTouches());
        Assert.Equal([new(0, There, Began)], NextTouches());

        Stage.Input.CancelAll();
        // The release comes after the cancel and must add no second end.
        Stage.Input.Release(1, Here);
        Assert.Equal([new(0, There, Cancelled)], NextTouches());
        Assert.Empty(NextTouches());
    }

    [Fact]
    public void Back_lasts_one_frame()
    {
        Stage.Input.PressBack();
        Step();
        Assert.True(Input.BackPressed);
        Step();
        Assert.False(Input.BackPressed);
    }

    private static (bool, bool, bool) PointerState() =>
        (Input.PointerPressed, Input.PointerHeld, Input.PointerReleased);

    private Touch[] NextTouches()
    {
        Step();
        return [.. Input.Touches];
    }
}
