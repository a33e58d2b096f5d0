namespace Starwick.Game;

/// <summary>
/// A mushroom to bounce on. Whatever lands on its cap bounces as the cap springs back; a character throws its arms and
/// legs out on the way up and lets them fall again on the way down (a dress keeps its legs still).
/// </summary>
public sealed class St_MushroomVessel : BounceVessel, IChecked
{
    public const string MushroomName = "mushroom";
    public const float SettleSeconds = 0.5f;
    private const float Squashed = 0.8f;
    private const float LetGoSeconds = 0.2f;

    public float jumpMoveY = 1.5f;
    public float moveY_Gravity = 0.2f;
    public float duration = 1;

    public Tween? scaleTween;
    public Tween? mushroomSequence;

    /// <summary>The bounce of what is on the cap.</summary>
    public Tween? moveY_Tween;

    private bool isJump;

    public Node mushroomTf { get; private set; } = null!;

    public override void PlayAnim(Goods inGoods)
    {
        var item = inGoods.Node;
        moveY_Tween?.Kill();
        scaleTween?.Kill();
        var low = item.LocalY - moveY_Gravity;
        moveY_Tween = item.TweenLocalY(low, SettleSeconds);
        scaleTween = mushroomTf.TweenScaleY(Squashed, SettleSeconds).OnComplete(() => Bounce(inGoods, low));
    }

    public override void StopAnim(Goods outGoods)
    {
        base.StopAnim(outGoods);
        moveY_Tween?.Kill();
        mushroomSequence?.Kill();
        scaleTween?.Kill();
        scaleTween = mushroomTf.TweenScaleY(1, LetGoSeconds);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.FindDeep(MushroomName) != null, $"{Node} needs its \"{MushroomName}\"");
    }

    /// <summary>One stands on it, and it takes only what is let go over it.</summary>
    protected override void Reset() =>
        (Mytitle, maxCount, pointCount, onlyInclude, canOverride) = (_MyTitleEnum.rock, 1, 1, true, false);

    protected override void OnBegin()
    {
        mushroomTf = Node.FindDeep(MushroomName)!;
        onChildAddedFin += PlayAnim;
        onChildRemoved += StopAnim;
    }

    private void Bounce(Goods inGoods, float low)
    {
        var step = duration / 5;
        mushroomSequence = Tween.Sequence()
            .Then(mushroomTf.TweenScaleY(1, step * 2).Eased(Ease.OutBounce))
            .ThenWait(step * 7.5f)
            .Then(mushroomTf.TweenScaleY(Squashed, step * 0.5f))
            .Looped(Tween.Forever);

        var chara = inGoods as Character;
        isJump = false;
        var item = inGoods.Node;
        item.LocalY = low;
        moveY_Tween = item.TweenLocalY(low + jumpMoveY, duration).Eased(Ease.OutCubic)
            .Looped(Tween.Forever, LoopMode.Yoyo)
            .OnStart(() => Turn(chara))
            .OnLoop(() => Turn(chara));
    }

    /// <summary>At the start of every half of a bounce: up, the limbs fly out; down, they fall a little later.</summary>
    private void Turn(Character? chara)
    {
        isJump = !isJump;
        if (chara == null) return;
        if (isJump) LimbPose.ArmLegRotate(chara, true, duration, 0, Ease.OutQuad);
        else LimbPose.ArmLegRotate(chara, false, duration / 3, duration * 0.5f, Ease.InQuad);
    }
}
