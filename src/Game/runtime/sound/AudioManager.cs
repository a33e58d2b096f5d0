using System.Text.Json;

namespace Starwick.Game;

/// <summary>
/// Plays the rooms' sounds and music by name. A sound that is missing is logged and gives no player; so does
/// <see cref="SoundType.none"/>, which is silence and is not logged.
/// </summary>
public sealed partial class AudioManager : MonoSingleton<AudioManager>
{
    public const string soundResPath = "Sounds";
    public const string soundResPath_zh = "Sounds_zh";
    public const string soundResPath_en = "Sounds_en";
    public const string TablePath = soundResPath + "/SoundsPath";

    private readonly List<AudioSourceItem> sourceItems = [];
    private readonly Dictionary<SoundType, SoundClip?> myAudioClips = [];

    public AudioListenerCtrl listenerCtrl { get; private set; } = null!;

    /// <summary>The effect players, busy or free, oldest first.</summary>
    public ListView<AudioSourceItem> SourceItems => new(sourceItems);

    public float soundVolume { get; private set; } = 1;

    /// <summary>
    /// From a room's leave to the next room's entry. A loop belongs to the room that asks for it, and one asked for now,
    /// by a rider landing or a tween ending behind the overlay, would sound on in the next room: it is not started.
    /// </summary>
    public bool IsBetweenRooms { get; private set; }

    /// <summary>From a sound's name to the path of its clip; none while there is no table.</summary>
    public Dictionary<string, string>? SoundPathDic => field is { Count: > 0 } ? field : field = ReadTable();

    /// <summary>For authoring: writes a table into the data folder.</summary>
    public static void CreateJson(SoundPathInfo info) =>
        Files.WriteText($"Resources/{TablePath}.json", JsonSerializer.Serialize(info, GameJson.Default.SoundPathInfo));

    public override void Init()
    {
        if (listenerCtrl == null) listenerCtrl = AudioListenerCtrl.Init();
        listenerCtrl.Node.SetParent(Node);
    }

    /// <summary>The sound starts in the next frame. Keep the player to stop a loop.</summary>
    public AudioSourceItem? PlaySound(SoundType id, bool loop = false) => PlaySound(id, 0, loop);

    public AudioSourceItem? PlaySound(SoundType id, float delay, bool loop) =>
        EffectClip(id, loop) is { } clip ? UnusedToUsed().PlaySound(clip, soundVolume, delay, autoKill: !loop, loop) : null;

    /// <summary>Starts a clip at once.</summary>
    public AudioSourceItem PlaySound(SoundClip clip, bool autoKill, bool loop) =>
        UnusedToUsed().PlaySound(clip, soundVolume, autoKill, loop);

    /// <summary>A sound that grows fainter as the view moves away from a point's x.</summary>
    public AudioSourceItem? PlaySound_3D(SoundType id, Vector2 posW, bool loop = false) =>
        EffectClip(id, loop) is { } clip ? PlaySound_3D(clip, posW, loop) : null;

    /// <inheritdoc cref="PlaySound_3D(SoundType, Vector2, bool)"/>
    public AudioSourceItem PlaySound_3D(SoundClip clip, Vector2 posW, bool loop = false)
    {
        var player = UnusedToUsed();
        player.Node.Position = new Vector3(posW.X, 0, 0);
        return player.PlaySound_3D(clip, soundVolume, autoKill: !loop, loop);
    }

    /// <summary>Stops whatever the player holds now, and answers none for the caller to put in its handle.</summary>
    public AudioSourceItem? StopSound(AudioSourceItem? sourceItem)
    {
        sourceItem.OrNull()?.StopImmediately();
        return null;
    }

    /// <summary>Like <see cref="StopSound"/>, but leaves a player alone that has gone on to another sound.</summary>
    public AudioSourceItem? StopOwnSound(AudioSourceItem? sourceItem, SoundType own) =>
        StopSound(sourceItem?.Holds(own) == true ? sourceItem : null);

    /// <summary>Stops every effect. The music goes on.</summary>
    public void StopAllSound()
    {
        for (var i = sourceItems.Count - 1; i >= 0; i--)
        {
            if (!sourceItems[i].IsFree) StopSound(sourceItems[i]);
        }
    }

    /// <summary>A room is left: its sounds stop, and no loop starts until the next is entered.</summary>
    public void LeaveRoom()
    {
        StopAllSound();
        IsBetweenRooms = true;
    }

    /// <summary>The next room is entered, and its loops may start.</summary>
    public void EnterRoom() => IsBetweenRooms = false;

    public void ChangeSoundVolume(float volume)
    {
        soundVolume = volume;
        foreach (var player in sourceItems) player.audioSource?.Volume = volume;
    }

    public SoundClip? GetAudioClip(SoundType soundType)
    {
        if (myAudioClips.TryGetValue(soundType, out var clip)) return clip;
        if (SoundPathDic?.GetValueOrDefault(soundType.ToString()) is not { } path) return null;
        return myAudioClips[soundType] = Resources.Load<SoundClip>(path);
    }

    protected override void OnCreate()
    {
        musicAudioSource = Node.Add<SoundSource>();
        Node.KeepAcrossScenes();
    }

    private static Dictionary<string, string>? ReadTable()
    {
        if (Resources.Load<TextAsset>(TablePath) is { } table)
            return SoundPathInfo.Parse(table).Merged(DontDestory.Iszh);
        Log.Error("声音路径数据没初始化");
        return null;
    }

    private SoundClip? EffectClip(SoundType id, bool loop) => loop && IsBetweenRooms ? null : ClipOrWarn(id);

    private SoundClip? ClipOrWarn(SoundType id)
    {
        if (id == SoundType.none) return null;
        var clip = GetAudioClip(id);
        if (clip is null) Log.Warning($"{id}声音不存在");
        return clip;
    }

    private AudioSourceItem UnusedToUsed()
    {
        sourceItems.RemoveAll(static player => player.IsDestroyed);
        return sourceItems.Find(static player => player.IsFree) ?? AddAudioSource();
    }

    private AudioSourceItem AddAudioSource()
    {
        sourceItems.Add(new Node("MyAudioSource", Node).Add<AudioSourceItem>());
        return sourceItems[^1];
    }
}
