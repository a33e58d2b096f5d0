/*
 * Plays the huge world's picnic by simulated touch and reads the live scene after a set number of
 * frames or seconds. Each test opens its own Play and disposes it on leaving. The cake tests start
 * from AtThePicnic and work on one HW_DragEatCake, with EatUp pressing the points of Across until
 * the cake is gone and Smoke finding the puff beside it. Other tests feed the hedgehog, drop sugar
 * into the cup and tap the bird for its feather. Waits add up along a test, so a changed wait
 * moves every later check in it.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.HugeWorld;

/// <summary>The huge world's picnic, played by touch on the shipped area: the cakes, the hedgehog and the bird.</summary>
public sealed class PicnicTests
{
    private const string Cake = "Picnic/LayerCake";
    private const string Mouth = "Picnic/Hedgehog/Mouth";

    private static Play AtThePicnic() => Play.In(SceneNameType.HugeWorld).Look("Picnic/Cloth");

    /// <summary>Where the room is switched off, too.</summary>
    private static Node? Smoke(HW_DragEatCake cake) => Scenes.GetAll<Effect>(includeInactive: true)
        .Select(effect => effect.Node)
        .FirstOrDefault(puff => puff.Name.StartsWith("bigSmoke") && puff.Active
            && Vector2.Distance(puff.XY, cake.SR.Node.XY) < 0.5f);

    /// <summary>Points across the cake's picture, about a bite apart.</summary>
    private static IEnumerable<Vector2> Across(Rect bounds) =>
        from y in Enumerable.Range(1, 9)
        from x in Enumerable.Range(1, 9)
        select bounds.Min + bounds.Size * new Vector2(x, y) / 10;

    /// <summary>Feeds bite after bite to the hedgehog, so that none lies in front of the cake, until the cake goes.</summary>
    private static void EatUp(Play game, HW_DragEatCake cake)
    {
        // The cake's bounds are read once, before the first bite. Across then gives 81 points, row
        // by row from the bottom left, at 10% to 90% of the width and height.
        foreach (var point in Across(cake.SR.Bounds))
        {
            // The frame lets the press take effect before canTouch is read.
            game.Press(point).Frames(1);
            // A cake that can no longer be touched was finished by this very press. The finger
            // must come up before returning, or the caller's next press would start with it still
            // down.
            if (!cake.canTouch)
            {
                game.Release();
                return;
            }

            // The bite is let go in the mouth and given 0.25 s to be eaten; the first test below
            // finds a bite gone about 0.22 s after its release.
            game.Move(Mouth, seconds: 0.1f).Release().Wait(0.25f);
        }

        Assert.Fail($"{cake.Node.Path} is still there.");
    }

    [Fact]
    public void A_bite_comes_away_on_the_finger_and_the_hedgehog_eats_it_for_good_and_the_hole_gives_nothing()
    {
        using var game = AtThePicnic();
        var (cake, mouth) = (game.Get<HW_DragEatCake>(Cake), game.Get<HW_AnimalMouth>(Mouth));
        Goods? bite = null;
        // The handler has to be in place before the press, because the bite is made while the
        // finger goes down.
        cake.onJustCreateSth += made => bite = made;
        var middle = cake.SR.Bounds.Center;

        game.Press(middle).Frames(3);
        Assert.True(cake.isEated && cake.spriteStamp!.GetStampProgress() < 1);
        Assert.Contains(Scenes.GetAll<Effect>(), star => star.Node.Name.StartsWith("StarColor_") && star.Node.Active
            && Vector2.Distance(star.Node.XY, middle) < 0.1f);
        // A negative FingerID means that no finger holds the thing. The touch passes from the cake
        // to the new bite, so the same press can carry the bite away.
        Assert.True(bite is { FingerID: >= 0 } && cake.FingerID < 0, "The bite has the finger.");

        game.Move(mouth.Node.XY, seconds: 0.3f).Release().Frames(1);
        var food = bite!;
        // One frame after the release the mouth already owns the bite and it can't be grabbed
        // back, though it is only gone 0.22 s later.
        Assert.Equal((mouth, false), (food.parentVessel, food.canTouch));
        game.Wait(0.22f);
        // Either of the two eating sounds may play, so their counts are added: the sum is 1
        // whichever was chosen.
        Assert.Equal(1, Playing(SoundType.eatFood1) + Playing(SoundType.eatFood2));
        Assert.False(food.Node.ActiveInTree, "The bite went back to the pool.");
        Assert.Contains(Scenes.GetAll<Effect>(), puff => puff.Node.Name.StartsWith("Smoke_Food") && puff.Node.Active
            && Vector2.Distance(puff.Node.XY, game[Mouth + "/Point"].XY) < 0.1f);
        game.Wait(1);
        Assert.False(food.Node.ActiveInTree, "The bite came back.");

        var left = cake.spriteStamp!.GetStampProgress();
        bite = null;
        game.Tap(middle).Frames(3);
        // The second tap hits the hole of the first. The handler must not run again, so bite stays
        // null, and the progress must match exactly, as nothing more was cut out.
        Assert.Equal((null, left), (bite, cake.spriteStamp!.GetStampProgress()));
    }

    [Fact]
    public void Each_bite_puts_off_the_change_by_20_seconds_and_the_change_comes_with_smoke()
    {
        using var game = AtThePicnic();
        var cake = game.Get<HW_DragEatCake>(Cake);
        var (first, bounds) = (cake.shown, cake.SR.Bounds);

        // The second bite comes 15 s after the first and 1.2 units to its right, where the cake is
        // still whole. The check falls about 34.5 s after the first bite but 19.5 s after the
        // second, so a timer that was not restarted would already have changed the cake.
        game.Tap(bounds.Center + new Vector2(-0.6f, 0)).Wait(15).Tap(bounds.Center + new Vector2(0.6f, 0)).Wait(19.5f);
        Assert.Equal((first, true, null), (cake.shown, cake.isEated, Smoke(cake)));
        // This brings the time since the second bite to about 20.1 s, just past the change.
        game.Wait(0.6f);
        Assert.NotEqual(first, cake.shown);
        Assert.Equal((false, 1f), (cake.isEated, cake.spriteStamp!.GetStampProgress()));
        Assert.NotNull(Smoke(cake));
    }

    [Fact]
    public void Eaten_below_a_third_the_cake_goes_at_once_and_2_seconds_later_the_bags_next_stands_on_the_same_line()
    {
        using var game = AtThePicnic();
        var cake = game.Get<HW_DragEatCake>(Cake);
        List<Picture> shown = [cake.shown!];

        for (var reset = 0; reset < 2; reset++)
        {
            EatUp(game, cake);
            // A finished cake is hidden by its alpha and drops its stamp, so spriteStamp is null
            // until the next cake stands there. Code that reads it has to allow for that gap.
            Assert.Equal((0f, null, false), (cake.SR.Color.A, cake.spriteStamp, cake.canTouch));
            // The checks at 1.9 s and 2.1 s close in on the 2 seconds from both sides.
            game.Wait(1.9f);
            Assert.Equal(0f, cake.SR.Color.A);
            game.Wait(0.2f);
            Assert.Equal((1f, true), (cake.SR.Color.A, cake.canTouch));
            // The bottom edge is compared, not the centre, so pictures of different heights still
            // stand on one line.
            Assert.Equal(cake.downPosY_W, cake.SR.Bounds.Min.Y, 0.01f);
            Assert.NotNull(Smoke(cake));
            shown.Add(cake.shown!);
        }

        // The first cake and two resets give three entries. With three pictures in sprs, a repeat
        // among them would leave one out and the sets would differ.
        Assert.Equal(cake.sprs.ToHashSet(), shown.ToHashSet());
    }

    [Fact]
    public void Each_reset_releases_the_stamp_it_replaces_and_copies_the_next_from_the_pixels_made_at_the_first_frame()
    {
        using var game = AtThePicnic();
        var cake = game.Get<HW_DragEatCake>(Cake);
        // ToDictionary takes a copy, so the comparison at the end would show entries that were
        // added, dropped or replaced in the cake's own dictionary.
        var made = cake.Textures.ToDictionary();
        Assert.Equal(cake.sprs.ToHashSet(), made.Keys.ToHashSet());

        for (var reset = 0; reset < 4; reset++)
        {
            var old = cake.spriteStamp!;
            Assert.Same(made[cake.shown!], old.madeFrom);
            // Both ways of resetting start from a bitten cake. Rounds 0 and 2 then leave the room
            // and come back, while rounds 1 and 3 wait until ReplacedAfter has passed.
            game.Tap(cake.SR.Bounds.Center).Frames(2);
            if (reset % 2 == 1) game.Wait(HW_DragEatCake.ReplacedAfter + 0.5f);
            else game.SetOffFor(SceneNameType.SelectRoom).UntilSettled().SetOffFor(SceneNameType.HugeWorld).UntilSettled().Look("Picnic/Cloth");
            Assert.NotSame(old, cake.spriteStamp);
            Assert.True(old.isReleased, $"Reset {reset} kept the textures of the stamp it replaced.");
        }

        Assert.Same(made[cake.shown!], cake.spriteStamp!.madeFrom);
        Assert.Equal(made, cake.Textures);
    }

    [Fact]
    public void Leaving_after_a_bite_puts_a_fresh_cake_there_and_the_change_still_due_comes_with_smoke_in_the_huge_world()
    {
        using var game = AtThePicnic();
        var cake = game.Get<HW_DragEatCake>(Cake);
        var first = cake.shown;

        // Three frames after setting off the cake has already been changed, with the journey still
        // under way.
        game.Tap(cake.SR.Bounds.Center).Frames(2).SetOffFor(SceneNameType.SelectRoom).Frames(3);
        var second = cake.shown;
        Assert.False(cake.isEated);
        Assert.NotEqual(first, second);

        // The bite's own timer is not cancelled by leaving: it brings a third picture while
        // another room is on. The extra frame lets the smoke appear.
        game.UntilSettled().Until(() => cake.shown != second, withinSeconds: 20).Frames(1);
        var room = MyGlobal.Instance.RoomOf(cake.Node)!;
        Assert.NotEqual(room, MyGlobal.Instance.ActiveScene_Tf);
        Assert.True(Smoke(cake)?.IsWithin(room), "The smoke is in the huge world, not in the room that is on.");
    }

    [Fact]
    public void A_tapped_bird_flutters_with_its_call_once_and_its_feather_drifts_down_by_its_feet_to_be_carried_off()
    {
        using var game = Play.In(SceneNameType.HugeWorld).Look("Picnic/Bird");
        var bird = game.Get<HW_Bird>("Picnic/Bird");
        // The feathers are the bird's siblings, not its children. The list is built anew at each
        // call, so it shows the feathers active at that moment.
        var feathers = () => bird.Node.Parent!.Children.Where(child => child.Name.StartsWith("feather") && child.Active).ToList();
        var sounding = () => AudioManager.Instance.SourceItems.Count(item => item.audioSource!.IsPlaying);
        // Other sources may be sounding already, so the call is counted against this number and
        // not against zero.
        var before = sounding();

        game.Tap(bird).Frames(2);
        Assert.Equal(before + 1, sounding());
        Assert.Equal((false, true), (bird.isFin, bird.animNames.Contains(bird.UAC.Current)));
        Assert.Contains(bird.Node.Children, child => child.Name.StartsWith("flutter") && child.Active
            && Vector2.Distance(child.XY, bird.EffectPoint!.XY) < 0.01f);
        var feather = Assert.Single(feathers()).Require<Goods>();
        Assert.False(feather.canTouch);

        // The bird is still fluttering, with isFin false, so this tap must bring no second
        // feather.
        game.Tap(bird).Wait(1.5f);
        Assert.Single(feathers());
        // The part that shows is the feather's first child. It is measured apart from the
        // feather's own node, which keeps its depth equal to its height.
        Assert.Equal(1, feather.Node.Children[0].Scale.X, 0.01f);
        var foot = bird.Node.ToLocal(feather.Node.Children[0].XY);
        // In the bird's own coordinates a feather lands at x from -1.3 to 1.7 and y from -0.4 to
        // 0; the ranges add 0.01 at each end.
        Assert.InRange(foot.X, -1.31f, 1.71f);
        Assert.InRange(foot.Y, -0.41f, 0.01f);
        Assert.Equal(feather.Node.Y, feather.Node.Z, 0.01f);
        Assert.False(feather.canTouch);

        // Touch opens between about 1.5 s and 1.65 s after the first tap, so the feather can't be
        // caught while it drifts.
        game.Wait(0.15f);
        Assert.True(feather.canTouch);
        game.Until(() => bird.isFin, withinSeconds: 2).Frames(1);
        Assert.Equal(bird.startAnim, bird.UAC.Current);
        // With isFin true again a tap counts, and the first feather still lies there, which makes
        // two.
        game.Tap(bird).Frames(2);
        Assert.Equal(2, feathers().Count);
    }

    [Theory]
    [InlineData("Picnic/Raspberry")]
    [InlineData("Picnic/Blueberries")]
    [InlineData("Picnic/SugarCube")]
    public void The_hedgehog_eats_what_lies_on_the_cloth_and_it_comes_back_where_it_lay(string path)
    {
        using var game = AtThePicnic();
        var (food, mouth) = (game.Get<Food>(path), game.Get<HW_AnimalMouth>(Mouth));
        var where = food.Node.XY;

        game.Drag(food, mouth.Node.XY).Frames(1);
        Assert.Equal(mouth, food.parentVessel);
        game.Wait(0.22f);
        Assert.Equal(1, Playing(SoundType.eatFood1) + Playing(SoundType.eatFood2));
        // Unlike a bite of cake, these foods are rebuilt after being eaten, so the test waits for
        // that to finish before comparing places.
        game.UntilSettled();
        Assert.True(food.Node.ActiveInTree && food.canTouch, $"{path} did not come back.");
        Assert.True(Vector2.Distance(where, food.Node.XY) < 0.01f, $"{path} came back at {food.Node.XY}, not at {where}.");
    }

    [Fact]
    public void Wherever_a_feather_lands_it_lies_by_the_birds_feet_clear_of_the_bird_on_the_screen_that_shows_the_hedgehog()
    {
        using var game = Play.In(SceneNameType.HugeWorld).Look("Picnic/Bird");
        var bird = game.Get<HW_Bird>("Picnic/Bird");
        var (touch, hedgehog) = (bird.Require<BoxCollider>().Bounds, game["Picnic/Hedgehog"].Require<BoxCollider>().Bounds);
        // After FreeAfter the feather lies still, so its touch box and its picture can be
        // measured.
        game.Tap(bird).Wait(HW_Bird.FreeAfter);
        var feather = bird.Node.Parent!.Children.Single(child => child.Name.StartsWith("feather") && child.Active);
        var (box, picture) = (feather.Require<BoxCollider>().Bounds, feather.Children[0].Require<Sprite>().Bounds);

        // The screen of the area, less a control's width at each side.
        var screen = new Rect(game["Picnic/Backdrop"].X - 9.6f + 1.1f, -5.4f, 19.2f - 2.2f, 10.8f);
        // The rectangle is 17 wide and 10.8 high, from 8.5 left of the backdrop's middle to 8.5
        // right of it.
        Assert.True(screen.Contains(touch.Min) && screen.Contains(hedgehog.Max), $"{touch} or {hedgehog} is off {screen}");
        // These are the four corners of the landing area. Shifting a box moves it evenly, so if it
        // fits at all four corners it fits at every point between them.
        foreach (var spawn in new Vector2[] { new(-1.3f, -0.4f), new(-1.3f, 0), new(1.7f, -0.4f), new(1.7f, 0) })
        {
            // The one feather that fell is moved by arithmetic to each corner, so the result does
            // not depend on where it happened to land.
            var shift = bird.Node.ToWorld(spawn) - feather.XY;
            foreach (var lying in new[] { box, picture })
            {
                var (min, max) = (lying.Min + shift, lying.Max + shift);
                Assert.True(screen.Contains(min) && screen.Contains(max), $"A feather at {spawn} lies off the screen.");
                Assert.True(max.Y <= touch.Min.Y + 0.01f, $"A feather at {spawn} covers the bird.");
            }
        }
    }

    [Fact]
    public void The_cup_takes_a_thing_dropped_into_it_and_holds_it_under_its_front()
    {
        using var game = AtThePicnic();
        var (cup, sugar) = (game.Get<Vessel>("Picnic/Cup/Inside"), game.Get<Goods>("Picnic/SugarCube"));

        game.Drag(sugar, cup.Node.XY + new Vector2(0, 0.4f)).Wait(1);
        Assert.Equal(cup, sugar.parentVessel);
        // A lower sorting order is drawn first, so the cup's front covers the sugar.
        Assert.True(sugar.ThisSortingOrder < game["Picnic/Cup/Front"].Require<Sprite>().Order);
    }
}
