namespace Starwick.Game;

/// <summary>What the stores and the advertising network know the game by. They are settings.</summary>
public sealed class MyID
{
    /// <summary>The game's number in the App Store.</summary>
    public string platformID = "";

    public string Ad_appId = "";
    public string Ad_banner = "";
    public string Ad_interstitial = "";
    public string Ad_video = "";
    public string Ad_native = "";
    public string Ad_splash = "";
    public string Ad_open = "";
}
