namespace Starwick.Game;

/// <summary>A mask on its hook. Taken down, it becomes the mask that the child carries, which is the one worn.</summary>
public sealed class DM_WallMask : Toys
{
    /// <summary>The mask that the child carries away.</summary>
    public Goods maskGoods = null!;

    /// <summary>Its tweens end at once.</summary>
    public void FinishedTween() => WallMaskSwap.FinishTweens(this);

    protected override void OnBegin()
    {
        base.OnBegin();
        MyOnTouchDown += () => WallMaskSwap.HandOver(this, maskGoods, FinishedTween);
    }
}

/// <summary>
/// A mask on the wall locked by a tool: it stays on its hook until that tool has been found, and then comes down
/// like any other wall mask.
/// </summary>
public sealed class DM_WallMask_LTc : Toys
{
    public Goods maskGoods = null!;

    /// <summary>The tool that frees it. It reads the tool, and uses none up.</summary>
    public LToolsEnum lToType;

    public bool isUnlocked;

    private bool ToolFound => lToType.State is LToolStatesEnum.IsUsing or LToolStatesEnum.WasUsed;

    public override void MouseDown()
    {
        isUnlocked = canMove = ToolFound;
        if (!isUnlocked) return;
        base.MouseDown();
        CreMaskGoods();
    }

    public override void MouseUp()
    {
        if (isUnlocked) base.MouseUp();
    }

    public void CreMaskGoods() => WallMaskSwap.HandOver(this, maskGoods, FinishedTween);

    public void FinishedTween() => WallMaskSwap.FinishTweens(this);

    protected override void OnBegin()
    {
        base.OnBegin();

        // Locked, a press is a press on the wall, and pans.
        canMove = ToolFound;
    }
}

/// <summary>How a wall mask gives the finger to the mask that is carried.</summary>
internal static class WallMaskSwap
{
    public static void HandOver(Goods wallMask, Goods carried, Action finishTweens)
    {
        carried.Node.Position = wallMask.Node.Position with { Z = carried.Node.Z };
        carried.Node.Active = true;
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeUntil(Swap, () => carried.isInit));

        void Swap()
        {
            var finger = wallMask.FingerID;
            if (finger < 0) carried.HitVessel();
            else
            {
                if (MoveCam.Instance.fingerID == finger) MoveCam.Instance.ForceTouchUp(withAnim: false);
                TouchFrame.Instance.AddTouchItem_Down(carried, finger);
                TouchFrame.Instance.RemoveTouchItem_Up(wallMask);
                finishTweens();
            }

            wallMask.Node.Active = false;
        }
    }

    public static void FinishTweens(Goods goods)
    {
        foreach (var tween in (ReadOnlySpan<Tween?>)[goods.rotateTween, goods.scaleTween, goods.moveX_Tween,
                     goods.moveY_Tween, goods.move_Tween])
            tween?.Complete();
    }
}
