namespace Starwick.Game.Tests;

public sealed class AnimationTests
{
    private const int Samples = 9, Side = 72;

    /// <summary>Where nothing of any room stands.</summary>
    private const float Afar = 5000;

    /// <summary>Uneven, so that a turn of something round does not come back to its look at rest.</summary>
    private static IEnumerable<float> Moments => Enumerable.Range(0, Samples).Select(i => (i + 0.37f) / Samples);

    /// <summary>
    /// Each rig is seen on the first shipped thing that wears it, with that thing's own pictures in its slots: an
    /// animation moves if some moment of it looks other than the rig at rest.
    /// </summary>
    [Fact]
    public void Every_animation_of_every_shipped_rig_changes_what_is_seen()
    {
        var library = ShippedContent.Library;
        using var game = Play.Bare(host => host with { Content = library });
        var camera = new Node("Studio").Add<Camera>();
        var detail = Painter.Detail;
        var (still, seen) = (new List<string>(), new HashSet<string>());
        try
        {
            foreach (var (thing, make) in Things(library))
            {
                var subject = make();
                var renderers = subject.GetAllInChildren<Renderer>(includeInactive: true).ToList();
                var rigs = Unseen(subject, seen);
                foreach (var rig in rigs)
                {
                    Isolate(renderers, rig);
                    game.Frames();
                    still.AddRange(rig.Design!.Animations.Where(name => !Moves(camera, rig, name))
                        .Select(name => $"{thing}: {rig.Name} \"{name}\""));
                }

                foreach (var node in rigs.Select(rig => rig.Node).Append(subject)) node.Destroy();
                game.Frames();
            }
        }
        finally
        {
            Painter.Detail = detail;
        }

        Assert.True(still.Count == 0, $"These animations change nothing:\n{string.Join('\n', still)}");
    }

    /// <summary>Every template, and then every rig file that no template wears.</summary>
    private static IEnumerable<(string Thing, Func<Node> Make)> Things(ContentLibrary library)
    {
        var folders = library.Files.Select(file => file.ResourcePath.Split('/')[0]).Distinct().ToList();
        foreach (var template in folders.SelectMany(library.FindAll<Template>).Distinct())
            yield return (template.Name, () => template.Prototype.CopyLooks());
        foreach (var design in folders.SelectMany(library.FindAll<RigDesign>).Distinct())
            yield return (design.Name, () => new Node(design.Name).Add<Rig>(rig => rig.Design = design).Node);
    }

    /// <summary>The rigs of a thing whose design, with those pictures in its slots, has not been seen yet.</summary>
    private static List<Rig> Unseen(Node subject, HashSet<string> seen) =>
    [
        .. subject.GetAllInChildren<Rig>(includeInactive: true).Where(rig => rig.Design is { Animations.Count: > 0 }
            && seen.Add($"{rig.Design.Name} {string.Join(',', rig.Shows.OrderBy(show => show.Key))}")),
    ];

    /// <summary>
    /// Only the rig is drawn, alone in the world at its own size, so that nothing of its thing can hide a movement:
    /// neither a canvas, nor a scale that keeps it hidden until its game shows it.
    /// </summary>
    /// <param name="renderers">All of its thing's, wherever they have been taken since.</param>
    private static void Isolate(List<Renderer> renderers, Rig rig)
    {
        foreach (var renderer in renderers) renderer.Enabled = renderer == rig;
        rig.Node.SetParent(null, keepWorldPose: false);
        (rig.Node.Position, rig.Node.Scale, rig.Node.Angle) = (new Vector3(Afar, Afar, 0), Vector2.One, 0);
        rig.Node.Active = true;
    }

    private static bool Moves(Camera camera, Rig rig, string animation)
    {
        var view = Framing(rig, animation);
        Painter.Detail = Side / view.Width / Screen.PixelsPerUnit;
        rig.Clear();
        using var rest = Snap(camera, view);
        foreach (var progress in Moments)
        {
            rig.Hold(animation, progress);
            using var moment = Snap(camera, view);
            if (!Alike(rest, moment)) return true;
        }

        return false;
    }

    /// <summary>A square round all that the rig covers at rest and in the animation, with a margin.</summary>
    private static Rect Framing(Rig rig, string animation)
    {
        rig.Clear();
        var covered = new List<Rect> { rig.Bounds };
        foreach (var progress in Moments)
        {
            rig.Hold(animation, progress);
            covered.Add(rig.Bounds);
        }

        var all = covered.Where(box => box.Width > 0 && box.Height > 0).DefaultIfEmpty(new Rect(Afar, Afar, 1, 1))
            .Aggregate((a, b) => a.Union(b));
        var side = MathF.Max(all.Width, all.Height) * 1.2f;
        return Rect.Centered(all.Center, new Vector2(side, side));
    }

    private static Texture Snap(Camera camera, Rect view) => Painter.Capture(Side, Side, camera, view);

    private static bool Alike(Texture a, Texture b)
    {
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (a[x, y] != b[x, y]) return false;
            }
        }

        return true;
    }
}
