/*
 * Checks a kitchen conveyor belt by dropping food on it through simulated input and reading
 * positions after known waits. Each test opens its own kitchen and disposes of it on leaving. The
 * expected speed is one unit per second, so X is read, one second passes and X is read again. The
 * other tests follow food onto the belt from the funnel, from mixing and from the button.
 */
namespace Starwick.Game.Tests;

public sealed class ConveyorTests
{
    /// <summary>
    /// Searches the audio manager's players rather than the belt, so it also tells whether the
    /// sound has stopped after the room changed.
    /// </summary>
    private static bool Hums => AudioManager.Instance.SourceItems.Any(player => player.Holds(SoundType.chuansongdai));

    [Theory]
    [InlineData(ConveyorVessel.Direction.right, 1, "Point0")]
    [InlineData(ConveyorVessel.Direction.left, -1, "Point4")]
    public void An_item_rides_to_the_end_and_comes_round_again(ConveyorVessel.Direction way, float pace, string start)
    {
        using var game = Kitchen.Open();
        var (belt, corn) = (game.Get<ConveyorVessel>("Belt"), game.Food("Corn"));
        belt.direction = way;
        // X is read after 0.4 s of riding, so the drop itself is not measured. With pace -1, an
        // item at 3 must be at 2 one second later.
        var x = game.Carry(corn, belt).Wait(0.4f)["Corn"].X;
        Assert.Equal(x + pace, game.Wait(1)["Corn"].X, 0.05f);

        // The collider going off and coming on again marks the jump from the end to the start.
        // Both changes are awaited in that order, otherwise the next reading could still belong to
        // the first lap.
        game.Until(() => !corn.this_Coll2D.Enabled).Until(() => corn.this_Coll2D.Enabled);
        Assert.Equal(game[$"Belt/{start}"].X + pace, game.Wait(1)["Corn"].X, 0.1f);
        Assert.Equal(1, corn.this_SR!.Alpha);
    }

    [Fact]
    public void The_funnel_feeds_the_belt_which_hums_only_in_its_own_room()
    {
        using var game = Kitchen.Open();
        game.Put("Corn", "Funnel");
        Assert.True(game.Shows("Belt/Corn") && Hums);
        game.AssertCountsAreTrue();

        game.Room(SceneNameType.Home).Wait(8);
        Assert.False(Hums);
        game.Room(SceneNameType.WonderRoom).Wait(0.2f);
        Assert.True(Hums);
    }

    [Fact]
    public void A_dish_that_is_made_on_the_belt_rides_on()
    {
        using var game = Kitchen.Open();
        var x = game.Carry("Corn", "Belt/Point1").Wait(0.5f).Put("Honey", "Corn")["Belt/popcorn"].X;
        Assert.Equal(x + 1, game.Wait(1)["popcorn"].X, 0.05f);
    }

    [Fact]
    public void The_button_sends_one_dish_for_each_pulse_and_a_binned_one_is_gone()
    {
        using var game = Kitchen.Open();
        var belt = game.Get<ConveyorVessel>("Belt");
        // The taps follow each other without a wait, and 2.5 s later there must be exactly one
        // dish.
        game.Tap("DishButton").Tap("DishButton").Wait(2.5f);
        var dish = Assert.Single(belt.Node.GetAllInChildren<Food>());
        Assert.NotEqual(0, dish.FoodTitle.foodInfo!.cid1);

        game.ThrowAway(dish);
        Assert.True(dish.IsDestroyed);
        Assert.Equal(0, belt.itemCount);
    }
}
