namespace Starwick.Game;

/// <summary>The script of a scene "Loading": adds the main scene, but not before it has counted to 100.</summary>
public sealed class AsyncLoading : Component
{
    private SceneLoad async = null!;

    protected override void OnBegin() => StartRoutine(loadScene());

    private IEnumerator<Wait> loadScene()
    {
        yield return Wait.NextFrame;
        async = Scenes.LoadInBackground("Main", additive: true);
        async.MayOpen = false;

        for (var shown = 0; shown < 100;)
        {
            var target = async.Progress < SceneLoad.Ready ? (int)(async.Progress * 100) : 100;
            if (shown < target) shown++;
            yield return Wait.NextFrame;
        }

        async.MayOpen = true;
    }
}
