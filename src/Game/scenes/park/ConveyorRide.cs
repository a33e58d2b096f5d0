namespace Starwick.Game;

/// <summary>
/// A seat that a coin sends once round a closed path of points and back to where it rests. Every seat of a ride hangs
/// on the same slot and sets off with the others; the one that rests on the path's first point ends the run and
/// silences the ride's music. What a kind of seat does on the way (hiding, sorting) is its own.
/// </summary>
/// <remarks>
/// The seat's local position is compared with the points' local positions, so the seat and the points hang under
/// parents at the same place. The seats do nothing at switch-off: a lap started before the room was left finishes.
/// </remarks>
public abstract class ConveyorRide : Component, IChecked
{
    /// <summary>The component whose loop is the ride's music. The ride only ends it.</summary>
    public AddChildEvent addChildEvent = null!;

    /// <summary>The point on which the seat rests.</summary>
    public int initPointIndex;

    public TouBiJi toubiji = null!;

    /// <summary>Its children, in order, are the path's points 0, 1, 2, …</summary>
    public Node ConveyorPoint = null!;

    /// <summary>Units a second.</summary>
    public float speed;

    /// <summary>After the last point the seat goes on to point 0 and back to its rest.</summary>
    public bool closePath;

    public ConveyorVessel.Direction direction = ConveyorVessel.Direction.right;

    /// <summary>The leg now running.</summary>
    public Tween? move_Tween;

    /// <summary>The point from which the way back starts.</summary>
    public int initPointer;

    /// <param name="defaultSpeed">The units a second of its kind of seat, unless its data says otherwise.</param>
    private protected ConveyorRide(float defaultSpeed) => speed = defaultSpeed;

    /// <summary>The path's points, in order.</summary>
    public IReadOnlyList<Node> Points => ConveyorPoint.Children;

    public virtual void PlayAction()
    {
        var points = Points;
        pintoToPolygonMinDist(Node.XY, points, out var leftPoint, out var rightPoint);
        move_Tween?.Kill();
        ChuanSong(leftPoint, rightPoint);
    }

    /// <summary>
    /// The path's segment nearest to a world point, from point i to point i − 1 for i from 1 on; the first of equals
    /// wins. Unlike <see cref="MyHelper.pintoToPolygonMinDist"/>, it leaves out the closing edge and names the segment's
    /// ends.
    /// </summary>
    /// <returns>The nearest point on that segment.</returns>
    public Vector2 pintoToPolygonMinDist(Vector2 point, IReadOnlyList<Node> points, out Node leftPoint,
        out Node rightPoint)
    {
        (leftPoint, rightPoint) = (points[Math.Clamp(initPointIndex, 0, points.Count - 1)], points[^1]);
        var (nearest, least) = (point, float.MaxValue);
        for (var i = 1; i < points.Count; i++)
        {
            var candidate = MyHelper.pointToLineDist_Point(point, points[i].XY, points[i - 1].XY);
            var distance = Vector2.Distance(point, candidate);
            if (distance >= least) continue;
            (leftPoint, rightPoint, nearest, least) = (points[i], points[i - 1], candidate, distance);
        }

        return nearest;
    }

    /// <summary>The first leg: towards the segment's end that lies ahead.</summary>
    public virtual void ChuanSong(Node leftPoint, Node rightPoint)
    {
        var ahead = direction == ConveyorVessel.Direction.right ? leftPoint : rightPoint;
        MoveToNext(Node, Math.Max(0, IndexOf(ahead)));
    }

    /// <summary>One leg outwards, to point i.</summary>
    public virtual void MoveToNext(Node seat, int i)
    {
        SetOff(i, outwards: true);
        Leg(seat, i, () =>
        {
            var next = direction == ConveyorVessel.Direction.right ? i + 1 : i - 1;
            if (next >= Points.Count)
            {
                if (closePath) MoveToInitPoint(seat, initPointer);
            }
            else if (next >= 0)
            {
                MoveToNext(seat, next);
            }
        });
    }

    /// <summary>One leg of the way back, to point i.</summary>
    public void MoveToInitPoint(Node seat, int i)
    {
        SetOff(i, outwards: false);
        Leg(seat, i, () =>
        {
            if (initPointIndex >= i + 1)
            {
                MoveToInitPoint(seat, i + 1);
                return;
            }

            if (initPointIndex == 0)
            {
                toubiji.isPlay = false;
                addChildEvent.StopSound();
            }

            Home();
        });
    }

    void IChecked.Check(ContentCheck check)
    {
        check.Require(toubiji != null, $"{Node} needs its coin slot");
        check.Require(addChildEvent != null, $"{Node} needs the music of its ride");
        check.Require(ConveyorPoint is { Children.Count: >= 2 }, $"{Node} needs a path of two points or more");
        if (ConveyorPoint is not { } path || initPointIndex >= path.Children.Count) return;
        check.Require(Vector2.Distance(Node.LocalXY, path.Children[initPointIndex].LocalXY) < 0.01f,
            $"{Node} should rest on its point {initPointIndex}");
    }

    protected override void OnBegin() => toubiji.TargetMachineCall += PlayAction;

    /// <summary>The seat sets off towards point i, outwards or on its way back.</summary>
    private protected abstract void SetOff(int i, bool outwards);

    /// <summary>The seat is back on its rest point.</summary>
    private protected virtual void Home()
    {
    }

    private int IndexOf(Node point)
    {
        var points = Points;
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i] == point) return i;
        }

        return -1;
    }

    private void Leg(Node seat, int i, Action arrived)
    {
        var end = Points[i].LocalXY;
        move_Tween?.Kill();
        move_Tween = seat.TweenLocalXY(end, Vector2.Distance(seat.LocalXY, end) / speed)
            .Eased(Ease.Linear)
            .OnComplete(arrived);
    }
}
