/*
 * Checks the brewery clock of the huge world, which lets its ghost out at the first opening and
 * not again at the next, and the sun, which has to keep its height and its distance from the edges
 * of the view wherever the camera looks.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.WolfQuest;

public sealed class HollowTests
{
    [Fact]
    public void The_clock_opens_and_shuts_at_a_tap_and_lets_its_ghost_out_once_to_be_played_with()
    {
        using var game = Play.In(SceneNameType.HugeWorld).Look("Brewery/Clock");
        // Both nodes are taken before the tap, since opening the clock moves the ghost up to the
        // room and its old path would no longer lead to it.
        var (ghost, room) = (game["Brewery/Clock/opened/JingLing"], game["Brewery"].Parent!);
        game.Tap("Brewery/Clock").Wait(0.2f);
        Assert.Equal((true, false), (game["Brewery/Clock/opened"].Active, game["Brewery/Clock/closed"].Active));
        Assert.Equal(room, ghost.Parent);
        Assert.Contains("xiaoyouling", Sandbox.Sounds);

        game.Wait(3).Tap("Brewery/Clock").Wait(0.2f);
        Assert.Equal((false, true), (game["Brewery/Clock/opened"].Active, game["Brewery/Clock/closed"].Active));
        Assert.True(ghost.ActiveInTree);

        game.Tap("Brewery/Clock").Wait(0.2f);
        Assert.DoesNotContain("xiaoyouling", Sandbox.Sounds);
        var from = ghost.XY;
        game.Drag(ghost, from + new Vector2(2.5f, 0)).Wait(1.5f);
        Assert.Equal(from.X + 2.5f, ghost.X, 0.3f);
        Assert.True(ghost.ActiveInTree);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(19.2f)]
    [InlineData(38.4f)]
    [InlineData(57.6f)]
    public void The_sun_is_in_the_sky_of_every_area_and_clear_of_the_controls(float area)
    {
        using var game = Play.In(SceneNameType.HugeWorld).Look(Target.World(area, 0)).Wait(0.5f);
        var sun = game.Get<Collider>("SunTrack/Body").Bounds;
        var view = Camera.Main!.View;
        // The margins differ: more than 2.5 units on the left and more than 3.7 on the right.
        Assert.True(sun.Min.X - view.Min.X > 2.5f && view.Max.X - sun.Max.X > 3.7f, $"{sun} in {view}");
        Assert.InRange(sun.Center.Y, 2.5f, 4.5f);
    }
}
