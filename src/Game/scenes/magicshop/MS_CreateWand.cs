namespace Starwick.Game;

/// <summary>
/// The wand maker. A magic element dropped into its hopper shows in its porthole for a while, and a wand of the same
/// name rises out of the machine and floats above it until it is taken. A wand still floating there drops to
/// whatever lies below when the next one comes.
/// </summary>
public sealed class MS_CreateWand : Component, IChecked
{
    public const float RiseDelay = 0.5f;
    public const float RiseSeconds = 3;
    public const float HintSeconds = 2;
    public const float HintFadeSeconds = 1;
    public const float BobDepth = 0.5f;
    public const float BobSeconds = 2;

    /// <summary>A spark in the room, written switched off, of which each wand gets a copy.</summary>
    public Node effect = null!;

    /// <summary>The hopper.</summary>
    public Vessel wandEleVessel = null!;

    /// <summary>The porthole that shows the element that went in.</summary>
    public Sprite hintWandEleSR = null!;

    /// <summary>One wand for each element, named as it is.</summary>
    public List<Template> wandObjs = [];

    /// <summary>One picture for each element, named as it is.</summary>
    public List<Picture> wandEleSprs = [];

    public Node createPoint { get; private set; } = null!;

    /// <summary>Where the wand floats, and holds nothing else.</summary>
    public Node movePoint { get; private set; } = null!;

    public void Check(ContentCheck check)
    {
        check.Require(effect != null && wandEleVessel != null && hintWandEleSR != null,
            $"{Node} needs its spark, its hopper and its porthole");
        check.Require(Node.FindDeep("createPoint") != null && Node.FindDeep("movePoint") != null,
            $"{Node} needs a \"createPoint\" and a \"movePoint\"");
        foreach (var picture in wandEleSprs)
            check.Require(wandObjs.Any(wand => wand.Name == picture.Name), $"{Node} has no wand for {picture.Name}");
    }

    /// <summary>An element has landed in the hopper: it shows in the porthole and its wand is made.</summary>
    public void AddFin(Goods element)
    {
        element.OutVessel(true);
        element.Node.Active = false;
        var name = element.Node.Name;
        hintWandEleSR.Picture = wandEleSprs.First(picture => picture.Name == name);
        hintWandEleSR.Node.Active = true;
        var wand = wandObjs.First(template => template.Name == name);
        wandEleVessel.SetVesselCanUse(false);

        CoroutineUtils.Later(HintSeconds, () => hintWandEleSR.TweenAlpha(0, HintFadeSeconds).OnComplete(() =>
        {
            hintWandEleSR.Node.Active = false;
            hintWandEleSR.Color = Color.White;
            element.Node.Active = true;
            element.RebuildAndInVessel();
        }));
        CreateWand(wand, () => wandEleVessel.SetVesselCanUse(true));
    }

    /// <summary>Sends down the wand that floats here, and raises a new one out of the machine.</summary>
    public void CreateWand(Template template, Action? ready)
    {
        while (movePoint.Children.Count > 0)
        {
            var floating = movePoint.GetAllInChildren<Goods>().FirstOrDefault(goods => goods.Node.ActiveInTree);
            if (floating is null)
            {
                Log.Error("里边没有放魔杖");
                break;
            }

            floating.HitVessel();
            if (floating.Node.IsWithin(movePoint)) break;
        }

        GameObjectPool.Instance.CreateObject(effect, effect.Position, effect.Angle, Node).Active = true;
        AudioManager.Instance.PlaySound(SoundType.MakedMoYao);

        var node = GameObjectPool.Instance.CreateObject(template, createPoint.Position, movePoint);
        var wand = node.Require<Goods>();
        var height = wand.this_SR?.Bounds.Size.Y ?? 0;
        node.Position = createPoint.Position with { Y = createPoint.Position.Y - height };
        wand.SetCanDrag(false);
        wand.ThisSortingOrder = 1;
        if (wand.this_SR is { } sprite) sprite.Masked = MaskMode.Outside;

        CoroutineUtils.Later(RiseDelay, () => node.TweenY(movePoint.Y, RiseSeconds).OnComplete(() =>
        {
            wand.SetCanDrag(true);
            if (wand.this_SR is { } shown) shown.Masked = MaskMode.None;
            wand.moveY_Tween = node.TweenLocalY(node.LocalY - BobDepth, BobSeconds).Eased(Ease.InOutSine)
                .Looped(Tween.Forever, LoopMode.Yoyo);
            ready?.Invoke();
        }));
    }

    protected override void OnCreate()
    {
        createPoint = Node.FindDeep("createPoint")!;
        movePoint = Node.FindDeep("movePoint")!;
        wandEleVessel.onChildAddedFin += AddFin;
    }
}
