namespace Starwick.Game;

/// <summary>
/// The iron gate ("tiě mén") before the cell of the friends of stone. It lifts only for the wolf's key; from then on
/// a tap lowers it and the next lifts it again.
/// </summary>
public sealed class TieMen : Component, IChecked
{
    public const float ShutY = -0.35f;
    public const float OpenY = 4.15f;
    public const float MoveSeconds = 1;

    /// <summary>The lock plate round the keyhole ("yàoshi", key), gone once the key has opened the gate.</summary>
    public Node YaoShiBg = null!;

    /// <summary>The gate's button. Until the key has opened the gate, it only clicks, as a shut lock does.</summary>
    public MyCollButton myCollButtonComp = null!;

    /// <summary>What is dropped at the gate lands on this while the gate is down.</summary>
    public Node rockVessel = null!;

    /// <summary>What is dropped at the gate lands on this while the gate is up.</summary>
    public Node DoorVessel = null!;

    public bool openDoor;

    private bool answersTaps;

    /// <summary>The key has lifted the gate: from now on it is a toggle.</summary>
    public void OpenCtrl()
    {
        YaoShiBg.Active = false;
        openDoor = true;
        (myCollButtonComp.Enabled, myCollButtonComp.canClick) = (true, false);
        SetDropTargets(open: true);
        CoroutineUtils.Later(MoveSeconds, () =>
        {
            myCollButtonComp.canClick = true;
            AnswerTaps();
        });
    }

    public void Check(ContentCheck check)
    {
        check.Require(rockVessel?.Get<Collider>() != null, $"{Node} needs a rockVessel with a collider");
        check.Require(DoorVessel?.Get<Collider>() != null, $"{Node} needs a DoorVessel with a collider");
        check.Require(myCollButtonComp is { Enabled: false }, $"{Node}'s button must start switched off");
    }

    protected override void OnBegin()
    {
        ShutLock.AnswerTaps(myCollButtonComp.Node);
        if (LToolsEnum.yaoshi.State != LToolStatesEnum.WasUsed) return;
        YaoShiBg.Active = false;
        AnswerTaps();
    }

    private void AnswerTaps()
    {
        if (answersTaps) return;
        answersTaps = true;
        myCollButtonComp.OnMouseClick += Toggle;
    }

    private void Toggle()
    {
        myCollButtonComp.canClick = false;
        openDoor = !openDoor;
        SetDropTargets(openDoor);
        Node.TweenLocalY(openDoor ? OpenY : ShutY, MoveSeconds).OnComplete(() => myCollButtonComp.canClick = true);
    }

    private void SetDropTargets(bool open)
    {
        DoorVessel.Require<Collider>().Enabled = open;
        rockVessel.Require<Collider>().Enabled = !open;
    }
}
