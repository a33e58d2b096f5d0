namespace Starwick.Game;

/// <summary>A lamp or a blind whose rig ("DB") plays as it is switched, and which lights or dims the room.</summary>
public class OpenLightDB : Component, IChecked
{
    /// <summary>What it plays at first; if empty, whatever its rig starts with.</summary>
    public string startAnimName = "";

    public bool isOpenBackPlay;
    public string toOpenName = "";

    /// <summary>Follows an opening only if that is the same animation as the closing.</summary>
    public string openedName = "";

    public bool isCloseBackPlay;
    public string toCloseName = "";
    public string closedName = "";
    public bool isOpen = true;

    /// <summary>The steps of darkness that it is worth; with 0 it leaves the room's light alone.</summary>
    public float multDark = 1;

    private MyCollButton? collBtn;

    public Rig UAC { get; private set; } = null!;

    /// <summary>Switches it over ("Amin" is "anim").</summary>
    public void PlayDBAmin()
    {
        collBtn?.canClick = false;
        if (multDark > 0) MyGlobalLight.Instance.ChangeLight(addDark: isOpen, multDark);

        var (animation, backwards) = isOpen ? (toCloseName, isCloseBackPlay) : (toOpenName, isOpenBackPlay);
        if (backwards) UAC.PlayBackwards(animation);
        else UAC.Play(animation, times: 1);
        isOpen = !isOpen;
    }

    public void Check(ContentCheck check)
    {
        check.Require(toOpenName != "" && toCloseName != "", $"{Node} needs a toOpenName and a toCloseName");
        check.RequireAnimations(
            Node.GetInChildren<Rig>(), startAnimName, toOpenName, openedName, toCloseName, closedName);
    }

    protected override void OnBegin()
    {
        UAC = Node.GetInChildren<Rig>()!;
        UAC.Completed += Settle;
        UAC.StartIdle(ref startAnimName, Performing.Fade);
        collBtn = Get<MyCollButton>();
        collBtn?.OnMouseClick += PlayDBAmin;
    }

    private void Settle(string completed)
    {
        collBtn?.canClick = true;
        if (completed != toCloseName) return;

        var (idle, next) = isOpen ? (openedName, toCloseName) : (closedName, toOpenName);
        if (idle == "") UAC.Hold(next, 0);
        else UAC.Play(idle, fade: isOpen ? Performing.Fade : 0);
    }
}
