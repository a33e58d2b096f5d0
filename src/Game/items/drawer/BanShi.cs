namespace Starwick.Game;

/// <summary>
/// The drawer ("bǎn shì") at the bottom of the screen, in which the characters wait. Every room shows the same one.
/// </summary>
public sealed class BanShi : MonoSingleton<BanShi>, IChecked
{
    private const float Rise = 223;
    private const float OutOfSight = -2000;
    private const float SlideSeconds = 0.5f;
    private const float CloseDelay = 0.1f;
    private const float IdleSeconds = 10;
    private const int PressesToAnAd = 4;

    /// <summary>Half the gap between two characters in the row.</summary>
    public float characterSpacingInBanshi = 0.1f;

    /// <summary>The row also makes room for each character's own width.</summary>
    public bool isSizeDeltaDis = true;

    public CharacterEvent? onCharacterOutBanshi;
    public CharacterEvent? onCharacterInBanshi;

    private readonly List<Character> away = [];
    private UiButton close_Btn = null!;
    private Vector3 start_V3;
    private int clickOpenBtnCount;
    private Routine? closeBanshi_Corotine;
    private Tween? slide;

    public delegate void CharacterEvent(Character character);

    /// <summary>The button that opens it. A room may stop it answering for a while, through its interactable flag.</summary>
    public UiButton open_Btn { get; private set; } = null!;

    /// <summary>From the opening until the closing slide has ended.</summary>
    public bool isBanShiOpen { get; private set; }

    /// <summary>The characters who have left the row, in the order in which they left.</summary>
    public ListView<Character> outBanshiChara => new(away);

    /// <summary>The row.</summary>
    public FitScroll FitScroll => field ??= FindHelper.FindChild<FitScroll>(BanScrollRect.Node, "ScrollRange")!;

    public ScrollView BanScrollRect => field ??= FindHelper.FindChild<ScrollView>(Node, "RenWu")!;

    /// <summary>A character who is released over this goes back into the row.</summary>
    public BoxCollider BanBoxColl2D => field ??= FindHelper.FindChild<BoxCollider>(Node, "Ban")!;

    private Node Panel => close_Btn.Node.Parent!;

    public void OpenBanshi()
    {
        AudioManager.Instance.PlaySound(SoundType.openBanshi);
        (open_Btn.Node.Active, close_Btn.Interactable, isBanShiOpen) = (false, true, true);
        Panel.LocalPosition = start_V3;
        SlideTo(start_V3.Y + Rise, SlideSeconds);
        MyGlobal.Instance.MoveY(positive: true, SlideSeconds);
        CloseBanshi_Coro();
    }

    public void CloseBanShi(float duration, float delay)
    {
        if (!isBanShiOpen) return;
        closeBanshi_Corotine?.Stop();
        close_Btn.Interactable = false;
        MyGlobal.Instance.MoveY(positive: false, duration);
        SlideTo(start_V3.Y, duration).Delayed(delay).OnComplete(() =>
        {
            (close_Btn.Interactable, open_Btn.Node.Active, isBanShiOpen) = (true, true, false);
            Panel.LocalY = start_V3.Y + OutOfSight;
        });
    }

    /// <summary>The drawer is in use: its ten seconds until it closes by itself start again.</summary>
    public void CloseBanshi_Coro()
    {
        closeBanshi_Corotine?.Stop();
        closeBanshi_Corotine = CoroutineUtils.Later(IdleSeconds, Close);
    }

    /// <summary>Closes it at once, and shows or hides its button.</summary>
    public void ShowHideBanshi(bool isShow)
    {
        CloseBanShi(0, 0);
        slide?.Complete();
        CoroutineUtils.Later(0.01f, () => open_Btn.Node.Active = isShow);
    }

    public void Check(ContentCheck check) => check.RequireChildren(
        Node, "Open_Btn", "Close_Btn", "Ban", "RenWu", "ScrollRange", "LTools", "CollectFindTarget");

    protected override void OnBegin()
    {
        MyConst.CollectBtn = Node.FindDeep("LTools")!.FindDeep("CollectFindTarget");
        open_Btn = Node.FindDeep("Open_Btn")!.Require<UiButton>();
        close_Btn = Node.FindDeep("Close_Btn")!.Require<UiButton>();
        start_V3 = Panel.LocalPosition;
        Panel.LocalY += OutOfSight;

        onCharacterOutBanshi += away.Add;
        onCharacterInBanshi += character => away.Remove(character);
        MyEvent.Instance.LoadSceneDone += room => ShowHideBanshi(!MyGlobal.Instance.hideBanshiScenes.Contains(room));
        MyEvent.Instance.GetMyData += () => CloseBanShi(0, 0);

        open_Btn.Clicked += () => Press(OpenBanshi);
        close_Btn.Clicked += () =>
        {
            AudioManager.Instance.PlaySound(SoundType.closeBanshi);
            Press(Close);
        };
    }

    private void Close() => CloseBanShi(SlideSeconds, CloseDelay);

    private void Press(Action act)
    {
        if (++clickOpenBtnCount < PressesToAnAd)
        {
            act();
            return;
        }

        AdMobInterstitialAds.Instance.ShowAds(() =>
        {
            act();
            clickOpenBtnCount = 0;
        });
    }

    private Tween SlideTo(float y, float seconds)
    {
        slide?.Kill();
        return slide = Panel.TweenLocalY(y, seconds);
    }
}
