namespace Starwick.Game;

/// <summary>
/// A piece of the toy street's sky puzzle. A tap picks it, and it breathes in and out until a second piece is tapped,
/// when the two change places; a second tap on it lets it go.
/// </summary>
public sealed class MW_PuzzleItem : MyCollButton
{
    public const float PulseScale = 0.9f;
    public const float BreathSeconds = 0.5f;
    public const float LetGoSeconds = 0.1f;

    /// <summary>Set by the puzzle at its first frame.</summary>
    public MW_Puzzle puzzleCtrl = null!;

    /// <summary>The slot that the piece lies in now; slot k is where piece k lies in the room data.</summary>
    public int nowIndex;

    /// <summary>Where it goes, in its parent's space.</summary>
    public Vector3 endPosL;

    public Tween? moveTween;
    public Tween? scaleTween;

    public bool IsSelected => puzzleCtrl.selectPuzzle == this;

    protected override void Reset() => clickPlaySound = false;

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += MouseClick;
    }

    private void MouseClick()
    {
        if (puzzleCtrl.selectPuzzle.OrNull() is not { } selected) Select();
        else if (selected == this) LetGo();
        else puzzleCtrl.SwitchPuzzle(this);
    }

    /// <summary>Lifted with a pop, as a question is asked; the swap that answers it slips away.</summary>
    private void Select()
    {
        AudioManager.Instance.PlaySound(SoundType.openConfirm);
        puzzleCtrl.selectPuzzle = this;
        scaleTween?.Kill();
        scaleTween = Node.TweenScale(PulseScale, BreathSeconds).Eased(Ease.InOutSine)
            .Looped(Tween.Forever, LoopMode.Yoyo);
    }

    private void LetGo()
    {
        scaleTween?.Kill();
        scaleTween = Node.TweenScale(1, LetGoSeconds);
        puzzleCtrl.selectPuzzle = null;
    }
}
