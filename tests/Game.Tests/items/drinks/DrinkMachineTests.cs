/*
 * Checks the cafe's drink dispenser, vending machine and juicer, whose work runs over time and can
 * be disturbed by a second tap, another cup, or leaving the room. The tests act in the middle of a
 * pour or slide, then check that cup, slot and machine end in a usable state. Juice flows from the
 * fruit to the machine to the jug, and the jug takes it only when it is in its place.
 */
namespace Starwick.Game.Tests;

public sealed class DrinkMachineTests
{
    [Fact]
    public void The_dispenser_keeps_a_cup_from_fingers_and_other_cups_until_it_is_full()
    {
        using var game = Bar.InCafe();
        var (slot, cup) = (game.Get<XCupVessel>("BerryNozzle"), game.Get<XCup>("Lower/Tumbler"));

        // The mug is dropped on a slot that is already taken, so the count stays 1 and the tumbler
        // keeps its place.
        game.Drag(cup, slot).Drag("Lower/Mug", slot).Wait(0.2f);
        Assert.Equal((slot, 1, 0f), (cup.parentVessel, slot.itemCount, cup.Level()));

        game.Wait(0.8f).Press(cup);
        Assert.False(cup.touchOn);

        game.Release().Wait(0.5f);
        Assert.Equal((slot.drinkColor, 1f, 1f), (cup.drink.Color, cup.Level(), slot.MaskDrink.Scale.Y));

        // Put back full, it gets nothing more.
        game.Drag(cup, slot).Frames(2);
        // The full cup is accepted by the slot, but no pour starts, so the mask stays at 0 and the
        // cup can still be picked up.
        Assert.Equal((slot, 0f), (cup.parentVessel, slot.MaskDrink.Scale.Y));
        Assert.True(cup.this_Coll2D.Enabled && !slot.drinkPs.IsEmitting);
    }

    [Fact]
    public void Leaving_the_room_in_mid_pour_and_mid_slide_jams_nothing()
    {
        using var game = Bar.InCafe();
        var (slot, cup) = (game.Get<XCupVessel>("MintNozzle"), game.Get<XCup>("Lower/Tumbler"));

        // Nothing waits between the drop, the tap and the leaving, so both the pour and the
        // bottle's slide are cut short.
        game.Drag(cup, slot).Tap("VendingMachine").LeaveAndReturn(SceneNameType.WonderRoom).Look(slot);
        Assert.False(slot.drinkPs.IsEmitting);

        // Taking cup and bottle away shows that neither is stuck, and the cup is full although its
        // pour was interrupted.
        game.Drag(cup, "Counter/Top").Drag("Pop", "Counter/Top");
        Assert.Equal((1f, 0, 0), (cup.Level(), slot.itemCount, MyConst.SaleDrinkCount));
    }

    [Fact]
    public void The_vending_machine_gives_one_drink_at_a_time_also_when_the_bottle_is_a_reused_one()
    {
        using var game = Bar.InCafe();
        var (cat, machine) = (game.InviteCat(), game["VendingMachine"]);
        HashSet<Food> bottles = [];

        for (var round = 0; round < 3; round++)
        {
            // The second tap comes 0.2 s into the slide and must not bring out a second bottle.
            game.Tap(machine).Wait(0.2f).Tap(machine);
            var drink = Assert.Single(machine.GetAllInChildren<Food>());
            Assert.Equal((false, MaskMode.Outside), (drink.canTouch, drink.this_SR!.Masked));

            game.Wait(0.5f);
            Assert.Equal((1f, 1f, MaskMode.None), (machine.Scale.X, drink.Node.Scale.X, drink.this_SR.Masked));

            game.HoldAtMouth(drink, cat).Release().Wait(4);
            Assert.False(drink.Node.Active);
            bottles.Add(drink);
        }

        // The set holds one entry after three rounds, so the same bottle came out each time and
        // the checks above also ran on a reused one.
        Assert.Single(bottles);
    }

    [Fact]
    public void A_fruit_changes_the_juice_of_the_jug_and_comes_back_and_the_juice_does_not_tint_a_cup()
    {
        using var game = Bar.InCafe();
        var (machine, jug) = (game.Get<JuiceMachine>("Juicer/Hopper"), game.Get<Kettle>("Jug"));
        var (grapes, cup) = (game.Get<Food>("Lower/Grapes"), game.Get<XCup>("TableMug"));
        // Both are noted before the drag, since the grapes leave their shelf and the cup is about
        // to be filled.
        var (shelf, colour) = (grapes.parentVessel, cup.drink.Color);
        Assert.Equal("orange", jug.waterName);

        game.Drag(grapes, machine);
        Assert.Equal(2, Scenes.GetAll<Effect>().Count(puff => puff.Name == "Smoke_Food"));
        game.Wait(2);
        Assert.Equal(("grape_Purple", shelf, 0), (jug.waterName, grapes.parentVessel, machine.itemCount));
        Assert.Same(machine.nowJuiceInfo!.kettleJuiceSpr, jug.Node.Child("Kettle").Require<Sprite>().Picture);

        game.HoldOver(jug, cup).Wait(2.1f).Release();
        Assert.Equal((1f, colour), (cup.Level(), cup.drink.Color));
    }

    [Theory]
    [InlineData("JugPlace")]
    [InlineData("Cafe/Bin")]
    public void A_jug_that_was_away_takes_the_new_juice_when_it_is_back(string droppedOn)
    {
        using var game = Bar.InCafe();
        var jug = game.Get<Kettle>("Jug");

        // With the jug away, the mango is juiced but the jug keeps its orange juice.
        game.Drag(jug, "Cafe/BiscuitInlay").Wait(1).Drag("Lower/Mango", "Juicer/Hopper").Wait(1);
        Assert.Equal("orange", jug.waterName);

        // The jug returns either by hand or by way of the bin; the 4 s leave time for the second
        // route.
        game.Carry(jug, droppedOn).Wait(4);
        Assert.Equal("mango_green", jug.waterName);
    }
}
