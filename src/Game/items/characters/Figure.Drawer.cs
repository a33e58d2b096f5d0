namespace Starwick.Game;

// Into the drawer's row and out of it.
public abstract partial class Figure
{
    public virtual void PutInBanShi()
    {
        SetMovable(false);
        ShowAsWaiting(true);
        if (IsInDrawer) return;

        isInMiniPlay = false;
        Node.SetParent(Drawer.FitScroll.Node);
        (Node.LocalAngles, Node.Scale) = (Vector3.Zero, startScale);
        Drawer.FitScroll.TakeSlot(this);
        Drawer.FitScroll.AddCharacter(Node);
    }

    public void PutInScene(Vector3 targetPosW, Vessel? parentVessel)
    {
        LeaveDrawer();
        Node.SetParent(null);
        (Node.Scale, Node.Position) = (Vector2.One, targetPosW);
        if (parentVessel != null) parentVessel.InVessel(this);
        else HitVessel();
    }

    /// <summary>The looks and manners of a character who waits in the drawer.</summary>
    private protected virtual void ShowAsWaiting(bool waits)
    {
        ignoreUI = waits;
        Get<UiImage>()?.Enabled = waits;
    }

    private void SetMovable(bool movable)
    {
        canMove = movable;
        DragMoveCam?.canMove = movable;
    }

    /// <summary>Takes it out of the drawer's row, which closes up behind it; its new parent is up to the caller.</summary>
    public void LeaveDrawer()
    {
        SetMovable(true);
        ShowAsWaiting(false);
        KillTweens();
        SetChildCanDrag(true);
        if (IsInDrawer) Drawer.FitScroll.RemoveCharacter(Node);
    }

    private void LiftOut()
    {
        SayName();
        LeaveDrawer();
        HangFromCamera();
        Node.Scale = new Vector2(MyConst.dragScale);
        ResetLimbsRotate();
        Drawer.BanScrollRect.Enabled = false;
    }

    /// <summary>
    /// It may have been pressed while the row was closing up, or let go in the very frame of its lift.
    /// </summary>
    private void StayInSlot()
    {
        SetMovable(false);
        Drawer.FitScroll.SlideToSlot(this);
    }

    private void DropIntoDrawer()
    {
        Drawer.CloseBanshi_Coro();
        SetChildCanDrag(false);
        PutInBanShi();
    }

    private void LockWhileInDrawer(Goods goods)
    {
        if (!IsInDrawer) return;
        goods.SetCanDrag(false);
        Drawer.CloseBanshi_Coro();
    }
}
