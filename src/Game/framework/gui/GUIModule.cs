namespace com.mirelunda.apps.GUI;

/// <summary>The stack of the panels on the screen. Above the bottom one, priorities never fall.</summary>
public sealed partial class GUIModule : IGUIModule
{
    private readonly OrderedDictionary<UIPanelID, UIPanelPriorType> stack = [];

    /// <summary>The panels on the screen with their priorities, bottom first.</summary>
    public IReadOnlyDictionary<UIPanelID, UIPanelPriorType> StackPanelIDDict => stack;

    /// <summary>The panel on top; Invalid while there is none.</summary>
    public UIPanelID CurShowPanelID => stack.Count == 0 ? UIPanelID.Invalid : stack.GetAt(stack.Count - 1).Key;

    /// <summary>The panel at the bottom; Invalid while there is none.</summary>
    public UIPanelID CurStackBotID => stack.Count == 0 ? UIPanelID.Invalid : stack.GetAt(0).Key;

    /// <summary>Puts a panel on top. Only one that is not on the stack already is given the arguments.</summary>
    /// <returns>The panel; none if it cannot be loaded, or if it is the bottom one and has been uncovered.</returns>
    public UIBase? ShowPanel(UIPanelID id, params object[] args)
    {
        Log.Info($"显示界面->{id}");
        // The two that a child opens with a tap: the bag from its button, and a gift's card from its pocket.
        if (id is UIPanelID.Bag or UIPanelID.BagItemInfo) AudioManager.Instance.PlaySound(SoundType.click3);
        if (id == CurShowPanelID) return GetExistedPanel(id);
        if (id == CurStackBotID)
        {
            Log.Info("33333");
            CloseAllAboveBottom();
            return null;
        }

        if (LoadPanel(id) is not { } panel) return null;
        var priority = GetPanelPriorByID(id);
        Log.Info($"{priority}; {stack.Count == 0}");
        MakeWayFor(priority);

        if (stack.Remove(id))
        {
            stack[id] = priority;
            panel.OnReappear();
        }
        else
        {
            GetExistedPanel(CurShowPanelID)?.OnHide();
            stack[id] = priority;
            panel.OnShow(args);
        }

        panel.ExtraPanelIndexHandle();
        return panel;
    }

    /// <summary>Takes a panel off the screen. Closing the bottom one destroys all above it first.</summary>
    public void ClosePanel(UIPanelID id, EUIpanelCloseType closeType)
    {
        Log.Info($"关闭界面->{id}");
        if (!panelDict.TryGetValue(id, out var panel)) return;

        if (id == CurStackBotID) CloseAllAboveBottom();
        if (stack.Remove(id)) panel.OnClose();
        if (closeType != EUIpanelCloseType.Dispose) return;

        panelDict.Remove(id);
        if (panel == null) return;
        panel.OnDispose();
        panel.Node.Destroy();
    }

    private void MakeWayFor(UIPanelPriorType priority)
    {
        if (priority == UIPanelPriorType.HideAll || stack.Count == 0)
            ClosePanel(CurStackBotID, EUIpanelCloseType.Dispose);
        while (stack.Count > 0 && stack[CurShowPanelID] > priority) CloseTop();
    }

    private void CloseAllAboveBottom()
    {
        while (stack.Count > 1) CloseTop();
    }

    private void CloseTop() => ClosePanel(CurShowPanelID, EUIpanelCloseType.Dispose);
}
