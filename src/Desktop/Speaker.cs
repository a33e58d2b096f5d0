using SDL;
using static SDL.SDL3;

namespace Starwick.Desktop;

/// <summary>The system's default sound device. SDL follows it when headphones are plugged in.</summary>
/// <remarks>Dispose of it before the <see cref="GameWindow"/>, which shuts SDL down.</remarks>
internal sealed unsafe class Speaker : ISoundDevice, IDisposable
{
    private readonly SDL_AudioStream* stream;

    private Speaker(SDL_AudioStream* stream) => this.stream = stream;

    public int QueuedFrames => SDL_GetAudioStreamQueued(stream) / sizeof(float);

    /// <summary>None if there is no sound device.</summary>
    public static Speaker? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = ISoundDevice.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is null) return null;

        SDL_ResumeAudioStreamDevice(stream);
        return new Speaker(stream);
    }

    public void Queue(ReadOnlySpan<float> samples)
    {
        fixed (float* first = samples) SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
