namespace Starwick.Game;

public sealed partial class AudioManager
{
    private const float MusicFadeSeconds = 0.5f;

    private Tween? musicVoumeTween;

    /// <summary>
    /// The track that is to start when the old one has faded out. Without a clip it stands for silence.
    /// </summary>
    private (SoundClip? Clip, bool Loop)? nextTrack;

    public SoundSource musicAudioSource { get; private set; } = null!;

    public float musicVolume { get; private set; } = 1;

    /// <summary>
    /// Fades the music out and a track in from its start, even if that is the one playing. The last call wins.
    /// </summary>
    public void PlayMusic(SoundType id, bool loop)
    {
        var clip = ClipOrWarn(id);
        clip?.Preload();
        nextTrack = (clip, loop);
        FadeMusic(0).OnComplete(() =>
        {
            StartNextTrack();
            if (clip is null) musicAudioSource.Volume = musicVolume;
            else FadeMusic(musicVolume);
        });
    }

    /// <summary>Takes effect at once: a fade is cut short, and a track that was waiting for it starts.</summary>
    public void ChangeMusicVolume(float volume)
    {
        musicVoumeTween?.Kill();
        musicAudioSource.Volume = musicVolume = volume;
        StartNextTrack();
    }

    public string GetNowMusicClipName() => musicAudioSource.Clip?.Name ?? "";

    private Tween FadeMusic(float volume)
    {
        musicVoumeTween?.Kill();
        return musicVoumeTween = Tween.Of(
            this, () => musicAudioSource.Volume, now => musicAudioSource.Volume = now, volume, MusicFadeSeconds);
    }

    private void StartNextTrack()
    {
        if (nextTrack is not { } track) return;
        (musicAudioSource.Clip, musicAudioSource.Loop, nextTrack) = (track.Clip, track.Loop, null);
        musicAudioSource.Play();
    }
}
