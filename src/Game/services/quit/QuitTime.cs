namespace Starwick.Game;

/// <summary>Opens the quit panel when the back key (Escape) goes down, on whatever screen is up.</summary>
/// <remarks>It stands in the title scene and lives for the run, so it counts which app the panel shows next.</remarks>
public sealed class QuitTime : Component
{
    /// <summary>The entry of the panel's list that the next panel shows.</summary>
    public int appIndex;

    /// <summary>One panel at a time: set while one is open.</summary>
    public bool isShowPanel;

    public void ShowQuitPanel()
    {
        if (isShowPanel) return;
        var template = Resources.Load<Template>("UI/QuitPanel")!;
        isShowPanel = true;

        var panel = GameObjectPool.Instance.CreateObject(template, Node.Position, Node).Require<QuitPanel>();
        panel.onDestroy = () => isShowPanel = false;
        panel.ShowQitPanel(appIndex);
        appIndex = panel.appInfos.Count == 0 ? 0 : (appIndex + 1) % panel.appInfos.Count;
    }

    protected override void OnBegin() => Node.KeepAcrossScenes();

    protected override void OnFrame()
    {
        if (Input.BackPressed) ShowQuitPanel();
    }
}
