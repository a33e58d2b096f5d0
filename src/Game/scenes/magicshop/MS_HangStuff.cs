namespace Starwick.Game;

/// <summary>A peg for a flying broom: the broom hangs by its "Point" from the peg's own place, and is nobody's seat.</summary>
public sealed class MS_HangStuff : Vessel
{
    private const float MoveSeconds = 0.2f;

    public override void HowDoInVessel(Goods inGoods, Vector3 dropPos)
    {
        // Without a point to hang by, it stays where it was put.
        if (inGoods.Node.Find("Point") is not { } point) return;

        var item = inGoods.Node;
        inGoods.rotateTween?.Kill();
        item.LocalAngles = -point.LocalAngles;

        // Measured at the size it shrinks back to: it may still be grown from the finger, or not.
        var ownSize = inGoods.startScale / item.Scale;
        var hangBy = Node.ToLocal(item.ToWorld(point.LocalPosition.XY * ownSize));
        inGoods.MoveTo(item.LocalPosition - hangBy.WithZ(0), MoveSeconds);
    }

    protected override void Reset() => (Mytitle, maxCount, pointCount, onlyInclude, canOverride) =
        (_MyTitleEnum.broomHook, 1, 0, true, false);

    protected override void OnBegin()
    {
        onChildAdded += goods => (goods as Ho_FlyBroom)?.SetCharaCanIn(false);
        foreach (var broom in Node.GetAllInChildren<Ho_FlyBroom>(includeInactive: true)) broom.SetCharaCanIn(false);
    }
}
