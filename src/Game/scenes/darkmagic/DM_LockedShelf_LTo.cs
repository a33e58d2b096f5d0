namespace Starwick.Game;

/// <summary>
/// The tool cabinet, locked until its tool is dropped on it. Whether it is open is read from the tool alone: a used
/// tool means an open cabinet, whatever else the record says.
/// </summary>
public sealed class DM_LockedShelf_LTo : LToVessel, IVesselCanUseGate
{
    public bool vesselCanUse { get; set; } = true;

    public Node? openedObj;
    public Node? closedObj;

    /// <summary>The tool that opens it.</summary>
    public LToolsEnum toolsEnum;

    private static MyDataInfo Record => SaveReadInfo.Instance.DataInfo;

    public override LToolsEnum ToolsEnum => toolsEnum;

    public override bool CanInVessel(Goods inGoods) => vesselCanUse && base.CanInVessel(inGoods);

    public override void SetVesselCanUse(bool canUse) => vesselCanUse = canUse;

    /// <summary>The tool, used up as it entered, slides into the lock; the cabinet opens as it arrives.</summary>
    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        Record.unlockedKeys.Add((int)Mytitle);
        SaveReadInfo.Instance.CreateJson();
        SetVesselCanUse(false);
        LockedShelfSnap.StopAnswering(this);
        SlotSnapIn.Run(inGoods, LockedShelfSnap.RestingPlace(this, inGoods), DM_LockedShelf.SnapSeconds, () =>
        {
            LockedShelfSnap.Burst(this);
            OpenCloseShelf(true);
            LockedShelfSnap.Consume(this, inGoods);
            onChildAddedFin?.Invoke(inGoods);
        });
    }

    public void OpenCloseShelf(bool isOpen) => LockedShelfSnap.ShowLook(openedObj, closedObj, isOpen);

    protected override void OnBegin()
    {
        base.OnBegin();
        (openedObj, closedObj) = (Node.FindDeep("Opened"), Node.FindDeep("Closed"));
        SetVesselCanUse(!IsUnlock);
        OpenCloseShelf(IsUnlock);
        LockedShelfSnap.AnswerTapsWhileShut(this, IsUnlock);
    }
}
