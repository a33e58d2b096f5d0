namespace Starwick.Game;

/// <summary>
/// A rig that goes through its entries at each tap, in order or by chance. An entry plays an animation with a looping
/// sound, or stops the rig at a place and the sound with it.
/// </summary>
public sealed class Sc_AnimBook : MyCollButton, IChecked
{
    public const float FadeSeconds = 0.2f;

    public List<AnimInfo> anims = [];

    public int nowPlayIndex;

    public bool isPlayInOrder = true;

    /// <summary>Loops while an entry plays.</summary>
    public SoundType soundType = SoundType.none;

    public float delayAudio;

    public Rig UAC => field ??= Node.GetInChildren<Rig>()!;

    /// <summary>The loop that is going on, if any.</summary>
    public AudioSourceItem? sourceItem { get; private set; }

    public void PlayDBAmin()
    {
        nowPlayIndex = NextIndex();
        var entry = anims[nowPlayIndex];
        StopLoop();
        if (entry.Plays)
        {
            UAC.Play(entry.animName, Rig.OwnCount, FadeSeconds);
            if (soundType != SoundType.none) sourceItem = AudioManager.Instance.PlaySound(soundType, delayAudio, loop: true);
        }
        else
        {
            UAC.Hold(entry.animName, entry.stopProgress);
        }
    }

    public void Check(ContentCheck check)
    {
        check.Require(anims.Count > 0, $"{Node} needs its entries");
        check.RequireAnimations(Node.GetInChildren<Rig>(), [.. anims.Select(entry => entry.animName)]);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += PlayDBAmin;
    }

    /// <summary>The loop does not follow the child out of the room.</summary>
    protected override void OnDisabled() => StopLoop();

    private int NextIndex()
    {
        if (isPlayInOrder || anims.Count == 1) return (nowPlayIndex + 1) % anims.Count;
        var next = Rand.Range(0, anims.Count - 1);
        return next >= nowPlayIndex ? next + 1 : next;
    }

    private void StopLoop() => sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, soundType);
}
