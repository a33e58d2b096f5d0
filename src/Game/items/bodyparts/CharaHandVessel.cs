namespace Starwick.Game;

/// <summary>
/// An arm, "LArm" or "RArm", whose hand holds one thing. An item's child "HandPoint" says where it is gripped.
/// </summary>
public sealed class CharaHandVessel : CharaVessel
{
    private const float Seconds = 0.2f;
    private const float ScaleOfDropped = 0.7f;
    private const float ScaleOfPlaced = 0.8f;

    private static readonly Vector3 Palm = new(0, -0.34f, -0.01f);

    /// <summary>The arm lifts a little for what it takes.</summary>
    public bool canHold = true;

    /// <summary>It hangs on to something, so it takes nothing and does not swing. Content must clear this.</summary>
    public bool isHang = true;

    private Tween? handStuffParent_ScaleTween;

    public bool isHold { get; private set; }

    /// <summary>It neither holds nor hangs.</summary>
    public bool IsFree => !isHold && !isHang;

    public string HandName => Name;

    public bool IsLeft => HandName == "LArm";

    public bool IsAnArm => HandName is "LArm" or "RArm";

    public float HoldingAngle => Outward * MyConst.handHoldRotate;

    public Limb Arm => field ??= new Limb(Node);

    public override Node HitPointTf => field ??= Node.FindDeep("HitArmPoint")!;

    /// <summary>The parent of what it holds. It leans against the arm's lift, so that the item stays upright.</summary>
    public Node HandStuffParent => field = field.OrNull() ?? MakeHolder();

    private protected override Node Holder => HandStuffParent;

    private float Outward => IsLeft ? -1 : 1;

    private float OwnerY => Node.GetInParents<ICharaVesselPar>()?.This_Tran.Y ?? Node.Y;

    /// <summary>Neither title nor count matters: a full hand drops what it has.</summary>
    public override bool CanInVessel(Goods inGoods) => !isHang && IsOpen && Covers(inGoods, HitPointTf);

    /// <summary>The item goes to the other hand if that is nearer and can take it.</summary>
    public override void PutInVessel(Goods inGoods)
    {
        var twin = Node.Parent?.Find(IsLeft ? "RArm" : "LArm")?.Get<CharaHandVessel>();
        var chosen = twin is { isHang: false, IsOpen: true } && DistanceOf(twin) <= DistanceOf(this) ? twin : this;
        if (chosen != this && IsFree) Arm.TurnTo(0, Seconds);
        if (chosen is { IsAnArm: true, canHold: true, Arm.IsAtRest: true })
            chosen.Arm.TurnTo(chosen.HoldingAngle, Seconds);
        chosen.InVessel(inGoods, ScaleOfDropped, isInit: false);

        float DistanceOf(CharaHandVessel hand) => Vector2.Distance(hand.Node.XY, inGoods.Node.XY);
    }

    /// <summary>A hand is given things by <see cref="PutInVessel"/> alone.</summary>
    public override void InVessel(Goods inGoods, Vector3 dropPos)
    {
    }

    /// <param name="inHandScale">The scale of a large item that has no grip.</param>
    /// <param name="isInit">It is there at once, and earns no smile.</param>
    public void InVessel(Goods inGoods, float inHandScale, bool isInit)
    {
        if (!isInit && Chara is { IsFaceBusy: false }) Chara.Smile();
        if (PutInSth(inGoods) is { } pushed) LetFall(pushed, howDoWenSetFull);

        inGoods.rotateTween?.Kill();
        if (Chara != null) Arm.SnapTo(HoldingAngle);

        var seconds = isInit ? 0 : Seconds;
        if (inGoods.Node.Find("HandPoint") is { } grip) HoldBy(grip, inGoods, seconds);
        else HoldInPalm(inGoods, inHandScale, seconds);
        inGoods.ThisSortingOrder = 50;
    }

    public override Goods? PutInSth(Goods inGoods)
    {
        StraightenHolder();
        return base.PutInSth(inGoods);
    }

    public override void SetVesselCanUse(bool canUse)
    {
        base.SetVesselCanUse(canUse);
        foreach (var child in HandStuffParent.Children) child.Get<Goods>()?.SetCanDrag(canUse);
    }

    /// <summary>Drops what it holds beside the character.</summary>
    public void SetEmpty()
    {
        StraightenHolder();
        if (HandStuffParent.GetInChildren<Goods>() is not { } held) return;

        held.Node.SetParent(MyGlobal.Instance.ActiveScene_Tf);
        CountOut(held);
        held.parentVessel = null;
        LetFall(held, SetFull.toOtherBox);
    }

    public override void Check(ContentCheck check) => check.RequireChildren(Node, "HitArmPoint");

    protected override void Reset() => (Mytitle, maxCount, onlyInclude) = (_MyTitleEnum.characters_hand, 1, true);

    protected override void OnBegin()
    {
        onChildAdded += _ => isHold = true;
        onChildRemoved += goods =>
        {
            StraightenHolder();
            if (IsFull) goods.PassBy(this);
            isHold = false;
        };

        if (Node.GetInChildren<Goods>() is not { } placed) return;
        Arm.SnapTo(HoldingAngle);
        InVessel(placed, ScaleOfPlaced, isInit: true);
    }

    private Node MakeHolder()
    {
        var holder = Node.FindDeep("HandStuffParent") ?? new Node("HandStuffParent", Node);
        holder.SetParent(Node);
        holder.LocalPosition = HitPointTf.LocalPosition - new Vector3(0, 0, 0.01f);
        (holder.LocalAngle, holder.Scale) = (-HoldingAngle, Vector2.Zero);
        return holder;
    }

    private void StraightenHolder()
    {
        handStuffParent_ScaleTween?.Kill();
        HandStuffParent.Scale = Vector2.One;
    }

    /// <summary>What has a grip is mirrored in the right hand.</summary>
    private void HoldBy(Node grip, Goods goods, float seconds)
    {
        var (node, mirror) = (goods.Node, new Vector2(-Outward, 1));
        node.LocalAngles = grip.LocalAngles;
        var size = goods.isInit ? goods.startScale : node.Scale;
        goods.MoveTo(-Vector2.Transform(grip.LocalXY * size, Maths.Rotation(node.LocalAngle)).WithZ(0), seconds);

        HandStuffParent.Scale = new Vector2(float.CopySign(1, grip.Scale.X), 1) * mirror;
        handStuffParent_ScaleTween = HandStuffParent.TweenScale(grip.Scale * mirror, seconds);
    }

    private static void HoldInPalm(Goods goods, float scaleIfLarge, float seconds)
    {
        goods.MoveTo(Palm, seconds);
        if (goods.this_Coll2D.Bounds is { Width: > 1, Height: > 1 }) goods.ScaleTo(new Vector2(scaleIfLarge), seconds);
        goods.TurnUpright(seconds);
    }

    private void LetFall(Goods goods, SetFull way)
    {
        var beside = new Vector2(goods.Node.X + Outward, OwnerY);
        goods.ScaleTo(goods.startScale, 0.3f);
        if (way == SetFull.useGroundLine) MyGroundLine.Instance.DropDown(goods, beside.WithZ(0));
        else if (way == SetFull.toOtherBox) HitSth.Instance.LastTfReInVessel(goods, beside);
    }
}
