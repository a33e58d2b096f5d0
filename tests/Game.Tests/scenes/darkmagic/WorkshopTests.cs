/*
 * Plays through the workshop: keys and locked cabinets, ores burned into dolls, the sliding doll
 * shelf and the two wall masks. InWorkshop enters the room, in a fresh game or in one just
 * restarted, and the tests then drag, tap and wait while comparing scene nodes with the saved
 * record. Many checks sit just before and just after a moment in an animation, so changing a wait
 * shifts what the later ones see. Steps come sixty to the second, which ties the frame counts to
 * the durations.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.MagicHouse;

public static class WorkshopTests
{
    private const string Board = "Workshop/DollShelf/keyShelf";
    private const string Slots = "Workshop/DollShelf/dollShelf";
    private const string Furnace = "Workshop/Furnace/Crucible";

    private static MyDataInfo Record => SaveReadInfo.Instance.DataInfo;

    /// <summary>
    /// Without a started game it makes a new one. Handed a restarted one, it enters the room again,
    /// so what the test then sees was rebuilt from the saved record.
    /// </summary>
    private static Play InWorkshop(Play? started = null, string look = "Workshop/Furnace") =>
        (started ?? Play.In(SceneNameType.DarkMagic)).Room(SceneNameType.DarkMagic).Look(look);

    /// <summary>Drops an ore into the furnace and plays on until the dragon begins to breathe on it.</summary>
    private static Play Burn(this Play game, string ore) =>
        game.Drag($"Workshop/OreShelf/Top/{ore}", Furnace).Until(
            () => game.Get<Rig>("Workshop/Dragon").Current == DM_BurnOre.BurnAnimation, withinSeconds: 1);

    /// <summary>
    /// Adds up the hooks' own itemCount rather than counting key nodes, so a hook that miscounts
    /// shows up here.
    /// </summary>
    private static int KeysOnBoard(Play game) =>
        game[Board].GetAllInChildren<DM_KeyVessel>().Sum(hook => hook.itemCount);

    [Fact]
    public static void A_key_opens_its_own_cabinet_only_saved_before_it_moves_and_after_a_restart_it_is_gone()
    {
        using var game = InWorkshop(look: "Workshop/StarCabinet");
        var key = game.Get<Goods>($"{Board}/MoonHook/MoonKey");
        Assert.Equal(3, KeysOnBoard(game));

        game.Drag(key, "Workshop/StarCabinet").Wait(1.5f);
        // The conditional gives null unless the key sits in a locked cabinet, so the assertion
        // fails in that case alone. Wherever else the key came to rest is accepted.
        Assert.Null(key.parentVessel is DM_LockedShelf ? key.parentVessel : null);
        Assert.False(game["Workshop/StarCabinet/Opened"].Active);
        Assert.Empty(Record.unlockedKeys);

        // It glides into the lock, half its own height below the cabinet's top, and is gone as the cabinet opens.
        var cabinet = game.Get<DM_LockedShelf>("Workshop/MoonCabinet");
        // The key's resting place, local to the cabinet: half the cabinet's height less half the
        // key's. With extents of 1.5 and 0.3 it would lie 1.2 above the centre, the two top edges
        // level.
        var lockedIn = new Vector2(0, cabinet.this_Coll2D!.Bounds.Extents.Y - key.this_Coll2D.Bounds.Extents.Y);
        game.Drag(key, cabinet);
        // Read with no wait after the drop. The unlocking must already be stored while the cabinet
        // is still shut, so quitting during the glide cannot lose it.
        var stored = Sandbox.Stored["unlockedKeys"]!.AsArray().Select(entry => (int)entry!).ToArray();
        Assert.Equal([(int)_MyTitleEnum.moonShelf], stored);
        Assert.False(game["Workshop/MoonCabinet/Opened"].Active);
        Assert.False(key.canTouch);

        Assert.Equal(cabinet.Node, key.Node.Parent);
        // Stops 0.05 s short of the snap's end, when key and closed cabinet must both still be
        // there. The four frames after it, about 0.067 s, carry the game just past the end.
        game.Wait(DM_LockedShelf.SnapSeconds - 0.05f);
        Assert.False(key.IsDestroyed || game["Workshop/MoonCabinet/Opened"].Active);
        game.Frames(4);
        Assert.True(key.IsDestroyed);
        // The destroyed key's node still gives its last position, which shows that the glide
        // reached the lock before the key went.
        Assert.Equal(lockedIn.X, key.Node.LocalX, 1e-4f);
        Assert.Equal(lockedIn.Y, key.Node.LocalY, 1e-4f);
        var stars = game["StarColor_"];
        Assert.True(stars.Active);
        Assert.InRange(Vector2.Distance(cabinet.this_Coll2D.Bounds.Center, stars.XY), 0, 1e-3f);
        Assert.True(game["Workshop/MoonCabinet/Opened"].Active);
        Assert.False(game["Workshop/MoonCabinet/Closed"].Active);
        Assert.True(game["Workshop/MoonCabinet/Opened/MoonCandle"].ActiveInTree);
        Assert.False(game["Workshop/StarCabinet/Opened"].Active || game["Workshop/SunCabinet/Opened"].Active);

        // The candle must really be within reach in the opened cabinet: a tap has to turn it into
        // the tool in use.
        game.Tap("Workshop/MoonCabinet/Opened/MoonCandle").Wait(0.1f);
        Assert.Equal(LToolStatesEnum.IsUsing, moonCandle.State);

        game.Restart();
        InWorkshop(game, "Workshop/StarCabinet");
        Assert.True(game["Workshop/MoonCabinet/Opened"].Active);
        Assert.Null(game[$"{Board}/MoonHook"].Find("MoonKey"));
        // The moon hook counts none and the board two of its three, so the used key is missing
        // from the counts as well as from the scene.
        Assert.Equal((0, 2), (game.Get<DM_KeyVessel>($"{Board}/MoonHook").itemCount, KeysOnBoard(game)));
        Assert.False(game.Get<DM_LockedShelf>("Workshop/MoonCabinet").vesselCanUse);
        Assert.True(game.Get<DM_LockedShelf>("Workshop/StarCabinet").vesselCanUse);
    }

    /// <summary>Each key dropped on another's hook, whose own key would otherwise be knocked onto its cabinet.</summary>
    [Theory]
    [InlineData("StarHook/StarKey", "MoonHook")]
    [InlineData("MoonHook/MoonKey", "SunHook")]
    [InlineData("SunHook/SunKey", "StarHook")]
    public static void A_hook_holds_one_key_and_a_key_dropped_on_a_taken_one_falls_past_it(string key, string taken)
    {
        using var game = InWorkshop(look: "Workshop/StarCabinet");
        var hook = game.Get<DM_KeyVessel>($"{Board}/{taken}");
        // Assert.Single also proves the precondition that the taken hook holds exactly one key
        // before the drop.
        var (dropped, hanging) = (game.Get<Goods>($"{Board}/{key}"), Assert.Single(hook.Node.GetAllInChildren<DM_KeyItem>()));

        game.Drag(dropped, hook).Wait(1.5f);
        Assert.Equal((hook, 1), (hanging.Require<Goods>().parentVessel, hook.itemCount));
        // The dropped key may end in another kind of vessel or in none, since null passes too, but
        // it must not count as hung on a hook.
        Assert.IsNotType<DM_KeyVessel>(dropped.parentVessel);
        Assert.Empty(Record.unlockedKeys);
        Assert.DoesNotContain(game["Workshop"].GetAllInChildren<DM_LockedShelf>(), cabinet => cabinet.isUnlock);
    }

    /// <summary>Where the key is let go over its hook, as a height above the hook's origin.</summary>
    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(-0.06f, true)]
    public static void A_key_hung_back_comes_to_rest_where_it_hung_at_the_start_dropping_or_first_rising(
        float height, bool rises)
    {
        using var game = InWorkshop(look: "Workshop/StarCabinet");
        var hook = game.Get<DM_KeyVessel>($"{Board}/MoonHook");
        var key = game.Get<Goods>($"{Board}/MoonHook/MoonKey");
        game.Wait(0.5f);
        // Taken after half a second of rest, as the place and sorting order to which the key must
        // return.
        var (rest, order) = (key.Node.LocalPosition, key.ThisSortingOrder);

        // Its top just under the peg, at its own size.
        Assert.Equal(hook.Node.Children[0].LocalY - key.this_Coll2D.Bounds.Size.Y, rest.Y, 1e-3f);
        // Guards the test data. The comparison binds tighter than ==, so this reads rises ==
        // (height <= limit); if DropAbove changes enough to move a case across the limit, the
        // message says so before the motion is judged.
        Assert.True(rises == height <= rest.Y + DM_KeyVessel.DropAbove, "the drop height is on the wrong side");

        game.Press(key).Move(hook.Node.XY + new Vector2(0, 2.5f), 0, 0.3f).Move(hook.Node.XY + new Vector2(0, height));
        var heights = new List<float>();
        // Subscribed before the release, so the list holds the whole motion, one height a step. An
        // index turns into time at sixty steps a second: index 11 is the twelfth step, 0.2 s.
        game.Stepped += () => heights.Add(key.Node.LocalY);
        game.Release().Wait(0.5f);

        Assert.Equal(hook, key.parentVessel);
        Assert.Equal((rest.X, order), (key.Node.LocalX, key.ThisSortingOrder));
        Assert.Equal(rest.Y, key.Node.LocalY, 1e-4f);
        Assert.Equal(rest.Z, key.Node.LocalZ, 1e-4f);
        // The first step within 0.0001 of the resting height, whichever way the key came.
        var settled = heights.FindIndex(y => MathF.Abs(y - rest.Y) < 1e-4f);
        if (rises)
        {
            // Up to 0.3 above its place in 0.2 s, and down into it in 0.15 s.
            var top = heights.IndexOf(heights.Max());
            Assert.Equal(rest.Y + DM_KeyVessel.RiseAbove, heights[top], 1e-3f);
            Assert.InRange(top, 11, 12);
            // Rise and fall together take 0.35 s, which is 21 steps and so index 20, with one step
            // to spare.
            Assert.InRange(settled, 20, 21);
        }
        else
        {
            // Straight down in 0.2 s, slowly at first.
            Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.True(pair.Second <= pair.First));
            Assert.InRange(settled, 11, 12);
            // After six steps, half of the 0.2 s, a steady fall would have covered half the way.
            // Between 5 and 20 per cent shows that the key gathers speed.
            Assert.InRange((height - heights[5]) / (height - rest.Y), 0.05f, 0.2f);
        }
    }

    /// <summary>
    /// Follows one burn by the clock, counted from the start of the breath: no fire at 0.5 s, fire
    /// at 0.65 s, the doll there by 1.35 s, the flames cut off by 1.65 s. The ore is still hidden
    /// at 3.15 s and has reappeared by 3.35 s.
    /// </summary>
    [Fact]
    public static void An_ore_in_the_furnace_is_breathed_into_a_doll_of_its_colour_and_goes_back_to_its_shelf()
    {
        using var game = InWorkshop();
        var ore = game.Get<Goods>("Workshop/OreShelf/Top/GoldOre");
        var burn = game.Get<DM_BurnOre>("Workshop/Furnace");
        // The fire effect is switched off until the breath comes, so its particles are found only
        // if inactive nodes are searched too.
        var fire = burn.fireEffect.GetAllInChildren<Particles>(includeInactive: true).First();
        var (shelf, home) = (ore.parentVessel, ore.Node.XY);

        game.Burn("GoldOre").Wait(0.5f);
        Assert.Equal(burn.oreVessel, ore.parentVessel);
        Assert.False(ore.canTouch || burn.fireEffect.Active);

        game.Wait(0.15f);
        Assert.True(burn.fireEffect.Active);
        Assert.True(fire.Rate > 0);
        var mouth = game.Get<Rig>("Workshop/Dragon").BonePosition("sai");
        Assert.InRange(Vector2.Distance(mouth, burn.fireEffect.XY), 0, 0.05f);

        // The fire leaves ahead of the mouth for the crucible, and none of it blows back over the dragon.
        game.Wait(0.2f);
        var aim = Vector2.Normalize(burn.oreVessel.this_Coll2D!.Bounds.Center - mouth);
        var flames = fire.Live.ToArray();
        Assert.True(flames.Length > 5);
        Assert.All(flames, flame =>
        {
            // The dot product with the unit vector aim is the distance ahead of the mouth towards
            // the crucible. Each flame must be more than 0.15 along it; one blown backwards would
            // give a negative number.
            Assert.True(Vector2.Dot(Vector2.Transform(flame.Position, fire.SpaceToWorld) - mouth, aim) > 0.15f);
            // Both vectors have length one, so their dot product is the cosine of the angle
            // between them. Above cos 30°, about 0.87, the flame flies within thirty degrees of
            // the aim.
            Assert.True(Vector2.Dot(Vector2.Normalize(flame.Velocity), aim) > MathF.Cos(MathF.PI / 6));
        });

        game.Wait(0.5f);
        // The doll is a new object standing in the crucible, while the ore itself is merely
        // switched off and later returns to the shelf.
        var doll = Assert.Single(burn.oreVessel.Node.Children.Select(child => child.Get<Goods>()).OfType<Goods>());
        Assert.NotSame(ore, doll);
        Assert.StartsWith("doll_gold_", doll.this_SR!.Picture!.Name.Split('#')[^1]);
        Assert.True(doll.canTouch);
        Assert.False(ore.Node.Active);

        game.Wait(0.3f);
        Assert.Equal(0, fire.Rate);

        game.Wait(1.5f);
        Assert.False(ore.Node.Active);
        game.Wait(0.2f);
        // Back in the scene but at scale zero: it has yet to grow, and canTouch is checked two
        // seconds later.
        Assert.Equal((true, Vector2.Zero), (ore.Node.Active, ore.Node.Scale));
        game.Wait(2);
        Assert.True(ore.canTouch);
        Assert.Equal((shelf, home), (ore.parentVessel, ore.Node.XY));
        Assert.Equal("huandong", game.Get<Rig>("Workshop/Dragon").Current);
    }

    /// <summary>
    /// Overlaps two burns so that the second begins before the dragon's first animation completes.
    /// The danger is a follower left over from the first, which would go on moving the fire to the
    /// mouth.
    /// </summary>
    [Fact]
    public static void A_second_burn_during_the_first_breath_leaves_no_fire_following_the_mouth_once_both_are_done()
    {
        using var game = InWorkshop();
        var (burn, cyan) = (game.Get<DM_BurnOre>("Workshop/Furnace"), game.Get<Goods>("Workshop/OreShelf/Top/CyanOre"));
        var breaths = 0;
        game.Get<Rig>("Workshop/Dragon").Completed += _ => breaths++;
        game.Burn("GoldOre").Wait(1.4f);

        // An ore lands as the furnace opens, while "dianji" still plays: a drop takes longer than that to land.
        Assert.True(burn.oreVessel.this_Coll2D!.Enabled && breaths == 0);
        // Called directly, since a dragged ore would land after the moment under test.
        burn.StartBurnOre(cyan);
        game.Wait(2);
        // Two burns but one completion: the second cut the first animation short, and following
        // must still have ended.
        Assert.Equal((1, false), (breaths, burn.IsFollowingMouth));

        var fire = game["Workshop/Fire"];
        // Moves the fire away by hand. If anything still followed the mouth, the fire would be
        // pulled back within the three frames, whatever IsFollowingMouth says.
        fire.XY = Vector2.Zero;
        game.Frames(3);
        Assert.Equal(Vector2.Zero, fire.XY);
    }

    [Fact]
    public static void The_board_slides_up_for_two_seconds_deaf_to_taps_and_a_doll_in_slot_two_is_there_after_a_restart()
    {
        using var game = InWorkshop();
        var (shelf, board) = (game.Get<DM_OreDollShelf>("Workshop/DollShelf"), game[Board]);
        // An untouched record has eight slots, 0 to 7, each holding -1 for empty.
        Assert.Equal(Enumerable.Range(0, 8).ToDictionary(slot => slot, _ => -1), Record.collectedOreDolls);

        game.Burn("PurpleOre").Wait(1.4f);
        var doll = burnedDoll(game);

        game.Tap("Workshop/DollShelf/Handle");
        Assert.True(game[Slots].Active);
        // The second tap falls one second into the two-second slide. Had it counted, the shelf
        // would be closing by 2.1 s instead of standing open.
        game.Wait(1).Tap("Workshop/DollShelf/Handle").Wait(1.1f);
        Assert.Equal((true, DM_OreDollShelf.OpenY, false), (shelf.isOpened, board.LocalY, board.Active));

        var slot = game.Get<DM_OreDollVessel>($"{Slots}/Slot2");
        game.Drag(doll, slot).Wait(1);
        Assert.Equal(slot, doll.parentVessel);
        Assert.False(slot.ShadowSR.Enabled);
        // The record keeps the picture's index in allDollSprs, not the doll, so the order of that
        // list is part of the save format.
        var picture = shelf.burnOre.allDollSprs.IndexOf(doll.this_SR!.Picture!);
        Assert.Equal(picture, Record.collectedOreDolls[2]);

        game.Restart();
        InWorkshop(game).Tap("Workshop/DollShelf/Handle").Wait(2.1f);
        var restored = game.Get<DM_OreDollVessel>($"{Slots}/Slot2");
        // Exactly one doll is rebuilt from the saved index, and it must belong to the slot just as
        // a dropped one does: counted, and with the shadow hidden.
        var standing = Assert.Single(restored.Node.Children.Select(child => child.Get<Goods>()).OfType<Goods>());
        Assert.Equal(game.Get<DM_BurnOre>("Workshop/Furnace").allDollSprs[picture], standing.this_SR!.Picture);
        Assert.Equal((false, 1, restored), (restored.ShadowSR.Enabled, restored.itemCount, standing.parentVessel));

        // Taken out, the slot is empty again in the record.
        game.Drag(standing, new Vector2(restored.Node.X, -3.5f)).Wait(1);
        Assert.Equal((-1, true), (SaveReadInfo.Instance.DataInfo.collectedOreDolls[2], restored.ShadowSR.Enabled));

        // The burned ore may still lie in the crucible beside the doll, so the doll is picked out
        // as the goods without a DM_Ore.
        static Goods burnedDoll(Play game) => game[Furnace].Children.Select(child => child.Get<Goods>()).OfType<Goods>()
            .Single(item => item.Get<DM_Ore>() == null);
    }

    /// <summary>Pairs of a slot and its picture, as an older or a foreign record might hold them.</summary>
    [Theory]
    [InlineData(new[] { 0, 4, 2, 99, 3, -7 }, new[] { 0 })]
    [InlineData(new[] { 1, 6, 5, 8 }, new[] { 1 })]
    [InlineData(new[] { 0, 1, 1, 7 }, new[] { 0, 1 })]
    public static void A_record_that_lacks_a_slot_or_names_a_picture_it_does_not_have_leaves_that_slot_empty(
        int[] pairs, int[] filled)
    {
        using var game = Play.Start();
        game.Frames();
        // Replaced before InWorkshop enters the room, because the shelf fills its slots from
        // whatever the record holds then. Pair i sits at 2i and 2i + 1.
        Record.collectedOreDolls = Enumerable.Range(0, pairs.Length / 2).ToDictionary(i => pairs[2 * i], i => pairs[2 * i + 1]);
        InWorkshop(game).Tap("Workshop/DollShelf/Handle").Wait(2.1f);

        var slots = game.Get<DM_OreDollShelf>("Workshop/DollShelf").dollVessels;
        Assert.Equal(filled, slots.Select((slot, i) => (slot, i)).Where(pair => pair.slot.itemCount > 0).Select(pair => pair.i));
        Assert.All(slots.Where((_, i) => !filled.Contains(i)), slot => Assert.True(slot.ShadowSR.Enabled));
    }

    [Fact]
    public static void The_locked_mask_stays_put_until_the_cats_key_is_found_and_then_comes_down_as_the_mask_to_wear()
    {
        using var game = InWorkshop().Look("Workshop/LockedMaskHook");
        var (wall, carried) = (game.Get<DM_WallMask_LTc>("Workshop/LockedMaskHook/LockedWallMask"), game.Get<Goods>("Workshop/CatMask"));
        var (at, hook, order) = (wall.Node.Position, game["Workshop/LockedMaskHook"], wall.ThisSortingOrder);
        (Vector3, Node?, Vessel?, int, Vector2) Hanging() =>
            (wall.Node.Position, wall.Node.Parent, wall.parentVessel, wall.ThisSortingOrder, wall.Node.Scale);
        var hanging = Hanging();
        Assert.Equal((at, hook, null, order), (hanging.Item1, hanging.Item2, hanging.Item3, hanging.Item4));

        game.Press(wall).Move(new Vector2(at.X - 1, at.Y - 2), 0, 0.3f);
        // Checked with the finger still down, then again after the release: without the key the
        // mask neither follows the finger nor gives way to the carried one.
        Assert.Equal((hanging, false), (Hanging(), carried.Node.Active));
        game.Release().Wait(0.5f);
        Assert.Equal((hanging, true, false), (Hanging(), wall.Node.Active, carried.Node.Active));

        game.Give(catKey);
        // The three frames let the carried mask take over the finger from the wall mask before the
        // finger moves off.
        game.Press(wall).Frames(3).Move(new Vector2(at.X - 1, -3.5f), 0, 0.3f);
        Assert.Equal((false, true), (wall.Node.Active, carried.Node.Active));
        // The press has passed from the wall mask to the carried one, which is now the sole item
        // under the finger, so the drag goes on without a new press.
        Assert.Equal([carried], TouchFrame.Instance.pressedTouchItems);
        game.Release().Wait(1);
        Assert.Equal(LToolStatesEnum.IsUsing, catKey.State);

        // Hung back, the hook hides it and shows its wall mask in its place.
        game.Drag(carried, "Workshop/LockedMaskHook").Wait(0.5f);
        Assert.Equal((false, true), (carried.Node.Active, wall.Node.Active));
        Assert.Equal(game.Get<DM_MaskVessel>("Workshop/LockedMaskHook").startPosL, wall.Node.LocalPosition);
    }

    /// <summary>
    /// Two nodes stand for one mask: the wall mask shows while it hangs, the carried one while it
    /// is held or dropped. The hook's itemCount must be 1 or 0 to match, through quick taps and
    /// real removals alike.
    /// </summary>
    [Fact]
    public static void A_mask_hung_back_is_counted_once_in_its_hook_and_a_quick_tap_leaves_it_hanging_there()
    {
        using var game = InWorkshop().Look("Workshop/MaskHook");
        var hook = game.Get<DM_MaskVessel>("Workshop/MaskHook");
        var wall = game.Get<DM_WallMask>("Workshop/MaskHook/WallMask");
        var (carried, at) = (wall.maskGoods, wall.Node.Position);
        (bool Wall, bool Carried, int Count) Hanging() => (wall.Node.Active, carried.Node.Active, hook.itemCount);
        // Unlike a tap, this holds for three frames before moving, so the carried mask has the
        // finger and leaves the hook for good.
        void TakeDown() => game.Press(wall).Frames(3).Move(new Vector2(at.X, -2), 0, 0.3f).Release().Wait(1);

        // The wall mask hangs on the hook and is not what the hook holds.
        game.AssertCountsAreTrue();

        // Tapped and let go before the carried mask has taken the finger: it drops straight back onto the hook.
        game.Tap(wall).Wait(1);
        Assert.Equal((true, false, 1), Hanging());
        game.AssertCountsAreTrue();

        // Tapped again: out of the hook and back in, still once.
        game.Tap(wall).Wait(1);
        Assert.Equal((true, false, 1), Hanging());
        game.AssertCountsAreTrue();

        TakeDown();
        Assert.Equal((false, true, 0), Hanging());
        Assert.Null(carried.parentVessel);
        game.AssertCountsAreTrue();

        game.Drag(carried, "Workshop/MaskHook").Wait(0.5f);
        Assert.Equal((true, false, 1), Hanging());
        Assert.Equal(hook.startPosL, wall.Node.LocalPosition);
        // Taken down a second time, to show that hanging the mask back left the hook ready to give
        // it up again.
        TakeDown();
        Assert.Equal((false, true, 0), Hanging());
        game.AssertCountsAreTrue();
    }
}
