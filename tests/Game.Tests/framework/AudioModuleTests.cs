/*
 * Checks how the audio module keeps, ends and reuses its sounds. PlaySound returns a clip that is
 * listed in AudioDict and borrows a source; once the clip is let go, the source may serve another
 * sound. Whether a clip is let go by itself depends on its finish type and on its not being
 * paused. The tests use short waits, so the sounds' lengths matter to them.
 */
using com.mirelunda.apps.Audio;
using static com.mirelunda.apps.Audio.EAudioFinHandleType;

namespace Starwick.Game.Tests;

public sealed class AudioModuleTests
{
    private const int Pop = 11025, Steps = 11027;

    private static AudioModule Audio => GameCore.Modules.AudioModule;

    [Fact]
    public void Only_a_plain_sound_that_has_ended_is_let_go_of_and_only_then_calls_back()
    {
        using var game = Framework.With();
        var ended = new List<string>();
        var paused = Audio.PlaySound(Pop, () => ended.Add("paused"))!;
        // Only sounds already playing are paused; the three started afterwards run on.
        Audio.PauseAllAudios();
        Audio.PlaySound(Pop, () => ended.Add("plain"));
        var voice = Audio.PlaySound(Pop, () => ended.Add("voice"), Customize)!;
        var loop = Audio.PlaySound(Steps, () => ended.Add("loop"), Circulate)!;

        game.Wait(3);
        // After three seconds just the plain sound is gone. The paused one has not ended, the
        // Customize one stays listed after its end, and the loop goes on. Sorting by AudioID gives
        // the order in which they were started.
        Assert.Equal([paused, voice, loop], Audio.AudioDict.Values.OrderBy(clip => clip.Index.AudioID));
        Assert.True(loop.IsPlaying);
        // A Unique request for a sound that is already playing returns the existing clip.
        Assert.Same(loop, Audio.PlaySound(Steps, playType: EAudioPlayType.Unique));

        Audio.StopSound(loop);
        Audio.StopSound(voice.Index);
        Audio.ResumeAllAudios();
        game.Wait(1);
        // Voice and loop are missing because stopping a sound by hand does not call back.
        Assert.Equal(["plain", "paused"], ended);
        Assert.Empty(Audio.AudioDict);
    }

    [Fact]
    public void A_clip_that_was_stopped_has_no_hold_on_the_next_sound_of_its_source()
    {
        using var game = Framework.With();
        var old = Audio.PlaySound(Steps, null, Circulate)!;
        var source = old.SourceInstance!;
        Audio.Pitch = 2;
        Audio.Pitch = 1.5f;
        // Each value is multiplied into the source's pitch and does not replace it: 2 * 1.5 = 3.
        Assert.Equal(3, source.Pitch);

        Audio.StopSound(old);
        Assert.Same(source, Audio.PlaySound(Pop)!.SourceInstance);
        // The old clip is stopped a second time and its volume set after its source has gone to
        // another sound. Neither may reach the source, which must also have lost the loop and
        // pitch of its earlier use.
        Audio.StopSound(old);
        old.Volume = 0;

        Assert.True(source is { IsPlaying: true, Loop: false, Pitch: 1, Volume: 1 });
    }

    [Fact]
    public void One_background_tune_plays_at_a_time()
    {
        using var game = Framework.With();
        Audio.PlayBgm(Steps, 0.5f);
        Audio.PlayBgm(Steps, 1);
        // Asking for the tune that is already playing changes nothing, not even its volume.
        Assert.Equal(0.5f, Audio.CurBgm!.Volume);

        Audio.PlayBgm(Pop, 1);
        Assert.Equal(Pop, Assert.Single(Audio.AudioDict).Key.AudioCfgID);
    }

    [Fact]
    public void Spare_sources_go_two_at_a_time_until_four_are_left()
    {
        using var game = Framework.With();
        for (var i = 0; i < 7; i++) Audio.PlaySound(Pop);

        // Seven sources are looked at every 4.5 seconds: all are there at first, then 5, then 4,
        // where the number stays.
        Assert.Equal([7, 5, 4, 4], Enumerable.Range(0, 4).Select(_ => game.Wait(4.5f)["audio"].Children.Count));
    }

    [Fact]
    public void A_row_that_is_missing_or_malformed_plays_nothing()
    {
        using var game = Framework.With(Framework.Table("wuzoAudio", """
            1: { audioPath: nowhere }
            2: { audioPath: sounds/bigmap|walk.mp3 }
            """));

        // Row 1 points to no sound and row 3 does not exist. The second call runs only if the
        // first gives null, so both must.
        Assert.Null(Audio.PlaySound(1) ?? Audio.PlaySound(3));
        Assert.True(Audio.PlaySound(2)!.IsPlaying);
    }
}
