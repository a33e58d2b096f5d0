namespace Starwick.Game;

/// <summary>
/// A picture of the night sky cut into nine pieces that lie jumbled on a board. Two pieces tapped one after the other
/// change places; when every piece is home they lock, a shooting star crosses the picture, and the board gives way to a
/// toy phone ("shǒujī"). The result is kept only while the room is: the next start jumbles it again.
/// </summary>
public sealed class MW_Puzzle : Component, IChecked
{
    public const string CompleteAnimation = "animation2";
    public const float LiftScale = 1.1f;
    public const float LiftSeconds = 0.1f;
    public const float SlideSeconds = 0.5f;
    public const float SecondsUntilPhone = 1.7f;

    /// <summary>The completion, switched on when the picture is whole.</summary>
    public Rig CompleteSpine = null!;

    /// <summary>The pieces, in the order of the slots where they lie in the room data.</summary>
    public List<MW_PuzzleItem> puzzleItems = [];

    /// <summary>Piece i starts in slot <c>startRandomList[i]</c>.</summary>
    public List<int> startRandomList = [2, 5, 8, 3, 6, 1, 0, 4, 7];

    /// <summary>The piece tapped first, which waits for its partner.</summary>
    public MW_PuzzleItem? selectPuzzle;

    public Node effect = null!;

    /// <summary>The phone.</summary>
    public Node ShouJi = null!;

    /// <summary>Swaps under way; the picture counts as whole only when none is.</summary>
    private int swapping;

    public bool IsSolved => puzzleItems.Select((piece, slot) => piece.nowIndex == slot).All(home => home);

    /// <summary>Exchanges the waiting piece and this one.</summary>
    public void SwitchPuzzle(MW_PuzzleItem puzzleItem)
    {
        if (selectPuzzle.OrNull() is not { } lastPuzzleItem) return;
        selectPuzzle = null;
        CoroutineUtils.StartCoroutine_z(SwitchPuzzleAnim(lastPuzzleItem, puzzleItem));
    }

    /// <summary>Decides whether the picture is whole, and if it is, finishes the puzzle.</summary>
    public void DecideFin()
    {
        if (swapping > 0 || !IsSolved) return;

        foreach (var piece in puzzleItems) piece.canClick = false;
        effect.Active = true;
        CompleteSpine.Node.Active = true;
        CompleteSpine.Play(CompleteAnimation, times: 1);
        CoroutineUtils.Later(SecondsUntilPhone, GiveWayToPhone);
    }

    public void Check(ContentCheck check)
    {
        check.Require(puzzleItems.Count == startRandomList.Count && puzzleItems.Count > 0,
            $"{Node} needs as many pieces as places in its start order");
        check.Require(startRandomList.Order().SequenceEqual(Enumerable.Range(0, startRandomList.Count)),
            $"{Node} needs a start order that puts each piece in a slot of its own");
        check.Require(ShouJi?.IsWithin(Node) == false, $"{Node} would hide its phone with itself");
        check.RequireAnimations(CompleteSpine, CompleteAnimation);
    }

    protected override void OnBegin()
    {
        // Every place is read before any piece moves.
        for (var i = 0; i < puzzleItems.Count; i++)
        {
            var slot = startRandomList[i];
            var piece = puzzleItems[i];
            (piece.endPosL, piece.nowIndex, piece.puzzleCtrl) = (puzzleItems[slot].Node.LocalPosition, slot, this);
        }

        foreach (var piece in puzzleItems) piece.Node.LocalPosition = piece.endPosL;
    }

    private IEnumerator<Wait> SwitchPuzzleAnim(MW_PuzzleItem lastPuzzleItem, MW_PuzzleItem puzzleItem)
    {
        swapping++;
        AudioManager.Instance.PlaySound(SoundType.closeConfirm);
        lastPuzzleItem.canClick = puzzleItem.canClick = false;
        puzzleItem.Node.SiblingIndex = int.MaxValue;
        lastPuzzleItem.Node.SiblingIndex = int.MaxValue;
        (puzzleItem.endPosL, lastPuzzleItem.endPosL) =
            (lastPuzzleItem.Node.LocalPosition, puzzleItem.Node.LocalPosition);
        Slide(puzzleItem);
        Slide(lastPuzzleItem);

        yield return Wait.Seconds(SlideSeconds - LiftSeconds);
        Settle(puzzleItem);
        Settle(lastPuzzleItem);
        yield return Wait.Seconds(LiftSeconds);

        lastPuzzleItem.canClick = puzzleItem.canClick = true;
        (puzzleItem.nowIndex, lastPuzzleItem.nowIndex) = (lastPuzzleItem.nowIndex, puzzleItem.nowIndex);
        swapping--;
        DecideFin();
    }

    private static void Slide(MW_PuzzleItem piece)
    {
        piece.moveTween?.Kill();
        piece.scaleTween?.Kill();
        piece.scaleTween = piece.Node.TweenScale(LiftScale, LiftSeconds);
        piece.moveTween = piece.Node.TweenLocalPosition(piece.endPosL, SlideSeconds).Eased(Ease.InOutQuad);
    }

    private static void Settle(MW_PuzzleItem piece) =>
        piece.scaleTween = piece.Node.TweenScale(1, LiftSeconds).Eased(Ease.InQuad);

    private void GiveWayToPhone()
    {
        ShouJi.Active = true;
        Node.Active = false;
        CompleteSpine.Node.Active = false;
    }
}
