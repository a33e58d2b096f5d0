namespace Starwick.Game;

/// <summary>
/// The shape pad ("DR": draw and recognise). It shows an outline, and a drawing that is like it becomes the thing.
/// </summary>
/// <remarks>All drawn since the last wipe is scored together. A wipe destroys every child of the pad.</remarks>
public sealed class DR_Paint_LineRenderer : LineBoard
{
    /// <summary>A drawing must score more than this.</summary>
    public const float PassMark = 0.8f;

    /// <summary>The first thing is water, which is asked for only once.</summary>
    private const int Water = 0;

    private const float LeastStep = 0.01f;

    public Demo1 recognize = null!;

    /// <summary>The key of each thing's gesture.</summary>
    public List<string> stuffNames = [];

    /// <summary>The things. The water falls to the y at which its template is written.</summary>
    public List<Template> stuffs = [];

    /// <summary>The outline of each thing.</summary>
    public List<Picture> hintSprs = [];

    /// <summary>Shows the outline. Things appear at its parent.</summary>
    public Sprite hintSR = null!;

    /// <summary>The thing that is asked for.</summary>
    public int nowIndex;

    public bool isUnlockWater;

    /// <summary>What the first wipe hides for good.</summary>
    public List<Node> defObj = [];

    /// <summary>No thing is appearing, so a drawing may be scored.</summary>
    public bool isFin { get; private set; } = true;

    public Collider thisColl => field ??= Require<Collider>();

    private int FirstIndex => isUnlockWater ? Water + 1 : Water;

    public void ShowHint()
    {
        hintSR.Picture = hintSprs[nowIndex];
        isFin = true;
    }

    /// <summary>Lets a thing grow out of the outline and fall.</summary>
    public void CreateStuff(int index)
    {
        isFin = false;
        isUnlockWater |= index == Water;

        var node = GameObjectPool.Instance.CreateObject(
            stuffs[index], hintSR.Node.Parent!.Position, MyGlobal.Instance.ActiveScene_Tf);
        var item = node.Require<TouchItem>();
        if (item is Goods goods) ReadyToGrow(goods);

        node.Scale = Vector2.Zero;
        item.SetCanDrag(false);
        node.TweenScale(1, 0.5f).Delayed(0.5f).OnComplete(index == Water ? Drip : Drop);

        void Drip() => node.TweenY(stuffs[Water].Prototype.Y, 0.6f).Eased(Ease.OutBounce).OnComplete(() =>
        {
            item.SetCanDrag(true);
            ShowHint();
        });

        void Drop()
        {
            item.SetCanDrag(true);
            node.Require<Goods>().HitVessel();
            ShowHint();
        }
    }

    public override void CleanAllLine()
    {
        foreach (var stroke in Node.Children) stroke.Destroy();
        foreach (var shown in defObj) shown.Active = false;
        defObj.Clear();
        recognize.ClearClick();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        if (canDraw && isFin) recognize.RecognizeClick(stuffNames[nowIndex], Judge);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(recognize != null && hintSR != null, $"{Node} needs a recognize and a hintSR");
        check.Require(
            stuffs.Count > Water + 1 && stuffNames.Count == stuffs.Count && hintSprs.Count == stuffs.Count,
            $"{Node} needs water and at least one more thing, each with a name and an outline");

        var keys = check.Library.FindAll<TextAsset>(Demo1.Folder).Select(text => Demo1.KeyOf(text.Name));
        foreach (var name in stuffNames.Except(keys)) check.Require(false, $"{Demo1.Folder} has no \"{name}\"");
    }

    private protected override void BeginStroke()
    {
        base.BeginStroke();
        recognize.AddStrokeId();
    }

    /// <summary>A finger that leaves the pad and comes back draws a new line, but goes on with its stroke.</summary>
    private protected override void ContinueStroke()
    {
        if (!thisColl.Contains(GetMousePos().XY)) EndLine();
        else if (ren == null) BeginLine();
        else if (ExtendLine(LeastStep)) recognize.AddPoint(Input.Pointer);
    }

    protected override void OnBegin()
    {
        if (isUnlockWater) nowIndex = FirstIndex;
        ShowHint();
    }

    /// <summary>
    /// A new item would take the scale of nothing for its own, and one from the pool still remembers its bin.
    /// </summary>
    private static void ReadyToGrow(Goods goods)
    {
        (goods.startScale, goods.parentVessel) = (Vector2.One, null);
        goods.wasInVessels.Clear();
    }

    private void Judge(float score)
    {
        if (score <= PassMark) return;
        CreateStuff(nowIndex);
        if (++nowIndex == stuffs.Count) nowIndex = FirstIndex;
    }
}
