namespace Starwick.Game;

/// <summary>The page at which the hint book lies open. Its button trades an advertisement for its clue.</summary>
public sealed class LToolsHint_Book_Page : Component, IChecked
{
    public UiImage lImg { get; private set; } = null!;

    public int imgIndex { get; private set; }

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
        (this.imgIndex, lImg.Picture) = (imgIndex, HintBook.Instance.pageInfos[imgIndex]);
        lImg.SetNativeSize();
    }

    public void Check(ContentCheck check) => check.RequireChildren(Node, "adBtn", "lImg");

    private void ShowClue() => HintBook.Instance.lToolsHint_Panel.ShowHint(imgIndex);
}
