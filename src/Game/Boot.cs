namespace Starwick.Game;

/// <summary>How the window, the workbench and the tests all start the game.</summary>
public static class Boot
{
    private const string Title = "Title";

    /// <summary>The content in a folder, with the game's components at its disposal.</summary>
    public static ContentLibrary Content(string directory) =>
        ContentLibrary.FromDirectory(directory, typeof(Boot).Assembly);

    /// <summary>Reads the title scene on a worker, so that it is ready sooner; a fault in it shows at the start.</summary>
    public static void ReadTitleAhead(ContentLibrary content) =>
        Task.Run(() => content.Find<Template>($"Scenes/{Title}")?.Prototype);

    /// <summary>A stage with the title scene on it, ready for its first frame.</summary>
    public static Stage Start(Host host)
    {
        var stage = new Stage(host);

        // A table that is missing stops the game here, rather than leaving a child on an empty map.
        _ = DataManager.Instance;
        Scenes.Load(Title);
        WuzoUser.DoInit();
        return stage;
    }
}
