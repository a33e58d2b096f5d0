/*
 * Supplies a small SVG sheet and fills a scene from it, to give a frame time that rooms can be
 * compared with. Sheet must be in the running game's content before SetUp is called, since Show
 * loads its pictures from there by path.
 */
namespace Starwick.Workbench;

/// <summary>One backdrop and 150 turning sprites of one page: what drawing costs on this computer at the least.</summary>
internal static class Yardstick
{
    private const string Path = "bench/yardstick";
    private const int Sprites = 150;

    public static ContentFile Sheet => new($"{Path}.svg", """
        <svg xmlns="http://www.w3.org/2000/svg">
          <g id="backdrop"><rect x="-960" y="-540" width="1920" height="1080" fill="#cdbbe8"/></g>
          <g id="thing"><rect x="-90" y="-90" width="180" height="180" rx="60" fill="#f25c6e"/></g>
        </svg>
        """);

    public static void SetUp()
    {
        var view = new Node("Camera").Add<Camera>().View;
        Show("backdrop");
        for (var i = 0; i < Sprites; i++)
        {
            var thing = Show("thing");
            // Spots are random within the camera's view, so sprites overlap differently from run
            // to run.
            thing.XY = view.At(new Vector2(Rand.Value, Rand.Value));
            thing.TweenAngle(360, Rand.Range(2f, 6f)).Relative().Eased(Ease.Linear).Looped(Tween.Forever);
        }
    }

    /// <summary>
    /// The part after # is the id of a group in Sheet, so the two must match.
    /// </summary>
    private static Node Show(string picture) =>
        new Node(picture).Add<Sprite>(sprite => sprite.Picture = Resources.Load<Picture>($"{Path}#{picture}")).Node;
}
