namespace Starwick.Game;

/// <summary>
/// The engine. Its cab door slides up; its lever sends the train to the next station and springs back.
/// </summary>
public sealed class St_CoachHead : Component, IChecked
{
    private const float OpenY = 4.17f;
    private const float SpringBackSeconds = 0.2f;

    public St_SwitchSR? trainSwitchBtn;

    /// <summary>Shown from the start of a run into the tunnel until the train stands in a station again.</summary>
    public Node? inTunnelVesselObj;

    private CoachDoor cDoor = null!;

    public Node door => Node.Child("door");

    public Sprite cDoorSR => FindHelper.FindChild(door, "cDoor")!.Require<Sprite>();

    public float cDoorStartLY => cDoor.StartL;

    public Tween? cDoorMoveYTween => cDoor.moveTween;

    public Tween? cDoorFadeTween => cDoor.fadeTween;

    public void OpenCloseDoor(bool isOpen, float duration) => cDoor.Slide(isOpen, duration);

    public void OpenCloseDoor_Fade(bool isOpen, float duration) => cDoor.Fade(isOpen, duration);

    public void ResetDoor() => cDoor.Reset();

    /// <summary>What only a running train shows is put away.</summary>
    public void HideInTunnelVessel() => inTunnelVesselObj?.Active = false;

    public void Check(ContentCheck check)
    {
        check.Require(FindHelper.FindChild(door, "cDoor")?.Get<Sprite>() != null, $"{Node} needs door/cDoor");
        check.Require(trainSwitchBtn != null && inTunnelVesselObj != null, $"{Node} needs its lever and cab vessel");
    }

    protected override void OnBegin()
    {
        cDoor = new CoachDoor(door, cDoorSR, slidesUp: true, OpenY, []);
        var station = Node.GetInParents<MagicStation>()!;
        trainSwitchBtn!.onSwitchOn += () =>
        {
            station.RunNextStation();
            CoroutineUtils.Later(SpringBackSeconds, () =>
            {
                if (this.OrNull() != null) trainSwitchBtn.ChangeStstes(isUp: true);
            });
        };
        station.onStartInTunnel += () => inTunnelVesselObj?.Active = true;
        station.OnInStation += HideInTunnelVessel;
    }
}
