namespace com.mirelunda.apps.GUI;

/// <summary>A panel's priority. Showing a panel closes those of a higher one.</summary>
public enum UIPanelPriorType
{
    Invalid,

    /// <summary>It closes every other panel, and becomes the bottom of the stack.</summary>
    HideAll,
    Normal,
    PopUp,
    Overlay,
    AllDialogue,
}
