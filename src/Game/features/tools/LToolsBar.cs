namespace Starwick.Game;

/// <summary>The bar at the screen's left edge, in which the collected tools wait. All rooms share it.</summary>
public sealed class LToolsBar : MonoSingleton<LToolsBar>, IChecked
{
    private const float OpenX = 175;
    private const float SlideSeconds = 0.3f;
    private const float IdleSeconds = 10;
    private const float ItemGap = 14.06f;

    /// <summary>The room above the first item and below the last, together.</summary>
    private const float ListMargins = 70;

    private const float ArrowBob = 10.7f;

    /// <summary>The template of an item ("Iten").</summary>
    public Template lToolItenObj = null!;

    private readonly List<LToolItem> items = [];
    private UiButton openClose_Btn = null!;
    private ScrollView scrollRect = null!;
    private float lToolItemHeight;
    private Routine? closeBanshi_Corotine;
    private Tween? slide;

    /// <summary>From the opening until the closing slide has ended.</summary>
    public bool isOpen { get; private set; }

    /// <summary>In the order in which they came, which is not that in which they show.</summary>
    public ListView<LToolItem> toolsInLBar => new(items);

    /// <summary>The list that scrolls.</summary>
    public UiRect content { get; private set; } = null!;

    /// <summary>The template of a tool that has been pulled out.</summary>
    public Template toy { get; private set; } = null!;

    private Node Arrow => openClose_Btn.Node.Children[0];

    /// <summary>A tool arrives at the top of the list, and the bar opens to show it.</summary>
    public void PutInBar(LToolsEnum tool)
    {
        InitLTools(tool).Node.SiblingIndex = 0;
        scrollRect.Scrolled = Vector2.UnitY;

        // A tool may arrive after its room has been left for one that has no bar.
        if (!isOpen && openClose_Btn.Node.Active) OpenCloseBan(isToOpened: true, isPlaySound: false, SlideSeconds);
    }

    /// <summary>Takes a tool's item out, if it has one.</summary>
    public void PutOutBar(LToolsEnum tool)
    {
        if (items.Find(each => each.toolsEnum == tool) is not { } item) return;
        items.Remove(item);
        item.LeaveBar();
        Fit();
    }

    /// <summary>Makes an item at the end of the list.</summary>
    public LToolItem InitLTools(LToolsEnum tool)
    {
        var node = GameObjectPool.Instance.CreateObject("LtoolItem", lToolItenObj, Vector3.Zero, 0, content.Node);
        (node.LocalPosition, node.SiblingIndex) = (Vector3.Zero, int.MaxValue);

        var item = node.Require<LToolItem>();
        item.InitMyTools(tool, LtoolGlobal.Instance.LToolPropDic[tool].canDragOut);
        lToolItemHeight = node.Require<UiRect>().Height;
        items.Add(item);
        Fit();
        return item;
    }

    public void Fit()
    {
        CloseBanshi_Coro();
        content.Height = (lToolItemHeight + ItemGap) * items.Count + ListMargins - ItemGap;
    }

    /// <summary>The bar is in use: its ten seconds until it closes by itself start again.</summary>
    public void CloseBanshi_Coro()
    {
        closeBanshi_Corotine?.Stop();
        closeBanshi_Corotine = CoroutineUtils.Later(
            IdleSeconds, () => OpenCloseBan(isToOpened: false, isPlaySound: false, SlideSeconds));
    }

    /// <summary>Slides the bar ("bǎn"). The sound goes by how it stands, and not by what is asked.</summary>
    public void OpenCloseBan(bool isToOpened, bool isPlaySound, float duration)
    {
        slide?.Kill();
        openClose_Btn.Node.Scale = Vector2.One;
        if (isPlaySound) AudioManager.Instance.PlaySound(isOpen ? SoundType.closeBanshi : SoundType.openBanshi);

        if (isToOpened)
        {
            CloseBanshi_Coro();
            SetOpen(true);
            slide = Require<UiRect>().TweenAnchoredX(OpenX, duration);
        }
        else if (isOpen)
        {
            closeBanshi_Corotine?.Stop();
            slide = Require<UiRect>().TweenAnchoredX(0, duration).OnComplete(() => SetOpen(false));
        }
    }

    /// <summary>Shows its button, or closes it at once and hides the button.</summary>
    public void ShowHideLToolBan(bool isShow)
    {
        if (!isShow) OpenCloseBan(isToOpened: false, isPlaySound: false, duration: 0);
        openClose_Btn.Node.Active = isShow;
    }

    public void SetScrollCanUse(bool canUse) => scrollRect.Enabled = canUse;

    public void Check(ContentCheck check) =>
        check.RequireChildren(Node, "OpenClose_Btn", "Content", "upArrows", "downArrows");

    protected override void OnBegin()
    {
        openClose_Btn = Node.FindDeep("OpenClose_Btn")!.Require<UiButton>();
        (scrollRect, content) = (Node.GetInChildren<ScrollView>()!, Node.FindDeep("Content")!.Require<UiRect>());
        toy = Resources.Load<Template>("LToy")!;
        Bob(Node.FindDeep("upArrows")!, ArrowBob);
        Bob(Node.FindDeep("downArrows")!, -ArrowBob);

        openClose_Btn.Clicked += () => OpenCloseBan(!isOpen, isPlaySound: true, SlideSeconds);
        scrollRect.Moved += CloseBanshi_Coro;
        MyEvent.Instance.LoadSceneDone +=
            room => ShowHideLToolBan(!MyGlobal.Instance.hideLToolBanScenes.Contains(room));

        var known = LtoolGlobal.Instance.LToolPropDic;
        foreach (var (tool, state) in SaveReadInfo.Instance.DataInfo.LToolItemInfos)
        {
            if (state == LToolStatesEnum.IsUsing && known.ContainsKey(tool)) InitLTools(tool);
        }
    }

    private static void Bob(Node arrow, float by) =>
        arrow.TweenLocalY(arrow.LocalY + by, 0.8f).Eased(Ease.InCubic).Looped(Tween.Forever, LoopMode.Yoyo);

    private void SetOpen(bool open) => (isOpen, Arrow.Scale) = (open, new Vector2(open ? 1 : -1, 1));
}
