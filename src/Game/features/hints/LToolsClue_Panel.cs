namespace Starwick.Game;

/// <summary>A card over the hint book, which shows in three pictures just how the open page's step is done.</summary>
public sealed class LToolsClue_Panel : Component, IChecked
{
    /// <summary>One for each page of the book, in the same order.</summary>
    public List<Picture> clues = [];

    private Node hintPanel = null!;
    private Tween? scaleTween;

    public UiImage rImg { get; private set; } = null!;

    public void Init()
    {
        rImg = FindHelper.FindChild<UiImage>(Node, "RImg")!;
        hintPanel = FindHelper.FindChild(Node, "book")!;
        FindHelper.FindChild<UiButton>(Node, "bg")!.Clicked += Close;
        FindHelper.FindChild<UiButton>(Node, "closeBtn")!.Clicked += Close;
    }

    public void ShowHint(int index)
    {
        Node.Active = true;
        rImg.Picture = clues[index];
        rImg.SetNativeSize();
        scaleTween?.Kill();
        scaleTween = hintPanel.TweenScale(1, 0.3f).From(Vector2.Zero).Eased(Ease.OutBack);
    }

    public void HideHint()
    {
        scaleTween?.Kill();
        scaleTween = hintPanel.TweenScale(0, 0.2f).OnComplete(() => Node.Active = false);
    }

    public void Check(ContentCheck check) => check.RequireChildren(Node, "RImg", "book", "bg", "closeBtn");

    /// <summary>A tap beside the card or on its cross sounds as the book's own cross does.</summary>
    private void Close()
    {
        AudioManager.Instance.PlaySound(SoundType.returnLastStep);
        HideHint();
    }
}
