/*
 * Checks the trampoline's pad, an HW_JumpAnim that takes one rider and moves up and down with the
 * rider as its child while the frame stays put. OnPad drops a character on the pad, and animCoro
 * is null whenever no bounce is running. The tests measure height from startLY, the pad's resting
 * height, and expect pad and limbs to return to rest when the rider leaves or the room changes.
 */
using Starwick.Game.Tests.Items;

namespace Starwick.Game.Tests.HugeWorld;

/// <summary>The playground's trampoline, played by touch on the shipped room.</summary>
public sealed class TrampolineTests
{
    private const string Pad = "Playground/Pad";

    private static Play AtTrampoline() => Play.In(SceneNameType.HugeWorld).Look(Pad).Wait(0.5f);

    private static Character OnPad(Play game, string name = "Mao")
    {
        var pad = game.Get<HW_JumpAnim>(Pad);
        var rider = game.Stand(name, pad.Node.X + 2.5f);
        game.Drop(rider, pad.Node.XY + new Vector2(0, 0.4f));
        return rider;
    }

    private static Node[] Limbs(Character chara) =>
        [chara.lArm_Hand.Arm.Node, chara.rArm_Hand.Arm.Node, chara.LLeg.Node, chara.RLeg.Node];

    [Fact]
    public void A_rider_bounces_a_unit_high_every_1_4_seconds_flung_out_smiling_and_with_a_boing_and_the_frame_stays()
    {
        using var game = AtTrampoline();
        var pad = game.Get<HW_JumpAnim>(Pad);
        var frame = game["Playground/Trampoline"].XY;
        var mao = OnPad(game);
        game.Until(() => pad.animCoro != null, 2);
        Assert.Same(pad, mao.parentVessel);

        // Watch two whole jumps from the first take-off.
        game.Until(() => pad.Node.LocalY > pad.startLY + 0.01f, 1);
        Assert.Equal(1, Playroom.Playing(SoundType.bengchuang));
        var (highest, tops, wasRising, lastY) = (0f, new List<int>(), false, pad.Node.LocalY);
        // Two jumps of 84 frames, which is 1.4 s each at 60 frames a second.
        for (var frameNo = 0; frameNo < 2 * 84; frameNo++)
        {
            game.Frames();
            var y = pad.Node.LocalY;
            // A top is noted on the first falling frame, one after the highest. For heights 0.98,
            // 1, 0.98 it is the third. Both tops are late by the same frame, so the distance
            // between them is right.
            if (wasRising && y < lastY) tops.Add(frameNo);
            (wasRising, lastY, highest) = (y > lastY, y, MathF.Max(highest, y - pad.startLY));
            // The smile and the flung arms are only required near the top, in the last 0.05 of the
            // unit's height.
            if (y - pad.startLY > 0.95f)
            {
                Assert.Equal("xiao", mao.faceSkeleton.Current);
                Assert.True(MathF.Abs(mao.lArm_Hand.Arm.Node.Angle) > 30, $"arm at {mao.lArm_Hand.Arm.Node.Angle}");
            }
        }

        Assert.Equal(HW_JumpAnim.JumpHeight, highest, 0.02f);
        Assert.Equal(2, tops.Count);
        Assert.Equal(HW_JumpAnim.JumpSeconds * 60, tops[1] - tops[0], 1);
        Assert.Equal(frame, game["Playground/Trampoline"].XY);
        Assert.Same(pad.Node, mao.Node.Parent);
    }

    [Fact]
    public void Taken_off_mid_bounce_the_rider_stops_at_once_and_pad_and_rider_are_back_at_rest_scale_and_all()
    {
        using var game = AtTrampoline();
        var pad = game.Get<HW_JumpAnim>(Pad);
        var mao = OnPad(game);
        game.Until(() => pad.Node.LocalY > pad.startLY + 0.3f, 3);
        // The pad must be squashed or stretched here, or the later check that its scale returned
        // to one would prove nothing.
        Assert.NotEqual(Vector2.One, pad.Node.Scale);

        game.Hold(mao, new Vector2(pad.Node.X + 3, -3.5f));
        // No frame is waited for after the hold, so the reset has to happen as the rider is taken
        // off.
        Assert.Equal((pad.startLY, Vector2.One), (pad.Node.LocalY, pad.Node.Scale));
        Assert.Null(pad.animCoro);
        game.Release().Wait(0.7f);
        // ShortestTurn makes 359.8 degrees count as -0.2, so a limb just short of a full turn
        // passes as at rest.
        Assert.All(Limbs(mao), limb => Assert.Equal(0, Maths.ShortestTurn(0, limb.LocalAngle), 0.5f));
        game.Wait(5);
        Assert.Equal("moren", mao.faceSkeleton.Current);
        Assert.Equal((pad.startLY, Vector2.One), (pad.Node.LocalY, pad.Node.Scale));
    }

    [Fact]
    public void The_pad_takes_one_rider_only()
    {
        using var game = AtTrampoline();
        var pad = game.Get<HW_JumpAnim>(Pad);
        OnPad(game);
        game.Wait(1);
        var gou = OnPad(game, "Gou");
        game.Wait(1.5f);
        Assert.NotSame(pad, gou.parentVessel);
        Assert.Equal(1, pad.itemCount);
    }

    [Fact]
    public void A_rider_parked_by_a_room_change_rests_while_away_and_comes_back_bouncing()
    {
        using var game = AtTrampoline();
        var pad = game.Get<HW_JumpAnim>(Pad);
        var mao = OnPad(game);
        game.Until(() => pad.Node.LocalY > pad.startLY + 0.3f, 3);

        game.Room(SceneNameType.Home);
        // The bounce is ended on leaving and not merely paused, while the rider stays on the pad
        // for the return.
        Assert.Equal((pad.startLY, Vector2.One, (Routine?)null), (pad.Node.LocalY, pad.Node.Scale, pad.animCoro));
        Assert.All(Limbs(mao), limb => Assert.Equal(0, Maths.ShortestTurn(0, limb.LocalAngle), 0.5f));

        game.Room(SceneNameType.HugeWorld).Look(Pad).Wait(0.2f);
        Assert.Same(pad, mao.parentVessel);
        // A pad at rest never gets to this height, so reaching it shows that a new bounce has
        // begun.
        game.Until(() => pad.Node.LocalY > pad.startLY + 0.5f, 2);
    }
}
