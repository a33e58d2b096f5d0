namespace Starwick.Game;

/// <summary>
/// A room's stack of music: a prop pushes its tune while it plays, and the room's own comes back after.
/// </summary>
public sealed class SceneMusicGlobal : Component
{
    private static readonly PerRun<SceneMusicGlobal?> Cached = new();

    /// <summary>The room's own music; none means the tune that is named after the room.</summary>
    public SoundType defSoundBg = SoundType.none;

    private readonly List<SoundType> musicSounds = [];
    private SceneNameType nowSceneType;

    /// <summary>That of the active room, if it has one.</summary>
    public static SceneMusicGlobal? Instance => Cached.Value = Cached.Value.OrNull() ?? Scenes.Get<SceneMusicGlobal>();

    /// <summary>The tune that is named after a room, or none.</summary>
    public static SoundType TuneNamedAfter(SceneNameType room) =>
        Enum.TryParse<SoundType>($"{room}_Bg", out var tune) ? tune : SoundType.none;

    public void AddMusicSound(SoundType soundType)
    {
        if (musicSounds.Contains(soundType)) return;
        musicSounds.Add(soundType);
        PlayTop();
    }

    /// <summary>Restarts the top of the stack, whether or not the tune was on it.</summary>
    public void RemoveMusicSound(SoundType soundType)
    {
        musicSounds.Remove(soundType);
        PlayTop();
    }

    protected override void OnBegin()
    {
        nowSceneType = MyGlobal.Instance.ActiveScene_Enum;
        if (defSoundBg == SoundType.none) defSoundBg = TuneNamedAfter(nowSceneType);
        MyEvent.Instance.CloseLoading += room =>
        {
            if (room == nowSceneType && musicSounds.Count > 0) PlayTop();
        };
    }

    protected override void OnDisabled() => Cached.Value = null;

    private void PlayTop() =>
        AudioManager.Instance.PlayMusic(musicSounds is [.., var top] ? top : defSoundBg, loop: true);
}
