/*
 * Follows food that is used up and comes back: from the soup pot, from the grill, and from the bin
 * to the branch where a fruit regrows. The regrowth tests measure in stages, first when the fruit
 * has shrunk to nothing and then when it should be whole again. They check size, touchability and
 * position together, because a fruit must not be touchable before it has grown.
 */
namespace Starwick.Game.Tests;

public sealed class SoupAndFruitTests
{
    [Fact]
    public void The_soup_takes_the_colour_of_the_last_coloured_food_and_gives_every_food_back()
    {
        using var game = Bar.InCottage();
        var pot = game.Get<ColorSoupVessel>("SoupPot/Soup");
        // The milk loses its table row and turns black in the next statement. It goes in last, yet
        // the soup must keep the colour of the sausage.
        var (sausage, milk) = (game.Get<Food>("LeftTop/Sausage"), game.Get<Food>("Table/Top/Milk"));
        (milk.FoodTitle.foodInfo, milk.FoodTitle._foodColor) = (null, Color.Black);

        game.Drag(sausage, pot).Drag(milk, pot);
        Assert.False(sausage.canTouch || milk.canTouch);

        game.Wait(4);
        var colour = sausage.FoodTitle.FoodColor;
        Assert.Equal((colour, colour, 0), (pot.soup_SR.Color, pot.hotSmokePart!.StartColor, pot.itemCount));
        // Both foods must be touchable again and lie on a Surface, not in the pot.
        Assert.All([sausage, milk], food => Assert.True(food is { canTouch: true, parentVessel: Surface }));
    }

    [Fact]
    public void The_grill_sizzles_for_as_long_as_food_lies_on_it()
    {
        using var game = Bar.InCottage();
        var (grill, sausage) = (game.Get<BarbecueVessel>("Grate"), game.Get<Food>("LeftTop/Sausage"));

        game.Drag(sausage, grill).Wait(1);
        // The player is fetched while the sausage sizzles, so that the same one can be asked after
        // the food is gone.
        var sizzle = grill.sourceItem!;
        Assert.True(sizzle.Holds(SoundType.shaokaofood));

        game.Drag(sausage, "LeftTop");
        Assert.False(sizzle.Holds(SoundType.shaokaofood));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_binned_fruit_grows_back_out_of_its_stalk(bool isCut)
    {
        using var game = Play.In(SceneNameType.HugeWorld).Look("FruitBranch").Wait(1);
        var apple = game.Get<Food_CustomGrow>("FruitBranch/Apple");
        var (home, size) = (apple.Node.XY, apple.Node.Scale);
        // Mirrors the fruit's origin through the centre of its collider. With the origin at Y 3
        // and the centre at 2.5, the stalk is at 2 * 2.5 - 3 = 2.
        var stalk = 2 * apple.this_Coll2D.Bounds.Center - home;

        if (isCut) game.Tap(apple).Wait(2);
        // A cut apple is binned as its slice, which is looked up among the garden's siblings. The
        // whole apple must regrow either way.
        game.Drag(isCut ? game["Garden"].Parent!.GetInChildren<Food_Cut>()! : apple, "Garden/Bin").Wait(1.3f);
        Assert.Equal((false, Vector2.Zero), (apple.canTouch, apple.Node.Scale));
        Assert.Equal(0, Vector2.Distance(stalk, apple.Node.XY), 0.001f);

        game.Wait(1.1f);
        Assert.Equal((true, size), (apple.canTouch && apple.Node.Active, apple.Node.Scale));
        Assert.Equal(0, Vector2.Distance(home, apple.Node.XY), 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fruit_regrows_in_its_vessel_or_on_the_floor_if_that_is_full(bool isFull)
    {
        using var game = Play.In(SceneNameType.HugeWorld).Look("FruitBranch").Wait(1);
        game.Drag("StarCan", Target.World(1, -4));
        var (ledge, branch) = (game.Get<Vessel>("LowFungus/Top"), game["FruitBranch/Apple"]);
        // A copy of the branch's apple is set up to start inside the ledge, which then gets room
        // for one item and may not swap it for another.
        var apple = branch.Copy(ledge.Node).Require<Food_CustomGrow>();
        (apple.Node.LocalPosition, apple.startInVessel, apple.isDropAnim) = (Vector3.Zero, true, true);
        (ledge.maxCount, ledge.canOverride) = (1, false);

        game.Wait(1).Drag(apple, "Garden/Bin");
        // The grapes take the ledge's only place while the apple is away.
        if (isFull) game.Drag("FruitBranch/Grapes", ledge);
        // Zero size marks the start of the regrowth. After 1.6 s both fruit and ledge are still
        // closed to touch, and 0.4 s later both are open.
        game.Until(() => apple.Node.Scale == Vector2.Zero).Wait(1.6f);
        Assert.False(apple.canTouch || ledge.this_Coll2D!.Enabled);

        game.Wait(0.4f);
        Assert.True(apple.canTouch && ledge.this_Coll2D!.Enabled);
        // The count is 1 in both cases: either the apple is back, or the grapes hold the place and
        // the apple has no vessel.
        Assert.Equal((isFull ? null : ledge, 1), (apple.parentVessel, ledge.itemCount));
        Assert.Equal(isFull ? -2.8f : ledge.Node.Y, apple.Node.Y, 0.01f);
    }
}
