using com.mirelunda.apps.WuzoInteract;

namespace Starwick.Workbench;

// The play-table: the interaction framework on a stage of its own.
public sealed partial class Play
{
    /// <summary>
    /// The play-table showing a scene of its rows, started as the framework is: <c>Init</c>, then the scene. Without a
    /// scene, it stops after <c>Init</c>.
    /// </summary>
    public static Play Playtable(int? sceneId = null, Func<Host, Host>? change = null) =>
        new(host => StartPlaytable(host, sceneId), change);

    /// <summary>Whether this run is the play-table's.</summary>
    public bool IsPlaytable => Scenes.Loaded.Any(scene => scene.Name == PlayTable.SceneName);

    /// <summary>Shows a scene of the play-table, which first takes the game's place in a run of the game.</summary>
    public Play ShowPlaytable(int sceneId)
    {
        if (!IsPlaytable)
        {
            fingers.Clear();
            Stage.Dispose();
            Log.ThrowIfFaulted();
            start = host => StartPlaytable(host, sceneId);
            Stage = start(Stage.Host);
            Log.ThrowIfFaulted();
            return Frames();
        }

        WuzoInteractManager.Instance.ChangeToScene(sceneId);
        return Frames();
    }

    private static Stage StartPlaytable(Host host, int? sceneId)
    {
        var stage = PlayTable.Start(host);
        WuzoInteractManager.Instance.Init();
        if (sceneId is { } id) WuzoInteractManager.Instance.ChangeToScene(id);
        return stage;
    }
}
