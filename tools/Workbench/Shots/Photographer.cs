using System.Globalization;
using com.mirelunda.apps.WuzoInteract;

namespace Starwick.Workbench;

/// <summary>Makes a picture of a piece of content by itself.</summary>
public sealed class Photographer(ContentLibrary content)
{
    /// <summary>A ground against which both white and plum show.</summary>
    internal static readonly Color Ground = Color.FromBytes(0xcd, 0xbb, 0xe8);

    private const float MostPixels = 8192;
    private const float LeastPixels = 600;
    private const string PlaytablePrefix = "playtable:";

    public bool ShowsColliders { get; init; }

    /// <summary>Whether a room is shown by night.</summary>
    public bool ByNight { get; init; }

    /// <summary>Whether a template gives a film strip of its rigs and particles instead of a still.</summary>
    public bool Films { get; init; }

    /// <summary>Is told what the rows of a film strip show.</summary>
    public TextWriter Captions { get; init; } = TextWriter.Null;

    /// <param name="target">
    /// The path of a template, of a sheet with ".svg" or of a rig with ".rig.yaml"; the name of a room; or
    /// "playtable:N" for scene N of the play-table.
    /// </param>
    public Texture Shoot(string target)
    {
        if (Enum.GetNames<SceneNameType>().Contains(target)) return Shoot(Enum.Parse<SceneNameType>(target));
        if (PlaytableScene(target) is { } sceneId) return ShootPlaytable(sceneId);
        if (ByNight) throw new WorkbenchException("Only a room, given by its name, has a night.");
        if (FilmSubject(target) is { } subject) return new FilmStrip(content, subject).Shoot(Captions);

        using var game = Play.Bare(host => host with { Content = content });
        if (Find<Template>(target, ".yaml") is { } template) return Shoot(template, game);
        if (Find<Sheet>(target, ".svg") is { } sheet) return ContactSheet.Of(sheet);
        throw new WorkbenchException($"\"{target}\" is not a room, a template, a rig or a sheet.");
    }

    private Func<Node>? FilmSubject(string target)
    {
        if (Find<Template>(target, ".yaml") is { } template) return Films ? () => template.Prototype.CopyLooks() : null;
        if (Find<RigDesign>(target, ".rig.yaml") is not { } design) return null;
        return () => new Node(design.Name).Add<Rig>(rig => rig.Design = design).Node;
    }

    /// <summary>A path with the ending names this kind alone; one without may be any.</summary>
    private T? Find<T>(string target, string ending) where T : Asset =>
        content.Find<T>(target.EndsWith(ending, StringComparison.Ordinal) ? target[..^ending.Length] : target);

    /// <summary>The room as the running game shows it, from limit to limit.</summary>
    private Texture Shoot(SceneNameType room)
    {
        using var game = Play.Start(host => host with { Content = content });
        DontDestory.isDay = !ByNight;
        game.Room(room).Wait(1);
        if (BigmapManager.Instance is { MapRoot.Active: true } map) return Shoot(map);

        var (rooms, camera) = (MyGlobal.Instance, Camera.Main!);
        var view = camera.View;
        if (rooms is { leftRange: { } left, rightDownRange: { } right })
            view = new Rect(view.Min with { X = left.X }, view.Max with { X = right.X });

        BanShi.Instance.Node.Active = false;
        return Shoot(camera, view, MathF.Min(Screen.PixelsPerUnit, MostPixels / view.Width));
    }

    private static int? PlaytableScene(string target)
    {
        if (!target.StartsWith(PlaytablePrefix, StringComparison.Ordinal)) return null;
        return int.TryParse(target[PlaytablePrefix.Length..], CultureInfo.InvariantCulture, out var id)
            ? id
            : throw new WorkbenchException($"Expected a scene's row id after \"{PlaytablePrefix}\".");
    }

    /// <summary>A scene of the play-table through the framework's camera, from end to end of its travel.</summary>
    private Texture ShootPlaytable(int sceneId)
    {
        if (ByNight) throw new WorkbenchException("Only a room, given by its name, has a night.");
        using var game = Play.Playtable(sceneId);
        game.Wait(1);
        var manager = WuzoInteractManager.Instance;
        if (manager.CurScene?.WuzoSceneCfg.id != sceneId)
            throw new WorkbenchException($"The play-table has no scene {sceneId} that it can build; its log says why.");
        var camera = manager.WuzoCam ?? throw new WorkbenchException("The play-table has no camera.");
        var (view, range) = (camera.View, manager.CameraMoveRange);
        view = new Rect(
            view.Min with { X = view.Min.X + range.X - camera.Node.X },
            view.Max with { X = view.Max.X + range.Y - camera.Node.X });
        return Shoot(camera, view, MathF.Min(Screen.PixelsPerUnit, MostPixels / view.Width));
    }

    /// <summary>The whole town, without the controls.</summary>
    private Texture Shoot(BigmapManager map)
    {
        var view = GameConfig.BigMapExtent.Transformed(map.MapRoot.Matrix);
        return Shoot(map.MapCamera, view, Screen.PixelsPerUnit / 2);
    }

    /// <summary>A panel is made to be put on a canvas, and is given one.</summary>
    private Texture Shoot(Template template, Play game)
    {
        var root = template.Prototype;
        var isPanel = root.Get<UiRect>() != null && root.GetInChildren<UiGraphic>() is { } graphic
            && Canvas.Of(graphic.Node) == null;
        var subject = root.CopyLooks(isPanel ? new Node("Screen").Add<Canvas>().Node : null);
        game.Frames();

        var isAllUi = Canvas.Of(subject) != null
            || (subject.GetInChildren<Canvas>() != null && subject.DrawnArea() is null);
        return isAllUi ? ShootScreen() : Shoot(subject);
    }

    private static Texture ShootScreen()
    {
        new Node("Studio").Add<Camera>(camera => (camera.Background, camera.Depth) = (Ground, int.MinValue));
        return Painter.Screenshot();
    }

    private Texture Shoot(Node subject)
    {
        var drawn = subject.DrawnArea()?.Transformed(subject.Matrix) ?? Rect.Centered(Vector2.Zero, Vector2.One);
        var fillsScreen = drawn.Height >= Screen.Height / Screen.PixelsPerUnit;
        var view = fillsScreen ? drawn : drawn.Grown(0.3f);

        var camera = new Node("Studio").Add<Camera>(camera => camera.Background = Ground);
        foreach (var canvas in subject.GetAllInChildren<Canvas>().Where(canvas => canvas.InWorld))
            canvas.Camera = camera;

        var longest = MathF.Max(view.Width, view.Height);
        var pixelsPerUnit = MathF.Min(Maths.Clamp(LeastPixels / longest, 100, 200), MostPixels / longest);
        return Shoot(camera, view, pixelsPerUnit);
    }

    private Texture Shoot(Camera camera, Rect view, float pixelsPerUnit)
    {
        var size = Vector2.Round(view.Size * pixelsPerUnit);
        Painter.Detail = pixelsPerUnit / Screen.PixelsPerUnit;
        return Painter.Capture((int)size.X, (int)size.Y, camera, view, ShowsColliders ? Outlines.Draw : null);
    }
}
