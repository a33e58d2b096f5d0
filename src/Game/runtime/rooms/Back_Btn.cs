namespace Starwick.Game;

/// <summary>The round arrow in the corner. Where there is no going back, it hides and shows the map instead.</summary>
/// <remarks>It must start switched on, or it never begins to listen.</remarks>
public sealed class Back_Btn : BackScene
{
    public Node MapRoot = null!;

    /// <summary>The canvas layer that shows with the map.</summary>
    public Node NormalCav = null!;

    private UiButton backBtn = null!;

    public void SetBtnCanUse(bool canUse) => backBtn.Interactable = canUse;

    protected override void OnBegin()
    {
        backBtn = Require<UiButton>();
        MyEvent.Instance.startLoadingScene += () =>
        {
            SetBtnCanUse(true);
            if (ShowsMap(DontDestory.Instance.nextSceneName)) Resources.ReadyPictures(MapRoot);
        };
        MyEvent.Instance.LoadSceneDone += ShowFor;
        backBtn.Clicked += () =>
        {
            AudioManager.Instance.PlaySound(SoundType.returnLastStep);
            GoBack();
        };
    }

    private static bool ShowsMap(SceneNameType room) => MyGlobal.Instance.hideBackBtnScenes.Contains(room);

    private void ShowFor(SceneNameType room)
    {
        var showsMap = ShowsMap(room);
        Node.Active = !showsMap;
        MapRoot.Active = showsMap;
        if (showsMap) GameEventDispatcher.Instance.dispatch(ZQDGameEvent.REGENERATE_NEW_NPC);
        NormalCav.Active = showsMap;
    }
}
