namespace Starwick.Game;

/// <summary>The room events, which reach their listeners even while those are switched off.</summary>
/// <remarks>A listener that fails stops those after it, but not the raiser.</remarks>
public sealed class MyEvent : MonoSingleton<MyEvent>
{
    /// <summary>"Close the hint card panel". Nothing sets or calls it.</summary>
    public CallBack? ClosehintCardPanrl;

    /// <summary>A room change has begun and the overlay is up.</summary>
    public event Action? startLoadingScene;

    /// <summary>The last moment at which the old room is the active one: time to note its state.</summary>
    public event Action? GetMyData;

    /// <summary>A room has been switched on and has begun. The overlay still hides it.</summary>
    public event Action<SceneNameType>? LoadSceneDone;

    /// <summary>The overlay is about to uncover a room.</summary>
    public event Action<SceneNameType>? CloseLoading;

    public event Action<LToolsEnum>? UpdateShow_ToyCollInScene;

    public event Action<LToolsEnum>? LTc_Used;

    public void _StartLoadingScene() => Log.Guard(startLoadingScene);

    public void _GetMyData() => Log.Guard(GetMyData);

    public void _LoadSceneDone(SceneNameType sceneNameType) => Log.Guard(sceneNameType, LoadSceneDone);

    public void _CloseLoading(SceneNameType sceneNameType) => Log.Guard(sceneNameType, CloseLoading);

    public void _UpdateShow_ToyCollInScene(LToolsEnum tool) => Log.Guard(tool, UpdateShow_ToyCollInScene);

    public void _LTc_Used(LToolsEnum lToType) => Log.Guard(lToType, LTc_Used);

    protected override void OnCreate() => Node.KeepAcrossScenes();
}
