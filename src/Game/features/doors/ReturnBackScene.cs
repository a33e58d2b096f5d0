namespace Starwick.Game;

/// <summary>A signpost or button within a room: one tap leads back.</summary>
public sealed class ReturnBackScene : BackScene
{
    public MyCollButton ReturnBtn = null!;

    public override void GoBack()
    {
        AudioManager.Instance.PlaySound(SoundType.BackBtn);
        base.GoBack();
    }

    protected override void OnBegin() => ReturnBtn.OnMouseClick += () =>
    {
        DontDestory.Instance.PlayClickSound();
        GoBack();
    };
}
