using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class FlyBroomTests
{
    private const string Hook = "Fireside/Hook";
    private const float FiresideX = 57.6f;

    /// <summary>Clear floor, to the right of the hearth.</summary>
    private static readonly Vector2 OpenFloor = new(FiresideX + 8.95f, -1);

    private static Play AtFireside() => Play.In(SceneNameType.Home).Look("Fireside/Hearth").Wait(0.5f);

    private static Vector2 SeatOf(Ho_FlyBroom broom) => broom._broomsVessel.Node.Children[0].XY;

    private static void AssertHanging(HangBroomVessel hook, Ho_FlyBroom broom)
    {
        Assert.Equal(hook, broom.parentVessel);
        AssertAt(hook.point_Tf.X, hook.point_Tf.Y, broom.Node);
        AssertAngle(0, broom.Node);
        Assert.False(broom._broomsVessel.this_Coll2D!.Enabled);
        Assert.Empty(broom.hitCharaTitles);
        Assert.DoesNotContain(_MyTitleEnum.broomHook, broom.hitTitles);
    }

    [Fact]
    public void Off_its_hook_the_broom_lies_down_left_of_its_fall_flies_a_rider_until_lifted_off_and_hangs_again()
    {
        using var game = AtFireside();
        var hook = game.Get<HangBroomVessel>(Hook);
        var broom = game.Get<Ho_FlyBroom>($"{Hook}/Broom");
        AssertHanging(hook, broom);

        // Let go above the floor, it tips over in 0.2 s and comes to lie 1.7 left of where it fell, on the floor line.
        game.Drop(broom, OpenFloor).Wait(0.2f);
        AssertAngle(Ho_FlyBroom.LyingAngle, broom.Node);
        Assert.Equal(OpenFloor.X - Ho_FlyBroom.TipBack, broom.Node.X, 0.02f);
        game.Wait(1);
        Assert.Equal(Floor, broom.Node.LocalY, 0.01f);
        Assert.True(broom._broomsVessel.this_Coll2D!.Enabled);

        // A friend on its seat: up four in 2.5 s, then down 1.5 and back, 2 s each way, upright on it all the while.
        var friend = game.Stand("Qie", FiresideX + 2);
        game.Drop(friend, SeatOf(broom)).Until(() => broom.isFlying, withinSeconds: 1);
        Assert.Equal(broom._broomsVessel, friend.parentVessel);
        foreach (var (seconds, y) in (ReadOnlySpan<(float, float)>)[(2.5f, 1.2f), (2, -0.3f), (2, 1.2f)])
        {
            game.Wait(seconds);
            Assert.Equal(y, broom.Node.LocalY, 0.1f);
        }

        Assert.Equal(0, Maths.ShortestTurn(0, friend.Node.Angles.Z), 0.1f);

        // Lifted off, the friend leaves it to glide back down to the floor line in 1 s.
        game.Drop(friend, new(FiresideX + 2, -3.5f)).Wait(1);
        Assert.False(broom.isFlying);
        Assert.Equal(Floor, broom.Node.LocalY, 0.05f);

        // Hung back, it snaps upright onto the hook, and nobody can sit on it there.
        game.Drop(broom, hook.Node.XY + new Vector2(0, -1.5f)).Wait(1);
        AssertHanging(hook, broom);
    }

    [Fact]
    public void A_rider_lifted_off_a_broom_that_is_still_falling_leaves_it_lying_where_it_lands()
    {
        using var game = AtFireside();
        var broom = game.Get<Ho_FlyBroom>($"{Hook}/Broom");
        var friend = game.Stand("Qie", FiresideX + 2);
        var seated = false;
        broom._broomsVessel.onChildAddedFin += _ => seated = true;

        // Seated while the broom falls from high up, the friend is taken off again before it is down.
        game.Drop(broom, OpenFloor + new Vector2(0, 5)).Frames(2);
        broom._broomsVessel.InVessel(friend, SeatOf(broom).WithZ(0));
        game.Until(() => seated, withinSeconds: 0.5f);
        Assert.True(broom.Node.LocalY > Floor + 0.5f, "The broom was down before its rider had sat.");
        game.Press(friend).Move(new Vector2(FiresideX + 2, -3.5f), 0, 0.1f).Release();

        game.Wait(3);
        Assert.False(broom.isFlying);
        Assert.Equal(Floor, broom.Node.LocalY, 0.01f);
    }
}
