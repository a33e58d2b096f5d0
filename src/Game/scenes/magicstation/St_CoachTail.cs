namespace Starwick.Game;

/// <summary>
/// The last coach, whose door stays shut until every ring on its roof stands upright. Then it opens for good, and
/// from then on opens and shuts with the train's doors. It shows the train's screen like the others.
/// </summary>
/// <remarks>
/// While it is shut, what is dropped on its door during a run is handed to <see cref="cloVeTarVessel"/>, so that
/// it travels on; at a station it just falls.
/// </remarks>
public sealed class St_CoachTail : Component, IChecked
{
    private const float OpenY = 4.17f;
    private const float OpenAfter = 1;
    private const float OpenSeconds = 1;
    private const float OpenAtOnce = 0.1f;

    /// <summary>In the order in which their tools come.</summary>
    public List<ST_CircleVessel> circleVessels = [];

    /// <summary>The drop place over the shut door.</summary>
    public EndToTargetVessel? closeDoorVessel;

    /// <summary>Until then its door takes no part in the train's door calls.</summary>
    public bool isUnlock;

    private CoachDoor cDoor = null!;

    /// <summary>Where <see cref="closeDoorVessel"/> hands things on during a run, as the room data gives it.</summary>
    public Vessel? cloVeTarVessel { get; private set; }

    public Node door => Node.Child("door");

    public Sprite cDoorSR => FindHelper.FindChild(door, "cDoor")!.Require<Sprite>();

    public float cDoorStartLY => cDoor.StartL;

    public Tween? cDoorMoveYTween => cDoor.moveTween;

    public Tween? cDoorFadeTween => cDoor.fadeTween;

    public Sprite screenSR => CoachScreen.Of(Node);

    public void OpenCloseDoor(bool isOpen, float duration)
    {
        if (!isUnlock) return;
        closeDoorVessel?.Node.Active = !isOpen;
        cDoor.Slide(isOpen, duration);
    }

    public void OpenCloseDoor_Fade(bool isOpen, float duration)
    {
        if (!isUnlock) return;
        closeDoorVessel?.Node.Active = !isOpen;
        cDoor.Fade(isOpen, duration);
    }

    /// <summary>Shut, with every picture on the door seen in full.</summary>
    public void ResetDoor()
    {
        if (isUnlock) cDoor.Reset();
        else foreach (var sprite in CoachDoor.Inner(cDoorSR)) sprite.Alpha = 1;
    }

    public void ChangeScreen(Picture? picture) => screenSR.Picture = picture;

    /// <summary>A shut door hands nothing on while the train stands, however its run ended.</summary>
    public void ClearDoorTarget() => closeDoorVessel?.targetVessel = null;

    /// <summary>Once every ring is upright: saved at once, and the door rises a moment later.</summary>
    public void DecideUnlockCircle()
    {
        if (circleVessels.Any(ring => !ring.isCorrect)) return;
        isUnlock = true;
        CoroutineUtils.Later(OpenAfter, () =>
        {
            if (this.OrNull() != null) OpenCloseDoor(isOpen: true, OpenSeconds);
        });
        SaveReadInfo.Instance.DataInfo.unlockCircle = true;
        SaveReadInfo.Instance.CreateJson();
    }

    public void Check(ContentCheck check)
    {
        check.Require(FindHelper.FindChild(Node, "door") is { } doors
            && FindHelper.FindChild(doors, "cDoor")?.Get<Sprite>() != null, $"{Node} needs door/cDoor");
        check.Require(circleVessels.Count > 0 && closeDoorVessel != null, $"{Node} needs its rings and its door's drop place");
        CoachScreen.Check(check, Node);
    }

    protected override void OnBegin()
    {
        cDoor = new CoachDoor(door, cDoorSR, slidesUp: true, OpenY, CoachDoor.Inner(cDoorSR));
        cloVeTarVessel = closeDoorVessel?.targetVessel;
        ClearDoorTarget();
        foreach (var ring in circleVessels) ring.onCorrect += DecideUnlockCircle;

        isUnlock = SaveReadInfo.Instance.DataInfo.unlockCircle;
        OpenCloseDoor(isUnlock, OpenAtOnce);
        if (isUnlock) return;

        closeDoorVessel?.Node.Active = true;
        var station = Node.GetInParents<MagicStation>()!;
        station.onStartInTunnel += () =>
        {
            if (!isUnlock) closeDoorVessel?.targetVessel = cloVeTarVessel;
        };
        station.OnInStation += () =>
        {
            if (!isUnlock) ClearDoorTarget();
        };
    }
}
