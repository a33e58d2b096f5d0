namespace Starwick.Game;

/// <summary>
/// The train: an engine, its coaches and the tail, with wheels that spin up and down, doors that slide and fade,
/// and screens that show an arrow while it runs and a door while it stands.
/// </summary>
public sealed class St_Train : Component, IChecked
{
    private const float FadeSeconds = 1;
    private const float TurnsPerSecond = -900;
    private const float CruiseTurn = -90;
    private const float CruiseSeconds = 0.2f;

    public Picture? hintArrowSpr;
    public Picture? hintDoorSpr;

    public St_CoachHead coachHead = null!;
    public St_CoachTail coachTail = null!;
    public List<St_CoachItem> coachItems = [];

    /// <summary>The drop place over the coaches, shown only in the tunnel.</summary>
    public Node? tunnelVessel;

    /// <summary>Shown while the train runs.</summary>
    public Node? effect;

    public List<Node> wheelsTfs = [];

    public List<Tween?> wheelRotateTweens { get; } = [];

    public void OpenCloseDoor(bool isOpen, float duraton)
    {
        coachHead.OpenCloseDoor(isOpen, duraton);
        coachTail.OpenCloseDoor(isOpen, duraton);
        foreach (var coach in coachItems) coach.OpenCloseDoor(isOpen, duraton);
    }

    public void OpenCloseDoor_Fade(bool isOpen)
    {
        coachHead.OpenCloseDoor_Fade(isOpen, FadeSeconds);
        coachTail.OpenCloseDoor_Fade(isOpen, FadeSeconds);
        foreach (var coach in coachItems) coach.OpenCloseDoor_Fade(isOpen, FadeSeconds);
    }

    public void ChangeScreen(bool isRunning)
    {
        var picture = isRunning ? hintArrowSpr : hintDoorSpr;
        coachTail.ChangeScreen(picture);
        foreach (var coach in coachItems) coach.ChangeScreen(picture);
    }

    public void ResetDoor()
    {
        coachHead.ResetDoor();
        coachTail.ResetDoor();
        foreach (var coach in coachItems) coach.ResetDoor();
    }

    /// <summary>Spins the wheels up to a steady turn, or down to a stop, over the run's time.</summary>
    public void WheelRotateAnim(bool isPlay, float duration)
    {
        for (var i = 0; i < wheelsTfs.Count; i++)
        {
            var wheel = wheelsTfs[i];
            wheelRotateTweens[i]?.Kill();
            if (isPlay) wheel.LocalAngles = Vector3.Zero;
            var turn = wheel.TweenLocalAngles(new Vector3(0, 0, TurnsPerSecond * duration), duration, Turn.Whole)
                .Eased(isPlay ? Ease.InQuad : Ease.OutQuad);
            if (isPlay && i == 0) turn.OnComplete(Cruise);
            wheelRotateTweens[i] = turn;
        }
    }

    public void StartTrain_ToTunnel() => effect?.Active = true;

    public void DoneTrain_ToTunnel() => tunnelVessel?.Active = true;

    public void StartTrain_ToStation() => tunnelVessel?.Active = false;

    public void DoneTrain_ToStation() => effect?.Active = false;

    /// <summary>
    /// What a train that stands shows, however its run ended: no steam, no tunnel places, a shut tail that hands
    /// nothing on, signs for here.
    /// </summary>
    public void StandingLook()
    {
        effect?.Active = false;
        tunnelVessel?.Active = false;
        coachHead.HideInTunnelVessel();
        coachTail.ClearDoorTarget();
        Node.GetInChildren<St_StationSigns>(includeInactive: true)?.ChangeSign();
    }

    public void Check(ContentCheck check) => check.Require(
        coachHead != null && coachTail != null && hintArrowSpr != null && hintDoorSpr != null && wheelsTfs.Count > 0,
        $"{Node} needs its engine, tail, screen pictures and wheels");

    protected override void OnBegin()
    {
        wheelRotateTweens.Clear();
        foreach (var _ in wheelsTfs) wheelRotateTweens.Add(null);
    }

    private void Cruise()
    {
        for (var i = 0; i < wheelsTfs.Count; i++)
        {
            wheelRotateTweens[i]?.Kill();
            wheelsTfs[i].LocalAngles = Vector3.Zero;
            wheelRotateTweens[i] = wheelsTfs[i]
                .TweenLocalAngles(new Vector3(0, 0, CruiseTurn), CruiseSeconds, Turn.Whole)
                .Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Incremental);
        }
    }
}
