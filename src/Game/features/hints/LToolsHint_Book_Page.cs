namespace Starwick.Game;

/// <summary>The page at which the hint book lies open. Its button trades an advertisement for its clue.</summary>
public sealed class LToolsHint_Book_Page : Component, IChecked
{
    public UiImage lImg { get; private set; } = null!;

    public int imgIndex { get; private set; }

    /// <summary>The book this page lies in, which need not be the one that <see cref="HintBook.Instance"/> found.</summary>
    private HintBook Book => field ??= Node.GetInParents<HintBook>()!;

    public void Init()
    {
        lImg = FindHelper.FindChild<UiImage>(Node, "lImg")!;
        FindHelper.FindChild<UiButton>(Node, "adBtn")!.Clicked += () =>
        {
            DontDestory.Instance.PlayClickSound();
            AdMobInterstitialAds.Instance.ShowAds_FakeReward(ShowClue);
        };
    }

    public void UpdatePage(int imgIndex)
    {
        (this.imgIndex, lImg.Picture) = (imgIndex, Book.pageInfos[imgIndex]);
        lImg.SetNativeSize();
    }

    public void Check(ContentCheck check)
    {
        check.RequireChildren(Node, "adBtn", "lImg");
        check.Require(Node.GetInParents<HintBook>() != null, $"{Node} needs to lie in a HintBook");
    }

    /// <summary>The advertisement answers a frame or more later, when the book may have been closed.</summary>
    private void ShowClue()
    {
        if (Book.IsOn) Book.lToolsHint_Panel.ShowHint(imgIndex);
    }
}
