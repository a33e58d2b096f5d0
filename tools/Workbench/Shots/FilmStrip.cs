/*
 * Films a subject in up to two passes, and pastes the frames of both onto one page. The first pass
 * poses each animated rig; the second plays the particles, after a rehearsal that measures them.
 * Each pass, and the rehearsal too, has its own stage and makes its own copy of the subject there.
 * The passes append to the shared rows, which are laid out only once both are done, because the
 * height of the page depends on them.
 */
namespace Starwick.Workbench;

/// <summary>Movement in frames: a row for each animation of each rig, and two for particles over time.</summary>
/// <param name="make">Puts the subject on the present stage.</param>
internal sealed class FilmStrip(ContentLibrary content, Func<Node> make)
{
    private const int Columns = 9;
    private const int FrameWidth = 210, MostFrameHeight = 300, Gap = 3;

    /// <summary>How long an effect that never ends is filmed.</summary>
    private const int MostEffectFrames = 4 * Time.FramesPerSecond;

    /// <summary>Darker than a still's ground, so that white smoke and glints show.</summary>
    private static readonly Color Ground = Color.FromBytes(0x9a, 0x8a, 0xc0);

    /// <summary>
    /// The frames within a row share one size, while rows may differ in height; the layout
    /// therefore asks only the first frame of each.
    /// </summary>
    private readonly List<Texture[]> rows = [];

    /// <param name="captions">Is told what each row shows.</param>
    public Texture Shoot(TextWriter captions)
    {
        FilmRigs(captions);
        FilmParticles(captions);
        if (rows.Count == 0) throw new WorkbenchException("There is no animation and there are no particles to film.");

        // The page is measured in pixels, one unit to each: 9 * (210 + 3) - 3 = 1914 across.
        var page = new Rect(0, 0, Columns * (FrameWidth + Gap) - Gap, rows.Sum(row => row[0].PixelSize.Y + Gap) - Gap);
        var picture = Painter.Capture((int)MathF.Round(page.Width), (int)MathF.Round(page.Height), page, Paste);
        // The frames can go only now, since the capture above draws from them.
        foreach (var frame in rows.SelectMany(row => row)) frame.Dispose();
        return picture;

        void Paste(Brush brush)
        {
            brush.Fill(page, Color.White);
            // Y points up, so the first row hangs from the top edge and the later ones go below
            // it.
            var y = page.Height;
            foreach (var row in rows)
            {
                var height = row[0].PixelSize.Y;
                foreach (var (column, frame) in row.Index())
                {
                    var cell = new Rect(column * (FrameWidth + Gap), y - height, FrameWidth, height);
                    brush.Draw(frame, cell, Color.White);
                }

                y -= height + Gap;
            }
        }
    }

    /// <summary>A view of a frame's shape that holds all the boxes.</summary>
    private static Rect Framing(IEnumerable<Rect> boxes)
    {
        var all = boxes.Aggregate((a, b) => a.Union(b)).Grown(0.1f);
        // Widens a tall view so that no frame grows much past its greatest height: a box 1 wide
        // and 4 high becomes 4 * 210 / 300 = 2.8 wide.
        var width = MathF.Max(all.Width, all.Height * FrameWidth / MostFrameHeight);
        return Rect.Centered(all.Center, new Vector2(width, all.Height));
    }

    /// <summary>
    /// Needs a stage to stand on, and sets the painter's detail for the snaps that follow, so it
    /// comes before them.
    /// </summary>
    private static Camera NewCamera(Rect view)
    {
        // Pictures are drawn at the size of the frames, since shrinking them would break up their outlines.
        Painter.Detail = FrameWidth / view.Width / Screen.PixelsPerUnit;
        return new Node("Studio").Add<Camera>(camera => camera.Background = Ground);
    }

    private static Texture Snap(Camera camera, Rect view) =>
        Painter.Capture(FrameWidth, (int)MathF.Ceiling(FrameWidth * view.Height / view.Width), camera, view);

    /// <summary>
    /// Serves both for measuring and for snapping, so the boxes come from the very poses that are
    /// filmed. The nine columns run from 0 to 1 with both ends included; column 4 is at 0.5.
    /// </summary>
    private static T[] Posed<T>(Rig rig, string animation, Func<T> look) =>
    [
        .. Enumerable.Range(0, Columns).Select(column =>
        {
            rig.Hold(animation, column / (Columns - 1f));
            return look();
        }),
    ];

    private Play NewStage() => Play.Bare(host => host with { Content = content });

    private void FilmRigs(TextWriter captions)
    {
        using var game = NewStage();
        foreach (var rig in make().GetAllInChildren<Rig>(includeInactive: true))
        {
            if (rig.Design?.Animations is not [_, ..] animations) continue;
            // Rigs are also sought in inactive branches, and one inactive ancestor would be enough
            // to hide them.
            for (var node = rig.Node; node is not null; node = node.Parent) node.Active = true;

            // One view for all animations of the rig keeps its rows at the same scale and place.
            var view = Framing(animations.SelectMany(name => Posed(rig, name, () => rig.Bounds)));
            var camera = NewCamera(view);
            foreach (var name in animations)
            {
                rows.Add(Posed(rig, name, () => Snap(camera, view)));
                captions.WriteLine($"row {rows.Count}: {rig.Name} \"{name}\", {rig.Duration:0.##} s");
            }

            rig.Clear();
        }
    }

    /// <summary>The same seed gives the same particles, so a rehearsal tells how long and how far they fly.</summary>
    private void FilmParticles(TextWriter captions)
    {
        var boxes = Rehearse();
        // Nothing was alive at the start, so there are no rows to add and no boxes to frame.
        if (boxes.Count == 0) return;

        using var game = NewStage();
        StartEffect();
        var view = Framing(boxes);
        var camera = NewCamera(view);
        // Spreads the frames over both rows, rounding up so that the last reaches the end: 100
        // rehearsed frames give ceil(100 / 18) = 6.
        var step = (int)MathF.Ceiling(boxes.Count / (2f * Columns));
        for (var row = 0; row < 2; row++)
            rows.Add([.. Enumerable.Range(0, Columns).Select(_ => SnapAfter(step))]);

        captions.WriteLine($"rows {rows.Count - 1} and {rows.Count}: "
            + $"particles for {boxes.Count * Time.RealDelta:0.##} s, "
            + $"a frame every {step * Time.RealDelta:0.###} s, {view.Width:0.#} units wide");

        // Steps before it snaps, so the first picture shows the effect already under way, and the
        // second row carries on where the first stops.
        Texture SnapAfter(int frames)
        {
            game.Frames(frames);
            return Snap(camera, view);
        }
    }

    private List<Rect> Rehearse()
    {
        using var game = NewStage();
        var (subject, boxes) = (StartEffect(), new List<Rect>());
        while (boxes.Count < MostEffectFrames && subject.GetAllInChildren<Particles>().Any(each => each.IsAlive))
        {
            game.Frames();
            // A frame in which nothing is drawn still adds a box, since the number of boxes is
            // also the length of the effect.
            boxes.Add((subject.DrawnArea() ?? default).Transformed(subject.Matrix));
        }

        return boxes;
    }

    private Node StartEffect()
    {
        var subject = make();
        subject.Active = true;
        foreach (var particles in subject.GetAllInChildren<Particles>()) particles.Play();
        return subject;
    }
}
