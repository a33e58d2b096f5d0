/*
 * Checks that the swing's seat, a Vessel, stays on the bone of the animated rig that carries it,
 * with a rider, after one leaves and after a room change. OnSeat drops a character on the seat and
 * AssertOnBone compares the two positions. OnSeat returns straight after the drop, so the tests
 * wait before they look at the rider.
 */
using Starwick.Game.Tests.Items;

namespace Starwick.Game.Tests.HugeWorld;

/// <summary>The playground's swing, whose seat follows a bone of its rig, played by touch on the shipped room.</summary>
public sealed class SwingTests
{
    private const string Swing = "Playground/Swing";
    private const string Seat = "Playground/SwingSeat";

    private static Play AtSwing() => Play.In(SceneNameType.HugeWorld).Look(Seat).Wait(0.5f);

    /// <summary>
    /// The seat's place is read at the moment of the call, so this also works while the seat is
    /// swinging.
    /// </summary>
    private static Character OnSeat(Play game, string name = "Mao")
    {
        var seat = game.Get<Vessel>(Seat);
        var rider = game.Stand(name, seat.Node.X - 2.5f);
        game.Drop(rider, seat.Node.XY + new Vector2(0, 0.3f));
        return rider;
    }

    private static void AssertOnBone(HW_QiuQian swing, Vessel seat) =>
        Assert.True(Vector2.Distance(swing.UAC!.BonePosition(swing.followBoneName), seat.Node.XY) < 1e-4f,
            $"The seat is at {seat.Node.XY}, its bone at {swing.UAC.BonePosition(swing.followBoneName)}.");

    [Fact]
    public void A_rider_sits_and_swings_on_the_bone_in_every_frame_and_the_seat_settles_on_it_two_frames_after_they_leave()
    {
        using var game = AtSwing();
        var (swing, seat) = (game.Get<HW_QiuQian>(Swing), game.Get<Vessel>(Seat));
        AssertOnBone(swing, seat);
        // The resting place is taken before anyone sits down; the sway and the final rest are
        // measured against it.
        var atRest = seat.Node.XY;
        var mao = OnSeat(game);
        game.Wait(0.3f);
        Assert.Same(seat, mao.parentVessel);
        Assert.Equal(HW_QiuQian.RideAnimation, swing.UAC!.Current);
        Assert.Equal(-20, Maths.ShortestTurn(0, mao.LLeg.Node.LocalAngle), 1);

        // Not a frame behind: the seat is where the rig has just posed its bone.
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        // At 60 frames a second this watches a second and a half of swinging.
        for (var frame = 0; frame < 90; frame++)
        {
            game.Frames();
            AssertOnBone(swing, seat);
            (lowest, highest) = (MathF.Min(lowest, mao.Node.X), MathF.Max(highest, mao.Node.X));
        }

        Assert.True(highest - lowest > 2, $"The rider swung only from {lowest} to {highest}.");

        // Lifted off at the top of a swing, it sways to rest from its tilt rather than snapping straight.
        game.Until(() => MathF.Abs(swing.UAC.BonePosition(swing.followBoneName).X - atRest.X) > 1);
        var tilted = swing.UAC.BonePosition(swing.followBoneName);
        game.Press(mao);
        Assert.Null(mao.parentVessel);
        Assert.Equal(HW_QiuQian.SettleAnimation, swing.UAC.Current);
        game.Frames();
        var stepped = Vector2.Distance(tilted, swing.UAC.BonePosition(swing.followBoneName));
        // The bone was more than 1 unit from rest when the rider left. Snapping straight would
        // move it by more than that in one frame, far over the 0.25 allowed.
        Assert.True(stepped < 0.25f, $"The seat's bone jumped {stepped} in the frame the rider left.");
        game.Frames();
        AssertOnBone(swing, seat);

        // Once it has come to rest, so has the empty seat.
        game.Move(new Vector2(seat.Node.X - 3, -3.6f), seconds: 0.2f).Release().Wait(3);
        Assert.False(swing.UAC.IsPlaying);
        AssertOnBone(swing, seat);
        Assert.True(Vector2.Distance(atRest, seat.Node.XY) < 1e-3f, $"The seat rests at {seat.Node.XY}, not {atRest}.");
    }

    [Fact]
    public void The_seat_takes_one_rider_only()
    {
        using var game = AtSwing();
        var seat = game.Get<Vessel>(Seat);
        OnSeat(game);
        // The first rider has to be seated before the second comes, or the seat would still be
        // free.
        game.Wait(1);
        var gou = OnSeat(game, "Gou");
        game.Wait(1.5f);
        Assert.NotSame(seat, gou.parentVessel);
        Assert.Equal(1, seat.itemCount);
    }

    [Fact]
    public void A_rider_parked_by_a_room_change_comes_back_to_a_seat_that_follows_the_bone_again()
    {
        using var game = AtSwing();
        var (swing, seat) = (game.Get<HW_QiuQian>(Swing), game.Get<Vessel>(Seat));
        var mao = OnSeat(game);
        game.Wait(1);

        game.Room(SceneNameType.Home).Room(SceneNameType.HugeWorld).Look(Seat).Wait(0.3f);
        Assert.Same(seat, mao.parentVessel);
        // Being on the bone is not enough, as both could be standing still. Two places 0.4 s apart
        // must differ, which shows that the swing is moving again.
        var from = seat.Node.XY;
        game.Wait(0.4f);
        Assert.NotEqual(from, seat.Node.XY);
        AssertOnBone(swing, seat);
    }
}
