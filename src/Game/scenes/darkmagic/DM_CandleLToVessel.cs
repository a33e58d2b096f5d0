namespace Starwick.Game;

/// <summary>
/// A candle holder of the magic circle. It takes whichever candle is dropped into it, remembers which, and burns
/// for good; when the last holder is lit the circle can be drawn on.
/// </summary>
public class DM_CandleLToVessel : LToVessel
{
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.1f;

    /// <summary>Its place in the record of lit holders.</summary>
    public int id;

    public Tween? scaleTween;

    private LToolsEnum lit;
    private Vector2? restScale;

    private static MyDataInfo Record => SaveReadInfo.Instance.DataInfo;

    /// <summary>The candle that burns in it, or none.</summary>
    public override LToolsEnum ToolsEnum
    {
        get
        {
            if (lit == LToolsEnum.none && Record.circleTBDic.TryGetValue(id, out var tool)) lit = tool;
            return lit;
        }
    }

    public override bool IsUnlock =>
        Record.circleTBDic.ContainsKey(id) && (_isUnlock ??= ToolsEnum.State == LToolStatesEnum.WasUsed);

    protected override bool NeedsTool => false;

    public override void UnlockTool(Goods inGoods)
    {
        if (inGoods is not ToyCollect tool) return;
        Record.circleTBDic[id] = lit = tool.lToolsEnum;
        base.UnlockTool(inGoods);
    }

    public override void ChildAddedFin(Goods inGoods)
    {
        base.ChildAddedFin(inGoods);
        if (Node.GetInParents<DM_MagicCircle>() is { } circle)
            GameObjectPool.Instance.CreateObject(circle.unlockCandleEffect, Node.Position, Node);
    }

    /// <summary>A short pulse, as a finger reaches its point.</summary>
    public void SelectScaleAnim()
    {
        scaleTween?.Kill();
        var rest = restScale ??= Node.Scale;
        Node.Scale = rest;
        scaleTween = Node.TweenScale(rest * PulseScale, PulseSeconds).Eased(Ease.InOutSine).Looped(2, LoopMode.Yoyo);
    }
}

/// <summary>A holder that burns from the start and takes nothing: it shows what a lit holder looks like.</summary>
public sealed class DM_CandleLToVessel0 : DM_CandleLToVessel
{
    public override LToolsEnum ToolsEnum => LToolsEnum.none;

    public override bool IsUnlock => true;

    public override void UnlockTool(Goods inGoods)
    {
    }

    public override void ChildAddedFin(Goods inGoods)
    {
    }

    /// <summary>Nothing to set up: its collider stays as it is written.</summary>
    protected override void OnBegin()
    {
    }
}
