namespace Starwick.Game;

// How an item comes back after a bin or a mouth.
public partial class Goods
{
    private const float SecondsGone = 1;

    public Node? startParent { get; protected set; }

    public Vector3 startPosL { get; protected set; }

    public Vector3 startRotate { get; protected set; }

    public int startSortingOrder { get; protected set; }

    /// <summary>Where it began, in the world: the start place under its start parent, wherever that is now.</summary>
    public Vector3 StartPositionW => startParent is { } parent
        ? new Vector3(parent.ToWorld(startPosL.XY), parent.Position.Z + startPosL.Z)
        : startPosL;

    /// <summary>Vanishes to where it began, and grows back there a little later or goes back to the pool.</summary>
    public virtual void RebuildAndInVessel()
    {
        RebuildReset();
        if (!canRebuild)
        {
            SetCanDrag(true);
            GameObjectPool.Instance.MyDestory(Node);
            return;
        }

        Node.Scale = Vector2.Zero;
        CoroutineUtils.Later(SecondsGone, Reappear);
    }

    /// <summary>Takes up the pose in which it began.</summary>
    public virtual void RebuildReset()
    {
        KillTweens();
        SetCanDrag(true);
        Node.SetParent(startParent);
        (Node.LocalPosition, Node.LocalAngles, Node.Scale) = (startPosL, startRotate, startScale);
        ThisSortingOrder = startSortingOrder;
        if (startParent?.Get<Vessel>() is { } home && home != parentVessel) home.KeepOutOfCount(Node);
    }

    /// <summary>For one that comes out of the pool, and still remembers the bin.</summary>
    internal void ForgetVessels()
    {
        parentVessel = null;
        wasInVessels.Clear();
    }

    private void NoteStartPose()
    {
        (startParent, startPosL, startRotate) = (Node.Parent, Node.LocalPosition, Node.LocalAngles);
        if (startScale == Vector2.Zero) startScale = Node.Scale;
        startSortingOrder = ThisSortingOrder;
    }

    private void Reappear()
    {
        parentVessel = Node.Parent?.Get<Vessel>();
        if (reToVesselType == RebuildToVesselEnum.startPoint)
        {
            ReenterOnTheSpot();
            KillTweens();
            hitSth.RebuildAnim(this, () => onRebuildFin?.Invoke());
            return;
        }

        // It is in no vessel while it grows, or a child who snatches it then would lower a count that never rose.
        var home = reToVesselType == RebuildToVesselEnum.startParVessel ? parentVessel : null;
        parentVessel = null;
        hitSth.RebuildAnim_JustScale(this, () =>
        {
            onRebuildFin?.Invoke();
            if (home is { Mytitle: not _MyTitleEnum.trash } && home.CanInVessel(this)) home.InVessel(this);
            else HitVessel();
        });
    }

    private void ReenterOnTheSpot()
    {
        if (parentVessel == null) return;
        if (parentVessel.CanInVessel(this))
        {
            parentVessel.InVessel_Rebuild(this);
            return;
        }

        parentVessel = null;
        Node.SetParent(MyGlobal.Instance.RoomOf(Node));
        ThisSortingOrder = 0;
    }
}
