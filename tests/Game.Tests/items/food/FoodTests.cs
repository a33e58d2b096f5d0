/*
 * Tests how food is combined, cut, piled, eaten and binned, and above all that ingredients come
 * back to where they were. Recipes and slices come from a food table that FoodCompose reads; some
 * tests replace it through Table before the kitchen opens. A made dish hides its ingredients, and
 * binning or eating it releases them. Many tests therefore note a food's place or vessel first,
 * destroy the dish, and then compare. The last test does this with two fingers and random moves.
 */
namespace Starwick.Game.Tests;

public sealed class FoodTests
{
    /// <summary>
    /// Finds the kitchen's first food with this id. Foods visited on the way must have a table row,
    /// because foodInfo is read without a null check.
    /// </summary>
    private static Food Placed(int id) =>
        Scenes.Find("Kitchen")!.GetAllInChildren<Food>().First(food => food.FoodTitle.foodInfo!.id == id);

    /// <summary>
    /// Builds the change to the host that Kitchen.Open applies. The existing table is taken out
    /// first; with null nothing replaces it, so the game runs without one.
    /// </summary>
    private static Func<Host, Host> Table(string? json) => host => host with
    {
        Content = host.Content.Without(FoodCompose.TablePath)
            .With(json is null ? [] : [new ContentFile(FoodCompose.TablePath + ".json", json)]),
    };

    [Fact]
    public void Every_dish_can_be_made_in_the_kitchen_in_either_order_and_the_bin_gives_its_ingredients_back()
    {
        using var game = Kitchen.Open();
        // A row with a first ingredient id other than 0 is a dish; the others are plain foods.
        var recipes = FoodCompose.Instance.ALLFOODINFO.FindAll(row => row.cid1 != 0);
        // Keeps the loop from passing without testing anything if the table loads empty or short.
        Assert.True(recipes.Count >= 14);
        foreach (var recipe in recipes)
        {
            var (a, b) = (Placed(recipe.cid1), Placed(recipe.cid2));
            // Tries both orders across the table. For a dish with id 6 made of 3 and 4, food 4 is
            // carried onto 3; with id 7, food 3 is carried onto 4.
            if (recipe.id % 2 == 0) (a, b) = (b, a);
            var homes = (a.parentVessel, b.parentVessel);

            // The dish must appear where the waiting ingredient lay, while the carried one is
            // hidden.
            var place = game.Put(b, Kitchen.Floor).Carry(a, b).Wait(0.3f)[recipe.name!].XY;
            Assert.True(Vector2.Distance(b.Node.XY, place) < 0.01f && !a.Node.ActiveInTree, recipe.name);

            game.ThrowAway(recipe.name!);
            Assert.False(game.Shows(recipe.name!));
            Assert.Equal(homes, (a.parentVessel, b.parentVessel));
        }

        game.AssertCountsAreTrue();
    }

    [Fact]
    public void A_tap_cuts_a_food_and_not_its_neighbours_and_a_drag_cuts_nothing()
    {
        using var game = Kitchen.Open();
        game.Put("Steak", Kitchen.Floor);
        // The steak was only dragged, so no slice may exist yet.
        Assert.False(game.Shows("steak_cut"));

        // The list is made before the first tap, so slices that appear during the loop are not
        // visited. Food that is already a Food_Cut is left out.
        foreach (var food in game["Kitchen"].GetAllInChildren<Food>().FindAll(each => each is not Food_Cut))
        {
            game.Look(food).Tap(food).Wait(1);
            // A stack of 0 means that the food has no slices, so a tap must leave it whole.
            if (food.FoodTitle.foodInfo!.stack == 0)
            {
                Assert.True(food.Node.ActiveInTree, food.Name);
                continue;
            }

            var slice = game.Get<Food_Cut>(food.FoodTitle.foodName + "_cut");
            Assert.False(slice.isPile || food.Node.ActiveInTree, food.Name);
            // Binning the slice must bring the whole food back, touchable, before the next one is
            // tapped.
            game.ThrowAway(slice);
            Assert.True(food.Node.ActiveInTree && food.canTouch, food.Name);
        }
    }

    [Fact]
    public void A_dish_or_a_pile_takes_the_place_of_a_food_in_its_vessel()
    {
        using var game = Kitchen.Open();
        var worktop = game.Food("Steak").parentVessel!;
        // Egg on flour makes pancakes, while cheese on steak has no recipe and turns both into
        // slices. The tomato then lands on top of that pile.
        game.Put("Egg", "LongWorktop/Top/Flour").Put("Cheese", "Steak").Put("Tomato", "steak_cut");

        Assert.Same(worktop, game.Food("pancakes").parentVessel);
        // The pile came after the pancakes. They can be last in the vessel only if the pile took
        // the steak's old place instead of being added at the end.
        Assert.Same(game.Food("pancakes"), worktop.GetLastGoods());
        Assert.True(game.Shows("LongWorktop/Top/steak_cut/PileVessel/cheese_cut/PileVessel/tomato_cut"));
        game.AssertCountsAreTrue();

        // Bread and cheese make a sandwich, but not while the cheese lies in a pile.
        game.Put("Bread", "cheese_cut");
        Assert.True(game.Shows("tomato_cut/PileVessel/bread_cut"));
    }

    [Fact]
    public void A_dish_that_is_made_on_a_head_is_what_the_next_hat_pushes_off()
    {
        using var game = Kitchen.Open().BringOut("Mao", Kitchen.Floor);
        // Read after the corn has settled on the head, half a unit above it, so that the honey is
        // dropped on the corn.
        var aboveCorn = game.Put("Corn", game["Mao/Head"].XY)["Corn"].XY + new Vector2(0, 0.5f);
        game.Put("Honey", aboveCorn);
        Assert.IsType<CharaTouVessel>(game.Food("popcorn").parentVessel);

        game.Put("Lid", game["Mao/Head/HitTouPoint"].XY);
        // The lid pushes the dish off whole: it is no longer under the cat, and the corn has not
        // reappeared.
        Assert.False(game["popcorn"].IsWithin(game["Mao"]) || game.Shows("Corn"));
    }

    [Fact]
    public void A_dish_that_is_eaten_in_another_room_gives_its_ingredients_back_at_home()
    {
        using var game = Kitchen.Open().BringOut("Mao", Kitchen.Floor);
        var (egg, flour, cat) = (game.Food("Egg"), game.Food("Flour"), game.Get<Character>("Mao"));
        var shelf = egg.Node.XY;
        var dish = game.Put(egg, "LongWorktop/Top/Flour").Food("pancakes");
        game.Put(dish, cat.lArm_Hand.HitPointTf.XY - new Vector2(0.2f, 0.5f));
        // Called before the room changes; the cat is then dragged out again in the other room and
        // must still carry the dish.
        cat.PutInBanShi();

        game.Room(SceneNameType.Home).Wait(1).BringOut("Mao", Target.Pixel(960, 760));
        Assert.True(dish.Node.IsWithin(cat.Node));
        var mouth = cat.Node.GetInChildren<CharaMouthVessel>()!.HitPointTf.XY;
        game.Look(dish).Press(dish).Move(mouth).Release().Wait(3);
        Assert.False(dish.Node.ActiveInTree);

        // The ingredients belong to this room, so they are checked only after returning and giving
        // them 3 s to come back.
        game.Room(SceneNameType.WonderRoom).Wait(3).AssertCountsAreTrue();
        Assert.All([egg, flour], food => Assert.True(food is { Node.ActiveInTree: true, canTouch: true }, food.Name));
        Assert.Equal(0, Vector2.Distance(shelf, egg.Node.XY), 0.01f);
    }

    [Fact]
    public void A_burger_of_any_height_comes_apart_when_it_is_eaten()
    {
        using var game = Kitchen.Open().BringOut("Mao", Kitchen.Floor);
        var (burger, bun) = (game.Get<Food_Cut>("Burger"), game["Burger/Top"]);
        // Size and bun height are noted while the burger is empty, to compare once it has been
        // eaten.
        var (size, bunY) = (burger.this_Coll2D.Bounds.Size, bun.LocalY);
        // The lowest slice marks the foot of the pile. The next drag starts there, so it takes the
        // pile from its bottom.
        var footOfPile = game.Put("Cheese", "Steak")["steak_cut"].XY;
        game.Put(footOfPile, burger).Put("Lettuce", burger);
        // The slices were nested in one another's piles; in the burger they are direct children,
        // in the order from bottom to top.
        Assert.Equal(["steak_cut", "cheese_cut", "lettuce_cut"], burger.pileVessel.Node.Children.Select(n => n.Name));

        var slice = Resources.Load<Template>("Food/egg_cut")!;
        // These slices are put in directly, with no whole food behind them, to make the burger far
        // taller than by hand.
        for (var i = 0; i < 22; i++) burger.pileVessel.InVessel(slice.Instantiate().Require<Food>());
        Assert.True(bun.LocalY > bunY + 3);

        game.Wait(1).Put(burger, "Mao/Mouth").Wait(2);
        // The three real foods return, and the emptied burger has its first height and collider
        // size again.
        Assert.All(["Steak", "Cheese", "Lettuce"], name => Assert.True(game.Shows(name), name));
        Assert.Equal((0, bunY), (burger.pileVessel.itemCount, bun.LocalY));
        Assert.True(Vector2.Distance(size, burger.this_Coll2D.Bounds.Size) < 0.01f);
    }

    [Fact]
    public void A_dish_that_is_cut_is_kept_from_the_pool_and_a_row_without_a_slice_is_not_cut()
    {
        // Milk has stack 1, like the cheese, and yet must stay whole when tapped. Id 3 appears
        // twice: the repeat is logged, and milk with honey makes cheese, not egg.
        using var game = Kitchen.Open(Table("""
            [{ "id": 1, "name": "milk", "stack": 1, "pic2": "x" }, { "id": 2, "name": "honey" },
             { "id": 3, "name": "cheese", "cid1": 1, "cid2": 2, "pic": "x", "stack": 1, "pic2": "x" },
             { "id": 3, "name": "egg", "cid1": 1, "cid2": 2, "pic": "x" }]
            """));
        game.Put("Milk", Kitchen.Floor).Tap("Milk").Wait(1);
        Assert.True(game.Shows("Milk"));
        Assert.Contains(game.Log.Lines, line => line.Message.Contains("repeats the id 3"));

        // The dish is cut and left for 31 s, existing only as a slice. Binning that slice must
        // still give back both milk and honey.
        game.Put("Honey", "Milk").Food("cheese").canRebuild = false;
        game.Tap("cheese").Wait(31).ThrowAway("cheese_cut");
        Assert.True(game.Shows("Milk") && game.Shows("Honey"));
    }

    [Fact]
    public void A_row_is_found_by_its_short_id_and_one_with_a_negative_id_stacks_but_makes_nothing()
    {
        // Id 1 is given twice and the egg has id -2, which the pancakes name as an ingredient. Egg
        // and cheese have slices, flour has none.
        using var game = Kitchen.Open(Table("""
            [{ "id": 1, "name": "milk", "color": "f00" }, { "id": 1, "name": "honey" },
             { "id": -2, "name": "egg", "stack": 1, "pic2": "x", "color": "nope", "foodType": 6 },
             { "id": 4, "name": "flour" }, { "id": 5, "name": "pancakes", "cid1": -2, "cid2": 4, "pic": "x" },
             { "id": 6, "name": "cheese", "stack": 1, "pic2": "x" }]
            """));
        var book = FoodCompose.Instance;
        // Only the low 16 bits of the id count: 65537 is 65536 + 1 and finds row 1. Of the two
        // rows with that id, the first wins.
        Assert.Equal(("milk", "egg"), (book.GetFoodInfo(65537)?.name, book.GetFoodInfo(-2)?.name));
        Assert.Null(book.GetFoodInfo(0));
        var (milk, egg) = (book.GetFoodInfo(1)!, book.GetFoodInfo(-2)!);
        // A colour written without the hash sign gets one, so "f00" becomes "#f00" and is read as
        // red.
        Assert.Equal((new Color(1, 0, 0), "#f00"), (milk.GetColor(), milk.color));
        var unparsed = FoodCompose.TryParseHtmlString("nope");
        // Text that is no colour parses as clear, but a row that holds it answers black.
        Assert.Equal((Color.Black, Color.Clear, 6u), (egg.GetColor(), unparsed, egg.GetFoodType()));

        // The recipe with the negative id is not made, and since flour has no slices, the egg is
        // not cut either.
        game.Put("Egg", "LongWorktop/Top/Flour");
        Assert.False(game.Shows("pancakes") || game.Shows("egg_cut"));
        game.Put("Egg", "Cheese");
        Assert.True(game.Shows("cheese_cut/PileVessel/egg_cut"));
    }

    /// <summary>
    /// The tables are, in order: missing, broken off, an object instead of a list, an id above the
    /// 16-bit limit of 32767, and values of the wrong type. All must leave the game running without
    /// recipes.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[{ \"id\": ")]
    [InlineData("{ \"id\": 1 }")]
    [InlineData("[{ \"id\": 70000, \"name\": \"egg\" }]")]
    [InlineData("[{ \"id\": \"one\", \"name\": [] }]")]
    public void Without_a_table_nothing_combines_or_is_cut(string? table)
    {
        using var game = Kitchen.Open(Table(table));
        game.Put("Egg", "LongWorktop/Top/Flour").Tap("Steak").Wait(1);
        // Egg and steak end up whole in the same vessel, so the egg was laid down beside the flour
        // as plain food.
        Assert.Same(game.Food("Steak").parentVessel, game.Food("Egg").parentVessel);
        Assert.True(game.Shows("Egg") && game.Shows("Steak"));
    }

    [Fact]
    public void A_puff_has_its_foods_colour_until_it_goes_back_to_the_pool()
    {
        using var game = Kitchen.Open();
        var puff = game.Tap("Steak").Get<Particles>("Smoke_Food");
        // The puff is coloured like the slice. 1.5 s later it must be white again, or its next
        // user would inherit the colour.
        Assert.Equal(game.Get<FoodTitle>("steak_cut").FoodColor, puff.StartColor);
        game.Wait(1.5f);
        Assert.Equal(Color.White, puff.StartColor);
    }

    [Fact]
    public void A_chilli_makes_the_eaters_head_steam_for_a_while()
    {
        using var game = Kitchen.Open().BringOut("Mao", Kitchen.Floor);
        Assert.True(game.Put("Chilli", "Mao/Mouth").Shows("Mao/Head/HotHead"));
        Assert.False(game.Wait(3).Shows("Mao/Head/HotHead"));
    }

    /// <summary>
    /// The seed fixes the sequence of choices, so a failing row can be run again with the same
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_hasty_hands_lose_no_ingredient(int seed)
    {
        using var game = Kitchen.Open().BringOut("Mao", Kitchen.Floor);
        // Hidden so that a stray press cannot open the character bar in the middle of the run.
        game["Open_Btn"].Active = false;
        var (dice, room) = (new Random(seed), MyGlobal.Instance.ActiveScene_Tf!);
        // The foods present at the start, listed before anything is moved; these must be whole
        // again at the end.
        var stock = game["Kitchen"].GetAllInChildren<Food>();
        string[] places =
        [
            "Kitchen/Bin", "Mao/Mouth", "Mao/LArm/HitArmPoint", "Mao/Head", "Funnel", "Belt", "foodVessel", "FryingPan",
            "StewPan", "Lid", "Plate", "Burger", "DishButton", "Microwave/Closed",
        ];
        Node Anything()
        {
            // Looked up at each call, because foods are made, cut and hidden all the time. Half
            // the picks are fixed places, half are foods left of X 9.6.
            var foods = room.GetAllInChildren<Food>().FindAll(food => food.Node.X < 9.6f);
            return dice.Next(2) == 0 ? game[places[dice.Next(places.Length)]] : foods[dice.Next(foods.Count)].Node;
        }

        // Keeps the fingers inside the view: a target at pixel 1900 across is pressed at 1780.
        Target OnScreen(Target thing) =>
            Target.Pixel(Math.Clamp(thing.OnScreen.X, 20, 1780), Math.Clamp(thing.OnScreen.Y, 20, 1060));

        for (var round = 0; round < 400; round++)
        {
            // Both fingers go down before either lifts, so two foods, or a food and the door of
            // its vessel, can be used at once.
            game.Look(Vector2.Zero).Press(OnScreen(Anything())).Press(OnScreen(Anything()), 1);
            foreach (var finger in (int[])[0, 1])
            {
                // A finger moves in three out of four cases. The second still holds on while the
                // first lets go and up to 14 frames pass.
                if (dice.Next(4) > 0) game.Move(OnScreen(Anything()), finger);
                game.Release(finger).Frames(dice.Next(15));
            }
        }

        game.Wait(4).AssertCountsAreTrue();
        // Food behind a shut door or under the lid can have its collider off, which the last check
        // would report, so these are cleared first.
        game.Get<SwitchWeiBoLu>("Microwave").ChangeState(true);
        game.Get<OpenCloseShelf>("Fridge").ChangeState(true);
        game.Get<Toys>("Lid").OutVessel(clearWasVessel: true);
        game.Get<ConveyorVessel>("Belt").onMoveFinished = null;
        game.Wait(1);
        // Searches anew after each rebuild, as taking one dish apart can free another made food.
        // It ends when no food has parts left.
        while (room.GetAllInChildren<Food>().Find(food => food.FoodTitle.foodElem.Count > 0) is { } made)
            made.RebuildAndInVessel();

        game.Wait(3).AssertCountsAreTrue();
        // Besides being shown and touchable, a food must not be left tiny, as it would be if its
        // return had stopped halfway.
        Assert.All(stock, food => Assert.True(
            food is { Node: { ActiveInTree: true, WorldScale.Y: > 0.2f }, canTouch: true, this_Coll2D.Enabled: true },
            food.Node.Path));
    }
}
