namespace com.mirelunda.apps.Audio;

/// <summary>Plays rows of the wuzoAudio table for the map and its panels, apart from the rooms' sound.</summary>
public sealed class AudioModule : IAudioModule
{
    public const string AUDIO_POOL_NAME = "audio";
    private const string SourceTemplate = "audioItem";

    private static readonly InstancePool.Rules PoolRules =
        new(Preload: 2, Limit: 10000, CullAbove: 4, CullSeconds: 5, CullPerPass: 2);

    private readonly Dictionary<AudioIndex, AudioClipBase> held = [];
    private Action? updateHandle;

    public AudioModule()
    {
        var template = Resources.Load<Template>(SourceTemplate)
            ?? throw new InvalidOperationException($"The audio module needs the template \"{SourceTemplate}\".");
        AudioPool = new InstancePool(AUDIO_POOL_NAME, template, PoolRules);
        AudioClipBase.DisposeHandle = RecycleIfFinished;
    }

    /// <summary>It has nothing to start.</summary>
    public bool ifStarted => false;

    /// <summary>Every sound that has a source, whether it is heard just now or not.</summary>
    public IReadOnlyDictionary<AudioIndex, AudioClipBase> AudioDict => held;

    public InstancePool AudioPool { get; }

    public AudioClipBase? CurBgm { get; private set; }

    public bool Mute
    {
        get;
        set
        {
            foreach (var clip in held.Values) clip.Mute = value;
            field = value;
        }
    }

    /// <summary>Each setting multiplies the volumes of the held sounds anew.</summary>
    public float Volume
    {
        get;
        set
        {
            foreach (var clip in held.Values) clip.Volume *= value;
            field = value;
        }
    } = 1;

    /// <summary>Each setting multiplies the pitches of the held sounds anew. Later sounds are not affected.</summary>
    public float Pitch
    {
        get;
        set
        {
            foreach (var clip in held.Values) clip.ScalePitch(value);
            field = value;
        }
    }

    /// <summary>Plays a row of the table. An id that it lacks gives none, and is not worth a word.</summary>
    public AudioClipBase? PlaySound(
        int audioId, Action? finishHandle = null, EAudioFinHandleType handleType = EAudioFinHandleType.Default,
        EAudioPlayType playType = EAudioPlayType.Multiple)
    {
        if (!DataManager.Instance.p_wuzoAudio.Dict.TryGetValue(audioId, out var row)) return null;
        if (row.audioPath?.Split('|') is [var folder, var file, ..])
            return PlaySound(audioId, folder, file, finishHandle, handleType, playType);

        Log.Error($"The audioPath \"{row.audioPath}\" of the sound {audioId} is not \"folder|file\".");
        return null;
    }

    /// <summary>Plays a file of a folder. One that is missing still gives a clip, which is silent.</summary>
    public AudioClipBase? PlaySound(
        int audioId, string bundlePath, string assetName, Action? finishHandle, EAudioFinHandleType handleType,
        EAudioPlayType playType)
    {
        var clip = (playType == EAudioPlayType.Unique ? Holding(bundlePath, assetName) : null)
            ?? Hold(new AudioIndex(audioId, bundlePath, assetName), finishHandle, handleType, playType);
        if (clip is null) return null;

        clip.Mute = Mute;
        clip.Volume *= Volume;
        if (!clip.IsPlaying) clip.Play();
        return clip;
    }

    /// <summary>Does nothing for a clip that has been stopped or has ended: its source may be another's now.</summary>
    public void StopSound(AudioClipBase? clip)
    {
        if (clip is not null) StopSound(clip.Index);
    }

    public void StopSound(AudioIndex index)
    {
        if (!held.Remove(index, out var clip)) return;
        updateHandle -= clip.Update;
        if (clip == CurBgm) CurBgm = null;

        clip.Stop();
        if (clip.SourceInstance is not { } source) return;
        clip.SourceInstance = null;
        (source.Clip, source.Loop, source.Muted, source.Volume, source.Pitch) = (null, false, false, 1, 1);
        AudioPool.Despawn(source.Node);
    }

    /// <summary>Loops a row as the background music, unless it is that already.</summary>
    public void PlayBgm(int audioId, float volume)
    {
        if (CurBgm?.Index.AudioCfgID == audioId) return;
        StopSound(CurBgm);
        CurBgm = PlaySound(audioId, null, EAudioFinHandleType.Circulate, EAudioPlayType.Unique);
        CurBgm?.Volume = volume;
    }

    public void PauseAllAudios()
    {
        foreach (var clip in held.Values) clip.Pause();
    }

    public void ResumeAllAudios()
    {
        foreach (var clip in held.Values) clip.Play();
    }

    public void Update()
    {
        updateHandle?.Invoke();
        AudioPool.Cull();
    }

    private AudioClipBase? Holding(string folder, string file) =>
        held.Values.FirstOrDefault(clip => clip.Index.AssetPath == folder && clip.Index.AssetName == file);

    private AudioClipBase? Hold(
        AudioIndex index, Action? finishHandle, EAudioFinHandleType handleType, EAudioPlayType playType)
    {
        var sound = Resources.Load<SoundClip>(ResourcePath.Of(index.AssetPath, index.AssetName));
        if (AudioPool.Spawn()?.Require<SoundSource>() is not { } source) return null;

        var clip = new AudioClipBase(index, source, sound, handleType, playType, finishHandle)
        {
            Loop = handleType == EAudioFinHandleType.Circulate,
        };
        updateHandle += clip.Update;
        return held[index] = clip;
    }

    private void RecycleIfFinished(AudioClipBase clip)
    {
        var hasFinished = clip is { IsPlaying: false, IsPausing: false, IfNeverPlay: false };
        if (!hasFinished || clip.HandleType != EAudioFinHandleType.Default || !held.ContainsKey(clip.Index)) return;

        // Let go of first, so that the callback is free to play the same sound again.
        StopSound(clip);
        Log.Guard(clip.AudioFinishHandle);
    }
}
