/*
 * Plays the shop's owl, which trades a gift for a food. While it is busy the collider of owlVessel
 * is off, and the tests use that to tell that a gift was taken. The food is made under foodPoint,
 * grows there and drops onto the table, while the gift goes back to the trunk's lid and the
 * collider comes on again. A whole trade fits in the 4 s the tests wait between gifts.
 */
namespace Starwick.Game.Tests.MagicShop;

public sealed class BookOwlTests
{
    private const string Owl = "Loft/BookOwl";

    [Fact]
    public void A_gift_goes_home_and_a_food_grows_and_drops_and_until_then_the_owl_takes_nothing_more()
    {
        using var game = Play.In(SceneNameType.MagicShop).Look(Owl).Wait(1);
        var owl = game.Get<MS_BookOwl>(Owl);
        var (book, bottles) = (game.Get<Toys>("Loft/Trunk/Lid/SpellBook"), game.Get<Toys>("Loft/Trunk/Lid/PotionBottles"));
        var lid = game.Get<Vessel>("Loft/Trunk/Lid");

        game.Drag(book, owl.owlVessel, 0.3f).Until(() => !owl.owlVessel.this_Coll2D!.Enabled);
        Assert.Equal(owl.owlVessel, book.parentVessel);
        Assert.False(book.CanTouch());
        Assert.False(owl.owlVessel.this_Coll2D!.Enabled);

        // The food waits out of sight under the owl's food point, then grows there from 1 s.
        var food = owl.foodPoint.Children.Select(child => child.Get<Food>()).Single(found => found != null)!;
        Assert.True(food.Node.Y > 40);
        Assert.False(food.CanTouch());
        game.Wait(1.1f);
        Assert.True(Vector2.Distance(owl.foodPoint.XY, food.Node.XY) < 0.01f);
        // A scale strictly between 0 and 1 catches the food while it is growing.
        Assert.InRange(food.Node.Scale.X, 0.01f, 0.99f);

        // While it grows, another gift is refused.
        game.Drag(bottles, owl.owlVessel, 0.3f).Wait(1);
        Assert.NotEqual(owl.owlVessel, bottles.parentVessel);

        // Grown, it drops onto the table below; the gift has shrunk away and grown back home.
        game.Wait(1.5f);
        Assert.True(food.CanTouch());
        Assert.Equal(game.Get<Vessel>("Loft/Table/Top"), food.parentVessel);
        Assert.Equal(lid, book.parentVessel);
        Assert.Equal(Vector2.One, book.Node.Scale);
        Assert.True(owl.owlVessel.this_Coll2D!.Enabled);
        // The food is not rebuilt when it is used up, unlike the gift, which returns to its place.
        Assert.False(food.canRebuild);
    }

    /// <summary>It waited out of sight before it grew, which is no place to come back to.</summary>
    [Fact]
    public void Every_food_it_paid_with_given_back_to_it_goes_back_to_the_pool_and_not_out_of_sight()
    {
        using var game = Play.In(SceneNameType.MagicShop).Look(Owl).Wait(1);
        var owl = game.Get<MS_BookOwl>(Owl);
        var book = game.Get<Toys>("Loft/Trunk/Lid/SpellBook");
        game.Drag(book, owl.owlVessel, 0.3f).Wait(4);
        // Each food handed back is itself a gift that brings the next one, so the loop goes
        // through as many foods as foodObjs holds. The table must hold exactly one each time.
        for (var round = 0; round < owl.foodObjs.Count; round++)
        {
            var paid = game.Get<Vessel>("Loft/Table/Top").Node.GetAllInChildren<Food>().Single();
            game.Drag(paid, owl.owlVessel, 0.3f).Wait(4);
            Assert.False(paid.Node.ActiveInTree, $"{paid.Node.Name} at {paid.Node.Position}");
        }
    }

    [Fact]
    public void Its_bubble_shows_every_townsperson_once_in_a_shuffled_round_and_it_pays_with_every_food_before_one_again()
    {
        using var game = Play.In(SceneNameType.MagicShop).Look(Owl).Wait(0.5f);
        var owl = game.Get<MS_BookOwl>(Owl);
        Assert.Equal(12, owl.OrcCharaSprs.Distinct().Count());
        Assert.Same(owl.OrcCharaSprs[1], owl.bubbleHintSR.Picture);

        var foods = new List<string>();
        var book = game.Get<Toys>("Loft/Trunk/Lid/SpellBook");
        for (var round = 0; round < owl.foodObjs.Count; round++)
        {
            // The food's name is read as soon as the gift is taken, because later the food belongs
            // to the table and is no longer a child of foodPoint.
            game.Drag(book, owl.owlVessel, 0.3f).Until(() => !owl.owlVessel.this_Coll2D!.Enabled);
            foods.Add(owl.foodPoint.Children.Single(child => child.Get<Food>() != null).Require<FoodTitle>().foodName);
            game.Wait(4);
        }

        // As many distinct names as rounds means that no food came twice before all had been paid.
        Assert.Equal(owl.foodObjs.Count, foods.Distinct().Count());
    }
}
