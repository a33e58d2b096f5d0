namespace Starwick.Game;

/// <summary>Keeps the camera beside it within the viewport of <see cref="NotchScreen"/>.</summary>
public sealed class NotchScreen_Cam : Component
{
    private const string BlackCamera = "NotchCamera";

    public void SetCamRect(Rect camRect) => Require<Camera>().Viewport = camRect;

    /// <summary>Adds a camera that paints black what a narrowed viewport leaves bare.</summary>
    protected override void Reset()
    {
        if (Node.Root.FindDeep(BlackCamera)?.Get<Camera>() != null) return;
        new Node(BlackCamera, Node.Root).Add<Camera>(camera =>
            (camera.Depth, camera.Layers, camera.Background) = (-50, [], Color.Black));
    }

    protected override void OnBegin()
    {
        SetCamRect(NotchScreen.Instance.nowCamRect);
        NotchScreen.Instance.onScreenRotate += SetCamRect;
    }

    protected override void OnDestroyed() => NotchScreen.Existing?.onScreenRotate -= SetCamRect;
}
