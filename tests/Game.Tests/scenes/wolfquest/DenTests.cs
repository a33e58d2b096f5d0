/*
 * Follows the sleeping wolf, the potion that changes him, and the noisy toys that darken the den
 * and call the big wolf until the key is taken. Enter walks in from the map and notes when the
 * wolf hushes; At then plays on to a time counted from that hush. Toy tests count from the touch
 * or fall that sets the toy off, and ToMap waits until the big wolf has sent the child out. Sounds
 * is read as what can be heard at that moment, so a name can leave it again, and Never watches
 * frame by frame for something that must not happen.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.LToolStatesEnum;
using static Starwick.Game.Tests.Features.ToolPlay;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.WolfQuest;

public sealed class DenTests
{
    /// <summary>
    /// In the seconds of Time.Now. Enter sets it, and the test that returns to the den sets it
    /// anew, so At must not be used before Enter.
    /// </summary>
    private double hushedAt;

    /// <summary>
    /// Looked up at each use, so a restart can't leave a test holding an old mask.
    /// </summary>
    private static Node Mask => SceneProperty.Instance.WolfMask!;

    private static float Dark => Mask.Require<UiImage>().Alpha;

    private static bool Snores => Sounds.Contains("wolfhulu");

    [Fact]
    public void The_wolf_hushes_snores_and_can_be_poked_only_once_asleep_and_he_grumbles_and_snores_again()
    {
        using var game = Enter();
        var bed = game.Get<XClickPlaySpine>("Den/WolfBed");
        // The snore is due 3 s after the hush, and is bracketed by 0.1 s on each side.
        At(game, 2.9f);
        Assert.False(Snores);
        At(game, 3.1f);
        Assert.True(Snores);

        // Tapped before the 5 s at which the bed's collider comes on, so he sleeps through it.
        At(game, 4.8f).Tap(bed);
        Assert.Equal(("shuijiao", false), (bed.SA.Current, bed.Require<BoxCollider>().Enabled));
        At(game, 5.1f).Tap(bed).Frames();
        Assert.Equal("shengqi", bed.SA.Current);
        // The poke cuts the snore off, and it comes back when he is asleep again.
        Assert.True(Sounds.Contains("wolfshengqi") && !Snores);

        game.Until(() => bed.SA.Current == "shuijiao", withinSeconds: 3).Frames(2);
        Assert.True(Snores && bed.canClick);
    }

    [Fact]
    public void The_potion_turns_the_wolf_into_the_lizard_who_drops_the_key_and_the_bed_and_snore_stay_dead()
    {
        // Within the hush's 3 s and the bed's 5 s, so that neither may come after the change.
        using var game = Enter().Give(yaoshui_tip, moyao);
        var (wolf, bed) = (game.Get<WolfChange>("Den/WolfBed/Sleeper"), game.Get<XClickPlaySpine>("Den/WolfBed"));
        game.Use(moyao, wolf);
        // The tip is spent together with the potion, and both leave the bar.
        Assert.Equal((WasUsed, WasUsed), (moyao.State, yaoshui_tip.State));
        Assert.Equal([], ToolsInBar);

        // The change is due at about 0.8 s, between the waits of 0.75 and 0.85.
        game.Wait(0.75f);
        Assert.False(wolf.Xiyi.Active);
        game.Wait(0.1f);
        Assert.True(wolf.Xiyi.Active && wolf.BigSmoke.Active && wolf.YaoShi.Active && !wolf.Wolf.Active);
        Assert.True(Sounds.Contains("WolfChange") && Sounds.Contains("yaoshidrop"));

        // Both the snore's 3 s and the bed's 5 s have passed by now, and neither may have taken
        // effect on the changed wolf.
        game.Wait(6).Tap(bed).Frames();
        Assert.Equal((false, false, "shuijiao"), (Snores, bed.Require<BoxCollider>().Enabled, bed.SA.Current));

        // Wolf and bed are looked up again after the restart. The change is read from the record,
        // and the bed component itself is now off, not just its collider.
        game.Restart().Room(SceneNameType.DarkMagic).Look("Den/WolfBed").Wait(6);
        (wolf, bed) = (game.Get<WolfChange>("Den/WolfBed/Sleeper"), game.Get<XClickPlaySpine>("Den/WolfBed"));
        Assert.True(wolf.Xiyi.Active && wolf.YaoShi.Active && !wolf.Wolf.Active);
        Assert.Equal((false, false, false), (Snores, bed.Enabled, game.Get<BoxCollider>("Den/WolfBed").Enabled));
    }

    [Fact]
    public void A_rung_bell_darkens_the_den_brings_the_big_wolf_and_sends_the_child_to_the_map_until_the_key_is_taken()
    {
        // The wolf is changed first, so that the key lies in the den and can be taken after the
        // trip to the map.
        using var game = Enter().Wait(1).Give(moyao).Use(moyao, "Den/WolfBed/Sleeper").Wait(1);
        game.Tap("Den/Bell");
        Assert.True(Mask.Active && Sounds.Contains("xiaolingdang"));
        game.Wait(0.75f);
        Assert.False(Mask.Children[0].Active);
        game.Wait(0.1f);
        Assert.True(Mask.Children[0].Active);
        game.Wait(0.7f);
        Assert.Equal(0.4f, Dark, 0.01f);

        var bigWolf = game["Den/BigWolf"];
        // 0.75 + 0.1 + 0.7 + 0.7 makes 2.25 s since the bell, just before the wolf's 2.3.
        game.Wait(0.7f);
        Assert.False(bigWolf.Active);
        game.Wait(0.1f);
        Assert.True(bigWolf.Active && Sounds.Contains("wolfbig"));
        Assert.Equal(View.X, bigWolf.X, 0.01f);

        // He shows for about 2.5 s. At 4.75 s the room still stands, and at 4.85 the switch has
        // begun with mask and wolf already put away.
        game.Wait(2.4f);
        Assert.True(Dark > 0.9f && !Switcher.IsChangingRoom);
        game.Wait(0.1f);
        Assert.True(Switcher.IsChangingRoom && !Mask.Active && !bigWolf.Active);
        ToMap(game);
        Assert.Equal((SceneNameType.SelectRoom, 0), (ActiveRoom, AdsShown));

        game.Back().Look("Den/YaoShi").Tap("Den/YaoShi").Wait(3).Tap("Den/Bell");
        Assert.Equal(IsUsing, yaoshi.State);
        Assert.Contains("xiaolingdang", Sounds);
        // Four seconds outlast the 2.3 the bell needs to bring him, so a late call would be caught
        // too.
        Never(game, () => Mask.Active || bigWolf.Active, seconds: 4);
        Assert.True(game.Get<ClickBell>("Den/Bell").canClick);
    }

    [Fact]
    public void Back_in_the_den_while_he_sleeps_the_wolf_hushes_again_and_snores_3_s_later()
    {
        using var game = Enter().Wait(3.5f);
        Assert.True(Snores);
        // Leaves and returns through the switcher directly, without the big wolf, while the
        // sleeper is still himself.
        Switcher.LoadSceneFakeAsync(SceneNameType.SelectRoom, inOrOut: true);
        game.UntilSettled();
        Assert.False(Snores);

        Switcher.LoadSceneFakeAsync(SceneNameType.None, inOrOut: false);
        game.Until(() => game.Logged().Contains("xuxuxuxuxuxuxu"), withinSeconds: 3);
        // The second hush restarts the count, so the next 3 s run from the return and not from the
        // first visit.
        hushedAt = Time.Now;
        Assert.Contains("Xuxuxu", Sounds);
        At(game, 2.9f);
        Assert.False(Snores);
        At(game, 3.1f);
        Assert.True(Snores);
    }

    [Fact]
    public void The_dark_lets_no_second_toy_be_touched_and_a_second_call_while_he_shows_brings_no_second_wolf()
    {
        // The balloon brings the dark at once, so the bell 0.1 s later must stay silent.
        using var game = Enter().Wait(1).Look("Den/Balloon").Tap("Den/Balloon").Wait(0.1f).Tap("Den/Bell");
        Assert.DoesNotContain("xiaolingdang", Sounds);
        var (bigWolf, wolves, trips) = (game.Get<BigWolf>("Den/BigWolf"), 0, 0);
        var (wasShown, wasChanging) = (false, false);
        // Six seconds at 60 frames each, enough for one full visit and the trip to the map.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            game.Frames();

            // As a toy that fired before the dark came would call him, while he shows.
            if (frame == 90) bigWolf.ShowBigWolf();
            // One frame after the extra call, a second roar would show as a second entry.
            if (frame == 91) Assert.Single(Sounds, "wolfbig");
            // Counts changes from hidden to shown, not frames in which he shows. Trips are counted
            // the same way.
            if (bigWolf.Node.Active && !wasShown) wolves++;
            if (Switcher.IsChangingRoom && !wasChanging) trips++;
            (wasShown, wasChanging) = (bigWolf.Node.Active, Switcher.IsChangingRoom);
        }

        Assert.Equal((1, 1, SceneNameType.SelectRoom), (wolves, trips, ActiveRoom));
    }

    [Fact]
    public void A_balloon_that_knows_no_wolf_only_pops()
    {
        using var game = Enter().Wait(1).Look("Den/Balloon");
        var balloon = game.Get<ClickBalloon>("Den/Balloon");
        // Without a wolf to call, the pop and the refill must still work and must not throw.
        balloon.bigWolf = null;
        game.Tap(balloon);
        Assert.False(balloon.closed_Obj!.Active);
        Never(game, () => Mask.Active || game["Den/BigWolf"].Active, seconds: 1);
        Assert.True(balloon.closed_Obj.Active && balloon.canClick);
    }

    [Theory]
    [InlineData("Bell", 2.3f)]
    [InlineData("Balloon", 1.0f)]
    [InlineData("Trumpet", 0.8f)]
    [InlineData("JackInTheBox", 1.6f)]
    [InlineData("WallShelf/Top/Bricks", 0.6f)]
    public void Each_noisy_toy_calls_the_big_wolf_once_in_its_own_time(string toy, float seconds)
    {
        using var game = Enter().Wait(1).Look($"Den/{toy}");
        var (bigWolf, firedAt) = (game["Den/BigWolf"], 0.0);
        if (game[$"Den/{toy}"].Get<ToysBroken>() is { } bricks)
        {
            // The bricks start counting when they hit the floor, which their event reports, and
            // not when the drag ends. Zero means not fallen yet.
            bricks.OnFallDown += () => firedAt = Time.Now;
            game.Drag(bricks, Target.World(bricks.Node.X + 2.5f, 1.5f)).Until(() => firedAt > 0);
            Assert.True(bricks.Node.Child("broke").Active && !bricks.Require<Sprite>().Enabled);
        }
        else
        {
            // The trumpet sounds as it is pressed, the others when the finger lifts.
            game.Press($"Den/{toy}");
            // Noted at the press for the trumpet, and overwritten after the release for the other
            // toys.
            firedAt = Time.Now;
            game.Release();
            if (toy != "Trumpet") firedAt = Time.Now;
        }

        game.Until(() => bigWolf.Active, withinSeconds: 3);
        // 0.04 s allows slightly more than two frames at 60 a second.
        Assert.Equal(seconds, Time.Now - firedAt, 0.04);
        game.Frames();
        Assert.Single(Sounds, "wolfbig");
        ToMap(game);
        Assert.Equal(SceneNameType.SelectRoom, ActiveRoom);
    }

    [Fact]
    public void A_key_taken_while_the_wolf_is_on_his_way_fades_the_dark_out_and_he_stays_asleep()
    {
        using var game = Enter().Wait(1).Tap("Den/Bell").Wait(1);
        // Saved directly, since the dark lets nothing be touched. At 1.45 s the mask is still up,
        // and by 2.05 it has faded out.
        yaoshi.SaveAs(IsUsing);
        game.Wait(0.45f);
        Assert.True(Mask.Active);
        game.Wait(0.6f);
        Assert.False(Mask.Active || Mask.Children[0].Active);
        // Watches until about 5 s after the bell, past both the wolf's 2.3 and the switch at 4.8.
        Never(game, () => game["Den/BigWolf"].Active || Switcher.IsChangingRoom, seconds: 3);
    }

    [Fact]
    public void Once_the_key_is_taken_the_trumpet_only_toots_and_the_bricks_only_break()
    {
        using var game = Enter().Wait(1);
        yaoshi.SaveAs(IsUsing);
        game.Look("Den/Trumpet").Press("Den/Trumpet");
        // Still clickable right after the press, unlike a trumpet that has called the wolf and
        // stays locked until the child comes back.
        Assert.True(game.Get<ClickOutWolf>("Den/Trumpet").canClick && Sounds.Contains("xiaolaba"));
        game.Release();

        var bricks = game.Get<ToysBroken>("Den/WallShelf/Top/Bricks");
        game.Drag(bricks, Target.World(bricks.Node.X + 2.5f, 1.5f)).Wait(2);
        Assert.True(bricks.Node.Child("broke").Active);
        Never(game, () => Mask.Active, seconds: 3);
    }

    [Fact]
    public void The_trumpet_wakes_the_wolf_once_a_visit()
    {
        using var game = ToMap(Enter().Wait(1).Look("Den/Trumpet").Tap("Den/Trumpet"));
        var trumpet = game.Get<ClickOutWolf>("Den/Trumpet");
        Assert.False(trumpet.canClick);
        game.Back();
        Assert.True(trumpet.canClick);
    }

    [Fact]
    public void The_change_comes_once_though_the_tool_that_carried_the_potion_carries_the_key_next()
    {
        using var game = Enter().Wait(1).Give(moyao).Use(moyao, "Den/WolfBed/Sleeper").Wait(1.5f);
        // Single finds hidden carriers too, and so proves that one object is on hand to be used
        // again for the key.
        var (carrier, key) = (Scenes.GetAll<ToyCollect>(includeInactive: true).Single(), game["Den/YaoShi"]);
        Assert.Contains("WolfChange", Sounds);
        game.Look(key).Tap(key).Wait(3);
        Assert.Equal(IsUsing, yaoshi.State);
        // The first change's sound has died away by now, so hearing it below would mean a second
        // change.
        Assert.DoesNotContain("WolfChange", Sounds);
        var keyhole = game.Place<Trash>(960, 300, hole => hole.Mytitle = _MyTitleEnum.yaoshi);
        new Node("Mouth", keyhole.Node);
        game.Use(yaoshi, keyhole).Wait(1.5f);

        // The same carrier must have brought the key, otherwise the missing sound would prove
        // nothing about its reuse.
        Assert.Same(carrier, Scenes.GetAll<ToyCollect>(includeInactive: true).Single());
        Assert.DoesNotContain("WolfChange", Sounds);
    }

    /// <summary>The map, once the room switcher has taken the child there.</summary>
    private static Play ToMap(Play game) =>
        game.Until(() => ActiveRoom == SceneNameType.SelectRoom, withinSeconds: 6).UntilSettled();

    private static void Never(Play game, Func<bool> happens, float seconds)
    {
        // Looks after each frame, so a single frame of it fails. Four seconds make 240 looks.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            game.Frames();
            Assert.False(happens());
        }
    }

    /// <summary>
    /// Into the dark-magic room from the map, and over to the den once the room has settled. The wolf's hush, in the
    /// room's first frame, is the moment from which <see cref="At"/> counts.
    /// </summary>
    private Play Enter()
    {
        // SetOffFor starts the trip without waiting for it to settle, so the loop below can catch
        // the hush as it sounds.
        var game = Play.Start().Room(SceneNameType.SelectRoom).SetOffFor(SceneNameType.DarkMagic);
        game.Until(() => Sounds.Contains("Xuxuxu"));
        // Noted before settling, so the time spent settling counts toward the wolf's 3 s and 5 s.
        hushedAt = Time.Now;
        return game.UntilSettled().Look("Den/WolfBed");
    }

    /// <summary>Plays on until that many seconds after the hush.</summary>
    private Play At(Play game, float seconds) => game.Until(() => Time.Now - hushedAt >= seconds - 0.001);
}
