namespace Starwick.Game;

/// <summary>A tool that has been pulled out of the bar. It goes into a vessel that it fits, or flies back.</summary>
public sealed class ToyCollect : Goods
{
    /// <summary>The share of the tool's size that a vessel with limits must have.</summary>
    private const float LeastRoom = 0.8f;

    private const float SecondsToFlyBack = 0.3f;

    private BoxCollider thisBoxColl2D = null!;

    public LToolsEnum lToolsEnum { get; private set; }

    /// <summary>Makes it another tool. From the pool it may come as a lock left it: fixed, and in that lock.</summary>
    public void ChangeMyTools(LToolsEnum toolsEnum)
    {
        KillTweens();
        SetCanDrag(true);
        (lToolsEnum, parentVessel) = (toolsEnum, null);
        this_SR!.Picture = LtoolGlobal.Instance.LToolPropDic[toolsEnum].spr;

        var size = this_SR.LocalBounds.Size;
        (thisBoxColl2D.Size, thisBoxColl2D.Offset) = (size, new Vector2(0, size.Y / 2));
    }

    public override void MouseDown()
    {
        KillTweens();
        Node.SetParent(MyGlobal.Instance.ActiveScene_Tf);
        rotateTween = Node.TweenAngles(Vector3.UnitZ, 0.2f);
        ThisSortingOrder = MyConst.DragAddSorting;
        ScaleTo(new Vector2(MyConst.dragScale), 0.1f);
        MoveToPointer();
        if (MyGlobal.Instance.leftRange != null) DragMoveCam?.canMove = true;
    }

    public override void DragMove()
    {
        MoveToPointer();
        DragMoveCam?.MouseDrag();
    }

    public override void MouseUp()
    {
        ScaleTo(startScale, 0.1f);
        TurnUpright(0.2f);
        ThisSortingOrder = 0;
        DragMoveCam?.canMove = false;
        HitVessel();
    }

    /// <summary>Drops it from a point, which is first brought onto the screen. No vessel is asked for leave.</summary>
    public override void HitVessel(Vector2 rayOrigin)
    {
        var origin = MyGlobal.Instance.Fit_InScreen(this_Coll2D, rayOrigin);
        if (ChooseVessel(origin) is { } taker) taker.InVessel(this, origin.WithZ(0));
        else FlyBack();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        thisBoxColl2D = Require<BoxCollider>();
    }

    /// <summary>
    /// Any that fits round the point, even one that takes nothing, rules out those below; a shut lock that keeps its
    /// collider is passed over, as if it were not there.
    /// </summary>
    private Vessel? ChooseVessel(Vector2 origin)
    {
        var (atPoint, below) = VesselsUnder(origin);
        atPoint.RemoveAll(vessel => IsTooSmall(vessel) || VesselCanUseGate.IsShut(vessel));
        below.RemoveAll(vessel => IsTooSmall(vessel) || VesselCanUseGate.IsShut(vessel));
        return (atPoint.Count > 0 ? InOrderOfChoice(atPoint, []) : InOrderOfChoice([], below)).FirstOrDefault();
    }

    private bool IsTooSmall(Vessel vessel)
    {
        var (room, least) = (vessel.this_Coll2D!.Bounds.Size, this_Coll2D.Bounds.Size * LeastRoom);
        return (vessel.limitWidth && room.X < least.X) || (vessel.limitHeight && room.Y < least.Y);
    }

    /// <summary>Nobody can catch it on the way, so that it arrives once and only once.</summary>
    private void FlyBack()
    {
        SetCanDrag(false);
        move_Tween?.Kill();
        move_Tween = Node.TweenPosition(LToolsBar.Instance.Node.Position, SecondsToFlyBack).OnComplete(() =>
        {
            LToolsBar.Instance.PutInBar(lToolsEnum);
            Node.Active = false;
        });
    }

    /// <summary>Out of the bar it follows the primary pointer; picked up in a room, the finger that took it.</summary>
    private void MoveToPointer() => Node.Position = SceneProperty.Instance.MainCam
        .ScreenToWorld(FingerID < 0 ? Input.Pointer : touchPos)
        .WithZ(MyGlobal.Instance.ondragZPos);
}
