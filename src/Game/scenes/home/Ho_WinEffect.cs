namespace Starwick.Game;

/// <summary>A shower of confetti over the whole screen: up from both lower corners and the middle, down from the top.</summary>
public sealed class Ho_WinEffect : Component, IChecked
{
    /// <summary>How far beyond the screen's edges the emitters stand.</summary>
    private const float Beyond = 0.5f;

    public Node lpsTf = null!;
    public Node rpsTf = null!;
    public Node cpsTf = null!;

    /// <summary>The emitter along the top edge.</summary>
    public Particles topps = null!;

    /// <summary>Rides with the camera, its emitters just off the screen's edges.</summary>
    public void ShowEffect()
    {
        var camera = SceneProperty.Instance.MainCam;
        Node.SetParent(camera.Node);
        Node.Position = new Vector3(camera.Node.X, camera.Node.Y, 0);

        var (w, h) = (SceneProperty.Instance.HalfScreenWidth_World, SceneProperty.Instance.HalfScreenHeight_World);
        lpsTf.LocalPosition = new Vector3(-w - Beyond, -h - Beyond, 0);
        rpsTf.LocalPosition = new Vector3(w + Beyond, -h - Beyond, 0);
        cpsTf.LocalPosition = new Vector3(0, -h - Beyond, 0);
        topps.Node.LocalPosition = new Vector3(0, h + Beyond, 0);
        topps.Box = topps.Box with { X = w + 1 };
        AudioManager.Instance.PlaySound(SoundType.ZhangSheng);
    }

    public void Check(ContentCheck check) => check.Require(
        lpsTf != null && rpsTf != null && cpsTf != null && topps != null, $"{Node} needs its four emitters");
}
