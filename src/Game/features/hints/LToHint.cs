namespace Starwick.Game;

/// <summary>The room darkens and a scroll from the tool bar unrolls. A tap anywhere puts it away.</summary>
public sealed class LToHint : UIBase
{
    public HintReel hintRoll = null!;

    private UiImage darkMask_Img = null!;
    private Color startDarkMaskColor;
    private Tween? scaleTween;

    /// <summary>False while the reel shrinks.</summary>
    public bool canClick { get; private set; } = true;

    public override void Init()
    {
        darkMask_Img = FindHelper.FindChild<UiImage>(Node, "bg")!;
        startDarkMaskColor = darkMask_Img.Color;
        darkMask_Img.Require<UiButton>().Clicked += () =>
        {
            // As the hint book's cross sounds; a tap while the reel shrinks does nothing.
            if (canClick) AudioManager.Instance.PlaySound(SoundType.returnLastStep);
            GameUI.Instance.HideUI(UIPanelEnum.UI_LToHint);
        };
    }

    /// <param name="args">The name of the hint.</param>
    public override void Show(params object[] args) => ShowHint(true, args.FirstOrDefault()?.ToString());

    public override void Hide() => ShowHint(false, null);

    /// <param name="color">Of the mask, in place of its own.</param>
    public void ShowHint(bool isShow, string? hintName, Color? color = null)
    {
        if (!canClick) return;

        scaleTween?.Kill();
        if (isShow) Unroll(hintName, color ?? startDarkMaskColor);
        else RollUp();
        MoveCam.Instance.SetCanUse(!isShow);
    }

    public override void Check(ContentCheck check) => check.Require(
        hintRoll != null && Node.FindDeep("bg")?.Get<UiButton>() != null,
        $"{Node} needs a hintRoll and a button \"bg\"");

    private void Unroll(string? hintName, Color mask)
    {
        BanShi.Instance.CloseBanShi(0.2f, 0);
        Node.Active = darkMask_Img.Node.Active = hintRoll.Node.Active = true;
        darkMask_Img.Color = mask;
        hintRoll.ShowHint(hintName);
        scaleTween = hintRoll.Node.TweenScale(1, 0.4f).From(Vector2.Zero).Eased(Ease.OutBack);
    }

    private void RollUp()
    {
        canClick = false;
        scaleTween = hintRoll.Node.TweenScale(0, 0.2f).OnComplete(() =>
        {
            // The panel itself goes off too, or the pool would never hand it out again.
            Node.Active = darkMask_Img.Node.Active = hintRoll.Node.Active = false;
            (darkMask_Img.Color, canClick) = (startDarkMaskColor, true);
        });
    }
}
