/*
 * Tests the two things that pour water, the spring and the drinks machine, by the scale of their
 * nodes: zero means nothing to see and one means full. A tap or a cup on the tray starts the flow,
 * and the waits sample it part of the way and at its end. Interrupting it, by taking the cup or
 * switching the machine off, must leave no stream behind.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Features;

public sealed class WaterGadgetTests
{
    [Fact]
    public void The_spring_falls_and_spreads_runs_on_at_the_next_visit_and_dries_up()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var spring = game.Get<WaterPool>("Spring");
        game.Look(spring.Node).Tap(spring.Node).Wait(0.4f);
        // The pool waits for the falling water: it is still empty at 0.4 seconds and about a third
        // grown at 0.55.
        Assert.Equal(Vector2.Zero, spring.pool.Scale);
        game.Wait(0.15f);
        Assert.InRange(spring.pool.Scale.X, 0.3f, 0.4f);
        game.Wait(2);
        Assert.Equal((Vector2.One, Vector2.One), (spring.water.Scale, spring.pool.Scale));

        game.Room(SceneNameType.Home).Room(SceneNameType.HugeWorld);
        Assert.Single(Sandbox.Sounds, "waterPool");
        game.Look(spring.Node).Tap(spring.Node).Wait(0.2f).Tap(spring.Node).Wait(0.2f).Tap(spring.Node).Wait(2.1f);
        // The water ends flat but at full width, (1, 0), while the pool shrinks in both
        // directions.
        Assert.Equal((Vector2.UnitX, Vector2.Zero), (spring.water.Scale, spring.pool.Scale));
        Assert.DoesNotContain("waterPool", Sandbox.Sounds);
    }

    [Fact]
    public void The_machine_fills_only_an_empty_glass_that_stays_under_it()
    {
        using var game = Play.In(SceneNameType.Home);
        var (tray, stream) = (game["DrinksMachine/Tray"], game["DrinksMachine/Stream"]);
        var (cup, floor) = (game.Get<XCup>("Tumbler"), tray.XY + new Vector2(-1, -3));
        game.Look(tray).Drag(cup.Node, tray).Wait(0.7f);
        Assert.True(stream.Scale.Y > 0);
        // The cup is taken away while the stream runs, so it must stay empty even after the time a
        // filling needs.
        game.Drag(cup.Node, floor).Wait(2);
        Assert.Equal((true, 0), (cup.isEmpty, stream.Scale.Y));

        game.Drag(cup.Node, tray).Wait(2.1f);
        Assert.Equal((false, 1, 0), (cup.isEmpty, cup.drink.Node.Scale.Y, stream.Scale.Y));

        game.Drag(cup.Node, floor).Wait(1).Drag(cup.Node, tray).Wait(0.7f);
        // The full glass is accepted by the tray, so the missing stream is due to the glass being
        // full and not to a failed drop.
        Assert.Same(tray, cup.parentVessel!.Node);
        Assert.Equal(0, stream.Scale.Y);
    }

    [Fact]
    public void A_machine_that_goes_off_while_it_pours_leaves_no_stream_in_the_air()
    {
        using var game = Play.In(SceneNameType.Home);
        var (machine, stream) = (game["DrinksMachine"], game["DrinksMachine/Stream"]);
        game.Look(machine).Drag("Tumbler", "DrinksMachine/Tray").Until(() => stream.Scale.Y > 0);
        // Switching the node off in the middle of pouring must also reset the stream's scale, or
        // it would be there again when the machine comes back.
        machine.Active = false;
        game.Wait(1);
        Assert.Equal(0, stream.Scale.Y);
    }
}
