namespace Starwick.Game;

/// <summary>One of the town's animals: it has a face that moves, limbs that swing, and clothes.</summary>
public sealed class Character : Figure
{
    private const float SwingSeconds = 0.2f;
    private const float RelaxSeconds = 0.5f;
    private const float SittingKnees = 20;

    /// <summary>A garment has just dressed it, when false. For whoever wants to notice that.</summary>
    public bool clothesHitBody;

    /// <summary>Its head, and what it wears and holds, show as black shapes ("jiǎn yǐng", a silhouette).</summary>
    public bool isJianYing { get; private set; }

    public SetClothes setClothes { get; private set; } = null!;

    /// <summary>The hand on the left of the screen.</summary>
    public CharaHandVessel lArm_Hand { get; private set; } = null!;

    public CharaHandVessel rArm_Hand { get; private set; } = null!;

    public Limb LLeg { get; private set; } = null!;

    public Limb RLeg { get; private set; } = null!;

    public Rig faceSkeleton { get; private set; } = null!;

    /// <summary>The chair that it waits on in the drawer.</summary>
    public Node banshiChair { get; private set; } = null!;

    /// <summary>It is asleep or being made up, and is not to be made to smile or eat.</summary>
    public bool IsFaceBusy => GetNowFace() is CharacterFace.shuijiao or CharacterFace.huazhuang;

    /// <summary>The resting face does not cut in: the present one plays on for a few seconds first.</summary>
    public override float ChangeFace(CharacterFace face)
    {
        if (!canChangeFace) return 0;
        CancelTimedFace();

        var animation = face.ToString();
        if (face == CharacterFace.moren) faceSkeleton.Queue(animation, Rig.Endless, delay: Rand.Range(2f, 5f));
        else faceSkeleton.Play(animation, Rig.Endless);
        return faceSkeleton.DurationOf(animation);
    }

    public override CharacterFace GetNowFace() =>
        Enum.TryParse<CharacterFace>(faceSkeleton.Current, out var face) ? face : CharacterFace.moren;

    /// <summary>A short smile of thanks.</summary>
    public void Smile(float seconds = 1) =>
        ChangeFaceAMinites(CharacterFace.xiao, seconds, () => ChangeFace(CharacterFace.moren));

    public override void SitDown()
    {
        LLeg.TurnTo(-SittingKnees, SwingSeconds);
        RLeg.TurnTo(SittingKnees, SwingSeconds);
    }

    public override void ResetLimbsRotate()
    {
        ResetArmRotate();
        LLeg.TurnTo(0, RelaxSeconds);
        RLeg.TurnTo(0, RelaxSeconds);
    }

    public void ResetArmRotate()
    {
        foreach (var hand in (ReadOnlySpan<CharaHandVessel>)[lArm_Hand, rArm_Hand])
        {
            if (hand.IsFree) hand.Arm.TurnTo(0, RelaxSeconds);
            else hand.Arm.Stop();
        }
    }

    public void LetGoWithBothHands() => lArm_Hand.isHang = rArm_Hand.isHang = false;

    /// <summary>Turns the silhouette on or off. The body and the limbs keep their colours.</summary>
    public void ChangeToSketch(bool ifBlack)
    {
        isJianYing = ifBlack;
        ReadOnlySpan<Node> roots = [Node.Child("Head"), lArm_Hand.HandStuffParent, rArm_Hand.HandStuffParent];
        foreach (var root in roots)
        {
            foreach (var part in root.GetAllInChildren<Renderer>(includeInactive: true)) TweenColor(part, ifBlack);
        }
    }

    /// <summary>The drawer's own panel never covers those who wait in it.</summary>
    public override bool IsHitUI(Touch touch)
    {
        if (!IsInDrawer) return base.IsHitUI(touch);
        DontDestory.IsPointerHitUI(touch.Position, out var hits);
        return hits.Exists(hit => !hit.IsWithin(Drawer.Node));
    }

    public override void MouseDown()
    {
        if (IsInDrawer) MyFlurry.LogEvent($"{Name}_板式人物点击");
        base.MouseDown();
    }

    public override void PutInBanShi()
    {
        ChangeToSketch(false);
        LLeg.Node.Active = RLeg.Node.Active = true;
        LetGoWithBothHands();
        base.PutInBanShi();
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireChildren(Node, "Head", "LArm", "RArm", "LLeg", "RLeg", "Sit_Banshi", Outfit.HitPoint);
        check.RequireChildren(Node, Enum.GetNames<BodyEnum>());
        check.RequireAnimations(Node.Find("Head")?.GetInChildren<Rig>(), Enum.GetNames<CharacterFace>());
        check.Require(Get<SetClothes>() != null, $"{Node} needs a SetClothes");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        lArm_Hand = FindHelper.FindChild<CharaHandVessel>(Node, "LArm")!;
        rArm_Hand = FindHelper.FindChild<CharaHandVessel>(Node, "RArm")!;
        (LLeg, RLeg) = (new Limb(Node.FindDeep("LLeg")!), new Limb(Node.FindDeep("RLeg")!));
        faceSkeleton = Node.Child("Head").GetInChildren<Rig>()!;
        banshiChair = Node.FindDeep("Sit_Banshi")!;

        setClothes = Require<SetClothes>();
        setClothes.forHitPoint = Node.FindDeep(Outfit.HitPoint)!;
        setClothes.undressClothes = () => Outfit.TakeOff(Node);
        setClothes.changeClothes = Dress;

        onInVessel += vessel => isInMiniPlay |= vessel.Get<MiniPlayVessel>() != null;
        ChangeFace(CharacterFace.moren);
    }

    /// <summary>The limbs trail behind the way that it is dragged.</summary>
    private protected override void Swing(Vector2 step)
    {
        if (lArm_Hand.IsFree) lArm_Hand.Arm.TurnTo(Math.Clamp(200 * step.Y - 100 * step.X, -90, 45), SwingSeconds);
        if (rArm_Hand.IsFree) rArm_Hand.Arm.TurnTo(Math.Clamp(-200 * step.Y - 100 * step.X, -45, 90), SwingSeconds);
        if (setClothes.clothesType == clothesType.dress) return;
        LLeg.TurnTo(Math.Clamp(130 * step.Y - 80 * step.X, -80, 80), SwingSeconds);
        RLeg.TurnTo(Math.Clamp(-130 * step.Y - 80 * step.X, -80, 80), SwingSeconds);
    }

    private protected override void ShowAsWaiting(bool waits)
    {
        base.ShowAsWaiting(waits);
        banshiChair.Active = waits;
    }

    private protected override void Record(CharacterPoint point)
    {
        base.Record(point);
        (point.LArm_Rotate, point.RArm_Rotate) = (lArm_Hand.Node.LocalAngle, rArm_Hand.Node.LocalAngle);
        (point.LLeg_Rotate, point.RLeg_Rotate) = (LLeg.Node.LocalAngle, RLeg.Node.LocalAngle);
    }

    private protected override void Restore(CharacterPoint point)
    {
        base.Restore(point);
        lArm_Hand.Arm.SnapTo(point.LArm_Rotate);
        rArm_Hand.Arm.SnapTo(point.RArm_Rotate);
        LLeg.SnapTo(point.LLeg_Rotate);
        RLeg.SnapTo(point.RLeg_Rotate);
    }

    private void Dress(string clothesName)
    {
        if (Outfit.PutOn(setClothes, clothesName) && MyGlobal.Instance.ChangeClothes_Effect is { } whirl)
            GameObjectPool.Instance.CreateObject(whirl, Node.Position, Node);
    }
}
