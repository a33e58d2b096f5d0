/*
 * Taps, presses and drags props in their rooms and checks what becomes visible, which clips play
 * and what can be carried away. Most cases bring a prop into view with Look, act on it, and let a
 * few frames or a set time pass before asserting, since effects and fades need game time. Sounds
 * are judged by clip name in Sandbox.Sounds, so a prop falling silent shows as a missing name.
 * Several cases change rooms to see which state outlives a visit.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Features;

public sealed class ClickPropTests
{
    [Theory]
    [InlineData("SpottyGift", "clickgift")]
    [InlineData("MangHe", "openmanghe")]
    public void A_present_opens_once_and_gives_up_its_toy(string name, string sound)
    {
        using var game = Play.In(SceneNameType.WonderRoom);
        var box = game.Get<ClickGiftbox>(name);
        game.Look(name).Tap(name).Frames(2);
        Assert.Contains(sound, Sandbox.Sounds);
        Assert.True(box.Node.Child("Smoke").Active);
        Assert.False(box.closed_Obj!.Active);

        var toy = box.Node.GetInChildren<Toys>()!;
        // Three seconds let the opening sound run out, so finding it again after this second tap
        // would mean that the box had opened twice.
        game.Wait(3).Tap(box.Node.XY + new Vector2(0.45f, 0.1f)).Frames(2);
        Assert.DoesNotContain(sound, Sandbox.Sounds);
        game.Drag(toy.Node, box.Node.XY + new Vector2(-2, 1)).Wait(1);
        Assert.False(toy.Node.IsWithin(box.Node));
    }

    [Fact]
    public void The_egg_cracks_at_the_last_tap_but_one_and_then_hatches_a_chick_that_can_be_carried_off()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var egg = game.Get<KnockEgg>("Nest/Egg");
        egg.knockCount = 3;
        game.Look(egg.Node);
        // The tuples read closed, opened, chick. With three knocks the first changes nothing, the
        // second shows the crack over the closed egg, and the third takes the closed egg away and
        // brings out the chick.
        foreach (var looks in new[] { (true, false, false), (true, true, false), (false, true, true) })
        {
            game.Tap(egg.Node).Wait(1);
            Assert.Equal(looks, (egg.closed.Active, egg.opened.Active, egg.Thing!.Active));
            Assert.DoesNotContain(egg.suipian, shard => shard.ActiveInTree);
        }

        game.Drag("Chick", egg.Node.XY + new Vector2(-3, -6)).Wait(1);
        Assert.False(game["Chick"].IsWithin(egg.Node));
    }

    [Fact]
    public void The_picture_and_the_screen_go_round_and_a_tap_during_a_fade_is_ignored()
    {
        using var game = Play.In(SceneNameType.DarkMagic);
        var picture = game.Get<ClickChange>("MagicPicture");
        foreach (var shown in new[] { "Frog", "Ghost", "Cat", "Frog" })
        {
            // The second tap comes 0.3 s into the fade. If it counted, the first round would end
            // on Ghost instead of Frog. By the last wait the fade is over, so a single version may
            // have any alpha left.
            game.Tap(picture.Node).Wait(0.3f).Tap(picture.Node).Wait(0.5f);
            Assert.Equal(shown, Assert.Single(picture.childTrans, version => version.Alpha > 0).Name);
        }

        game.Room(SceneNameType.MagicStation).Look("TravelScreen");
        foreach (var shown in new[] { "Snow", "Space", "Seaside" })
        {
            game.Tap("TravelScreen").Frames();
            Assert.Equal(shown, Assert.Single(game["TravelScreen"].Children, child => child.Active).Name);
        }
    }

    [Fact]
    public void The_geode_stays_broken_and_the_squash_stays_drunk()
    {
        using var game = Play.In(SceneNameType.DarkMagic);
        game.Tap("Geode").Frames();
        Assert.Equal((false, true), (game["Geode/well"].Active, game["Geode/bad"].Active));
        Assert.False(game.Get<ClickBad>("Geode").canClick);

        game.Room(SceneNameType.MiniWorld).Look("Squash").Tap("Squash").Wait(0.5f).Tap("Squash").Wait(0.55f);
        Assert.Equal(0, game["Squash/Drink"].Scale.Y);
    }

    [Fact]
    public void What_was_left_running_still_runs_at_the_next_visit_and_stops_at_the_next_tap()
    {
        using var game = Play.In(SceneNameType.MiniWorld).Look("TeaGarden");
        var whale = game.Get<ClickPlayEffect>("BubbleWhale");
        // Whale and pot are left running in turn, each while the other's room is shown. The pot's
        // loop must be silent in MiniWorld and be heard exactly once on return, though nobody taps
        // the pot again.
        game.Tap(whale.Node).Room(SceneNameType.DarkMagic);
        var pot = game.Get<XClickPlayFire>("PotionPot");
        game.Tap(pot.Node).Room(SceneNameType.MiniWorld);
        Assert.True(whale.par.IsEmitting);
        Assert.DoesNotContain("feitengpao", Sandbox.Sounds);
        game.Tap(whale.Node).Room(SceneNameType.DarkMagic);
        Assert.True(pot.Bubble.IsEmitting);
        Assert.Single(Sandbox.Sounds, "feitengpao");

        game.Tap(pot.Node).Frames();
        Assert.Equal((false, false), (pot.FireTs.Active, pot.Bubble.IsEmitting));
        Assert.DoesNotContain("feitengpao", Sandbox.Sounds);
        game.Room(SceneNameType.MiniWorld);
        Assert.False(whale.par.IsEmitting);
    }

    [Fact]
    public void A_prop_stops_its_own_sound_but_not_one_that_has_taken_over_its_player()
    {
        using var game = Play.In(SceneNameType.MagicStation);
        // The second tap falls while the first ring is still sounding, and one clip in the list
        // shows that the rings do not pile up.
        game.Look("StationBell").Tap("StationBell").Wait(0.1f).Tap("StationBell").Frames();
        Assert.Single(Sandbox.Sounds, "xiaolingdang");
        Assert.Equal("ring", game.Get<Rig>("StationBell").Current);
        TapWithPlayerTaken(game["StationBell"], game.Get<ClickPlaySound>("StationBell").sourceItem!);

        game.Room(SceneNameType.MiniWorld).Look("BubbleWhale").Tap("BubbleWhale").Frames();
        TapWithPlayerTaken(game["BubbleWhale"], game.Get<ClickPlayEffect>("BubbleWhale").sourceItem!);

        void TapWithPlayerTaken(Node prop, AudioSourceItem player)
        {
            // The prop's own clip must end first, as the test stands for a player that was freed
            // and then given to another sound. The new clip loops without autoKill, so it cannot
            // run out by itself, and its absence after the tap would mean that the prop had
            // stopped it.
            game.Until(() => player.IsFree);
            player.PlaySound(Sandbox.Audio.GetAudioClip(SoundType.huasa)!, 1, autoKill: false, loop: true);
            game.Tap(prop).Frames();
            Assert.Contains("huasa", Sandbox.Sounds);
        }
    }

    [Fact]
    public void Effects_appear_at_their_point_or_under_the_finger()
    {
        using var game = Play.In(SceneNameType.Home);
        game.Look("PiggyBank").Tap("PiggyBank").Frames();
        Assert.Equal(0, Vector2.Distance(game["PiggyBank/Slot"].XY, game["coins"].XY), 0.01f);

        game.Room(SceneNameType.MiniWorld).Look("WishingStar");
        // The finger is about 0.45 units off the star's centre, so an effect placed at the star
        // itself would miss the 0.02 tolerance.
        var finger = game["WishingStar"].XY + new Vector2(0.2f, -0.4f);
        game.Tap(finger).Frames();
        Assert.Equal(0, Vector2.Distance(finger, game["StarColor_"].XY), 0.02f);

        game.Room(SceneNameType.WonderRoom).Look("Popper").Press("Popper").Frames(2);
        Assert.True(game.Get<DownPlayEffect>("Popper").par.IsAlive);
        Assert.Contains("qiqiupo", Sandbox.Sounds);
    }

    [Fact]
    public void A_second_item_replaces_the_loop_of_the_first()
    {
        using var game = Play.In(SceneNameType.Home);
        var bath = game.Get<Chair>("Bath");
        // Room for two lets the soap join the duck instead of being turned away. The loop must
        // then be heard once, not once per toy.
        bath.maxCount = 2;
        foreach (var toy in new[] { "RubberDuck", "Soap" })
        {
            game.Look("Bath").Drag(toy, bath.Node.XY + new Vector2(0.6f, 2)).Wait(1);
            Assert.Same(bath, game.Get<Goods>(toy).parentVessel);
            Assert.Single(Sandbox.Sounds, "feitengpao");
        }

        // Picking up the soap, the later of the two, ends the loop even though nothing has moved
        // the duck.
        game.Press("Soap").Frames(2);
        Assert.DoesNotContain("feitengpao", Sandbox.Sounds);
    }

    [Fact]
    public void The_toy_bird_answers_without_the_router_but_not_to_a_drag_or_from_under_a_control()
    {
        using var game = Play.In(SceneNameType.MiniWorld).Look("TeaGarden");
        var (bird, clicks) = (game.Get<MyUIBtn>("ToyBird"), 0);
        bird.OnMouseClick += () => clicks++;
        // With the general touch switch off, the bird must still answer, which shows that its
        // clicks do not depend on it.
        TouchFrame.Instance.allTouchCanUse = false;
        game.Tap(bird.Node).Frames();
        Assert.Equal((1, "flap"), (clicks, bird.Require<Rig>().Current));

        game.Drag(bird.Node, bird.Node.XY + Vector2.UnitX).Frames();
        // The cover is far larger than the bird and lies over it. The count staying at 1 speaks
        // for both the drag before and the covered tap after.
        Sandbox.Control("Cover").Require<UiImage>().Rect.Size = new Vector2(4000);
        game.Frames().Tap(bird.Node).Frames();
        Assert.Equal(1, clicks);

        // ignoreUI lets one tap through the cover, making 2. With canClick off the next tap adds
        // nothing, so the final count proves both switches.
        bird.ignoreUI = true;
        game.Tap(bird.Node).Frames();
        bird.canClick = false;
        game.Tap(bird.Node).Frames();
        Assert.Equal(2, clicks);
    }
}
