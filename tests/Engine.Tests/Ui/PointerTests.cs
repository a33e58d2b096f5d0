/*
 * Checks which nodes lie under a finger and what buttons and scroll views make of it. Each test
 * shows a small scene written as YAML, plays fingers over it, and then compares hit names, painted
 * colours, click counts or scroll positions. Press, Move and Release each advance one frame, so
 * the number of calls also sets how fast a finger moves. ShowButton feeds the click counter, and
 * ShowRow builds the list that the flinging and dragging tests share.
 */
namespace Starwick.Engine.Tests;

public sealed class PointerTests : UiTest
{
    /// <summary>
    /// The icon covers the middle of the button, so a press at (0, 0) lands on the child and has to
    /// reach its parent.
    /// </summary>
    private const string Button = """
        { name: Button, rect: 200, image: "#fff", UiButton: {}, children: [{ name: Icon, rect: 50, image: "#f00" }] }
        """;

    private int clicks;

    [Fact]
    public void Hits_come_front_first_as_they_are_drawn_and_leave_out_what_does_not_show()
    {
        Show("""
            { name: Over, Canvas: { order: 2 }, children: [
              { name: Raised, rect: 100, image: "#f00", order: 1 }, { name: Clear, rect: 300, image: "#0000" },
              { name: Ghost, rect: 300, image: { color: clear, catchesPointer: false } },
              { name: Shrunk, rect: 300, image: "#fff", scale: 0 },
              { name: Mask, rect: 100, UiMask: {}, children: [{ name: Cut, rect: 300, image: "#0f0" }] }] },
            { name: Room, group: 9, children: [{ name: Under, Canvas: { order: 1 }, rect: 0, image: "#00f" }] },
            { name: Hidden, Canvas: { order: 3, enabled: false }, rect: 0, image: "#fff" },
            { name: Drawer, Canvas: { order: 99, camera: ../Camera }, rect: 0, image: "#fff" }
            """);

        // Raised leads by its order, and Cut follows as the last one drawn. Clear is invisible but
        // still catches the finger. Drawer comes last despite its order of 99, because canvases
        // without a camera lie over those that have one.
        Assert.Equal(("Raised Cut Clear Under Drawer", "#ff0000"), (HitsAt(0, 0), ColorAt(0, 0)));
        // At 100 both Raised and the mask, which reach only to 50, are left behind; Cut is 300
        // wide but is clipped with its mask.
        Assert.Equal(("Clear Under Drawer", "#0000ff"), (HitsAt(100, 0), ColorAt(100, 0)));

        // The new camera paints its background over all that the first one shows, which takes
        // Drawer out of the hits. Under needs no camera and stays.
        new Node("Map").Add<Camera>(camera => (camera.Depth, camera.Background) = (1, Color.White));
        Assert.Equal("Under", HitsAt(500, 0));
    }

    [Fact]
    public void A_canvas_in_the_world_stays_where_it_is_put_while_the_view_moves()
    {
        Show($"{{ name: Sign, at: [3, 0], scale: 0.01, Canvas: {{ inWorld: true }}, children: [{Button}] }}");
        // The sign is now 5 units from the view's centre, which is 500 pixels, and no longer at
        // the 300 where it was first shown.
        At("Camera").X = -2;
        Step();
        Assert.Equal(("Icon Button", "#ff0000", ""), (HitsAt(500, 0), ColorAt(500, 0), HitsAt(300, 0)));
    }

    [Theory]
    [InlineData(0, 90, 1)]
    [InlineData(99, 99, 1)]
    [InlineData(0, 150, 0)]
    [InlineData(150, 0, 0)]
    public void A_click_is_a_press_and_a_release_on_the_same_button(float downX, float upX, int expected)
    {
        ShowButton(Button);
        Press(downX, 0);
        Step(10);
        Assert.Equal(downX < 100, At("Button").Scale.X < 1);

        Release(upX, 0);
        Assert.Equal((expected, Vector2.One), (clicks, At("Button").Scale));
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("locked")]
    [InlineData("hidden and shown")]
    [InlineData("destroyed")]
    public void A_press_that_is_interrupted_gives_no_click(string how)
    {
        var button = ShowButton(Button);
        Press(0, 0);
        switch (how)
        {
            case "cancelled": Stage.Input.CancelAll(); break;
            case "locked": button.Interactable = false; break;
            case "destroyed": button.Node.DestroyNow(); break;
            // Both changes fall within one frame, so the press must be dropped when the node is
            // switched off, not when a later frame finds it inactive.
            default: (button.Node.Active, button.Node.Active) = (false, true); break;
        }

        // Still on the button, which reaches to 100, so that only the interruption can be what
        // prevents the click.
        Move(40, 0);
        Release(40, 0);
        Assert.Equal((0, Vector2.One), (clicks, button.Node.Scale));
    }

    [Fact]
    public void Two_fingers_on_a_button_click_it_once_and_one_elsewhere_does_not_hinder_them()
    {
        ShowButton(Button);
        Press(500, 0, finger: 0);
        Press(0, 0, finger: 1);
        Press(50, 0, finger: 2);
        Release(0, 0, finger: 1);
        Release(50, 0, finger: 2);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Both slides stay within the button, so the distance alone decides: 10 still counts as a
    /// click, while 60 scrolls and takes the click away.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0)]
    [InlineData(60, 0, -60)]
    public void A_slide_from_a_button_in_a_list_scrolls_and_a_wobble_clicks(float slide, int expected, float scrolled)
    {
        ShowButton($$"""
            { name: List, rect: 400, ScrollView: {}, children: [
              { name: Row, rect: [900, 400], children: [{{Button}}] }] }
            """);
        Press(0, 0);
        Move(-slide, 0);
        // Held still for half a second, so that no speed is left for a fling and the row stays at
        // -60.
        Step(30);
        Release(-slide, 0);
        Assert.Equal((expected, new Vector2(scrolled, 0)), (clicks, At("Row").LocalXY));
    }

    [Fact]
    public void A_row_of_sprites_on_a_camera_canvas_is_flung_past_its_end_and_springs_back()
    {
        var view = ShowRow();
        Press(0, 0);
        // The finger strays by 30 in y too, but this list does not scroll vertically, so the row
        // must end with y at 0.
        for (var x = -40; x >= -200; x -= 40) Move(x, 30);
        Release(-200, 30);
        Assert.InRange(At("Row").LocalX, -260, -201);

        var furthest = 0f;
        for (var frame = 0; frame < 120; frame++, Step()) furthest = MathF.Min(furthest, At("Row").LocalX);
        Assert.InRange(furthest, -400, -310);
        // The row is 1000 wide in a list of 400, so it can travel (1000 - 400) / 2 = 300 to either
        // side, and that end reads as 1.
        Assert.Equal((new Vector2(-300, 0), 1, Vector2.Zero), (At("Row").LocalXY, view.Scrolled.X, view.Velocity));
    }

    [Fact]
    public void A_scroll_view_tells_of_every_frame_in_which_it_moves_and_of_no_other()
    {
        var (view, moves) = (ShowRow(), 0);
        view.Moved += () => moves++;
        Press(0, 0);
        Move(-40, 0);
        Move(-80, 0);
        Step();
        // Just the two moves count: neither the press nor the frame in which the finger rests
        // moves the row.
        Assert.Equal(2, moves);
    }

    [Fact]
    public void A_scroll_view_may_come_on_after_the_press_and_go_off_in_the_middle_of_the_drag()
    {
        var view = ShowRow();
        view.Enabled = false;
        Press(0, 0);
        view.Enabled = true;
        Move(100, 0);
        view.Enabled = false;
        Move(150, 0);
        // With the row at 100 the figure spans 100 to 300, but the list ends at 200 and still
        // clips while its view is off.
        Assert.Equal(("#ff0000", "#000000"), (ColorAt(150, 50), ColorAt(250, 50)));

        view.Enabled = true;
        Move(200, 0);
        Release(200, 0);
        Step(10);
        // Switching the view off ended the drag for good: the same finger moves on to 200 and the
        // row stays at 100.
        Assert.Equal(100, At("Row").LocalX, 0.01f);
    }

    [Theory]
    [InlineData(-1, 100)]
    [InlineData(1, 0)]
    public void Only_an_image_in_front_of_a_scroll_view_keeps_the_finger_from_it(int order, float scrolled)
    {
        ShowRow();
        new Node("Sheet", At("Canvas")).Add<UiImage>(image => image.Order = order).Rect.Stretch();
        Press(0, 0);
        Move(100, 0);
        Assert.Equal(scrolled, At("Row").LocalX, 0.01f);
    }

    private UiButton ShowButton(string nodes)
    {
        ShowOnCanvas(nodes);
        var button = At("Button").Require<UiButton>();
        button.Clicked += () => clicks++;
        return button;
    }

    /// <summary>
    /// The row is 10 by 2 units at a scale of 100, thus 1000 by 200 in a list of 400, and its only
    /// content is a sprite, not an image.
    /// </summary>
    private ScrollView ShowRow()
    {
        Show("""
            { name: Canvas, Canvas: { camera: ../Camera }, children: [
              { name: List, rect: 400, ScrollView: { vertical: false }, children: [
                { name: Row, rect: [10, 2], scale: 100, children: [{ name: Figure, picture: red, at: [1, 0] }] }] }] }
            """);
        return At("List").Require<ScrollView>();
    }
}
