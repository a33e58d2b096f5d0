/*
 * Turns a panel id into a live panel. Attributes on the id give its class and priority, and a path
 * table gives its template; LoadPanel combines them and records the result in panelDict. ShowPanel
 * loads through here, and ClosePanel drops the entry when it disposes of a panel, so the next load
 * builds a new one.
 */
namespace com.mirelunda.apps.GUI;

// What each id stands for, and the one instance of it that is kept.
public sealed partial class GUIModule
{
    private readonly Dictionary<UIPanelID, UIBase> panelDict = [];

    /// <summary>The folder and the file of each panel's template.</summary>
    public IReadOnlyDictionary<UIPanelID, DKValue<string, string>> PanelPathDict { get; } =
        new Dictionary<UIPanelID, DKValue<string, string>>
        {
            [UIPanelID.Bigmap] = new("ui/uibigmap", "UIBigmap.yaml"),
            [UIPanelID.Dialogue] = new("ui/uidialogue", "UIDialogue.yaml"),
            [UIPanelID.AllDialogue] = new("ui/uialldialogue", "UIAllDialogue.yaml"),
            [UIPanelID.Init] = new("ui/uidialogue", "UIInit.yaml"),
            [UIPanelID.Gift] = new("ui/uigift", "UIGift.yaml"),
            [UIPanelID.Bag] = new("ui/uibag", "UIBag.yaml"),
            [UIPanelID.BagItemInfo] = new("ui/uibagiteminfo", "UIBagItemInfo.yaml"),
        };

    /// <summary>
    /// Includes Invalid, which has no entry in PanelPathDict.
    /// </summary>
    public IReadOnlyList<UIPanelID> AllUIGames { get; } = Enum.GetValues<UIPanelID>();

    public static Type? GetPanelTypeByID(UIPanelID id) => id.GetSpecificAttrFromEnum<UIPanelInfoAttribute>()?.panelType;

    public static UIPanelPriorType GetPanelPriorByID(UIPanelID id) =>
        id.GetSpecificAttrFromEnum<UIPanelPriorAttribute>()?.PriorType ?? UIPanelPriorType.Invalid;

    /// <summary>The panel if it is loaded, whether it is shown or parked.</summary>
    public UIBase? GetExistedPanel(UIPanelID id) => panelDict.GetValueOrDefault(id).OrNull();

    /// <summary>
    /// Returns a kept panel without a second OnInit, and null when the id has no path or its
    /// template yields no node.
    /// </summary>
    private UIBase? LoadPanel(UIPanelID id)
    {
        if (GetExistedPanel(id) is { } kept) return kept;
        if (!PanelPathDict.TryGetValue(id, out var place)) return null;

        var path = ResourcePath.Of(place.key, place.value);
        Log.Info($"targetPanelPath.key->{path}");
        if (Resources.Load<Template>(path)?.Instantiate(LayerOf(id).Node) is not { } node) return null;

        (node.LocalPosition, node.LocalAngles, node.Scale) = (Vector3.Zero, Vector3.Zero, Vector2.One);
        var rect = node.GetOrAdd<UiRect>();
        rect.Pivot = new Vector2(0.5f);
        rect.Stretch();

        // A template may carry its own UIBase; otherwise the class named on the id is added. The
        // panel is recorded after OnInit, so GetExistedPanel cannot find it during that call.
        var panel = node.Get<UIBase>() ?? (UIBase)node.Add(GetPanelTypeByID(id)!);
        panel.OnInit();
        return panelDict[id] = panel;
    }

    /// <summary>
    /// Dialogue is PopUp and goes to CavPopup, as would any priority not named here, Invalid
    /// included.
    /// </summary>
    private Canvas LayerOf(UIPanelID id) => GetPanelPriorByID(id) switch
    {
        UIPanelPriorType.HideAll => CavHideAll,
        UIPanelPriorType.Normal => CavNormal,
        _ => CavPopup,
    };
}
