namespace Starwick.Engine;

/// <summary>Moves the playing sources on by a frame, and keeps the device's queue topped up.</summary>
/// <remarks>
/// The sources follow the frames, but their voices follow the device, which is given only what it has used up. So
/// neither a burst of frames nor a drifting clock can make the queue grow.
/// </remarks>
internal sealed class Mixer(ISoundDevice? device)
{
    private const int SamplesPerFrame = SoundClip.Rate / Time.FramesPerSecond;
    private const int ShortestLead = 4 * SamplesPerFrame;
    private const int LongestLead = 10 * SamplesPerFrame;

    private readonly List<SoundSource> sources = [];
    private readonly List<Voice> voices = [];
    private readonly float[] block = device is null ? [] : new float[LongestLead];
    private readonly Limiter limiter = new();
    private int lead = ShortestLead;
    private bool hasQueued;

    public List<SoundListener> Listeners { get; } = [];

    public void Start(SoundSource source, SoundClip clip)
    {
        sources.Add(source);
        if (device is null) return;

        var voice = voices.Find(static voice => voice.IsFree);
        if (voice is null) voices.Add(voice = new Voice());
        voice.Start(source, clip);
    }

    public void Forget(SoundSource source) => sources.Remove(source);

    public void Step()
    {
        var listener = Listeners.Count > 0 ? Listeners[^1] : null;

        // Backwards, because a source that ends leaves the list.
        for (var i = sources.Count - 1; i >= 0; i--) sources[i].Advance(listener);
        if (device is not null) Log.Guard((Mixer: this, device), static turn => turn.Mixer.TopUp(turn.device));
    }

    private void TopUp(ISoundDevice output)
    {
        // On a machine that lets the queue run dry, a little more delay is better than crackle.
        var queued = Math.Max(0, output.QueuedFrames);
        lead = Math.Clamp(queued == 0 && hasQueued ? lead + SamplesPerFrame : lead - 1, ShortestLead, LongestLead);
        if (queued >= lead) return;

        var sum = block.AsSpan(0, lead - queued);
        sum.Clear();
        foreach (var voice in voices) voice.AddTo(sum);
        limiter.Apply(sum);
        output.Queue(sum);
        hasQueued = true;
    }
}
