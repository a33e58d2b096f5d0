/*
 * Works the garden with a finger: sowing, watering and manuring patches, picking flowers, emptying
 * piles, and holding a honeycomb and a fishing rod. HoldOver presses a tool and brings it over a
 * patch but leaves the finger down, so the caller decides how long it pours and when to release.
 * The patch tests then follow nowStates from nothing through seeding and growing to grown, and
 * back to nothing once the flower is taken.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.FlowerStates;

namespace Starwick.Game.Tests.Features;

public sealed class GardenTests
{
    [Fact]
    public void Seed_water_and_manure_in_that_order_grow_a_flower_that_a_character_can_hold()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        // Mao is brought out first, because its hand is where the picked flower goes later.
        game.Tap("Open_Btn").Wait(1).Drag("Mao", Target.Pixel(960, 760), 0.5f).Wait(1).Tap("Close_Btn").Wait(1);
        var patch = game.Get<Aut_FlowerLand>("LeftPatch");

        (string Tool, FlowerStates Result)[] pours =
        [
            ("WateringCan", nothing), ("SunflowerSeeds", seeding), ("Manure", seeding),
            ("WateringCan", growing), ("TulipSeeds", growing),
        ];
        // Right and wrong steps are mixed. Water on an empty patch and manure on fresh seeds
        // change nothing, and a second kind of seed cannot replace the plant that is already
        // growing.
        foreach (var (tool, result) in pours)
        {
            // Read before the tool is lifted, so that it can be put back where it stood and the
            // next round finds it there.
            var home = game[tool].XY + new Vector2(0, 0.5f);
            HoldOver(game, tool, patch).Wait(1.6f).Move(home).Frames().Release().Wait(1);
            Assert.Equal(result, patch.nowStates);
        }

        HoldOver(game, "Manure", patch).Until(() => patch.nowStates == grown).Move(Target.World(5, -3.4f)).Frames();
        game.Release();
        Assert.DoesNotContain("manure", Sandbox.Sounds);
        var flower = Assert.Single(patch.Node.Children);
        // A tap alone must not pick the flower; the patch stays grown until the drag below.
        game.Tap(flower).Frames(2);
        Assert.Equal(grown, patch.nowStates);

        var hand = game["Mao"].GetInChildren<CharaHandVessel>()!;
        game.Wait(1).Drag(flower, hand.HitPointTf.XY).Wait(1);
        Assert.IsType<CharaHandVessel>(game.Get<Toys>("picked_aa").parentVessel);
        // The local flower is never reassigned, so its comparison with null can hold only through
        // Node's own equality, once the picked item has taken the flower's place.
        Assert.Equal((nothing, FlowerType.nothing, true), (patch.nowStates, patch.createFlowerType, flower == null));

        // The emptied patch must take a new sowing, with the kind set by the new seeds.
        HoldOver(game, "BluebellSeeds", patch).Wait(1.1f);
        Assert.Equal((seeding, FlowerType.qk), (patch.nowStates, patch.createFlowerType));
    }

    [Fact]
    public void The_star_can_does_every_step_with_a_rest_between_and_the_kinds_come_in_turn()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var patch = game.Get<UL_FlowerLand>("StarPatch");
        // Four kinds come in turn, and the fifth round expects the first again.
        foreach (var kind in new[] { FlowerType.qiu, FlowerType.aa, FlowerType.qk, FlowerType.cc, FlowerType.qiu })
        {
            // One unbroken hold covers all three steps. Each later step must come between 1 and
            // 2.1 seconds after the one before, which proves the rest between them.
            HoldOver(game, "StarCan", patch).Until(() => patch.nowStates == seeding);
            Assert.InRange(game.SecondsUntil(() => patch.nowStates == growing), 1, 2.1);
            Assert.InRange(game.SecondsUntil(() => patch.nowStates == grown), 1, 2.1);
            Assert.Equal(kind, patch.createFlowerType);

            // The can has to be away before the flower is dragged off, and the patch must be empty
            // again for the next round.
            game.Move(Target.World(0, -4)).Frames().Release().Wait(1.5f);
            game.Drag(patch.createdFlower!, Target.World(2, -4)).Wait(0.5f);
            Assert.Equal(nothing, patch.nowStates);
        }
    }

    [Fact]
    public void The_star_can_ends_its_rest_while_the_child_is_elsewhere()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var patch = game.Get<UL_FlowerLand>("StarPatch");
        HoldOver(game, "StarCan", patch).Until(() => patch.nowStates == seeding).Release();
        var pourer = game.Get<Topple>("StarCan");
        // While the can rests, its hitEnum is empty, so it can act on nothing.
        Assert.Empty(pourer.hitEnum);

        // With the rooms switched off the rest must still run out and refill hitEnum; a countdown
        // tied to an active room would leave the can useless.
        Sandbox.Switcher.DisableAllScene();
        game.Wait(1.1f);
        Assert.Equal([FoodEnum.flower, FoodEnum.flowerLand], pourer.hitEnum);
    }

    [Theory]
    [InlineData("BerryBasket", "WildStrawberry", "WildStrawberry")]
    [InlineData("Posy", "CutDaisy", "CutPinkDaisy")]
    public void A_pile_gives_one_thing_to_the_finger_spills_another_and_reuses_what_was_binned(
        string name, string taken, string spilt)
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var (pile, room) = (game.Get<SpillingPile>(name), MyGlobal.Instance.ActiveScene_Tf!);
        var top = pile.Node.XY + new Vector2(0, 1.2f);

        game.Press(top).Frames(3).Move(Target.World(0, 0)).Wait(1);
        var held = Assert.IsAssignableFrom<Goods>(Assert.Single(TouchFrame.Instance.pressedTouchItems));
        Assert.Equal((taken, 0), (held.Name, Sandbox.View.X));
        // The held node is excluded because in the berry row both things have the same name.
        var other = Assert.Single(room.Children, node => node.Name == spilt && node != held.Node);
        Assert.InRange(other.X - pile.Node.X, -pile.collHalfWidth, pile.collHalfWidth);
        Assert.Equal(pile.Node.Y, other.Y, 0.01f);

        // The thing let go here is binned: its node turns inactive but lives on, which lets the
        // pile hand it out again.
        game.Move(Target.World(8.1f, -1.5f)).Release().Wait(2);
        Assert.False(held.Node.Active);

        game.Look(Target.World(0, 0)).Drag(top, Target.World(0, -4)).Wait(1);
        // The same node must come back active and at full size, whatever binning did to its scale.
        Assert.Equal((true, Vector2.One), (held.Node.Active, held.Node.Scale));
        Assert.Equal(0, held.Node.X, 0.01f);
    }

    [Fact]
    public void The_honeycomb_drips_while_held_and_the_fishing_line_swings_in_a_paw()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var comb = game.Get<UL_DragRotateFood>("Honeycomb");
        game.Press(comb).Wait(0.5f);
        Assert.Equal((Maths.NormalAngle(comb.rotateZ), true), (comb.Node.Angle, comb.dragShowPart!.IsEmitting));
        game.Release().Wait(0.5f);
        Assert.Equal((0, false), (comb.Node.Angle, comb.dragShowPart.IsEmitting));

        game.Tap("Open_Btn").Wait(1).Drag("Mao", Target.Pixel(960, 760), 0.5f).Wait(1).Tap("Close_Btn").Wait(1);
        var rod = game.Get<UL_FishingPole>("FishingRod");
        game.Drag(rod, game["Mao"].GetInChildren<CharaHandVessel>()!.HitPointTf.XY).Wait(1.1f);
        // ShortestTurn compares angles across the full circle, so 359 and -1 count as equal. In
        // the paw the rope rests at its start angle; under the finger it turns to 0.
        Assert.Equal(0, Maths.ShortestTurn(rod.ropeStartEulerZ, rod.ropeTf.LocalAngle), 0.01f);
        game.Press(rod).Wait(1.1f);
        Assert.Equal(0, Maths.ShortestTurn(0, rod.ropeTf.LocalAngle), 0.01f);
    }

    /// <summary>
    /// The tool is held a little left of the patch and 1.2 above it: for a patch at (3, -3) the
    /// finger goes to (2.6, -1.8). The finger stays down.
    /// </summary>
    private static Play HoldOver(Play game, string tool, FlowerLand patch) =>
        game.Press(tool).Move(patch.Node.XY + new Vector2(-0.4f, 1.2f));
}
