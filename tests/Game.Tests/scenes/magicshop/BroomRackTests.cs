using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.MagicShop;

public sealed class BroomRackTests
{
    private const string Rack = "Workshop/BroomRack";
    private const string Peg = $"{Rack}/LeftPeg";
    private const string Broom = $"{Peg}/WitchBroom";
    private const float WorkshopX = 19.2f;

    private static Play InWorkshop() => Play.In(SceneNameType.MagicShop).Look(Broom).Wait(0.5f);

    /// <summary>Where the seat's landing point is, in the world, which a rider's feet are let go at.</summary>
    private static Vector2 SeatOf(Ho_FlyBroom broom) => broom._broomsVessel.Node.Children[0].XY;

    [Fact]
    public void Both_brooms_start_hanging_upright_by_their_loops_and_are_nobodys_seat()
    {
        using var game = InWorkshop();
        foreach (var peg in (string[])["LeftPeg", "RightPeg"])
        {
            var hanger = game.Get<MS_HangStuff>($"{Rack}/{peg}");
            var broom = hanger.Node.GetInChildren<Ho_FlyBroom>()!;
            Assert.Equal(hanger, broom.parentVessel);
            AssertAt(hanger.Node.X, hanger.Node.Y, broom.Node.Child("Point"));
            AssertAngle(0, broom.Node);
            Assert.False(broom._broomsVessel.this_Coll2D!.Enabled);
            Assert.Empty(broom.hitCharaTitles);
        }
    }

    [Fact]
    public void A_broom_taken_down_carries_a_rider_up_floats_and_lands_when_the_rider_gets_off_then_hangs_again()
    {
        using var game = InWorkshop();
        var broom = game.Get<Ho_FlyBroom>(Broom);
        var hanger = game.Get<MS_HangStuff>(Peg);

        // Let go on the floor, the empty broom tips over and lies there, its seat open.
        game.Drop(broom, new(WorkshopX - 3.5f, -3.6f)).Wait(1);
        AssertAngle(Ho_FlyBroom.LyingAngle, broom.Node);
        Assert.True(broom._broomsVessel.this_Coll2D!.Enabled);
        Assert.Contains(_MyTitleEnum.broomHook, broom.hitTitles);

        // A character set on it makes it rise to four above where it lay, in 2.5 s, and then float.
        var penguin = game.Stand("Qie", WorkshopX - 0.5f);
        var groundY = broom.Node.LocalY;
        game.Drop(penguin, SeatOf(broom)).Until(() => broom.isFlying, withinSeconds: 1);
        Assert.Equal(broom._broomsVessel, penguin.parentVessel);
        Assert.Equal(penguin.Node, broom._broomsVessel.broomsTf.Parent);
        Assert.Equal(0, broom._broomsVessel.broomsTf.SiblingIndex);
        Assert.Equal(-7, penguin.Node.Child("RArm/arm_r").Require<Sprite>().Order);
        Assert.Empty(broom.hitCharaTitles);
        game.Wait(Ho_FlyBroom.RiseSeconds);
        var top = MathF.Min(groundY + Ho_FlyBroom.RiseHeight, Ho_FlyBroom.HighestY);
        Assert.Equal(top, broom.Node.LocalY, 0.1f);
        game.Wait(Ho_FlyBroom.FloatSeconds - 0.1f);
        Assert.Equal(top - Ho_FlyBroom.FloatDepth, broom.Node.LocalY, 0.1f);

        // The rider lifted off, it glides back down in 1 s, and can go into a hand or onto the hook again.
        game.Put(penguin, new Vector2(WorkshopX + 1, -3.5f));
        Assert.False(broom.isFlying);
        Assert.Equal(groundY, broom.Node.LocalY, 0.05f);
        Assert.Equal(broom._broomsVessel.Node, broom._broomsVessel.broomsTf.Parent);
        Assert.Equal(-5, penguin.Node.Child("RArm/arm_r").Require<Sprite>().Order);
        Assert.NotEmpty(broom.hitCharaTitles);

        // Hung back, its loop rests on the peg, upright, and it is nobody's seat.
        game.Drop(broom, hanger.Node.XY + new Vector2(0, -2.6f)).Wait(1);
        Assert.Equal(hanger, broom.parentVessel);
        AssertAt(hanger.Node.X, hanger.Node.Y, broom.Node.Child("Point"));
        AssertAngle(0, broom.Node);
        Assert.False(broom._broomsVessel.this_Coll2D.Enabled);
        Assert.Empty(broom.hitCharaTitles);
    }

    [Fact]
    public void A_ridden_broom_lands_while_its_rider_is_parked_and_flies_again_on_return_and_a_restart_hangs_it_up()
    {
        using var game = InWorkshop();
        var broom = game.Get<Ho_FlyBroom>(Broom);
        game.Drop(broom, new(WorkshopX - 3.5f, -3.6f)).Wait(1);
        var penguin = game.Stand("Qie", WorkshopX - 0.5f);
        var groundY = broom.Node.LocalY;
        game.Drop(penguin, SeatOf(broom)).Wait(Ho_FlyBroom.RiseSeconds + 0.5f);
        Assert.True(broom.isFlying);

        game.Room(SceneNameType.SelectRoom);
        Assert.False(broom.isFlying);
        Assert.Equal(groundY, broom.Node.LocalY, 0.05f);
        Assert.Equal(broom._broomsVessel.Node, broom._broomsVessel.broomsTf.Parent);

        game.Room(SceneNameType.MagicShop).Wait(0.5f);
        Assert.Equal(broom._broomsVessel, penguin.parentVessel);
        Assert.True(broom.isFlying);
        Assert.Equal(penguin.Node, broom._broomsVessel.broomsTf.Parent);
        game.Wait(Ho_FlyBroom.RiseSeconds);
        Assert.True(broom.Node.LocalY > groundY + Ho_FlyBroom.RiseHeight - Ho_FlyBroom.FloatDepth - 0.1f);

        game.Restart().Room(SceneNameType.MagicShop).Wait(0.5f);
        var again = game.Get<Ho_FlyBroom>(Broom);
        Assert.Equal(game.Get<MS_HangStuff>(Peg), again.parentVessel);
        Assert.False(again.isFlying);
    }

    [Fact]
    public void A_broom_given_to_a_character_goes_into_its_hand_upright_and_never_onto_its_head()
    {
        using var game = InWorkshop();
        var broom = game.Get<Ho_FlyBroom>(Broom);
        var penguin = game.Stand("Qie", WorkshopX + 1);
        var hand = penguin.Node.GetInChildren<CharaHandVessel>()!;

        game.Drag(broom, hand.HitPointTf.XY).Wait(1);
        Assert.Same(hand, broom.parentVessel);
        Assert.InRange(Maths.ShortestTurn(0, broom.Node.Angle), -30, 30);
        Assert.False(broom._broomsVessel.this_Coll2D!.Enabled);

        // Let go with its bristles over the face, it is no hat either: it lies on the floor.
        game.Drop(broom, new(WorkshopX - 3.5f, -3.6f)).Wait(1);
        game.Drag(broom, penguin.Node.Child("Head").XY).Wait(1);
        Assert.IsNotType<CharaTouVessel>(broom.parentVessel);
    }

    [Fact]
    public void A_broom_tips_over_where_it_falls_and_a_ridden_one_dropped_comes_down_lower_and_takes_off_from_there()
    {
        using var game = InWorkshop();
        var broom = game.Get<Ho_FlyBroom>($"{Rack}/RightPeg/StarBroom");
        var x = WorkshopX + 2;

        // Empty, it falls to the floor and lies along it, moved back by half its length.
        game.Drop(broom, new(x, 1)).Wait(1.5f);
        var floorY = broom.Node.LocalY;
        Assert.True(floorY < -2, $"It came to rest at {floorY}, above the floor.");
        Assert.Equal(x - Ho_FlyBroom.TipBack, broom.Node.X, 0.05f);
        AssertAngle(Ho_FlyBroom.LyingAngle, broom.Node);

        var penguin = game.Stand("Qie", WorkshopX - 2);
        game.Drop(penguin, SeatOf(broom)).Wait(Ho_FlyBroom.RiseSeconds + 0.5f);
        Assert.True(broom.isFlying);

        // Taken by its bristles and let go over the same spot, it keeps its tilt and its rider, lands half a unit
        // lower than an empty broom and rises from there.
        var bristles = broom.Node.ToWorld(new Vector2(0, 0.3f));
        game.Press(bristles).Move(Target.World(x, 1), 0, 0.2f).Frames(3);
        var dropX = broom.Node.X;
        game.Release().Wait(0.7f);
        Assert.Equal(floorY - Ho_FlyBroom.RiderDropLower, broom.groundLY, 0.05f);
        Assert.Equal(dropX, broom.Node.X, 0.05f);
        Assert.Equal(broom._broomsVessel, penguin.parentVessel);
        AssertAngle(Ho_FlyBroom.LyingAngle, broom.Node);
        game.Wait(Ho_FlyBroom.RiseSeconds);
        Assert.Equal(broom.groundLY + Ho_FlyBroom.RiseHeight, broom.Node.LocalY, 0.1f);
    }

    /// <summary>A broom tips back as it falls over; by the room's wall it stops at the wall, not beyond it.</summary>
    [Fact]
    public void A_broom_let_go_by_the_rooms_left_wall_lies_inside_the_room()
    {
        using var game = InWorkshop();
        var broom = game.Get<Ho_FlyBroom>(Broom);
        var wall = MyGlobal.Instance.leftRange!.X;

        // Carried a screen at a time, as a finger would carry it, and let go by the wall.
        for (var x = broom.Node.X - 8; x > wall + 0.6f; x -= 8)
            game.Look(new Vector2(x, 0)).Drop(broom, new(x, -2)).Wait(1.5f).Look(broom);
        game.Look(new Vector2(wall, 0)).Drop(broom, new(wall + 0.6f, -2)).Wait(1.5f);
        AssertAngle(Ho_FlyBroom.LyingAngle, broom.Node);
        Assert.InRange(broom.this_Coll2D.Bounds.Min.X, wall, wall + Ho_FlyBroom.TipBack);
    }
}
