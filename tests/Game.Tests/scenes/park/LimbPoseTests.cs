using Starwick.Game.Tests.Items;
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Park;

/// <summary>The dance's poses, struck over a slow earlier one: what each turns, what it stops, what it leaves.</summary>
public sealed class LimbPoseTests
{
    // Per limb (left arm, right arm, left leg, right leg): T turned to the new pose, S stopped where it was, O left to
    // carry on with the earlier turn, 0 never moved.
    [Theory]
    [InlineData(1, "Gou", "TTTT")]
    [InlineData(1, "Mao", "TT00")]
    [InlineData(2, "Gou", "SSTT")]
    [InlineData(2, "Mao", "SS00")]
    [InlineData(3, "Gou", "TTOO")]
    [InlineData(3, "Mao", "TT00")]
    [InlineData(4, "Gou", "TSST")]
    [InlineData(4, "Mao", "TS00")]
    public void Each_pose_turns_its_own_limbs_and_stops_or_spares_the_rest(int variant, string name, string expected)
    {
        using var game = With();
        var chara = game.Stand(name, -6);
        Node[] limbs = [chara.lArm_Hand.Arm.Node, chara.rArm_Hand.Arm.Node, chara.LLeg.Node, chara.RLeg.Node];

        // Out over two seconds, evenly, so that a limb left alone is still well short of its pose.
        LimbPose.ArmLegRotate(chara, true, 2, 0, Ease.Linear);
        game.Wait(0.4f);
        var before = limbs.Select(limb => limb.Angle).ToArray();
        Action<Character, bool, float, float, Ease> pose = variant switch
        {
            1 => LimbPose.ArmLegRotate,
            2 => LimbPose.ArmLegRotate2,
            3 => LimbPose.ArmLegRotate3,
            _ => LimbPose.ArmLegRotate4,
        };
        pose(chara, true, 0.3f, 0, Ease.OutQuad);
        game.Wait(0.4f);

        for (var i = 0; i < limbs.Length; i++)
        {
            var (angle, arm, left) = (Maths.ShortestTurn(0, limbs[i].Angle), i < 2, i % 2 == 0);
            var (least, most) = arm ? (45, 75) : (15, 35);
            var outward = left ? -angle : angle;
            switch (expected[i])
            {
                case 'T': Assert.InRange(outward, least - 0.5f, most); break;
                case 'S': Assert.Equal(Maths.ShortestTurn(0, before[i]), angle, 0.5f); break;
                case 'O': Assert.InRange(outward, MathF.Abs(Maths.ShortestTurn(0, before[i])) + 1, least - 1); break;
                default: Assert.Equal(0, angle, 0.5f); break;
            }
        }
    }

    [Fact]
    public void A_leaning_character_poses_and_rests_square_to_the_world()
    {
        using var game = With();
        var chara = game.Stand("Gou", -6);
        chara.Node.LocalAngles = new Vector3(0, 0, 20);
        var arm = chara.rArm_Hand.Arm.Node;

        LimbPose.ArmLegRotate(chara, true, 0.5f, 0, Ease.OutQuad);
        game.Wait(0.6f);
        Assert.InRange(Maths.ShortestTurn(0, arm.Angle), 45 - 0.5f, 75);
        Assert.Equal(0, Maths.ShortestTurn(arm.Angle - 20, arm.LocalAngle), 0.5f);

        LimbPose.ArmLegRotate(chara, false, 0.2f, 0, Ease.InQuad);
        game.Wait(0.3f);
        Assert.Equal(0, Maths.ShortestTurn(0, arm.Angle), 0.5f);
        Assert.Equal(-20, Maths.ShortestTurn(0, arm.LocalAngle), 0.5f);
    }
}
