/*
 * Tests sound playback on a stage that is stepped frame by frame, with a Speaker as the sound
 * device. A test that needs the device calls PlugIn first, since that starts a new stage, and then
 * makes its sources with Playing. Step alone runs frames in which the device plays nothing out,
 * while Listen takes one frame's samples off the queue before each step. The Speaker keeps all
 * that is queued in Heard, where the tests read the mixed level.
 */
namespace Starwick.Engine.Tests;

public sealed class SoundSourceTests : StageTest
{
    private const int SamplesPerFrame = ISoundDevice.SampleRate / Time.FramesPerSecond;

    private readonly Speaker speaker = new();

    /// <summary>
    /// The half-second clip lasts 30 frames, or 15 at pitch 2. With 5 frames played before the
    /// pause, frames - 6 more leave just one to go. A time scale of 0 must not hold the sound up,
    /// and the 100 paused frames must not count.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 30)]
    [InlineData(true, 1, 30)]
    [InlineData(false, 2, 15)]
    public void A_clip_lasts_its_length_in_real_frames_less_its_pauses(bool hasDevice, float pitch, int frames)
    {
        if (hasDevice) PlugIn();
        Time.Scale = 0;
        var source = Playing();
        source.Pitch = pitch;
        Step(5);
        source.Pause();
        Step(100);
        source.Resume();

        Step(frames - 6);
        Assert.True(source.IsPlaying);
        Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(hasDevice, source.Clip!.HasStartedRendering);
    }

    [Fact]
    public void A_loop_goes_on_until_it_is_switched_off_or_loses_its_clip()
    {
        var source = Playing(loop: true);
        source.PlayWhenEnabled = true;
        Step(75);
        // 75 frames are 1.25 seconds, so the half-second loop is 0.25 seconds into its third
        // round.
        Assert.Equal(0.25, source.Position, 3);

        source.Node.Active = false;
        Assert.False(source.IsPlaying);
        source.Node.Active = true;
        Assert.True(source.IsPlaying);
        source.Clip = null;
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(9, 0.5f)]
    [InlineData(-15, 0.25f)]
    [InlineData(21, 0)]
    public void A_positional_source_fades_with_its_distance_from_the_listener(float distance, float heard)
    {
        PlugIn();
        new Node("Ear") { X = 100 }.Add<SoundListener>();
        var source = Playing();
        (source.Positional, source.Node.X) = (true, 100 + distance);
        Listen(5);
        Assert.Equal(heard, speaker.Heard[^1], 0.001f);
    }

    [Fact]
    public void No_change_makes_a_click()
    {
        PlugIn();
        var source = Playing();
        (Action Change, float Heard)[] changes =
        [
            (source.Play, 0.5f), (() => source.Volume = 0.5f, 0.25f), (source.Pause, 0), (source.Resume, 0.25f),
            (() => source.Muted = true, 0), (() => source.Muted = false, 0.25f), (source.Play, 0.25f), (source.Stop, 0),
        ];
        foreach (var (change, heard) in changes)
        {
            change();
            Listen(3);
            Assert.Equal(heard, speaker.Heard[^1], 0.001f);
        }

        source.Play();
        Listen(40);
        Assert.Equal(0, speaker.Heard[^1]);
        // Heard reaches back to the first Play, so this covers each change and the clip's own end.
        // A bare jump from 0 to 0.5 would be a hundred times the limit.
        Assert.InRange(speaker.Heard.Zip(speaker.Heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.005f);
    }

    [Fact]
    public void Many_sounds_at_once_do_not_clip()
    {
        PlugIn();
        for (var i = 0; i < 12; i++) Playing();
        Listen(5);
        // Twelve clips at 0.5 add up to 6, which the mixer has to bring below 1.
        Assert.InRange(speaker.Heard.Max(), 0.8f, 0.99f);
    }

    [Fact]
    public void A_burst_of_frames_neither_lengthens_the_queue_nor_cuts_a_sound_short()
    {
        PlugIn();
        var source = Playing();
        // Nothing drains the queue here, so the source's half second runs out while most of it is
        // still unmixed. The rest must sound even after the clip is taken away.
        Step(200);
        source.Clip = null;
        Assert.InRange(speaker.QueuedFrames, SamplesPerFrame, 5 * SamplesPerFrame);

        Listen(40);
        Assert.InRange(speaker.Heard.Count(sample => sample > 0), 22_000, 22_050);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        PlugIn();
        Playing(loop: true);
        Assert.Equal(0, AllocatedBy(() =>
        {
            speaker.Heard.Clear();
            Listen(60);
        }));
    }

    private void PlugIn() => Restart(host => host with { Sound = speaker });

    private SoundSource Playing(bool loop = false)
    {
        var source = new Node("Source").Add<SoundSource>();
        (source.Clip, source.Loop) = (new Steady(), loop);
        source.Play();
        // Without a device the samples stay unread, because the first test expects a clip that has
        // not begun to render.
        if (Stage.Host.Sound is not null) _ = source.Clip.Samples;
        return source;
    }

    private void Listen(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            speaker.QueuedFrames = Math.Max(0, speaker.QueuedFrames - SamplesPerFrame);
            Step();
        }
    }

    /// <summary>Half a second at a constant 0.5, which shows the mixer's gain as it is.</summary>
    private sealed class Steady : SoundClip
    {
        public Steady() : base("steady") => SampleCount = SamplesIn(0.5);

        private protected override ReadOnlySpan<float> Render() => Enumerable.Repeat(0.5f, SampleCount).ToArray();
    }

    private sealed class Speaker : ISoundDevice
    {
        /// <summary>
        /// The room is reserved up front and Clear keeps it, so the list does not grow while
        /// allocations are measured.
        /// </summary>
        public List<float> Heard { get; } = new(2 * ISoundDevice.SampleRate);

        public int QueuedFrames { get; set; }

        public void Queue(ReadOnlySpan<float> samples)
        {
            Heard.AddRange(samples);
            QueuedFrames += samples.Length;
        }
    }
}
