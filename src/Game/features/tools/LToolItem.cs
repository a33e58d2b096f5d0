namespace Starwick.Game;

/// <summary>A tool in the bar. A pull to the right brings it into the room; a hint card is only tapped.</summary>
public sealed class LToolItem : Component, IPressable, IChecked
{
    private const float PullPixels = 150;
    private const float TapPixels = 0.5f;
    private const float PressedScale = 0.9f;

    private static readonly Vector3 OutOfSight = new(-1000, 0, 0);

    private Vector2 startTouchPos;
    private Vector2 touchPos;
    private Tween? scaleTween;

    /// <summary>It has taken a press, which has not ended yet.</summary>
    private bool isHeld;

    public LToolsEnum toolsEnum { get; private set; }

    public bool canDrag { get; private set; } = true;

    /// <summary>The tool as a thing of the room, kept ready from the press to the release.</summary>
    public ToyCollect? toy_TC { get; private set; }

    public bool isDragOut { get; private set; }

    /// <summary>The latest press was meant for something else.</summary>
    public bool isHitUI { get; private set; }

    /// <summary>The icon; the first image is its plate.</summary>
    public UiImage lTool_Img => field ??= Node.GetAllInChildren<UiImage>(includeInactive: true)[1];

    public UiText lTool_Text => field ??= Node.GetInChildren<UiText>(includeInactive: true)!;

    private static LToolsBar Bar => LToolsBar.Instance;

    /// <summary>The titles of the vessels that take it once it is pulled out.</summary>
    public IReadOnlyList<_MyTitleEnum> Titles => Row.TitlesFor(toolsEnum);

    private LtoolProp Row => LtoolGlobal.Instance.LToolPropDic[toolsEnum];

    private bool HasLeftBar => Node.Parent != Bar.content.Node;

    public void InitMyTools(LToolsEnum toolsEnum, bool canDrag)
    {
        (this.toolsEnum, this.canDrag) = (toolsEnum, canDrag);

        // Named for its tool, so that a script can find it in the bar.
        Node.Name = $"{toolsEnum}_InBar";
        (lTool_Img.Picture, lTool_Text.Text) = (Row.spr, Row.Name_Language);
        scaleTween?.Kill();
        Node.Scale = Vector2.One;
    }

    public void OnPress()
    {
        startTouchPos = touchPos = Input.Pointer;
        isHitUI = LtoolGlobal.IsPointerHitTargetUI(touchPos, "Back_Btn") || !ShowsAt(touchPos);
        if (isHitUI) return;

        SetHeld(true);
        if (canDrag) toy_TC = TakeToy();
    }

    /// <summary>Every frame while it is held.</summary>
    public void OnDragMove()
    {
        touchPos = Input.Pointer;
        if (!isHeld) return;

        // A finger that stayed down would drop the tool in the wrong room.
        if (DontDestory.Instance.IsChangingRoom) LetGo();
        else if (isDragOut) toy_TC!.DragMove();
        else if (canDrag && !HasLeftBar && touchPos.X - startTouchPos.X > PullPixels) PullOut();
    }

    void IPressable.OnHeld() => OnDragMove();

    public void OnRelease()
    {
        if (!isHeld) return;
        LetGo();
        if (!canDrag && Vector2.Distance(startTouchPos, touchPos) < TapPixels)
        {
            DontDestory.Instance.PlayClickSound();
            GameUI.Instance.ShowUI(UIPanelEnum.UI_LToHint, toolsEnum.ToString());
        }
    }

    public void Check(ContentCheck check) => check.Require(
        Get<Collider>() != null && Node.GetAllInChildren<UiImage>().Count > 1 && Node.GetInChildren<UiText>() != null,
        $"{Node} needs a collider, two images and a text");

    /// <summary>Goes back to the pool. While it is held it only vanishes, or it would miss the release.</summary>
    internal void LeaveBar()
    {
        scaleTween?.Kill();
        Node.SetParent(null);
        Node.Scale = Vector2.Zero;
        if (!isHeld) ReturnToPool();
    }

    /// <summary>Its collider is pressed even where it has been scrolled out of sight, or lies under a panel.</summary>
    private bool ShowsAt(Vector2 pixel) => UiHits.At(pixel) is [var front, ..] && front.IsWithin(Node);

    private ToyCollect TakeToy()
    {
        var toy = GameObjectPool.Instance.CreateObject(Bar.toy, OutOfSight).Require<ToyCollect>();
        toy.hitTitles = [.. Titles];
        toy.ChangeMyTools(toolsEnum);

        // The router does not know that a finger has it, and would give it to a second.
        toy.SetCanDrag(false);
        return toy;
    }

    private void PullOut()
    {
        isDragOut = true;
        toy_TC!.RaiseTouchDown();
        Bar.SetScrollCanUse(false);
        Bar.PutOutBar(toolsEnum);
    }

    private void LetGo()
    {
        SetHeld(false);
        if (HasLeftBar) ReturnToPool();
        if (isDragOut) Drop(toy_TC!);
        else toy_TC?.Node.Active = false;
        (toy_TC, isDragOut) = (null, false);
    }

    private static void Drop(ToyCollect toy)
    {
        Bar.SetScrollCanUse(true);
        Bar.Fit();
        toy.SetCanDrag(true);
        toy.RaiseTouchUp();
    }

    private void ReturnToPool()
    {
        Node.SetParent(Bar.content.Node, keepWorldPose: false);
        Node.Active = false;
    }

    private void SetHeld(bool held)
    {
        isHeld = held;
        scaleTween?.Kill();
        scaleTween = held ? Node.TweenScale(PressedScale, 0.1f) : Node.TweenScale(1, 0.2f);
        MoveCam.Instance.SetCanUse(!held);
        Bar.CloseBanshi_Coro();
    }
}
