namespace Starwick.Game;

/// <summary>Make-up ("huà zhuāng"). Held to a face for a moment it paints it, whose owner then takes it.</summary>
public sealed class HuaZhuang : Toys
{
    private const string Tip = "huaZhuangPoint";
    private const float Reach = 1;
    private const float SecondsToPaint = 0.2f;

    /// <summary>Loops while it is held.</summary>
    public SoundType dragPlaySound = SoundType.none;

    /// <summary>What it sheds while it is held.</summary>
    private Node? effect;

    private Node huaZhuangPoint = null!;
    private Routine? search;
    private bool isHitAllVessel;

    /// <summary>It was at a face when it last looked for one.</summary>
    public bool canAddWater { get; private set; }

    public AudioSourceItem? sourceItem { get; private set; }

    public override void ToHitAllVessel()
    {
        if (isHitAllVessel) base.ToHitAllVessel();
    }

    /// <summary>The frontmost head ("tóu") at its tip that is neither asleep nor painted already.</summary>
    public CharaVessel? HitTouOnDrag() => HitSth.PartsByZ(_MyTitleEnum.characters_Tou).Find(head =>
        head is { IsOn: true, Chara.IsFaceBusy: false }
        && Vector2.Distance(head.HitPointTf.XY, huaZhuangPoint.XY) < Reach);

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireChildren(Node, Tip);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        huaZhuangPoint = Node.FindDeep(Tip)!;
        effect = Node.GetInChildren<Particles>(includeInactive: true)?.Node;
        effect?.Active = false;
        MyOnTouchDown += StartBrushing;
        MyOnTouchUp += StopBrushing;
    }

    private static void ShowPaintedFace(Character character)
    {
        if (!character.canChangeFace) return;
        var seconds = character.ChangeFace(CharacterFace.huazhuang);
        character.SetFaceCanChanged(false);

        // The character's own routines die when the drawer is hidden, which would leave its face locked for good.
        CoroutineUtils.Later(seconds, () =>
        {
            character.SetFaceCanChanged(true);
            character.ChangeFace(CharacterFace.moren);
        });
    }

    private void StartBrushing()
    {
        effect?.Active = true;
        isHitAllVessel = true;
        search = StartRoutine(HitTou());
        sourceItem = AudioManager.Instance.PlaySound(dragPlaySound, loop: true);
    }

    private void StopBrushing()
    {
        effect?.Active = false;
        search?.Stop();
        sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, dragPlaySound);
    }

    private IEnumerator<Wait> HitTou()
    {
        while (touchOn)
        {
            var head = HitTouOnDrag();
            canAddWater = head != null;
            yield return Wait.Seconds(SecondsToPaint);
            if (head?.Chara is { } character && head == HitTouOnDrag()) Paint(character, head.HitPointTf.Position);
        }
    }

    private void Paint(Character character, Vector3 face)
    {
        AudioManager.Instance.PlaySound(SoundType.huazhuangpin);
        MyGlobal.Instance.Puff(MyGlobal.Instance.Smoke_HuaZhuang, face);
        ShowPaintedFace(character);

        // With no hand to take it, it drops as usual instead of hanging in the air.
        var hand = character.ChildCharaVesselDic.GetValueOrDefault(_MyTitleEnum.characters_hand)?
            .Find(part => part is CharaHandVessel { isHang: false, canHitVessel: true });
        isHitAllVessel = hand == null || !hitCharaTitles.Contains(_MyTitleEnum.characters_hand);
        TouchFrame.Instance.LiftFingerFrom(this);
        if (!isHitAllVessel) hitSth._HitHand(hand!.Node, Node);
    }
}
