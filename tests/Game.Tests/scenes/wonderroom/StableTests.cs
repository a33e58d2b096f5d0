/*
 * Plays with the stable's pony and spring: the pony rises and sits at taps, carries its saddle on
 * a bone of its rig, and walks under a rider, while a character in the spring trails bubbles. Put
 * lets a character go at a point and waits until it has settled, so checks after it see the result
 * and not the fall. AssertOnBone compares the saddle with the bone at that very frame, which is
 * why it is called between small steps.
 */
using Starwick.Game.Tests.Items;

namespace Starwick.Game.Tests.WonderRoom;

public sealed class StableTests
{
    private const string Pony = "Stable/Horse/Pony";

    [Fact]
    public void A_tap_gets_the_pony_up_and_a_second_tap_while_it_rises_is_lost()
    {
        using var game = InStable();
        var (horse, rig) = Horse(game);
        Assert.Equal(("dunxia_hd", false), (rig.Current, horse.isStandUp));

        // The second tap falls in the middle of the rise. The pony already counts as standing
        // then, so a tap that was not lost would sit it down again.
        game.Tap(Pony).Wait(0.4f).Tap(Pony);
        Assert.Equal(("dunqi", true, false), (rig.Current, horse.isStandUp, horse.canClick));

        // 0.4 + 0.7 = 1.1 s after the first tap the rise is over and taps count again.
        game.Wait(0.7f);
        Assert.Equal(("hd", true), (rig.Current, horse.canClick));
        game.Tap(Pony);
        Assert.Equal(("dunxia", false), (rig.Current, horse.isStandUp));
        game.Wait(1.1f);
        Assert.Equal(("dunxia_hd", true), (rig.Current, horse.canClick));
    }

    [Fact]
    public void The_saddle_rides_on_its_bone_while_the_pony_gets_up_and_sits_down()
    {
        using var game = InStable();
        var (horse, rig) = Horse(game);

        // The pony starts out sitting, so the first tap raises it and the second sits it down. The
        // poses have to stay in this order.
        foreach (var pose in new[] { "dunqi", "dunxia" })
        {
            game.Tap(Pony);
            // Eight looks, six frames apart, cover 0.8 s, which ends before the pose does.
            for (var frame = 0; frame < 48; frame += 6)
            {
                game.Frames(6);
                Assert.Equal(pose, rig.Current);
                AssertOnBone(horse);
            }

            // Idle, it stays where the pose left it, while the bone only breathes.
            game.Wait(1.2f);
            Assert.False(horse.IsFollowingBone);
            Assert.InRange(Vector2.Distance(horse.horseUAC.BonePosition(horse.fitBoneName), horse.horseSitVessel.Node.XY), 0, 0.1f);
        }
    }

    [Fact]
    public void Told_to_stand_when_it_stands_already_it_gets_up_again_and_ends_standing()
    {
        using var game = InStable();
        var (horse, rig) = Horse(game);
        game.Tap(Pony).Wait(1.2f);

        // Called directly, since a tap on a standing pony would sit it down.
        horse.ChangeHorseState(true);
        Assert.Equal(("dunqi", false), (rig.Current, horse.canClick));
        game.Wait(1.1f);
        Assert.Equal(("hd", true, true), (rig.Current, horse.isStandUp, horse.canClick));
    }

    [Fact]
    public void A_rider_makes_it_walk_with_the_saddle_on_its_bone_and_off_again_it_stands_idle()
    {
        using var game = InStable();
        var (horse, rig) = Horse(game);
        var saddle = horse.horseSitVessel;
        var cat = game.Stand("Mao", 59);

        Put(game, cat, saddle.Node.XY);
        Assert.Equal((saddle, "zoulu", true), (cat.parentVessel, rig.Current, horse.isStandUp));
        // The bone moves with each step of the walk, so one look would not show that the saddle
        // keeps up with it.
        for (var frame = 0; frame < 20; frame += 5)
        {
            game.Frames(5);
            AssertOnBone(horse);
        }

        game.Room(SceneNameType.Home).Room(SceneNameType.WonderRoom).Look("Stable/Horse").Wait(0.5f);
        // The rider is still seated after the way out and back, and the saddle has to take up
        // following its bone again.
        Assert.Equal((saddle, true), (cat.parentVessel, horse.IsFollowingBone));
        AssertOnBone(horse);

        Put(game, cat, new Vector2(59.5f, -4));
        Assert.Equal(("hd", false, 0), (rig.Current, horse.IsFollowingBone, saddle.itemCount));
    }

    [Fact]
    public void A_rider_seated_while_it_gets_up_cuts_the_pose_short_and_taps_work_again()
    {
        using var game = InStable();
        var (horse, rig) = Horse(game);
        var cat = game.Stand("Mao", 59);

        // The saddle rises with the pony, so the finger follows it there.
        game.Tap(Pony).Hold(cat, horse.horseSitVessel.Node.XY);
        // The finger is moved by the cat's own offset, so that the cat's point, and not the
        // finger, meets the saddle.
        game.Move(horse.horseSitVessel.Node.XY - cat.offset.XY).Release();
        // Seating a rider ends the rise early. Taps have to be given back here, as the pose that
        // would have done it at its end never gets there.
        Assert.Equal(("zoulu", true), (rig.Current, horse.canClick));

        game.Wait(2).Tap(Pony);
        Assert.Equal(("dunxia", false), (rig.Current, horse.isStandUp));
    }

    [Fact]
    public void A_wader_trails_bubbles_that_stop_outside_and_keep_their_system_when_it_is_back_within_seven_seconds()
    {
        using var game = InStable();
        var spring = game.Get<DD_SpringWaterVessel>("Stable/Spring");
        var cat = game.Stand("Mao", 59);
        var water = spring.Node.XY;

        Put(game, cat, water);
        // Kept to tell later whether the cat still has this very system or has been given another.
        var bubbles = DD_SpringWaterVessel.BubblesOf(cat.Node)!;
        Assert.Equal((spring, DD_SpringWaterVessel.BubbleRate, true), (cat.parentVessel, bubbles.Rate, bubbles.InWorldSpace));
        Assert.Contains(cat, spring.inGoodsList);

        Put(game, cat, new Vector2(59.5f, -4));
        // New bubbles stop at once, but the node stays on, ready for a quick return.
        Assert.Equal((0f, true), (bubbles.Rate, bubbles.Node.Active));
        Assert.Empty(spring.inGoodsList);

        game.Wait(3);
        // The cat has been out for about 1.5 + 3 = 4.5 s, which is within the seven, so it gets
        // its old system back.
        Put(game, cat, water);
        Assert.Same(bubbles, DD_SpringWaterVessel.BubblesOf(cat.Node));
        Assert.Equal(DD_SpringWaterVessel.BubbleRate, bubbles.Rate);
        // Waits the full time again inside the water: the countdown begun outside must have been
        // dropped, or the bubbles would vanish now.
        game.Wait(DD_SpringWaterVessel.BubblesKept);
        Assert.True(bubbles.Node.Active);

        // Put waits 1.5 s itself, so this comes to half a second short of the limit. The next half
        // second crosses it.
        Put(game, cat, new Vector2(59.5f, -4)).Wait(DD_SpringWaterVessel.BubblesKept - 2);
        Assert.True(bubbles.Node.Active);
        game.Wait(0.5f);
        Assert.False(bubbles.Node.Active);
        Assert.Null(DD_SpringWaterVessel.BubblesOf(cat.Node));
    }

    [Fact]
    public void A_wader_parked_at_a_room_change_stops_bubbling_and_bubbles_again_when_back()
    {
        using var game = InStable();
        var spring = game.Get<DD_SpringWaterVessel>("Stable/Spring");
        var cat = game.Stand("Mao", 59);
        Put(game, cat, spring.Node.XY);
        var bubbles = DD_SpringWaterVessel.BubblesOf(cat.Node)!;

        // The cat is not lifted out by a finger here. The room change puts it in the drawer, and
        // that has to stop the bubbles as well.
        game.Room(SceneNameType.Home);
        Assert.Equal((true, false, 0f), (cat.IsInDrawer, bubbles.Node.Active, bubbles.Rate));

        game.Room(SceneNameType.WonderRoom);
        Assert.Equal(spring, cat.parentVessel);
        Assert.Equal(DD_SpringWaterVessel.BubbleRate, DD_SpringWaterVessel.BubblesOf(cat.Node)?.Rate);
        // Coming back must not enter the cat a second time in the spring's list.
        Assert.Single(spring.inGoodsList);
    }

    /// <summary>Lets a character go with its feet at a point, and waits for it to settle.</summary>
    private static Play Put(Play game, Character character, Vector2 at) =>
        game.Hold(character, at).Release().Frames(1).Wait(1.5f);

    private static Play InStable() => Play.In(SceneNameType.WonderRoom).Look("Stable/Horse");

    private static (DG_Horse Horse, Rig Rig) Horse(Play game)
    {
        var horse = game.Get<DG_Horse>(Pony);
        return (horse, horse.horseUAC);
    }

    /// <summary>
    /// Fails with both positions in the message. In depth the saddle keeps 0.1 less than the rig.
    /// </summary>
    private static void AssertOnBone(DG_Horse horse)
    {
        var bone = horse.horseUAC.BonePosition(horse.fitBoneName);
        Assert.True(Vector2.Distance(bone, horse.horseSitVessel.Node.XY) < 0.01f,
            $"The saddle is at {horse.horseSitVessel.Node.XY}, the bone at {bone}.");
        Assert.Equal(horse.horseUAC.Node.Z - 0.1f, horse.horseSitVessel.Node.Z, 0.001f);
    }
}
