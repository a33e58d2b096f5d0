namespace Starwick.Game;

// Where in a vessel an item lands, how it gets there, and how it sorts.
public sealed partial class HitSth
{
    /// <summary>The share of a bouncing fall after which it first meets the ground.</summary>
    internal const float FirstBounce = 0.3f;

    /// <summary>From no higher than this an item hops into place, by as much, instead of falling.</summary>
    internal const float Hop = 0.5f;

    /// <summary>From a character's feet to its hips, which are what rests on a seat.</summary>
    private const float HipHeight = 0.6f;

    /// <summary>A fall takes long enough to cover its sideways way at this many units a second...</summary>
    private const float Drift = 5;

    /// <summary>...though the sideways way alone never makes it last longer than this.</summary>
    private const float LongestDrift = 0.5f;

    private const float RespawnHeight = 0.6f;
    private const float Inset = 0.01f;

    /// <inheritdoc cref="_HitRock(Goods, Vector3, Vessel, out Vector3)"/>
    public void _HitRock(Goods inGoods, Vessel myVessel, out Vector3 endLocalPos) =>
        _HitRock(inGoods, inGoods.Node.Position, myVessel, out endLocalPos);

    /// <summary>
    /// Finds an item's landing point, in the vessel's space, and sends it there if the vessel has an easing.
    /// </summary>
    public void _HitRock(Goods inGoods, Vector3 dropPos, Vessel myVessel, out Vector3 endLocalPos)
    {
        endLocalPos = LandingPoint(inGoods, dropPos, myVessel);
        if (myVessel.putInEase != Ease.Unset) DropAnim_Nomal(inGoods, endLocalPos, myVessel);
    }

    /// <summary>
    /// The landing height on a polygon. True if the point lay above it; within it, an item stays where it is.
    /// </summary>
    public bool GreaterThan2Point(Vector3 dragPos, MyTitle itemTitle, out float yGround)
    {
        var points = PointsOf(itemTitle);
        MyHelper.IsInPolygon(dragPos, points.ConvertAll(point => point.WithZ(0)), out var isUp, out var onEdge);
        if (isUp && onEdge.Y > float.MinValue)
        {
            yGround = onEdge.Y;
            return true;
        }

        var next = points.FindIndex(1, point => point.X >= dragPos.X);
        if (isUp || next < 0)
        {
            yGround = points.MinBy(point => MathF.Abs(point.X - dragPos.X)).Y;
            return isUp;
        }

        var (from, to) = (points[next - 1], points[next]);
        yGround = MathF.Max(dragPos.Y, float.Lerp(from.Y, to.Y, Maths.Fraction(from.X, to.X, dragPos.X)));
        return false;
    }

    /// <summary>
    /// The "normal" landing: a fall with a bounce, a hop, or a slide if the vessel has another easing.
    /// </summary>
    public void DropAnim_Nomal(Goods inGoods, Vector3 endPosLTemp, Vessel? parVessel)
    {
        inGoods.moveY_Tween?.Kill();
        inGoods.moveX_Tween?.Kill();
        if (parVessel is { putInEase: not Ease.OutBounce and var ease })
        {
            inGoods.MoveTo(endPosLTemp, 0.2f).Eased(ease).OnComplete(Landed);
            return;
        }

        var (node, way) = (inGoods.Node, inGoods.Node.LocalPosition - endPosLTemp);
        var seconds = 0.2f;
        if (way.Y > Hop)
        {
            seconds = MathF.Max(SecondsToFall(way.Y), MathF.Min(MathF.Abs(way.X) / Drift, LongestDrift));
            inGoods.moveY_Tween = node.TweenLocalY(endPosLTemp.Y, seconds).Eased(Ease.OutBounce).OnComplete(Landed);
            inGoods.FallDown(FirstBounce * seconds);
        }
        else
        {
            inGoods.moveY_Tween = node.TweenLocalY(endPosLTemp.Y + Hop, seconds).Eased(Ease.InOutSine).OnComplete(() =>
                inGoods.moveY_Tween = node.TweenLocalY(endPosLTemp.Y, 0.15f).Eased(Ease.InCubic).OnComplete(Landed));
        }

        inGoods.moveX_Tween = node.TweenLocalX(endPosLTemp.X, seconds);

        void Landed() => parVessel?.onChildAddedFin?.Invoke(inGoods);
    }

    /// <summary>Gives a placed item its order and depth, so that lower things are in front.</summary>
    public void SortingGoods<T>(Vessel? myVessel, Vector3 endLocalPos, T stuff_Goods) where T : Component, ISortingOrder
    {
        var node = stuff_Goods.Node;
        if (myVessel?.Node.GetInParents<SortingGroup>() == null)
        {
            node.Z = myVessel == null ? node.Y : endLocalPos.Y + myVessel.Node.Y;
            return;
        }

        stuff_Goods.ThisSortingOrder = (int)(-100 * endLocalPos.Y) + 1000;
        var (depth, points) = (endLocalPos.Y / 30, myVessel.Node.Children);
        switch (myVessel.zBaseType)
        {
            case InVesselZBaseType.baseThisZ: node.LocalZ = depth; break;
            case InVesselZBaseType.baseChild0Z: node.LocalZ = depth + points[0].LocalZ; break;
            case InVesselZBaseType.child0Z: node.LocalZ = points[0].LocalZ; break;
            case InVesselZBaseType.posY: node.Z = endLocalPos.Y + myVessel.Node.Y; break;
        }
    }

    /// <summary>Grows an item back a little above its place.</summary>
    public void RebuildAnim_JustScale(Goods rebGoods, CallBack? onRebuildComplate)
    {
        rebGoods.Node.LocalY += RespawnHeight;
        rebGoods.ScaleTo(rebGoods.startScale, 0.5f).OnComplete(() => onRebuildComplate?.Invoke());
    }

    /// <summary>Grows an item back, and lets it bounce into its place.</summary>
    public void RebuildAnim(Goods rebGoods, CallBack? onRebuildComplate) => RebuildAnim_JustScale(rebGoods, () =>
    {
        rebGoods.moveY_Tween?.Kill();
        rebGoods.moveY_Tween = rebGoods.Node.TweenLocalY(rebGoods.Node.LocalY - RespawnHeight, 0.3f)
            .Eased(Ease.OutBounce)
            .OnComplete(() => onRebuildComplate?.Invoke());
    });

    internal static float SecondsToFall(float height) => 0.5f * MathF.Sqrt(height);

    internal Vector3 LandingPoint(Goods goods, Vector3 dropPos, Vessel vessel)
    {
        var points = PointsOf(vessel);
        var spot = points is [var first, ..] ? first : vessel.Node.XY;
        if (points.Count >= 2)
        {
            spot.X = LandingX(goods, dropPos.XY, vessel, points);
            if (points is [var from, var to]) spot.Y = HeightOnLine(from, to, dropPos.XY with { X = spot.X });
            else GreaterThan2Point(dropPos with { X = spot.X }, vessel, out spot.Y);
        }

        var local = vessel.Node.ToLocal(spot);
        if (vessel.Mytitle == _MyTitleEnum.chair && goods is IChara) local.Y -= HipHeight;
        return local.WithZ(goods.Node.LocalZ);
    }

    private static List<Vector2> PointsOf(MyTitle vessel) =>
        [.. vessel.Node.Children.Take(vessel.pointCount).Select(point => point.XY)];

    private static float LandingX(Goods goods, Vector2 drop, Vessel vessel, List<Vector2> points)
    {
        var (min, max) = (points.Min(point => point.X), points.Max(point => point.X));
        if (vessel.getXType == InVesselXType.nearby)
        {
            var nearest = MyHelper.pintoToPolygonMinDist(drop, points);
            MyHelper.FindMinMaxX(nearest, [.. points], out var left, out var right);
            if (left <= right) (min, max) = (left, right);
        }

        if (!vessel.ObjInVessel) return Maths.Clamp(drop.X, min + Inset, max);
        var half = goods is IChara && goods.Get<UiRect>() is { } rect
            ? rect.Width / 2
            : goods.this_Coll2D.Bounds.Extents.X / MyConst.dragScale;
        return max - min < 2 * half ? (min + max) / 2 : Maths.Clamp(drop.X, min + Inset + half, max - half);
    }

    private static float HeightOnLine(Vector2 from, Vector2 to, Vector2 drop)
    {
        var height = float.Lerp(from.Y, to.Y, (drop.X - from.X) / (to.X - from.X));
        if (float.IsFinite(height)) return height;

        Log.Warning("确定Y的俩X太近了");
        return Math.Clamp(drop.Y, MathF.Min(from.Y, to.Y), MathF.Max(from.Y, to.Y));
    }
}
