using System.Collections.Frozen;

namespace Starwick.Game;

/// <summary>Opens and closes the panels of the rooms. A closed panel waits in the pool.</summary>
public sealed class GameUI : MonoSingleton<GameUI>
{
    private readonly List<UIBase> shown = [];

    public static FrozenDictionary<int, string> PanelPathDic { get; } = new Dictionary<int, string>
    {
        [(int)UIPanelEnum.UI_HintBook] = "UI/uiHintBook",
        [(int)UIPanelEnum.UI_LToHint] = "UI/uiLToHint",
        [(int)UIPanelEnum.UI_CollectPanel] = "UI/uiCollectPanel",
    }.ToFrozenDictionary();

    /// <summary>The open panels, oldest first.</summary>
    public ListView<UIBase> uiIns_List => new(shown);

    public override void Init() => Node.KeepAcrossScenes();

    /// <summary>Opens a panel, even if one of its type is open already.</summary>
    public void ShowUI(UIPanelEnum panelType, params object[] args)
    {
        if (LoadPanel((int)panelType) is not { } panel)
        {
            Log.Error($"There is no panel {panelType}.");
            return;
        }

        shown.Add(panel);
        if (!panel.isInit)
        {
            (panel.panelType, panel.isInit) = (panelType, true);
            panel.Init();
        }

        panel.Show(args);
    }

    public UIBase? LoadPanel(int panelID) =>
        PanelPathDic.TryGetValue(panelID, out var path) && Resources.Load<Template>(path) is { } template
            ? GameObjectPool.Instance.CreateObject(template, Node.Position, Node).Get<UIBase>()
            : null;

    /// <summary>Closes the oldest open panel of a type, if there is one.</summary>
    public void HideUI(UIPanelEnum panelType)
    {
        if (shown.Find(each => each.panelType == panelType) is not { } panel) return;
        shown.Remove(panel);
        panel.Hide();
    }
}
