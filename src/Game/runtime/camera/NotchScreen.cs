namespace Starwick.Game;

/// <summary>The viewports that keep clear of a phone's notch. A window has none, so each is the whole screen.</summary>
public sealed class NotchScreen : MonoSingleton<NotchScreen>
{
    /// <summary>For a platform that turns its screen to raise, with the new viewport.</summary>
    public Action<Rect>? onScreenRotate;

    public Rect nowCamRect;

    public Rect LandScapeLeftRect => new(Screen.SafeArea.Min.X / Screen.Width, 0, 1, 1);

    public Rect LandScapeRightRect => new(0, 0, Screen.SafeArea.Max.X / Screen.Width, 1);

    public override void Init()
    {
        nowCamRect = Rect.Unit;
        Node.KeepAcrossScenes();
    }
}
