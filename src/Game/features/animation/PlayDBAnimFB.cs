namespace Starwick.Game;

/// <param name="isForword">The next tap plays forwards: so false after a forward play.</param>
public delegate void OnAnimFinished(bool isForword);

/// <summary>An item that one tap plays forwards and the next backwards ("FB"), as a lid opens and shuts.</summary>
public class PlayDBAnimFB : Component, IChecked
{
    /// <summary>What it plays at first; if empty, whatever its rig starts with.</summary>
    public string startAnimName = "";

    public string animName = "";

    /// <summary>The next tap plays forwards.</summary>
    public bool isForword = true;

    public bool isPlayDone = true;
    public OnAnimFinished? onAnimFinished;

    public Rig UAC { get; private set; } = null!;

    public void PlayDBAmin()
    {
        if (!isPlayDone) return;
        isPlayDone = false;
        if (isForword) UAC.Play(animName, times: 1, Performing.Fade);
        else UAC.PlayBackwards(animName);
        isForword = !isForword;
    }

    public void Check(ContentCheck check)
    {
        check.Require(Get<TouchItem>() != null && animName != "", $"{Node} must be an item, and needs an animName");
        check.RequireAnimations(Node.GetInChildren<Rig>(), startAnimName, animName);
    }

    protected override void OnBegin()
    {
        UAC = Node.GetInChildren<Rig>()!;
        UAC.Completed += Finish;
        UAC.StartIdle(ref startAnimName, Performing.Fade);
        Require<TouchItem>().MyOnTouchClick += PlayDBAmin;
    }

    private void Finish(string completed)
    {
        onAnimFinished?.Invoke(isForword);
        isPlayDone = true;
    }
}
