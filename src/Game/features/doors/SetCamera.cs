namespace Starwick.Game;

/// <summary>Gives the canvas beside it the main camera, which a template cannot name.</summary>
public sealed class SetCamera : Component
{
    protected override void OnCreate() => Require<Canvas>().Camera = SceneProperty.Instance.MainCam;
}
