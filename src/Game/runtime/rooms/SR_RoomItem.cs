namespace Starwick.Game;

/// <summary>A button of the room selection ("SR"): it ducks under the finger and leads into its room.</summary>
public sealed class SR_RoomItem : MyCollButton
{
    public SceneNameType sceneType;

    private Tween? scaleTween;

    public void MouseClick() => DontDestory.Instance.LoadSceneFakeAsync(sceneType, inOrOut: true);

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseDown_ += () => ScaleTo(0.9f, 0.05f);
        OnMouseUp_ += () => ScaleTo(1, 0.1f);
        OnMouseClick += MouseClick;
    }

    private void ScaleTo(float scale, float seconds)
    {
        scaleTween?.Kill();
        scaleTween = Node.TweenScale(scale, seconds);
    }
}
