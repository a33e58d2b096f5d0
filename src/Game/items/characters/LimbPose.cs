namespace Starwick.Game;

/// <summary>
/// Throws a character's arms and legs out to a pose, or lets them back to rest. The angles are the world's, so a
/// character that leans still strikes its pose square; under a dress the legs stay where they are.
/// </summary>
public static class LimbPose
{
    /// <summary>Arms and legs.</summary>
    public static void ArmLegRotate(Character chara, bool isJump, float duration, float delay, Ease ease)
    {
        TurnArms(chara, isJump, duration, delay, ease);
        TurnLegs(chara, isJump, duration, delay, ease);
    }

    /// <summary>Legs only; the arms stop where they are.</summary>
    public static void ArmLegRotate2(Character chara, bool isJump, float duration, float delay, Ease ease)
    {
        chara.lArm_Hand.Arm.Stop();
        chara.rArm_Hand.Arm.Stop();
        TurnLegs(chara, isJump, duration, delay, ease);
    }

    /// <summary>Arms only, dress or not.</summary>
    public static void ArmLegRotate3(Character chara, bool isJump, float duration, float delay, Ease ease) =>
        TurnArms(chara, isJump, duration, delay, ease);

    /// <summary>The left arm and the right leg; the other two stop where they are.</summary>
    public static void ArmLegRotate4(Character chara, bool isJump, float duration, float delay, Ease ease)
    {
        chara.rArm_Hand.Arm.Stop();
        chara.lArm_Hand.Arm.TurnToWorld(-ArmAngle(isJump), duration, delay, ease);
        if (IsInDress(chara)) return;
        chara.LLeg.Stop();
        chara.RLeg.TurnToWorld(LegAngle(isJump), duration, delay, ease);
    }

    private static bool IsInDress(Character chara) => chara.setClothes.clothesType == clothesType.dress;

    private static int ArmAngle(bool isJump) => isJump ? Rand.Range(45, 75) : 0;

    private static int LegAngle(bool isJump) => isJump ? Rand.Range(15, 35) : 0;

    private static void TurnArms(Character chara, bool isJump, float duration, float delay, Ease ease)
    {
        var arms = ArmAngle(isJump);
        chara.lArm_Hand.Arm.TurnToWorld(-arms, duration, delay, ease);
        chara.rArm_Hand.Arm.TurnToWorld(arms, duration, delay, ease);
    }

    private static void TurnLegs(Character chara, bool isJump, float duration, float delay, Ease ease)
    {
        if (IsInDress(chara)) return;
        var legs = LegAngle(isJump);
        chara.LLeg.TurnToWorld(-legs, duration, delay, ease);
        chara.RLeg.TurnToWorld(legs, duration, delay, ease);
    }
}
