namespace Starwick.Game;

/// <summary>
/// The display shelf in the wardrobe's window. It shows one thing at a time, a hat or a dressed mannequin, and keeps the
/// rest hidden behind it in a queue. Head wear dropped on it goes in front; dressing the wardrobe's mannequin stores a
/// dressed copy of it in front; the bell brings the next thing into view, or opens the wardrobe first.
/// </summary>
public sealed class Ho_ClothesShelf : Vessel
{
    /// <summary>How far a thing slides aside, in the shelf's own units: just out of the window.</summary>
    public const float SlideX = 3;

    public const float SlideSeconds = 0.3f;
    public const float LandSeconds = 0.2f;

    /// <summary>A bell rung at a shut wardrobe opens it after this.</summary>
    public const float OpenDelay = 0.3f;

    public const string RingAnimation = "dianji";
    public const string SwayAnimation = "huandong";

    /// <summary>The queue of things on the shelf; only the first is shown.</summary>
    public List<Node> stuffs = [];

    /// <summary>The wardrobe's own mannequin, which the child dresses.</summary>
    public WardrobeClothes_CharacterLike wClothesModel = null!;

    public MyCollButton bellBtn = null!;

    private Tween? leftMoveXTween, rightMoveXTween;

    public Rig bellUAC { get; private set; } = null!;

    /// <summary>The wardrobe that the shelf stands in.</summary>
    public OpenCloseShelf Wardrobe => field ??= Node.GetInParents<OpenCloseShelf>()!;

    /// <summary>Brings the next thing into view, sending the shown one to the back. Only a step forward is made.</summary>
    public void SwitchStuff(int addCount)
    {
        if (addCount != 1)
        {
            Log.Info("没做向右动的");
            return;
        }

        if (stuffs.Count < 2) return;
        rightMoveXTween?.Complete();
        leftMoveXTween?.Complete();
        var (front, next) = (stuffs[0], stuffs[1]);
        SetCanDrag(front, false);
        SetCanDrag(next, false);
        stuffs.RemoveAt(0);
        stuffs.Add(front);
        leftMoveXTween = SlideAway(front, -SlideX);
        rightMoveXTween = SlideIn(next);
    }

    /// <summary>Stores the outfit just put on the mannequin: a dressed copy goes in front, and the mannequin is bare.</summary>
    public void PutInClothes(string clothesName)
    {
        if (string.IsNullOrEmpty(clothesName)) return;
        var model = wClothesModel.Node;
        var copy = model.Copy(Node, model.Position, angle: 0);
        copy.LocalZ = 0;
        var dressed = copy.Require<WardrobeClothes_CharacterLike>();
        dressed.Setclothes.ChangeClothes(clothesName);
        dressed.onChangeClothes += name => OnStoredChanged(copy, name);
        wClothesModel.Setclothes.ChangeClothes("");

        Mask(copy, inside: true);
        stuffs.Insert(0, copy);
        PushAside();
    }

    /// <summary>A stored mannequin has given its outfit away: it goes, and the next thing comes into view.</summary>
    public void PutOutClothes(Node wClothes)
    {
        stuffs.Remove(wClothes);
        wClothes.Destroy();
        BringNextIn();
    }

    public override bool CanInVessel(Goods inGoods) => inGoods.Get<TouShi>() != null && base.CanInVessel(inGoods);

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        inGoods.move_Tween?.Kill();
        inGoods.TurnTo(Vector3.Zero, LandSeconds);
        inGoods.ScaleTo(inGoods.startScale, LandSeconds);
        var height = inGoods.Get<BoxCollider>()?.Size.Y ?? 0;
        var rest = Node.Children[0].LocalPosition - new Vector3(0, height / 1.2f - 0.2f, 0);
        inGoods.MoveTo(rest, LandSeconds).OnComplete(() => onChildAddedFin?.Invoke(inGoods));
    }

    /// <summary>Head wear that comes back in its place, say after the hearth burnt it, shows only within the window.</summary>
    public override void InVessel_Rebuild(Goods inGoods)
    {
        base.InVessel_Rebuild(inGoods);
        Mask(inGoods.Node, inside: true);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(wClothesModel != null && bellBtn != null, $"{Node} needs its mannequin and its bell");
        check.Require(Node.GetInParents<OpenCloseShelf>() != null, $"{Node} must stand in a wardrobe");
        check.Require(stuffs.Count > 0 && stuffs.Skip(1).All(stuff => !stuff.Active), $"{Node} shows only its first thing");
        if (bellBtn?.Node.GetInChildren<Rig>() is { } bell) check.RequireAnimations(bell, RingAnimation, SwayAnimation);
        else check.Require(false, $"{Node}'s bell needs its rig");
    }

    protected override void Reset() => (Mytitle, maxCount, pointCount) = (_MyTitleEnum.shelf, NoLimit, 1);

    protected override void OnCreate()
    {
        base.OnCreate();
        bellUAC = bellBtn.Node.GetInChildren<Rig>(includeInactive: true)!;
        wClothesModel.onChangeClothes += PutInClothes;
        foreach (var stuff in stuffs)
        {
            Mask(stuff, inside: true);
            if (stuff.Get<WardrobeClothes_CharacterLike>() is { } stored)
                stored.onChangeClothes += name => OnStoredChanged(stuff, name);
        }

        onChildAdded += goods =>
        {
            // What starts on the shelf is taken in at its first frame, already in its place in the queue.
            if (stuffs.Contains(goods.Node)) return;
            stuffs.Insert(0, goods.Node);
            PushAside();
        };
        onChildAddedFin += goods => Mask(goods.Node, inside: true);
        onChildRemoved += goods =>
        {
            Mask(goods.Node, inside: false);
            stuffs.Remove(goods.Node);
            BringNextIn();
        };

        bellUAC.Completed += animation =>
        {
            if (animation != RingAnimation) return;
            bellUAC.Play(SwayAnimation);
            bellBtn.canClick = true;
        };
        bellBtn.OnMouseClick += RingBell;
    }

    private static void SetCanDrag(Node stuff, bool canDrag) => stuff.Get<TouchItem>()?.SetCanDrag(canDrag);

    /// <summary>Draws the shown sprites of a thing only within the window, or anywhere again.</summary>
    private static void Mask(Node stuff, bool inside)
    {
        foreach (var renderer in stuff.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (IsShownWithin(renderer.Node, stuff)) renderer.Masked = inside ? MaskMode.Inside : MaskMode.None;
        }
    }

    private static bool IsShownWithin(Node node, Node stuff)
    {
        for (; node != stuff; node = node.Parent!)
        {
            if (!node.Active) return false;
        }

        return true;
    }

    private void OnStoredChanged(Node stored, string clothesName)
    {
        if (string.IsNullOrEmpty(clothesName)) PutOutClothes(stored);
    }

    private void RingBell()
    {
        bellBtn.canClick = false;
        bellUAC.Play(RingAnimation, times: 1);
        if (Wardrobe.isOpened) SwitchStuff(1);
        else CoroutineUtils.Later(OpenDelay, () => Wardrobe.ChangeState(true));
    }

    /// <summary>The thing that was in front makes way for a new first one.</summary>
    private void PushAside()
    {
        rightMoveXTween?.Complete();
        if (stuffs.Count < 2) return;
        var former = stuffs[1];
        SetCanDrag(former, false);
        leftMoveXTween = SlideAway(former, SlideX);
    }

    /// <summary>The first thing left: the next one slides into view.</summary>
    private void BringNextIn()
    {
        rightMoveXTween?.Complete();
        if (stuffs.Count == 0) return;
        var next = stuffs[0];
        SetCanDrag(next, false);
        rightMoveXTween = SlideIn(next);
    }

    private Tween SlideAway(Node stuff, float toX) => stuff.TweenLocalX(toX, SlideSeconds).OnComplete(() =>
    {
        SetCanDrag(stuff, true);
        stuff.Active = false;
    });

    private Tween SlideIn(Node stuff)
    {
        stuff.Active = true;
        stuff.LocalX = SlideX;
        return stuff.TweenLocalX(0, SlideSeconds).OnComplete(() => SetCanDrag(stuff, true));
    }
}
