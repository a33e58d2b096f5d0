/*
 * Watches one goldfish swim, be caught and swim home. Field initialisers run before the
 * constructor's body, so the room is open when the constructor looks up the fish and makes it the
 * only draggable thing in the pond. Each test case gets its own game, which Dispose closes.
 */
namespace Starwick.Game.Tests;

public sealed class FishTests : IDisposable
{
    private readonly Play game = Play.In(SceneNameType.HugeWorld).Look("Pond/Water");
    private readonly FishMove fish;

    public FishTests()
    {
        fish = game.Get<FishMove>("Goldfish");

        // Nothing else may come between it and the finger.
        foreach (var other in game["Pond"].GetAllInChildren<Goods>()) other.SetCanDrag(other == fish);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fish_roams_its_range_head_first_and_goes_on_after_the_room_was_left()
    {
        game.Room(SceneNameType.Home).Room(SceneNameType.HugeWorld);
        var range = Rect.Around([fish.fishMoveRange.lRangePoint.XY, fish.fishMoveRange.rRangePoint.XY]).Grown(0.11f);
        var travelled = 0f;
        for (var frame = 0; frame < 1800; frame++)
        {
            var before = fish.Node.X;
            game.Frames();
            var step = fish.Node.X - before;
            // The sign of the X scale is the way the fish faces, so its product with the step is
            // negative only when it swims backwards. The tolerance forgives tiny steps.
            Assert.True(range.Contains(fish.Node.XY) && step * fish.Node.Scale.X > -0.001f);
            // Steps are added without their sign, so swimming to and fro counts, and a fish that
            // never moves fails.
            travelled += MathF.Abs(step);
        }

        Assert.True(travelled > 2);
    }

    [Fact]
    public void A_caught_fish_faces_the_way_it_is_dragged_and_swims_home_a_little_after_it_is_let_go()
    {
        game.Press(fish).Move(new Vector2(14, 2), seconds: 0.3f);
        // Minus means facing left; 1.2 is the size while held.
        Assert.Equal(new Vector2(-1.2f, 1.2f), fish.Node.Scale);

        var letGoAt = fish.Node.XY;
        game.Release().Wait(0.95f);
        Assert.Equal((letGoAt, new Vector2(-1, 1)), (fish.Node.XY, fish.Node.Scale));

        game.Until(() => fish.Node.Y < -3.3f, withinSeconds: 15);
        Assert.Null(fish.parentVessel);
    }

    [Fact]
    public void Quick_taps_neither_shrink_a_fish_nor_turn_it_nor_let_it_swim_from_the_finger()
    {
        game.Drag(fish, new Vector2(14, 2)).Wait(0.2f);
        for (var tap = 0; tap < 4; tap++) game.Tap(fish).Wait(0.15f);
        Assert.Equal(new Vector2(-1, 1), fish.Node.Scale);

        // Held for three seconds, longer than the fish waits before swimming home, so the press
        // must cancel a swim that is already due.
        var heldAt = game.Press(fish).Frames(2).Get<FishMove>("Goldfish").Node.XY;
        game.Wait(3).Release().Wait(0.5f);
        Assert.Equal(heldAt, fish.Node.XY);
    }

    [Fact]
    public void A_fish_that_finds_no_point_stays_where_it_is()
    {
        // Both ends of the range go far above the pond, so that no point can be found.
        fish.fishMoveRange.lRangePoint.Y = fish.fishMoveRange.rRangePoint.Y = 50;
        game.Drag(fish, new Vector2(14, 2)).Wait(20);
        Assert.Equal(14, fish.Node.X, 0.01f);
    }
}
