namespace Starwick.Game;

/// <summary>
/// The trampoline's pad. A character that lands on it bounces again and again, arms and legs flung out and smiling:
/// the pad squashes, springs up a unit with its rider and lands again, every 1.4 s.
/// </summary>
/// <remarks>It moves and scales its own node, and the rider rides along as its child; so it is the pad, not the frame.</remarks>
public sealed class HW_JumpAnim : Vessel, ICharaVessel_LoadScene
{
    public const float JumpHeight = 1;
    public const float JumpSeconds = SquashSeconds + RiseSeconds + FallSeconds + RestSeconds;

    private const float SquashSeconds = 0.1f;
    private const float RiseSeconds = 0.5f;
    private const float FallSeconds = 0.3f;
    private const float RestSeconds = 0.5f;
    private static readonly Vector2 Squashed = new(1.1f, 0.9f);
    private static readonly Vector2 Stretched = new(0.95f, 1.05f);

    /// <summary>Its local y at rest.</summary>
    public float startLY;

    public Tween? moveYTween;
    public Tween? scaleTween;

    /// <summary>The jumping of the rider, while there is one.</summary>
    public Routine? animCoro;

    /// <summary>Starts the rider jumping, as it lands or comes back.</summary>
    public void CharaIn(Character chara)
    {
        animCoro?.Stop();
        animCoro = StartRoutine(Anim(chara));
    }

    /// <summary>Stops at once, and puts the pad and the rider back to rest.</summary>
    public void CharaOut(Character chara)
    {
        animCoro?.Stop();
        animCoro = null;
        moveYTween?.Kill();
        scaleTween?.Kill();
        Node.LocalY = startLY;
        Node.Scale = Vector2.One;
        chara.ResetLimbsRotate();
        chara.ChangeFace(CharacterFace.moren);
    }

    public void BackBan(IInWaterGoods chara)
    {
        if (chara is Character rider) CharaOut(rider);
    }

    public void BackScene(IInWaterGoods chara)
    {
        if (chara is Character rider) CharaIn(rider);
    }

    /// <summary>Characters only, and one at a time: two would start two jumps on one pad.</summary>
    protected override void Reset() =>
        (Mytitle, maxCount, pointCount, canOverride) = (_MyTitleEnum.justCharacter, 1, 1, false);

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAddedFin += goods =>
        {
            if (goods is Character chara) CharaIn(chara);
        };
        onChildRemoved += goods =>
        {
            if (goods is Character chara) CharaOut(chara);
        };
        startLY = Node.LocalY;
    }

    private IEnumerator<Wait> Anim(Character chara)
    {
        while (true)
        {
            Replace(ref scaleTween, Node.TweenScale(Squashed, SquashSeconds));
            yield return Wait.Seconds(SquashSeconds);

            Replace(ref scaleTween, Node.TweenScale(Stretched, 0.3f));
            Replace(ref moveYTween, Node.TweenLocalY(startLY + JumpHeight, RiseSeconds).Eased(Ease.OutQuad));
            LimbPose.ArmLegRotate(chara, true, RiseSeconds, 0, Ease.OutQuad);
            chara.ChangeFace(CharacterFace.xiao);
            AudioManager.Instance.PlaySound(SoundType.bengchuang);
            yield return Wait.Seconds(RiseSeconds);

            Replace(ref scaleTween, Tween.Sequence()
                .Then(Node.TweenScale(1, 0.2f))
                .Then(Node.TweenScale(Squashed, 0.15f).Eased(Ease.InOutQuad).Looped(2, LoopMode.Yoyo)));
            Replace(ref moveYTween, Node.TweenLocalY(startLY, FallSeconds).Eased(Ease.InQuad));
            LimbPose.ArmLegRotate(chara, false, 0.15f, 0.1f, Ease.InQuad);
            yield return Wait.Seconds(FallSeconds);

            chara.ChangeFace(CharacterFace.moren);
            yield return Wait.Seconds(RestSeconds);
        }
    }

    private static void Replace(ref Tween? running, Tween next)
    {
        running?.Kill();
        running = next;
    }
}
