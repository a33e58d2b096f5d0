using System.Text;
using System.Text.Json.Nodes;

namespace Starwick.Game.Tests.Runtime;

/// <summary>The real game with bare rooms of known limits, so that no furnishing gets in a test's way.</summary>
internal static class Sandbox
{
    /// <summary>Two screens wide: the view ranges from −9.6 to 9.6.</summary>
    public const SceneNameType Wide = SceneNameType.School;

    /// <summary>From 2 to 12, which is less than a screen.</summary>
    public const SceneNameType Narrow = SceneNameType.MagicShop;

    public const SceneNameType Boundless = SceneNameType.WonderRoom;

    /// <summary>Like <see cref="Wide"/>, with a camera path that climbs from (−5, 1) to (5, 3).</summary>
    public const SceneNameType Sloping = SceneNameType.HugeWorld;

    private const string Slope = "{ name: CamPath, children: [{ name: A, at: [-5, 1] }, { name: B, at: [5, 3] }] }";

    public static ContentLibrary Content { get; } = ShippedContent.Library.With(
    [
        Room(Wide, -19.2f, 19.2f),
        Room(Narrow, 2, 12),
        new ContentFile($"SceneObjs/{Boundless}.yaml", "children: []"),
        Room(Sloping, -19.2f, 19.2f, Slope),
        Room(SceneNameType.Home, -19.2f, 19.2f, "{ name: CamPath }"),
        Room(SceneNameType.MagicStation, -19.2f, 19.2f),
        Room(SceneNameType.DarkMagic, -19.2f, 19.2f),
        Room(SceneNameType.MiniWorld, -9.6f, 9.6f),
    ]);

    public static DontDestory Switcher => DontDestory.Instance;

    public static SceneNameType ActiveRoom => MyGlobal.Instance.ActiveScene_Enum;

    public static Node View => Camera.Main!.Node;

    public static AudioManager Audio => AudioManager.Instance;

    /// <summary>The effects that are playing or about to.</summary>
    public static string[] Sounds =>
        [.. Audio.SourceItems.Select(player => player.audioSource?.Clip?.Name).OfType<string>()];

    public static IEnumerable<AnalyticsEvent> Reports => ((LocalAnalytics)Platform.Analytics).Events;

    public static int AdsShown => ((DesktopAdNetwork)Platform.Ads).Shown;

    public static List<string> OpenedLinks => ((MemoryLinks)Stage.Current.Host.Links).Opened;

    /// <summary>The progress as it is stored, whatever is in memory.</summary>
    public static JsonNode Stored =>
        JsonNode.Parse(Prefs.Get(SaveReadInfo.Key)!)!;

    /// <summary>The title, before its first frame.</summary>
    public static Play Start(string settings = "", ContentLibrary? content = null) =>
        Play.Start(host => Equip(host, settings, content));

    public static Play In(SceneNameType room, string settings = "") => Start(settings).Room(room);

    /// <summary>An empty stage.</summary>
    public static Play Bare(string settings = "", ContentLibrary? content = null) =>
        Play.Bare(host => Equip(host, settings, content));

    /// <summary>A component on a new node of its own.</summary>
    public static T Make<T>(Action<T>? setUp = null) where T : Component, new() => new Node(typeof(T).Name).Add(setUp);

    /// <summary>Something to touch, a unit across, that has begun. It lies at a pixel of the active room.</summary>
    public static T Place<T>(this Play game, float x = 960, float y = 540, Action<T>? setUp = null)
        where T : Component, new()
    {
        var node = new Node(typeof(T).Name, MyGlobal.Instance.ActiveScene_Tf);
        node.XY = Camera.Main!.ScreenToWorld(new Vector2(x, y));
        node.Add<BoxCollider>();
        var placed = node.Add(setUp);
        game.Frames();
        return placed;
    }

    /// <summary>A control that covers the middle of the screen.</summary>
    public static Node Control(string name)
    {
        var image = new Node(name, Make<Canvas>().Node).Add<UiImage>();
        image.Rect.Size = new Vector2(400);
        return image.Node;
    }

    /// <summary>Skips the logo and waits until the start button takes a tap.</summary>
    public static Play ToTitle(this Play game) => game.Frames(5).Tap("bg").Wait(1.5f);

    public static Play Back(this Play game, SceneNameType to = SceneNameType.None)
    {
        Switcher.LoadSceneFakeAsync(to, inOrOut: false);
        return game.UntilSettled();
    }

    /// <summary>Plays until a condition holds, and tells how many seconds that took.</summary>
    public static double SecondsUntil(this Play game, Func<bool> condition)
    {
        var start = Time.Now;
        game.Until(condition);
        return Time.Now - start;
    }

    public static List<string> Logged(this Play game) => [.. game.Log.Lines.Select(line => line.Message)];

    private static Host Equip(Host host, string settings, ContentLibrary? content)
    {
        host.Storage.Write(Settings.FileName, Encoding.UTF8.GetBytes(settings));
        return host with { Content = content ?? Content };
    }

    private static ContentFile Room(SceneNameType name, float left, float right, string more = "{ name: Nothing }") =>
        new($"SceneObjs/{name}.yaml", $$"""
            use: rooms/room
            children: [{ name: Left, at: [{{left}}, 0] }, { name: Right, at: [{{right}}, -4.9] }, {{more}}]
            """);
}
