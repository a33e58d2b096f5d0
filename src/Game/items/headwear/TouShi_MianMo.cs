namespace Starwick.Game;

/// <summary>A face pack ("miàn mó"). It stays on for a few seconds, fades, and is back in its pot.</summary>
public sealed class TouShi_MianMo : TouShi
{
    private const float SecondsOn = 3;
    private const float FadeSeconds = 1;

    /// <summary>How it looks in the hand.</summary>
    public Node maskHold = null!;

    private Routine? work;
    private Tween? fade;

    /// <summary>How it looks on a face.</summary>
    public Sprite maskInFaceSR => field ??= Node.FindDeep("MaskInFace")!.Require<Sprite>();

    public override void EnableColl(bool isInTou)
    {
        if (!isInTou || work is not null) return;
        SetCanDrag(false);
        work = CoroutineUtils.StartCoroutine_z(Work());
    }

    /// <summary>Once it is on, nothing frees it before it has faded.</summary>
    public override void SetCanDrag(bool canDrag) => base.SetCanDrag(canDrag && work is null);

    public override void RebuildReset()
    {
        // Another mask may have pushed it off into a bin before its time was up.
        work?.Stop();
        fade?.Kill();
        work = null;
        base.RebuildReset();
        (maskHold.Active, maskInFaceSR.Node.Active, maskInFaceSR.Alpha) = (true, false, 1);
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireChildren(Node, "MaskInFace");
        check.Require(maskHold != null, $"{Node} needs its maskHold");
    }

    protected override void Reset()
    {
        base.Reset();
        canRebuild = canInTrash = true;
    }

    private IEnumerator<Wait> Work()
    {
        yield return Wait.EndOfFrame;
        move_Tween?.Complete();
        (maskHold.Active, maskInFaceSR.Node.Active) = (false, true);
        MyGlobal.Instance.Puff(MyGlobal.Instance.Smoke_Food, this_Coll2D.Bounds.Center.WithZ(Node.Z));

        yield return Wait.Seconds(SecondsOn);
        fade = maskInFaceSR.TweenAlpha(0, FadeSeconds).OnComplete(() =>
        {
            OutVessel(clearWasVessel: true);
            RebuildAndInVessel();
        });
    }
}
