namespace Starwick.Game;

/// <summary>A little ghost that shrinks away when tapped and peeps out again a few seconds later.</summary>
public sealed class St_WhiteGhost : MyCollButton, IChecked
{
    public const float HideSeconds = 0.3f;
    public const float ReturnSeconds = 0.5f;

    public Node ghostTf = null!;

    /// <summary>The least and the most seconds that it stays away.</summary>
    public Vector2 delayTime = new(3, 5);

    public SoundType soundType = SoundType.none;

    public void Check(ContentCheck check) => check.Require(ghostTf != null, $"{Node} needs its ghost");

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += Hide;
    }

    private void Hide()
    {
        ghostTf.TweenScale(0, HideSeconds);
        canClick = false;
        AudioManager.Instance.PlaySound(soundType);
        CoroutineUtils.Later(Rand.Range(delayTime.X, delayTime.Y), ComeBack);
    }

    private void ComeBack()
    {
        if (this.OrNull() == null) return;
        ghostTf.TweenScale(1, ReturnSeconds).Eased(Ease.OutBack);
        canClick = true;
    }
}
