namespace Starwick.Game;

/// <summary>A prop that does one of its tricks for a tap and then idles again. It takes no tap meanwhile.</summary>
public class PlayAnimRandomReturn_Click : MyCollButton, IChecked
{
    public string[] animNames = [];

    /// <summary>If not, by chance, but never the same trick twice running.</summary>
    public bool isPlayInOrder = true;

    /// <summary>The trick that was done last; so the first tap does the second.</summary>
    public int nowPlayIndex;

    /// <summary>Each tap plays one of these, by chance.</summary>
    public SoundType[] soundType = [];

    public float delayAudio;

    public Rig UAC { get; private set; } = null!;

    /// <summary>Its idle animation: the one that its rig starts with.</summary>
    public string startAnimName { get; private set; } = "";

    /// <summary>The trick is over.</summary>
    public virtual void ResetDBAnim()
    {
        UAC.PlayOrRest(startAnimName);
        canClick = true;
    }

    /// <summary>Does the next trick.</summary>
    public virtual void PlayDBAmin()
    {
        canClick = false;
        nowPlayIndex = Performing.NextIndex(nowPlayIndex, animNames.Length, isPlayInOrder);
        UAC.Play(animNames[nowPlayIndex], times: 1);
        Performing.SoundLater(this, soundType, delayAudio);
    }

    public virtual void Check(ContentCheck check) => Performing.CheckRepertoire(Node, animNames, check);

    protected override void OnBegin()
    {
        base.OnBegin();
        UAC = Node.GetInChildren<Rig>()!;
        startAnimName = UAC.Current;
        UAC.Completed += EndTrick;
        OnMouseClick += PlayDBAmin;
    }

    private void EndTrick(string completed)
    {
        if (completed == animNames.ElementAtOrDefault(nowPlayIndex)) ResetDBAnim();
    }
}
