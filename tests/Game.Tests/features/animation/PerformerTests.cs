/*
 * Plays the animated props of several rooms by touch and checks which animation runs, what sounds,
 * and when a prop answers again. A test enters a room, brings the prop into view with Look, then
 * mixes taps and waits whose lengths matter: an early second tap falls within the running
 * animation, and a longer wait lets it end. Where the current animation alone would not tell
 * enough, callbacks count the performances or record how they ended.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests;

public sealed class PerformerTests
{
    [Fact]
    public void The_hat_does_its_tricks_in_turn_from_the_second_and_ignores_taps_meanwhile()
    {
        using var game = Play.In(SceneNameType.MagicShop);
        var hat = game.Get<PlayAnimRandomReturn_Click>("ConjuringHat");
        // The second tap comes half a second into the trick. It must leave rabbit running and not
        // use up a turn, so the next tap that counts brings flowers.
        game.Look(hat).Tap(hat).Wait(0.5f).Tap(hat);
        Assert.Equal("rabbit", hat.UAC.Current);
        Assert.Contains(Sandbox.Sounds, sound => sound.StartsWith("jingling", StringComparison.Ordinal));

        game.Wait(1.5f);
        Assert.Equal("idle", hat.UAC.Current);
        game.Tap(hat);
        Assert.Equal("flowers", hat.UAC.Current);
    }

    [Fact]
    public void By_chance_a_prop_never_repeats_itself_unless_it_has_only_one_animation()
    {
        using var game = Play.In(SceneNameType.MiniWorld).Look("TeaGarden");
        var cloud = game.Get<PlayAnimRandom_Click>("MoodyCloud");
        // Order is switched off to get the random choice. Twelve taps give a repeat ample
        // opportunity to show itself.
        cloud.isPlayInOrder = false;
        for (var i = 0; i < 12; i++)
        {
            var before = cloud.UAC.Current;
            game.Tap(cloud);
            Assert.NotEqual(before, cloud.UAC.Current);
        }

        // With a single name left there is nothing else to pick, so the rule against repeats has
        // to give way and rain plays on both taps.
        cloud.animNames = ["rain"];
        game.Tap(cloud).Tap(cloud);
        Assert.Equal("rain", cloud.UAC.Current);
    }

    [Fact]
    public void The_butterfly_flies_on_a_later_visit_too_and_counts_across_visits()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var (butterfly, flights) = (game.Get<PlayAnimRandomTime>("Garden/Butterfly"), 0);
        butterfly.loopsTimes = 3;
        butterfly.onTargetAnimPlay += () => flights++;

        // One flight happens before leaving the room. The total reaches just 3 after 35 seconds
        // back in it, so the limit in loopsTimes covers both visits rather than starting anew.
        game.Until(() => flights == 1).Room(SceneNameType.Home).Room(SceneNameType.HugeWorld).Wait(35);
        Assert.Equal((3, "rest"), (flights, butterfly.UAC.Current));
    }

    [Fact]
    public void The_octopus_comes_up_once_for_two_taps_and_is_cut_off_at_the_water_s_edge()
    {
        using var game = Play.In(SceneNameType.School);
        var (tank, tricks) = (game.Get<PlayAnimRandomTime>("Tank"), 0);
        tank.onTargetAnimPlay += () => tricks++;
        // The second tap falls one second into the trick and must not queue another: 2.2 seconds
        // after the first tap the count is 1 and the tank idles.
        game.Look(tank).Tap(tank).Wait(1).Tap(tank).Wait(1.2f);
        Assert.Equal((1, "idle"), (tricks, tank.UAC.Current));

        // Asked for one by name, it does it at once and silently, then idles again.
        game.Wait(3).Stepped += () => Assert.DoesNotContain("xiaoyutupaopao", Sandbox.Sounds);
        tank.PlayDBAmin("tumble");
        Assert.Equal(("tumble", 1), (tank.UAC.Current, tricks));
        game.Until(() => tank.UAC.Current == "idle", withinSeconds: 3);

        var shown = tank.UAC.Require<Clip>().Area.Transformed(tank.UAC.Node.Matrix);
        var water = game.Get<Sprite>("Tank/Water").Bounds;
        // The distances between the lower and upper corners are summed, so the clip area, brought
        // into world space by the node's matrix, must match the water's bounds at both corners.
        Assert.True(Vector2.Distance(shown.Min, water.Min) + Vector2.Distance(shown.Max, water.Max) < 0.001f);
    }

    [Fact]
    public void The_music_box_opens_for_one_tap_and_shuts_for_the_next()
    {
        using var game = Play.In(SceneNameType.MagicShop);
        var box = game.Get<PlayDBAnimFB>("MusicBox");
        List<(bool, float)> ends = [];
        // Progress is recorded with the flag at the moment of finishing: opening ends at 1 with
        // false, shutting ends at 0 with true.
        box.onAnimFinished += isForword => ends.Add((isForword, box.UAC.Progress));

        // Three taps give only two endings, because the one at half a second comes while the box
        // is still opening and has no effect.
        game.Look(box).Tap(box).Wait(0.5f).Tap(box).Wait(1).Tap(box).Wait(1.5f);
        Assert.Equal([(false, 1), (true, 0)], ends);
    }

    [Fact]
    public void The_big_wheel_carries_its_cars_round_and_stops()
    {
        using var game = Play.In(SceneNameType.MiniWorld).Look("TeaGarden");
        var (wheel, car) = (game.Get<XClickPlaySpineCount>("BigWheel"), game["RedCar"]);
        var top = car.XY;
        game.Look(wheel).Tap(wheel).Wait(1.5f).Tap(wheel);
        // After 1.5 seconds the car hangs about 1.24 below its start. The tap made then must not
        // prolong the ride: 1.6 seconds later the wheel stands still and the car is back at its
        // first height.
        Assert.Equal(top.Y - 1.24f, car.Y, 0.05f);

        game.Wait(1.6f);
        Assert.Equal((false, true), (wheel.SA.IsPlaying, wheel.canClick));
        Assert.Equal(top.Y, car.Y, 0.001f);
    }

    [Theory]
    [InlineData("XiaoChouQiQiu", true)]
    [InlineData("AnyOtherName", false)]
    public void The_balloon_bursts_and_bobs_again_but_sounds_only_by_its_name(string name, bool sounds)
    {
        using var game = Play.In(SceneNameType.MagicStation);
        var balloon = game.Get<XClickChangeSpine>("XiaoChouQiQiu");
        // Renamed before the tap, since the sound depends on the node's name while the animation
        // plays under either name.
        balloon.Node.Name = name;
        game.Look(balloon).Tap(balloon).Wait(0.4f);
        Assert.Equal(("animation", sounds), (balloon.SA.Current, Sandbox.Sounds.Contains("qiqiupo")));

        game.Wait(8);
        Assert.Equal(("bob", true, true), (balloon.SA.Current, balloon.SA.IsPlaying, balloon.canClick));
    }

    [Fact]
    public void The_owl_blinks_and_has_its_eyes_open_when_it_is_switched_on_again()
    {
        using var game = Play.In(SceneNameType.MagicShop);
        var owl = game.Get<EyeBlink>("ToyOwl");
        game.Until(() => owl.eye_SR.Picture == owl.closeEye_Spr, 5);
        // Switched off while the eyes are shut, so they would stay shut on return unless the blink
        // began again; the last wait shows that blinking goes on.
        owl.Node.Active = false;
        owl.Node.Active = true;

        Assert.NotEqual(owl.closeEye_Spr, owl.openEye_Spr);
        game.Until(() => owl.eye_SR.Picture == owl.openEye_Spr, 0.3f);
        game.Until(() => owl.eye_SR.Picture == owl.closeEye_Spr, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_flytrap_eats_and_is_hungry_again_even_if_it_was_switched_off_in_mid_chew(bool interrupted)
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var (mouth, food) = (game.Get<EatPlaySpine>("Flytrap/Mouth"), game["Garden"].GetInChildren<Food>()!);
        // Remembered before the drag, because the food must be back under this same parent, and
        // touchable, once the meal is over.
        var home = food.Node.Parent;
        game.Look(mouth).Drag(food, mouth).Wait(0.3f);
        Assert.Equal(("chi", false), (mouth.TargetSpine.Current, mouth.Require<Collider>().Enabled));
        Assert.Contains("eatFood1", Sandbox.Sounds);

        // In the uninterrupted case this sets true on an active node and changes nothing;
        // otherwise it switches the plant off in mid chew, and the next line brings it back.
        game["Flytrap"].Active = !interrupted;
        game["Flytrap"].Active = true;
        game.Wait(3);
        Assert.Equal(("animation", true), (mouth.TargetSpine.Current, mouth.Require<Collider>().Enabled));
        Assert.Equal((home, true), (food.Node.Parent, food.canTouch));
    }
}
