/*
 * Checks that positions of interface controls agree with screen pixels, both when a tap is aimed
 * at a button and when a control is photographed. The cases vary how the control reaches the
 * screen: by a canvas with or without a camera, and by a template with its canvas at the root, in
 * a child or absent.
 */
namespace Starwick.Game.Tests;

public sealed class WorkbenchUiTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_by_path_lands_in_the_middle_of_a_button(bool onCamera)
    {
        using var game = Play.Bare();
        // The camera stands away from the origin, so a canvas tied to it is tapped correctly only
        // if the camera's position is accounted for.
        var camera = new Node("Camera") { XY = new(40, 3) }.Add<Camera>();
        var canvas = new Node("Canvas").Add<Canvas>(canvas => canvas.Camera = onCamera ? camera : null);
        var rect = new Node("Button", canvas.Node).Add<UiImage>().Rect;
        (rect.Pivot, rect.Size) = (Vector2.Zero, new Vector2(200, 100));
        var clicks = 0;
        rect.Node.Add<UiButton>().Clicked += () => clicks++;

        game.Tap("Button");

        // The pivot is the button's corner, at the screen's middle (960, 540). Half its size of
        // 200 by 100 adds (100, 50), giving (1060, 590) in both cases.
        Assert.Equal((1, new Vector2(1060, 590)), (clicks, Vector2.Round(Input.Pointer)));
    }

    [Theory]
    [InlineData("{ Canvas: {}, children: [{ name: Dot, rect: 20, image: \"#f00\" }] }")]
    [InlineData("{ children: [{ name: Canvas, Canvas: {}, children: [{ name: Dot, rect: 20, image: \"#f00\" }] }] }")]
    [InlineData("{ rect: 20, image: \"#f00\" }")]
    public void A_shot_of_controls_shows_the_screen(string template)
    {
        using var shot = new Photographer(new ContentLibrary([new ContentFile("ask.yaml", template)])).Shoot("ask");
        Assert.Equal((Screen.Width, "#ff0000ff"), (shot.Width, shot[960, 540].ToString()));
    }
}
