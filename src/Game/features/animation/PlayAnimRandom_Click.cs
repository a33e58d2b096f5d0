namespace Starwick.Game;

/// <summary>A prop that each tap, however soon, puts into another of its animations. It never goes back.</summary>
public class PlayAnimRandom_Click : Component, IChecked
{
    public string[] animNames = [];

    /// <summary>If not, by chance, but never the same one twice running.</summary>
    public bool isPlayInOrder = true;

    /// <summary>The one that was played last; so the first tap plays the second.</summary>
    public int nowPlayIndex;

    /// <summary>Each tap plays one of these, by chance.</summary>
    public SoundType[] soundType = [];

    public float delayAudio;
    public Action? onTargetAnimPlay;

    public Rig UAC { get; private set; } = null!;

    public void PlayDBAmin()
    {
        nowPlayIndex = Performing.NextIndex(nowPlayIndex, animNames.Length, isPlayInOrder);
        UAC.Play(animNames[nowPlayIndex], fade: Performing.Fade);
        Performing.SoundLater(this, soundType, delayAudio);
        onTargetAnimPlay?.Invoke();
    }

    public void Check(ContentCheck check) => Performing.CheckRepertoire(Node, animNames, check);

    protected override void OnBegin()
    {
        UAC = Node.GetInChildren<Rig>()!;
        Node.GetOrAdd<MyCollButton>().OnMouseClick += PlayDBAmin;
    }
}
