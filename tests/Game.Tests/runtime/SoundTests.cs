/*
 * Exercises the audio service on an empty stage, and the music stack of a room in the running
 * game. Effects take a player as soon as they are asked for, sound from the next frame on and give
 * the player back at their end. Music goes through one source, where a new tune waits until the
 * old one has faded. The assertions read state straight after a wait, so a wait has to outlast the
 * delay or fade before it.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class SoundTests
{
    private static SoundSource Music => Audio.musicAudioSource;

    [Fact]
    public void An_effect_starts_in_the_next_frame_and_its_player_is_used_again_after_it()
    {
        using var game = Bare();
        var (player, ends) = (Audio.PlaySound(SoundType.click1)!, 0);
        player.onComplete += () => ends++;
        Assert.False(player.audioSource!.IsPlaying);
        // The first player is silent but already taken, so a second effect in the same frame must
        // get another.
        Assert.NotSame(player, Audio.PlaySound(SoundType.click2));

        game.Frames();
        Assert.True(player.audioSource.IsPlaying);

        game.Until(() => player.IsFree);
        Assert.Same(player, Audio.PlaySound(SoundType.click3));
        game.Until(() => player.IsFree);
        // The player has finished twice by now, but the handler was added for its first use and is
        // not carried over to the second.
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_stale_stop_does_not_free_a_player_that_has_taken_a_loop_meanwhile()
    {
        using var game = Bare();
        var player = Audio.PlaySound(SoundType.click1)!;
        game.Until(() => player.IsFree);

        // The player is already free here. If this stop left a release pending, it would hit the
        // loop that takes the same player next, and the two seconds give it time to do so.
        Audio.StopSound(player);
        Assert.Same(player, Audio.PlaySound(SoundType.click2, loop: true));
        game.Wait(2);
        Assert.True(player.audioSource!.IsPlaying);

        Audio.StopAllSound();
        Assert.False(player.audioSource.IsPlaying);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_sound_that_is_waiting_to_start_heeds_a_change_of_volume(float before, float after)
    {
        using var game = Bare();
        Audio.ChangeSoundVolume(before);
        // The change of volume falls within the half second of delay. The loop keeps the sound
        // going until the check after one second, and the first case shows that a sound asked for
        // at volume 0 still starts.
        var player = Audio.PlaySound(SoundType.click1, delay: 0.5f, loop: true)!;

        Audio.ChangeSoundVolume(after);
        game.Wait(1);

        Assert.Equal((true, after), (player.audioSource!.IsPlaying, player.audioSource.Volume));
    }

    [Fact]
    public void A_player_that_had_a_place_forgets_it()
    {
        using var game = Bare();
        var player = Audio.PlaySound_3D(SoundType.click1, new Vector2(15, 4))!;
        // Only the horizontal place is kept: (15, 4) becomes (15, 0).
        Assert.Equal((new Vector2(15, 0), true), (player.Node.XY, player.audioSource!.Positional));

        game.Until(() => player.IsFree);

        Assert.False(player.audioSource.Positional);
    }

    /// <summary>
    /// Code plays members by name and builds names at run time (a room's tune, a character's name), so each member is
    /// one that some play may ask for.
    /// </summary>
    [Fact]
    public void Every_member_of_the_sound_list_but_none_has_a_clip_of_its_own_name()
    {
        using var game = Bare();

        // A missing clip yields null, which differs from the member's name, so it is reported just
        // like a clip with a wrong name.
        var silent = Enum.GetValues<SoundType>()
            .Where(sound => sound != SoundType.none && Audio.GetAudioClip(sound)?.Name != sound.ToString());

        Assert.Empty(silent);
    }

    /// <summary>
    /// With its table in place, none gives null and logs nothing. Without the table, click1 gives
    /// null too but leaves a line in the log. StopSound has to accept that null and hand it back.
    /// </summary>
    [Theory]
    [InlineData(true, SoundType.none, false)]
    [InlineData(false, SoundType.click1, true)]
    public void A_missing_sound_is_logged_and_takes_no_player_but_none_is_quiet_silence(
        bool hasTable, SoundType sound, bool logged)
    {
        using var game = Bare(content: hasTable ? Content : Content.Without(AudioManager.TablePath));

        Assert.Null(Audio.StopSound(Audio.PlaySound(sound)));
        Assert.Null(Audio.PlaySound_3D(sound, Vector2.Zero));

        Assert.Empty(Audio.SourceItems);
        Assert.Equal(logged, game.Logged().Contains($"{sound}声音不存在"));
    }

    [Fact]
    public void The_language_s_sound_wins_over_the_neutral_one()
    {
        var table = new SoundPathInfo { soundsPathDic_n = { ["a"] = "n", ["b"] = "n" } };
        table.soundsPathDic_en["a"] = "en";

        // The key a is in both tables and takes the language's value, while b is only in the
        // neutral one and falls back to it.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "en", ["b"] = "n" }, table.Merged(chinese: false));
    }

    [Fact]
    public void The_last_tune_that_is_asked_for_plays_from_its_start_and_a_missing_one_is_silence()
    {
        using var game = Bare();
        Audio.PlayMusic(SoundType.Home_Bg, loop: true);
        game.Wait(3);

        Audio.PlayMusic(SoundType.School_Bg, loop: true);
        game.Wait(0.3f);
        // This comes 0.3 seconds into the fade towards School_Bg, while the source has not yet
        // left Home_Bg. The request must replace the waiting tune and also restart the old one:
        // 1.1 seconds later the position is 0.6, so the tune began about 0.5 seconds after this
        // call.
        Audio.PlayMusic(SoundType.Home_Bg, loop: true);
        game.Wait(1.1f);
        Assert.Equal(("Home_Bg", 1), (Audio.GetNowMusicClipName(), Music.Volume));
        Assert.Equal(0.6, Music.Position, 0.05);

        Audio.PlayMusic(SoundType.none, loop: true);
        game.Wait(0.6f);
        Assert.Equal((false, 1), (Music.IsPlaying, Music.Volume));
    }

    [Fact]
    public void A_change_of_volume_during_a_fade_starts_the_tune_that_was_waiting()
    {
        using var game = Bare();
        Audio.PlayMusic(SoundType.Home_Bg, loop: true);
        game.Wait(2);
        Audio.PlayMusic(SoundType.School_Bg, loop: true);
        game.Wait(0.2f);

        // The change cuts the fade short at 0.2 seconds and starts School_Bg at once, which is why
        // its position is 1 after a wait of one second. The second change meets no fade and only
        // sets the volume.
        Audio.ChangeMusicVolume(0.4f);
        game.Wait(1);
        Audio.ChangeMusicVolume(0.5f);

        Assert.Equal(("School_Bg", 0.5f), (Audio.GetNowMusicClipName(), Music.Volume));
        Assert.Equal(1, Music.Position, 0.05);
    }

    [Fact]
    public void A_room_plays_the_top_of_its_stack_even_after_an_outing_and_then_its_own_tune()
    {
        using var game = In(Wide);
        var stack = SceneMusicGlobal.Instance!;

        stack.AddMusicSound(SoundType.MagicShop_Bg);
        stack.AddMusicSound(SoundType.HugeWorld_Bg);
        // MagicShop_Bg is in the stack already, so adding it again neither lifts it above
        // HugeWorld_Bg nor makes a second entry: a single removal further down is enough to bring
        // back the room's own tune.
        stack.AddMusicSound(SoundType.MagicShop_Bg);
        Expect("HugeWorld_Bg");
        game.Room(SceneNameType.Home);
        // Each room has a stack of its own, and the one left behind keeps its entries until the
        // return.
        Assert.NotSame(stack, SceneMusicGlobal.Instance);
        Expect("Home_Bg");
        game.Back();
        Expect("HugeWorld_Bg");
        stack.RemoveMusicSound(SoundType.HugeWorld_Bg);
        Expect("MagicShop_Bg");
        stack.RemoveMusicSound(SoundType.MagicShop_Bg);
        Expect("School_Bg");

        void Expect(string tune)
        {
            // One second outlasts the fade, during which the old clip's name would still be
            // reported.
            game.Wait(1);
            Assert.Equal(tune, Audio.GetNowMusicClipName());
        }
    }
}
