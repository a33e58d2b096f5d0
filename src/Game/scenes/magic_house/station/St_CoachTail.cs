namespace Starwick.Game;

/// <summary>
/// The last coach, whose door stays shut until its own puzzle opens it. It shows the train's screen like the others.
/// </summary>
public sealed class St_CoachTail : Component, IChecked
{
    private const float OpenY = 4.17f;

    private CoachDoor cDoor = null!;

    /// <summary>Until then its door takes no part in the train's door calls.</summary>
    public bool isUnlocked;

    public Node door => Node.Child("door");

    public Sprite cDoorSR => FindHelper.FindChild(door, "cDoor")!.Require<Sprite>();

    public float cDoorStartLY => cDoor.StartL;

    public Tween? cDoorMoveYTween => cDoor.moveTween;

    public Tween? cDoorFadeTween => cDoor.fadeTween;

    public Sprite screenSR => CoachScreen.Of(Node);

    public void OpenCloseDoor(bool isOpen, float duration)
    {
        if (isUnlocked) cDoor.Slide(isOpen, duration);
    }

    public void OpenCloseDoor_Fade(bool isOpen, float duration)
    {
        if (isUnlocked) cDoor.Fade(isOpen, duration);
    }

    /// <summary>Shut, with every picture on the door seen in full.</summary>
    public void ResetDoor()
    {
        if (isUnlocked) cDoor.Reset();
        else foreach (var sprite in CoachDoor.Inner(cDoorSR)) sprite.Alpha = 1;
    }

    public void ChangeScreen(Picture? picture) => screenSR.Picture = picture;

    public void Check(ContentCheck check)
    {
        check.Require(FindHelper.FindChild(Node, "door") is { } doors
            && FindHelper.FindChild(doors, "cDoor")?.Get<Sprite>() != null, $"{Node} needs door/cDoor");
        CoachScreen.Check(check, Node);
    }

    protected override void OnBegin() =>
        cDoor = new CoachDoor(door, cDoorSR, slidesUp: true, OpenY, CoachDoor.Inner(cDoorSR));
}
