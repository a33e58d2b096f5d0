namespace com.mirelunda.apps.GUI;

/// <summary>Which way up a phone is held. The event bus carries it as a plain number.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
