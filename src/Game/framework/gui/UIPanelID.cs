/*
 * Lists the ids that GUIModule resolves through their attributes; UIPanelPrior without an argument
 * means Normal, as on Bigmap.
 */
using static com.mirelunda.apps.GUI.UIPanelPriorType;

namespace com.mirelunda.apps.GUI;

/// <summary>The framework's panels, each marked with its priority and its class.</summary>
public enum UIPanelID
{
    /// <summary>
    /// Stands for the top and bottom of an empty stack. It has no UIPanelInfo, so GetPanelTypeByID
    /// gives null.
    /// </summary>
    [UIPanelPrior(HideAll)]
    Invalid,

    [UIPanelPrior, UIPanelInfo(typeof(UIBigmap))]
    Bigmap,

    [UIPanelPrior(PopUp), UIPanelInfo(typeof(UIDialogue))]
    Dialogue,

    [UIPanelPrior, UIPanelInfo(typeof(UIAllDialogue))]
    AllDialogue,

    [UIPanelPrior(HideAll), UIPanelInfo(typeof(UIInit))]
    Init,

    [UIPanelPrior(PopUp), UIPanelInfo(typeof(UIGift))]
    Gift,

    [UIPanelPrior(PopUp), UIPanelInfo(typeof(UIBag))]
    Bag,

    [UIPanelPrior(PopUp), UIPanelInfo(typeof(UIBagItemInfo))]
    BagItemInfo,
}
