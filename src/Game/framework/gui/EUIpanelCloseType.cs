namespace com.mirelunda.apps.GUI;

public enum EUIpanelCloseType
{
    Invalid,

    /// <summary>The panel is parked off the screen for its next use.</summary>
    Default,

    /// <summary>The panel is destroyed.</summary>
    Dispose,
}
