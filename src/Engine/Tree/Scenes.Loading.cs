namespace Starwick.Engine;

// A scene is the template "Scenes/" + name, whose children become the top-level nodes.
public static partial class Scenes
{
    /// <summary>
    /// Makes a scene now, in place of all loaded ones or beside them. A missing scene changes nothing.
    /// </summary>
    public static void Load(string name, bool additive = false) =>
        Open(name, Resources.Load<Template>(PathOf(name)), additive);

    /// <summary>
    /// Like <see cref="Load"/>, at the end of a later frame. The scene's begin hooks then run in the frame after, so
    /// that a large scene does not cost one long frame.
    /// </summary>
    public static SceneLoad LoadInBackground(string name, bool additive = false)
    {
        var stage = Stage.Current;
        return new(
            Resources.LoadInBackground<Template>(PathOf(name)),
            template => stage.AtStepEnd(() => Open(name, template, additive)));
    }

    /// <summary>Destroys a scene, unless it is the only one. If it was the active one, the next takes over.</summary>
    public static void Unload(string name)
    {
        var loaded = All.Value[..^1];
        if (loaded.Count > 1 && loaded.Find(scene => scene.Name == name) is { } found) Close(found);
    }

    private static string PathOf(string name) => $"Scenes/{name}";

    private static void Open(string name, Template? template, bool additive)
    {
        if (template is null) return;

        // The new scene is active first, so that what the old one makes as it goes is not left without a home.
        var (scene, replaced) = (new Scene(name), additive ? [] : All.Value[..^1]);
        All.Value.Insert(additive ? All.Value.Count - 1 : 0, scene);
        foreach (var old in replaced) Close(old);

        Node[] roots = [.. Copier.Copy(template.Prototype).Children];
        foreach (var root in roots) root.Link(null, scene);
        Node.Awaken(roots);
    }

    private static void Close(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray())
        {
            if (root.Scene == scene) root.DestroyNow();
        }

        All.Value.Remove(scene);
    }
}
