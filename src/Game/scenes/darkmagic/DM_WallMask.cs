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
        WallMaskSwap.HangOn(this);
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
        AudioManager.Instance.PlaySound(SoundType.yaoshiunlock);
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
        WallMaskSwap.HangOn(this);

        // Locked, a press is a press on the wall, and pans.
        canMove = ToolFound;
    }
}

/// <summary>How a wall mask gives the finger to the mask that is carried.</summary>
internal static class WallMaskSwap
{
    /// <summary>
    /// A wall mask hangs on its hook and is none of its contents: the hook counts only the carried mask that was
    /// hung back, so the wall mask must not say it is in the hook either, or a press would take it out of the count.
    /// </summary>
    public static void HangOn(Goods wallMask) => wallMask.parentVessel = null;

    public static void HandOver(Goods wallMask, Goods carried, Action finishTweens)
    {
        // A carried mask that was hung back is still in its hook, hidden: it comes out before it shows.
        if (carried.parentVessel != null) carried.OutVessel(clearWasVessel: true);
        carried.Node.Position = wallMask.Node.Position with { Z = carried.Node.Z };
        carried.Node.Active = true;
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeUntil(Swap, () => carried.isInit));

        void Swap()
        {
            var finger = wallMask.FingerID;
            if (finger < 0)
            {
                // Put away first: a carried mask that drops straight back onto the hook shows this one again.
                wallMask.Node.Active = false;
                carried.HitVessel();
                return;
            }

            if (MoveCam.Instance.fingerID == finger) MoveCam.Instance.ForceTouchUp(withAnim: false);
            TouchFrame.Instance.AddTouchItem_Down(carried, finger);
            TouchFrame.Instance.RemoveTouchItem_Up(wallMask);
            finishTweens();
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
