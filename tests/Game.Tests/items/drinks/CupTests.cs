/*
 * Covers filling, emptying and resetting cups with the kettle, the ladle and the tap, in the cafe
 * and the cottage. Pouring takes time, so the tests look at a cup both before and after the moment
 * it should change: isEmpty tells its state, and Level reads how far the drink has risen. Sounds
 * are checked through the players of the shared audio manager. Bar supplies the scenes and the
 * common moves.
 */
namespace Starwick.Game.Tests;

public sealed class CupTests
{
    private static readonly Color LightBlue = new(0.498f, 0.886f, 0.969f);

    /// <summary>
    /// Asks which sound the players hold at this moment, so a sound is found only while some player
    /// still holds it.
    /// </summary>
    private static bool WasPlayed(SoundType sound) =>
        AudioManager.Instance.SourceItems.Any(player => player.Holds(sound));

    [Fact]
    public void The_kettle_fills_a_cup_that_stays_under_it_and_a_mouth_empties_it_once_it_has_risen()
    {
        using var game = Bar.InCafe();
        var cat = game.InviteCat();
        var (kettle, cup) = (game.Get<Kettle>("WaterKettle"), game.Get<XCup>("TableMug"));

        // 0.7 s over the cup is too short, and the cup stays empty after the kettle moves off. The
        // kettle stays tipped while it is held, even away from the cup.
        game.HoldOver(kettle, cup).Wait(0.7f).Move(Target.Pixel(960, 200)).Wait(1);
        Assert.True(cup.isEmpty);
        Assert.Equal(kettle.tipAngle, kettle.Node.Child("Kettle").LocalAngle, 0.01f);

        // The player is kept here so that the end of the test can ask this same one whether the
        // pouring sound has stopped.
        var sound = kettle.sourceItem!;
        game.Release().Wait(1.5f).HoldOver(kettle, cup).Until(() => !cup.isEmpty, withinSeconds: 1.1f);
        Assert.Equal(LightBlue, cup.drink.Color);

        // The cup reaches the mouth while its drink is still rising. Two frames later it must not
        // be empty; the mouth empties it only afterwards.
        game.Move(Target.Pixel(960, 200)).Release().HoldAtMouth(cup, cat);
        Assert.False(cup.isEmpty);

        game.Until(() => cup.isEmpty, withinSeconds: 1.1f);
        Assert.Equal((true, 0f, CharacterFace.chi), (cup.isEmpty, cup.Level(), cat.GetNowFace()));

        // A glass is drunk with the sounds of eating; only a cup of the other kind makes the drinking one.
        Assert.True(WasPlayed(SoundType.eatFood1) || WasPlayed(SoundType.eatFood2));
        Assert.False(WasPlayed(SoundType.drink));
        Assert.False(kettle.effect.Active || sound.Holds(kettle.dragSoundType));
        Assert.Equal(0, kettle.Node.Child("Kettle").LocalAngle, 0.01f);
    }

    [Fact]
    public void A_cup_that_is_binned_while_its_drink_rises_comes_back_empty()
    {
        using var game = Bar.InCafe();
        var cup = game.Get<XCup>("TableGoblet");
        var home = cup.Node.XY;

        // The cup is held over the bin before it is filled, so the release drops it in while the
        // drink has barely begun to rise.
        game.Press(cup).Move("Cafe/Bin").Frames();
        cup.ChangeCupState("water");
        game.Release().Wait(3);

        Assert.Equal((true, 0f), (cup.isEmpty, cup.Level()));
        Assert.Equal(home.X, cup.Node.X, 0.01f);
    }

    [Fact]
    public void The_ladle_starts_full_and_feeds_a_character()
    {
        using var game = Bar.InCottage();
        var (cat, ladle) = (game.InviteCat(), game.Get<Cup>("Ladle"));

        game.HoldAtMouth(ladle, cat);

        // HoldAtMouth lasts just two frames after the move, so the ladle must have been full from
        // the start and is emptied almost at once.
        Assert.Equal((true, CharacterFace.chi, true), (ladle.isEmpty, cat.GetNowFace(), WasPlayed(SoundType.drink)));
        Assert.False(game["water_soup"].Active);
    }

    [Fact]
    public void The_tap_fills_a_cup_and_its_basin_and_answers_the_first_click_after_the_room_was_left()
    {
        using var game = Bar.InCottage();
        var (tap, cup) = (game.Get<XPoolBtn>("Pool"), game.Get<XCup>("RightTop/Mug"));

        game.Drag(cup, "Sink/UnderTap").Wait(1).Tap(tap).Wait(0.4f);
        Assert.True(cup.isEmpty);

        // Together with the 0.4 s above this makes 1.7 s under the water, enough for cup and basin
        // to be full.
        game.Wait(1.3f);
        Assert.Equal((1f, 1f, LightBlue), (cup.Level(), tap.Water.Scale.Y, cup.drink.Color));

        // The tap was running when the room was left. If its open state outlived the visit, this
        // first tap would shut it instead of opening it.
        game.LeaveAndReturn(SceneNameType.Home).Look(tap).Tap(tap).Frames();
        Assert.True(tap.waterOpen && tap.WaterPar.IsEmitting);
    }

    [Fact]
    public void The_tap_can_also_run_in_silence_and_a_cup_knows_its_drinks_by_either_name()
    {
        using var game = Bar.InCottage();
        var (tap, cup, ladle) = (game.Get<XPoolBtn>("Pool"), game.Get<XCup>("RightTop/Mug"), game.Get<Cup>("Ladle"));
        Assert.Equal([true, true, false], [.. ((string[])["soup", "water_soup", "milk"]).Select(ladle.CanAddWater)]);

        game.Drag(cup, "Sink/UnderTap").Wait(1);
        // Opened from code rather than by a tap, the water fills the cup in the same 1.7 s, but no
        // player holds the tap's sound.
        tap.OpenWater();
        game.Wait(1.7f);
        Assert.Equal((true, 1f), (tap.waterOpen, cup.Level()));
        Assert.DoesNotContain(AudioManager.Instance.SourceItems, player => player.Holds(tap.dragSoundType));

        tap.CloseWater();
        game.Frames();
        Assert.False(tap.waterOpen || tap.WaterPar.IsEmitting);
        game.Tap(tap).Frames();
        Assert.True(tap.waterOpen);
    }

    [Fact]
    public void Closing_the_tap_leaves_a_player_alone_that_has_gone_on_to_another_sound()
    {
        using var game = Bar.InCottage();
        var tap = game.Get<XPoolBtn>("Pool");
        game.Tap(tap).Frames();
        var player = tap.sourceItem!;
        // Once the tap's player is free, looping sounds are started until one lands on that very
        // player. They loop so that the player is still busy when the tap is shut.
        game.Until(() => player.IsFree);
        while (player.IsFree) AudioManager.Instance.PlaySound(SoundType.daoshui, loop: true);

        game.Tap(tap).Frames(2);

        Assert.False(tap.waterOpen);
        Assert.True(player.Holds(SoundType.daoshui));
    }
}
