/*
 * Checks that walking is forgiving: the view scrolls evenly, house fronts are easy to hit, and
 * edges or corners neither trap the figure nor shake the view. Each case puts the player at a
 * chosen point of the emptied town, pulls the joystick for a set time, and looks at where figure
 * and view ended. The distances follow from a speed of 5 units a second.
 */
using static Starwick.Game.Tests.Bigmap.Town;

namespace Starwick.Game.Tests.Bigmap;

/// <summary>How walking feels to a child, whose aim is rough.</summary>
public sealed class WalkingTests
{
    [Fact]
    public void The_town_scrolls_evenly_with_the_figure_in_the_middle()
    {
        // Six frames pass before measuring, so that the start of the walk does not count. After
        // that each frame must move the view by 5/60, about 0.083 units.
        using var game = Deserted().PutPlayer(12, 1).Pull(100, 0).Frames(6);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = MapView;
            game.Frames();
            AssertNear(5f / 60, 0, MapView - before, within: 0.001f);
            AssertNear(0, 0, Player.Child("roleObj").XY - Map.MapCamera.Node.XY, within: 0.001f);
        }
    }

    /// <summary>At the sides the view stops scrolling, and the belts of trees there would hide the figure at its edge.</summary>
    [Theory]
    [InlineData(36, 2, 100)]
    [InlineData(36, 11.4f, 100)]
    [InlineData(36, 18, 100)]
    [InlineData(-2.4f, 4, -100)]
    [InlineData(-2.4f, 20, -100)]
    public void At_the_side_of_the_town_the_apprentice_stops_well_inside_the_view(float x, float y, float pull)
    {
        // In 1.5 seconds the figure could go 7.5 units. It must cover more than 1, which rules out
        // a start where it is already stuck, and still end within 7.3 of the view's centre.
        using var game = Deserted().PutPlayer(x, y).Pull(pull, 0).Wait(1.5f).Release();

        Assert.True(Math.Abs(Player.LocalX - x) > 1, $"Stopped at {Player.LocalXY}.");
        Assert.InRange(Player.LocalX - MapView.X, -7.3f, 7.3f);
    }

    [Theory]
    [InlineData("1", 14, 17.4f, 2.4f)]
    [InlineData("2", 4.5f, 7.3f, 7.5f)]
    [InlineData("3", 4.6f, 8.2f, 15.5f)]
    [InlineData("4", 14.9f, 18.6f, 17.8f)]
    [InlineData("5", 19.5f, 23.9f, 12.5f)]
    [InlineData("6", 25.7f, 29.1f, 15.7f)]
    [InlineData("8", 21.3f, 23.3f, 2.8f)]
    public void Walking_up_to_any_part_of_a_house_front_leads_in(string house, float left, float right, float y)
    {
        // Both ends of the front are tried, each in a fresh game, because entering a house changes
        // the scene of play.
        foreach (var x in (float[])[left, right])
        {
            using var game = Deserted().PutPlayer(x, y);
            var entered = false;
            // The listener is attached before the pull, so that an entry in the first frames is
            // not missed.
            House(house).Require<Collider>().Entered += (_, _) => entered = true;
            game.Pull(0, 100).Wait(0.5f);
            Assert.True(entered || MyConst.mazeMode, $"Missed at {x}.");
        }
    }

    [Fact]
    public void Neither_a_stall_nor_a_narrowly_missed_bridge_nor_the_end_of_a_hedge_stops_the_apprentice()
    {
        using var game = Deserted().PutPlayer(9.9f, 15).Pull(0, 100).Wait(1).Release();
        Assert.True(Player.LocalY > 17.5f, "The flower stall.");

        // Free walking would reach -3.5 in 1.3 seconds, so passing -1 leaves some room for sliding
        // around the bridge's edge.
        game.PutPlayer(3, 3.8f).Pull(-100, 0).Wait(1.3f).Release();
        Assert.True(Player.LocalX < -1, "The bridge.");

        game.WalkInto(House("8")).PutPlayer(31, 5.8f).Pull(100, 0).Wait(0.7f).Release();
        Assert.True(Player.LocalX > 33, "The hedge.");
    }

    [Fact]
    public void The_view_does_not_tremble_when_the_apprentice_pushes_into_a_hollow_corner()
    {
        using var game = Deserted().PutPlayer(30.3f, 11).Pull(30, -96).Wait(1);
        // Every frame is compared with this one resting view and not with the frame before, so a
        // slow drift fails as well as a tremble.
        var rest = MapView;
        for (var frame = 0; frame < 6; frame++)
        {
            game.Frames();
            AssertNear(rest.X, rest.Y, MapView, within: 0.002f);
        }
    }
}
