using static com.mirelunda.apps.GUI.UIPanelPriorType;

namespace com.mirelunda.apps.GUI;

/// <summary>The framework's panels, each marked with its priority and its class.</summary>
public enum UIPanelID
{
    [UIPanelPrior(HideAll)]
    Invalid,

    [UIPanelPrior, UIPanelInfo(typeof(UIBigmap))]
    Bigmap,

    [UIPanelPrior(PopUp)]
    Dialogue,

    [UIPanelPrior, UIPanelInfo(typeof(UIAllDialogue))]
    AllDialogue,

    [UIPanelPrior(HideAll), UIPanelInfo(typeof(UIInit))]
    Init,

    [UIPanelPrior(PopUp)]
    Gift,

    [UIPanelPrior(PopUp)]
    Bag,

    [UIPanelPrior(PopUp)]
    BagItemInfo,
}
