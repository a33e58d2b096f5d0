/*
 * Checks how pointer input reaches an IPressable through cameras and colliders. A Pad at the
 * origin lies under the middle of the screen and writes down the calls it gets, in order. Tests
 * queue input on Stage.Input, step the stage so that it is handled, and compare the text heard.
 */
using static Starwick.Engine.Tests.Shapes;

namespace Starwick.Engine.Tests;

public class PressTests : StageTest
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly Camera camera;
    private readonly Pad pad;

    public PressTests() => (camera, pad) = (new Node("Camera").Add<Camera>(), Box(0, 0).Node.Add<Pad>());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_was_pressed_keeps_the_pointer_to_the_end(bool cancel)
    {
        Stage.Input.Press(0, Middle);
        Step(2);
        // Neither a new parent, nor the pointer moving away, nor a second finger on the pad may
        // end the press or start another.
        pad.Node.SetParent(new Node("Elsewhere"));
        Stage.Input.Move(0, Vector2.Zero);
        Stage.Input.Press(1, Middle);
        Step();
        if (cancel) Stage.Input.CancelAll();
        else Stage.Input.Release(0, Vector2.Zero);
        Step(3);
        Assert.Equal("press held held release ", pad.Heard);
    }

    [Fact]
    public void What_goes_off_hears_no_more()
    {
        Stage.Input.Press(0, Middle);
        Step();
        pad.Node.Active = false;
        Step();
        // Coming back on doesn't resume the old press, so the release below goes unheard.
        pad.Node.Active = true;
        Stage.Input.Release(0, Middle);
        Step();
        Assert.Equal("press ", pad.Heard);
    }

    [Fact]
    public void A_collider_in_front_blocks_unless_it_is_a_trigger()
    {
        var toy = Box(0, 0);
        Assert.False(ClickReaches(pad, Middle));
        toy.IsTrigger = true;
        Assert.True(ClickReaches(pad, Middle));
    }

    [Fact]
    public void The_top_camera_is_asked_first_for_its_viewport_and_layers()
    {
        var badge = Box(50, 0).Node.Add<Pad>();
        badge.Node.SetParent(new Node("Overlay") { Layer = "overlay" });
        // This camera looks at x = 50, so the same middle pixel shows the badge through it and the
        // pad through the other camera.
        var top = new Node("Top") { X = 50 }.Add<Camera>();
        (top.Depth, top.Layers) = (camera.Depth + 1, ["overlay"]);
        Assert.True(ClickReaches(badge, Middle));
        Assert.Empty(pad.Heard);

        top.Layers = ["other"];
        Assert.True(ClickReaches(pad, Middle));
        // A camera with a background covers those below it, so it blocks the click even with
        // nothing to hit.
        top.Background = Color.White;
        Assert.False(ClickReaches(pad, Middle));
        // The quarter viewport leaves out the middle of the screen, so the lower camera is asked
        // again.
        top.Viewport = new Rect(0, 0, 0.25f, 0.25f);
        Assert.True(ClickReaches(pad, Middle));
    }

    private bool ClickReaches(Pad target, Vector2 pixel)
    {
        // Earlier calls are wiped first, and the exact comparison fails on a missing, repeated or
        // extra call.
        target.Heard = "";
        Stage.Input.Press(0, pixel);
        Stage.Input.Release(0, pixel);
        Step(2);
        return target.Heard == "press release ";
    }

    private sealed class Pad : Component, IPressable
    {
        public string Heard { get; set; } = "";

        public void OnPress() => Heard += "press ";

        public void OnHeld() => Heard += "held ";

        public void OnRelease() => Heard += "release ";
    }
}
