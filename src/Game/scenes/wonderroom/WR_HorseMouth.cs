namespace Starwick.Game;

/// <summary>
/// The mouth of the stable's pony, which a bubble says wants star sugar. Fed it, the pony stands up, its stall door
/// swings open in a glow, and from then on it can be led about; it stays free in every later visit. Until then the
/// door stays shut.
/// </summary>
public sealed class WR_HorseMouth : LToVessel
{
    public const float SwallowSeconds = 0.2f;

    /// <summary>The glow of the open door, shown only as it opens.</summary>
    public const string GlowName = "guang";

    public HintBubble hintBubble = null!;
    public OpenCloseShelf door = null!;

    /// <summary>The pony as a thing to drag, with its rig inside.</summary>
    public Goods horseGoods = null!;

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        var mouth = Node.Children[0];
        inGoods.SetCanDrag(false);
        inGoods.KillTweens();
        inGoods.move_Tween = inGoods.Node.TweenLocalPosition(mouth.LocalPosition, SwallowSeconds)
            .OnComplete(() => Eat(inGoods, mouth));
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.Children.Count > 0, $"{Node} needs its mouth as its first child");
        check.Require(hintBubble != null && door != null && horseGoods?.Node.GetInChildren<DG_Horse>() != null,
            $"{Node} needs a bubble, a door and a horse with a rig");
        check.Require(door?.Node.FindDeep(GlowName) != null, $"{Node} needs a glow \"{GlowName}\" on its door");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        hintBubble.Node.Active = !IsUnlock;
        horseGoods.SetCanDrag(IsUnlock);
        door.SetCanUse(IsUnlock);
        ShutLock.AnswerTaps(Node).Enabled = !IsUnlock;

        // The door shows its own look at its first frame, which is this one.
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeFrame(ShowDoor, 1));
    }

    private void ShowDoor()
    {
        door.ChangeOpenClose(IsUnlock);

        // The next tap then goes by what shows.
        door.isOpened = IsUnlock;
    }

    private void Eat(Goods food, Node mouth)
    {
        MyGlobal.Instance.Puff(MyGlobal.Instance.Smoke_Food, mouth.Position);
        food.Node.Destroy();
        Require<MyCollButton>().Enabled = false;
        hintBubble.HideHint(() => hintBubble.Node.Active = false);
        door.SetCanUse(true);
        door.ChangeState(true);
        door.Node.FindDeep(GlowName)!.Active = true;
        horseGoods.SetCanDrag(true);

        // A pony that a tap has stood up already stays as it is.
        var horse = horseGoods.Node.GetInChildren<DG_Horse>()!;
        if (!horse.isStandUp) horse.ChangeHorseState(true);
    }
}
