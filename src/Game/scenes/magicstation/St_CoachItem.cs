/*
 * Passes each door call that St_Train makes on a coach to two CoachDoor objects, one for each
 * leaf, so that both get the same state and duration. OnBegin builds the two, so door calls and
 * the tween and start properties work only after it has run. The floor button goes the other way
 * and asks the MagicStation above the coach for a run.
 */
namespace Starwick.Game;

/// <summary>A passenger coach: two doors that slide apart, a screen, and a button on its floor that starts a run.</summary>
public sealed class St_CoachItem : Component, IChecked
{
    /// <summary>
    /// Negated for the left leaf: -6.5 on the left and 6.5 on the right.
    /// </summary>
    private const float OpenX = 6.5f;

    private CoachDoor lDoor = null!;
    private CoachDoor rDoor = null!;

    public Node door => Node.Child("door");

    /// <summary>
    /// Searched for again at each read, by a name that Check also requires.
    /// </summary>
    public Sprite lDoorSR => FindHelper.FindChild(door, "lDoor")!.Require<Sprite>();

    public Sprite rDoorSR => FindHelper.FindChild(door, "rDoor")!.Require<Sprite>();

    public float lDoorStartLX => lDoor.StartL;

    public float rDoorStartLX => rDoor.StartL;

    public Tween? lDoorMoveXTween => lDoor.moveTween;

    public Tween? rDoorMoveXTween => rDoor.moveTween;

    public Tween? lDoorFadeTween => lDoor.fadeTween;

    public Tween? rDoorFadeTween => rDoor.fadeTween;

    /// <summary>The first picture under "screen".</summary>
    public Sprite screenSR => CoachScreen.Of(Node);

    public MyCollButton trainCtrlBtn => Node.Find("ground/trainCtrlBtn")!.Require<MyCollButton>();

    /// <summary>
    /// Has no lock to pass, unlike the tail, so a coach obeys from the start.
    /// </summary>
    public void OpenCloseDoor(bool isOpen, float duration)
    {
        lDoor.Slide(isOpen, duration);
        rDoor.Slide(isOpen, duration);
    }

    public void OpenCloseDoor_Fade(bool isOpen, float duration)
    {
        lDoor.Fade(isOpen, duration);
        rDoor.Fade(isOpen, duration);
    }

    public void ResetDoor()
    {
        lDoor.Reset();
        rDoor.Reset();
    }

    public void ChangeScreen(Picture? picture) => screenSR.Picture = picture;

    public void Check(ContentCheck check)
    {
        // A missing door fails the pattern first, so its leaves are not looked up on null.
        check.Require(FindHelper.FindChild(Node, "door") is { } doors
            && FindHelper.FindChild(doors, "lDoor")?.Get<Sprite>() != null
            && FindHelper.FindChild(doors, "rDoor")?.Get<Sprite>() != null, $"{Node} needs door/lDoor and door/rDoor");
        check.Require(Node.Find("ground/trainCtrlBtn")?.Get<MyCollButton>() != null, $"{Node} needs ground/trainCtrlBtn");
        CoachScreen.Check(check, Node);
    }

    protected override void OnBegin()
    {
        lDoor = new CoachDoor(door, lDoorSR, slidesUp: false, -OpenX, []);
        rDoor = new CoachDoor(door, rDoorSR, slidesUp: false, OpenX, []);
        var station = Node.GetInParents<MagicStation>()!;
        trainCtrlBtn.OnMouseClick += () => station.RunNextStation();
    }
}
