namespace Starwick.Game;

/// <summary>
/// The ticket gate ("zhá jī"): a ticket dropped into its slot is taken, a pass slides out of its mouth and the gate
/// swings open for a moment, deaf to further tickets until it has shut again. Passes pile up where they stop.
/// </summary>
public sealed class ZhaJi : Vessel
{
    private const float SlideSeconds = 0.5f;
    private const float OpenSeconds = 1;

    /// <summary>The pass that it prints.</summary>
    public Template toCreate_Obj = null!;

    /// <summary>Where a pass comes out, in world units from the gate.</summary>
    public Vector3 startLocalPos;

    /// <summary>Where a pass comes to rest, in the gate's own space.</summary>
    public Vector3 endLocalPos;

    public Node Openend = null!;
    public Node Closed = null!;

    /// <summary>Takes a ticket: it counts as thrown away, so that a roll of tickets hands out another.</summary>
    public void AddTicket(Goods ticket)
    {
        SetVesselCanUse(false);
        ticket.Node.Active = false;
        ticket.onInTrash?.Invoke();
        CreatePaper();
    }

    public void CreatePaper()
    {
        var pass = GameObjectPool.Instance.CreateObject(toCreate_Obj, Node.Position + startLocalPos, Node)
            .Require<Goods>();
        pass.ForgetVessels();
        KeepOutOfCount(pass.Node);
        AudioManager.Instance.PlaySound(SoundType.enterpiao);
        pass.MoveTo(endLocalPos, SlideSeconds);

        // The gate keeps its own time: a pass that is snatched on its way has its slide stopped, not the gate.
        CoroutineUtils.Later(SlideSeconds, () =>
        {
            ShowOpen(true);
            CoroutineUtils.Later(OpenSeconds, Shut);
        });
    }

    /// <summary>What it takes has gone by the time it would be placed.</summary>
    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(toCreate_Obj?.Prototype?.Get<Goods>() is { canRebuild: false },
            $"{Node} needs a pass to print, which goes back to the pool from the bin");
    }

    protected override void Reset() => Mytitle = _MyTitleEnum.PlayTicket;

    protected override void OnBegin()
    {
        base.OnBegin();
        onChildAdded += AddTicket;
    }

    private void ShowOpen(bool open) => (Openend.Active, Closed.Active) = (open, !open);

    private void Shut()
    {
        SetVesselCanUse(true);
        ShowOpen(false);
        itemCount = 0;
    }
}
