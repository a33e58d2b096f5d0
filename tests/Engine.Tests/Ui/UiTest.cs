/*
 * Gives the tests of the user interface a scene to look at and fingers to touch it with. Show
 * writes the scene and its picture sheet as content, loads them and plays one frame, after which
 * the other helpers find nodes, hits and colours in what is on screen.
 */
namespace Starwick.Engine.Tests;

/// <summary>
/// Shows a scene with a camera, and plays it with fingers. Points are pixels from the middle of the screen.
/// </summary>
public abstract class UiTest : StageTest
{
    protected static Node At(string path) => Scenes.Find(path, includeInactive: true)!;

    protected static UiRect RectOf(string path) => At(path).Require<UiRect>();

    protected static Vector2 Pixel(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    /// <summary>
    /// Names are joined front first, in the order in which the hits come.
    /// </summary>
    protected static string HitsAt(float x, float y) =>
        string.Join(' ', UiHits.At(Pixel(x, y)).Select(hit => hit.Name));

    protected static string ColorAt(float x, float y)
    {
        using var shot = Painter.Screenshot(384, 216);
        // The shot is a fifth of the screen's size, hence the division: x = 90 is pixel 1050 and
        // column 210. The cut leaves #rrggbb, without the alpha.
        return shot[(int)Pixel(x, y).X / 5, (int)Pixel(x, y).Y / 5].ToString()[..7];
    }

    protected void Show(string nodes, params (string, string)[] others)
    {
        const string camera = "{ name: Camera, tag: MainCamera, Camera: { background: black } }";
        const string sheet = """
            <svg xmlns="http://www.w3.org/2000/svg">
              <g id="red"><rect x="-100" y="-100" width="200" height="100" fill="#f00"/></g>
            </svg>
            """;
        var scene = $"{{ children: [{camera}, {nodes}] }}";
        UseContent([("Scenes/Test.svg", sheet), ("Scenes/Test.yaml", scene), .. others]);
        Scenes.Load("Test");
        Step();
    }

    protected void ShowOnCanvas(string nodes, params (string, string)[] others) =>
        Show($"{{ name: Canvas, Canvas: {{}}, children: [{nodes}] }}", others);

    protected void Press(float x, float y, int finger = 0)
    {
        // Input is only queued here; the step lets the stage act on it, so consecutive calls lie
        // one frame apart.
        Stage.Input.Press(finger, Pixel(x, y));
        Step();
    }

    protected void Move(float x, float y, int finger = 0)
    {
        Stage.Input.Move(finger, Pixel(x, y));
        Step();
    }

    protected void Release(float x, float y, int finger = 0)
    {
        Stage.Input.Release(finger, Pixel(x, y));
        Step();
    }
}
