namespace Starwick.Game;

/// <summary>
/// A hook on the wall. Its first child is the mask that hangs there; a mask hung back makes that one show again in
/// its place, and is put away.
/// </summary>
public sealed class DM_MaskVessel : Vessel, IChecked
{
    public Node mask = null!;
    public Vector3 startPosL;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(Node.Children.Count > 0, $"{Node} needs its wall mask as its first child");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        mask = Node.Children[0];
        startPosL = mask.LocalPosition;
        onChildAdded += HangBack;
    }

    private void HangBack(Goods carried)
    {
        mask.SetParent(Node);
        mask.LocalPosition = startPosL;
        if (mask.Get<Goods>() is { } wallMask) wallMask.ThisSortingOrder = wallMask.startSortingOrder;
        mask.Active = true;
        carried.Node.Active = false;
    }
}
