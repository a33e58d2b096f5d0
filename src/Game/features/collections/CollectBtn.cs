namespace Starwick.Game;

/// <summary>The round button that opens the album. It shows in every room, and not on the map.</summary>
/// <remarks>It must start switched on, or it never begins to listen.</remarks>
public sealed class CollectBtn : Component
{
    protected override void OnBegin()
    {
        MyEvent.Instance.LoadSceneDone += room => Node.Active = !MyGlobal.Instance.hideBackBtnScenes.Contains(room);
        Require<UiButton>().Clicked += OpenAlbum;
    }

    private static void OpenAlbum()
    {
        MyFlurry.LogEvent("场景道具收集按钮");
        AudioManager.Instance.PlaySound(SoundType.openCollectBtn);
        GameUI.Instance.ShowUI(UIPanelEnum.UI_CollectPanel);
    }
}
