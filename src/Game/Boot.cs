using System.Text.Json.Serialization;
using com.mirelunda.apps.Save;

namespace Starwick.Game;

/// <summary>How the window, the workbench and the tests all start the game.</summary>
public static class Boot
{
    private const string Title = "Title";

    /// <summary>The content in a folder, with the game's components at its disposal.</summary>
    public static ContentLibrary Content(string directory) =>
        ContentLibrary.FromDirectory(directory, typeof(Boot).Assembly);

    /// <summary>The folders of the sheets that the title scene draws from, besides those that every scene shares.</summary>
    private static readonly string[] TitlePictures = ["title", "cp"];

    /// <summary>
    /// The loading overlay, which opens in the frame that the start button is pressed, and its sheets. Read in that frame,
    /// they held it up to 200 ms, beside the town's pictures read at the same moment.
    /// </summary>
    private static readonly string[] Overlay = ["UI/Loading", "UI/uiLoading"];

    private static readonly string[] OverlayPictures = [.. Overlay, "UI/mascot"];

    /// <summary>
    /// Does on workers what the first frames would otherwise wait for: reads the title scene and its pictures, and
    /// readies the code that reads and writes the saves and tables and, beside that, the loading overlay that the start
    /// button opens. A fault in the scene still shows when it is loaded.
    /// </summary>
    public static Task ReadAhead(ContentLibrary content) => Task.Run(async () =>
    {
        // The scene measures its pictures one after another as it is built; read side by side, they are there sooner.
        foreach (var picture in TitlePictures.SelectMany(content.FindAll<Picture>)) _ = Task.Run(() => picture.Bounds);
        _ = content.Find<Template>($"Scenes/{Title}")?.Prototype;

        // The overlay is wanted once the logo is over, and a frame that asks for it first waits for whatever reads it.
        var overlay = Task.WhenAll([
            .. Overlay.Select(path => Task.Run(() => content.Find<Template>(path)?.Prototype)),
            .. OverlayPictures.SelectMany(content.FindAll<Picture>).Select(picture => Task.Run(() => picture.Bounds)),
        ]);
        foreach (var json in (JsonSerializerContext[])[GameJson.Default, SaveJson.Default])
        {
            foreach (var type in RootsOf(json)) _ = json.GetTypeInfo(type);
        }

        await overlay;
    });

    private static IEnumerable<Type> RootsOf(JsonSerializerContext json) => json.GetType().GetCustomAttributesData()
        .Where(root => root.AttributeType == typeof(JsonSerializableAttribute))
        .Select(root => (Type)root.ConstructorArguments[0].Value!);

    /// <summary>A stage with the title scene on it, ready for its first frame.</summary>
    public static Stage Start(Host host)
    {
        var stage = new Stage(host);

        // A table that is missing stops the game here, rather than leaving a child on an empty map.
        _ = DataManager.Instance;
        Scenes.Load(Title);
        WuzoUser.DoInit();
        DufaFMK.DufaFMKUtils.Init();
        return stage;
    }
}
