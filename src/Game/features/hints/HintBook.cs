namespace Starwick.Game;

/// <summary>The picture book that tells how to free the friends, one step to a page.</summary>
public sealed class HintBook : UIBase
{
    private const int OpeningsPerAd = 4;

    private static readonly PerRun<HintBook?> Found = new();

    public List<Picture> pageInfos = [];
    public LToolsHint_Book lToolsHint_Book = null!;
    public LToolsClue_Panel lToolsHint_Panel = null!;

    private UiButton close_Btn = null!;
    private UiImage bg_Img = null!;
    private Tween? book_ScaleTween;
    private Tween? bg_FadeTween;
    private int openPanelTimes;

    /// <summary>The book that the pool keeps, open or closed. It exists once the button has first opened it.</summary>
    public static HintBook Instance =>
        Found.Value = Found.Value.OrNull() ?? Scenes.Get<HintBook>(includeInactive: true)
            ?? throw new InvalidOperationException("The hint book has not been opened yet.");

    /// <summary>The page that shows.</summary>
    public int leftPageIndex { get; internal set; }

    public override void Init()
    {
        close_Btn = FindHelper.FindChild<UiButton>(Node, "closeBtn")!;
        bg_Img = FindHelper.FindChild<UiImage>(Node, "bgImg")!;
        close_Btn.Clicked += Close;
        lToolsHint_Book.Init();
        lToolsHint_Panel.Init();
    }

    public override void Show(params object[] args)
    {
        openPanelTimes = (openPanelTimes + 1) % OpeningsPerAd;
        if (openPanelTimes > 0)
        {
            OpenPanel();
            return;
        }

        // The pool has switched the panel on already, and the book would show before its advertisement.
        (lToolsHint_Book.Node.Scale, bg_Img.Alpha) = (Vector2.Zero, 0);
        AdMobInterstitialAds.Instance.ShowAds(OpenPanel);
    }

    public void OpenPanel()
    {
        Node.Active = close_Btn.Node.Active = true;
        KillTweens();
        book_ScaleTween = lToolsHint_Book.Node.TweenScale(1, 0.3f).From(new Vector2(0.5f)).Eased(Ease.OutBack);
        bg_Img.Color = Color.White with { A = 0 };
        bg_FadeTween = bg_Img.TweenAlpha(1, 0.2f);
    }

    public override void Hide()
    {
        KillTweens();
        Node.Active = close_Btn.Node.Active = false;
    }

    public override void Check(ContentCheck check)
    {
        check.RequireChildren(Node, "closeBtn", "bgImg");
        check.Require(lToolsHint_Book != null, $"{Node} needs an lToolsHint_Book");
        check.Require(
            pageInfos.Count > 0 && pageInfos.Count == lToolsHint_Panel?.clues.Count,
            $"{Node} needs pageInfos, and an lToolsHint_Panel with a clue for each");
    }

    private static void Close()
    {
        AudioManager.Instance.PlaySound(SoundType.returnLastStep);
        GameUI.Instance.HideUI(UIPanelEnum.UI_HintBook);
    }

    private void KillTweens()
    {
        book_ScaleTween?.Kill();
        bg_FadeTween?.Kill();
    }
}
