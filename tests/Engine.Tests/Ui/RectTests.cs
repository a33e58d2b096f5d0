/*
 * Checks where rects end up: by their anchors, pivots and sizes, by moves of their node, by the
 * view of a camera, and by the layouts that place them. Expected numbers follow from a screen of
 * 1920 by 1080, whose canvas has its origin in the lower left corner. Layout is read after a step,
 * since rows, columns and grids place their children as the frame is played.
 */
namespace Starwick.Engine.Tests;

public sealed class RectTests : UiTest
{
    [Theory]
    [InlineData("rect: [200, 100], at: [10, 0]", 870, 490, 200, 100)]
    [InlineData("rect: stretch", 0, 0, 1920, 1080)]
    [InlineData("rect: { anchor: [1, 1], pivot: [1, 1], size: 100 }, at: [-20, -20]", 1800, 960, 100, 100)]
    [InlineData("rect: { anchorMin: 0, anchorMax: [1, 0], pivot: [0.5, 0], size: [-80, 120] }", 40, 0, 1840, 120)]
    [InlineData("image: red", 860, 540, 200, 100)]
    public void A_rect_lies_where_its_keys_say_however_it_gets_onto_the_canvas(
        string keys, float x, float y, float width, float height)
    {
        // The template is a file of its own and has to name the sheet in which the picture is
        // found.
        var thing = ("Scenes/thing.yaml", $"{{ {keys.Replace(": red", ": Scenes/Test#red")} }}");
        ShowOnCanvas("{ name: Group, Canvas: {}, children: [{ name: Written, use: Scenes/thing }] }", thing);
        var instanced = Resources.Load<Template>("Scenes/thing")!.Instantiate(At("Canvas"));

        // The same keys must give the same place when used in a scene, instantiated from code, or
        // copied to another canvas.
        foreach (var node in new[] { At("Written"), instanced, instanced.Copy(At("Group")) })
        {
            AssertNear(new(x, y), node.Require<UiRect>().Bounds.Min, 0.01f);
            AssertNear(new(width, height), node.Require<UiRect>().Size, 0.01f);
        }
    }

    [Fact]
    public void A_moved_node_stays_moved_and_follows_its_anchor_from_there()
    {
        ShowOnCanvas("{ name: Panel, rect: [400, 200], children: [{ name: Knob, rect: { anchor: [1, 0.5] } }] }");
        var knob = RectOf("Knob");
        knob.Size = new(50);
        knob.Node.TweenLocalXY(new(150, 30), 0.1f);
        StepSeconds(0.5f);
        // The anchor is the middle of the panel's right edge, at x = 200, and 150 - 200 = -50. At
        // a width of 600 the edge lies at 300, which carries the knob to 250.
        Assert.Equal(new(-50, 30), knob.AnchoredPosition);

        RectOf("Panel").Width = 600;
        knob.TweenAnchoredY(0, 0.1f);
        StepSeconds(0.5f);
        Assert.Equal(new(250, 0), knob.Node.LocalXY);

        knob.Node.SetParent(null);
        Step();
        // Without a parent the knob has no anchor to count from, so its anchored position is
        // simply its place on the screen.
        Assert.Equal((Pixel(250, 0), new Vector2(50)), (knob.AnchoredPosition, knob.Size));
    }

    [Fact]
    public void A_canvas_that_is_given_a_camera_covers_its_view_in_the_frame_in_which_that_moves()
    {
        ShowOnCanvas("{ name: All, rect: stretch }");
        var camera = Camera.Main!;
        At("Canvas").Require<Canvas>().Camera = camera;
        AssertNear(new(9.6f, 5.4f), RectOf("All").Bounds.Max);

        // Runs at the end of the frame, and yet the canvas must fit the new view after this one
        // step: 30 - 4.8 = 25.2 and 2 - 2.7 = -0.7.
        camera.After(Wait.EndOfFrame, () => (camera.Node.XY, camera.Size) = (new(30, 2), 2.7f));
        Step();
        AssertNear(new(25.2f, -0.7f), RectOf("All").Bounds.Min);
        AssertNear(new(34.8f, 4.7f), RectOf("All").Bounds.Max);
    }

    /// <summary>
    /// The inactive child takes no room. For the row, three cells, two gaps and the padding make
    /// 300 + 20 + 10 = 330. The first grid fits two columns into 250, so Last begins a second row.
    /// </summary>
    [Theory]
    [InlineData("UiRow: { spacing: 10, padding: 5, fitsContent: true }", 330, 110, -110, 0, 110, 0)]
    [InlineData("UiColumn: { spacing: 10, align: [0, 1] }", 250, 400, -75, 150, -75, -20)]
    [InlineData("UiGrid: { spacing: 10, fitsContent: true }", 250, 210, -55, 55, -55, -55)]
    [InlineData("UiGrid: { columns: 3, fitsContent: true }", 300, 100, -100, 0, 100, 0)]
    public void A_layout_places_its_active_children(
        string layout, float width, float height, float firstX, float firstY, float lastX, float lastY)
    {
        ShowOnCanvas($$"""
            { name: List, rect: [250, 400], {{layout}}, children: [{ name: First, rect: 100 },
              { name: Off, rect: 300, active: false }, { name: Low, rect: [100, 50] }, { name: Last, rect: 100 }] }
            """);

        Assert.Equal(new(width, height), RectOf("List").Size);
        Assert.Equal(new(firstX, firstY), At("First").LocalXY);
        Assert.Equal(new(lastX, lastY), At("Last").LocalXY);
    }

    [Fact]
    public void Nested_layouts_catch_up_within_the_frame_and_otherwise_leave_their_children_alone()
    {
        ShowOnCanvas("""
            { name: Column, UiColumn: { fitsContent: true }, children: [
              { name: Row, rect: 0, UiRow: { fitsContent: true }, children: [{ name: Cell, rect: 100 }] }] }
            """);
        At("Cell").LocalY = 30;
        Step();
        // A layout with nothing new to arrange must not pull back a child that was moved by hand.
        Assert.Equal(30, At("Cell").LocalY);

        At("Cell").Copy(At("Row"));
        Step();
        Assert.Equal(new(200, 100), RectOf("Column").Size);
    }
}
