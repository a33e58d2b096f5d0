namespace Starwick.Game;

/// <summary>
/// Sends the toy town's cars onto its road and keeps its traffic: a queue of them when the child comes in, then one
/// now and then from beyond either end of the room, each driving in and stopping near the edge. Cars on the road keep a
/// gap, as toy cars queued on a road would, and rest within the room, clear of the corners where the controls are.
/// </summary>
public sealed class MW_CarCreate : Component, IChecked
{
    /// <summary>The room left between two cars of the road, back to front.</summary>
    public const float Gap = 0.3f;

    /// <summary>How far within the room's limits a car of the road stands at the most: clear of the drawer's button.</summary>
    public const float CornerRoom = MyGroundLine.ButtonReach;

    /// <summary>How many cars of a queue at an edge are asked to move up for one that comes.</summary>
    private const int QueueMovesUp = 4;

    /// <summary>How many times a first car's place is drawn before the road is taken as full.</summary>
    private const int PlaceDraws = 10;

    /// <summary>The way a car or a walker faces. A walker uses it too.</summary>
    public enum CarDirectionType
    {
        none = 0,
        left = 1,
        right = 2,
    }

    public List<Template> carObjs = [];

    /// <summary>The corners of the area where cars appear, in order.</summary>
    public List<Node> range_Tfs = [];

    /// <summary>Two corners of the rectangle in which points are drawn.</summary>
    public Node? lRangePoint;

    public Node? rRangePoint;

    public int startCreateCount = 20;

    /// <summary>The range of the pause between two later cars, in seconds; one is drawn a visit.</summary>
    public Vector2 createDisTime = new(0.5f, 1);

    /// <summary>While this many stand on the road no car comes, though the pace is kept, so that the road never jams.</summary>
    public int maxOnRoad = 30;

    /// <summary>The cars that it has sent and that are about, on the road or wherever a child has put them.</summary>
    public List<MW_Car> createdCars = [];

    /// <summary>
    /// Every car that it has made, about or put away. They are made on the way in, as many as may be on the road, and
    /// handed out again, so that the stream makes nothing while nobody touches anything.
    /// </summary>
    private readonly List<MW_Car> fleet = [];

    private Vector2[]? polygon;

    /// <summary>Half the length of the longest car, which the places of those still to come are kept for.</summary>
    private float carHalf;

    public Routine? createCarCoro { get; private set; }

    private Node Road => MiniWorld.Instance.roadVessel.Node;

    /// <summary>The sign of the x scale of one facing a way: mirrored for left.</summary>
    public static float GetScaleXDirect(CarDirectionType direct) => direct == CarDirectionType.left ? -1 : 1;

    /// <summary>Puts the first cars along the road, each where there is room for it, and starts the stream.</summary>
    public void StartCreateCar()
    {
        fleet.RemoveAll(static car => car.OrNull() is null);
        var made = fleet.Count;
        while (fleet.Count < maxOnRoad) fleet.Add(Make(Rand.Pick(carObjs)));
        foreach (var car in fleet) car.ReadyToDrive();
        if (fleet.Count > made) StartRoutine(PutAwayAfterTheirFirstFrame(made));
        createdCars.Capacity = Math.Max(createdCars.Capacity, fleet.Count);
        carHalf = fleet.Max(static car => car.HalfLength);
        var (left, right) = Stops(carHalf);

        // All are put down before any drives, so that each finds room, and each drive then knows those before it.
        var first = createdCars.Count;
        for (var i = 0; i < startCreateCount; i++)
        {
            var p = GetNextPoint_World();
            var direct = Rand.Range(0, 2) == 0 ? CarDirectionType.left : CarDirectionType.right;
            for (var draw = 0; draw < PlaceDraws; draw++)
            {
                var x = Rand.Range(left, right);
                if (InTheWay(x - carHalf, x + carHalf) is not null || UnderButton(x, carHalf, out _)) continue;
                PutDown(new Vector3(x, p.Y, p.Z), direct);
                break;
            }
        }

        for (var i = first; i < createdCars.Count; i++) createdCars[i].CarDrive();

        var pause = Rand.Range(createDisTime.X, createDisTime.Y);
        CoroutineUtils.StopCorounine_z(createCarCoro);
        createCarCoro = CoroutineUtils.StartCoroutine_z(ContinueCreateCar(pause, 1));
    }

    /// <summary>One car at a place, facing a way, on the road and driving.</summary>
    public MW_Car CreateCar(Vector3 position, CarDirectionType direct)
    {
        var car = PutDown(position, direct);
        car.CarDrive();
        return car;
    }

    /// <summary>One car at a place on the road, facing a way, at rest.</summary>
    private MW_Car PutDown(Vector3 position, CarDirectionType direct)
    {
        var car = HandOut(position);
        if (!createdCars.Contains(car)) createdCars.Add(car);
        car.SwitchDirection(direct);
        MiniWorld.Instance.roadVessel.Place(car);
        return car;
    }

    /// <summary>Puts a car away, which silences it, to be sent again.</summary>
    public void DestroyCar(MW_Car car)
    {
        LeaveCount(car);
        car.Halt();
        car.PlayCarAnim(false);
        car.Node.Active = false;
        createdCars.Remove(car);
    }

    /// <summary>
    /// One that was let go on the road is in its count: it leaves it before it is put away, since a count of those put
    /// away would never come down.
    /// </summary>
    internal static void LeaveCount(Goods goods)
    {
        if (goods.parentVessel is not { } vessel) return;
        vessel.GetOutVessel(goods);
        goods.KillTweens();
    }

    /// <summary>Ends the stream and takes away every car still on the road; those elsewhere stay.</summary>
    public void CollectAllCar()
    {
        CoroutineUtils.StopCorounine_z(createCarCoro);
        createCarCoro = null;
        for (var i = 0; i < createdCars.Count; i++)
        {
            var car = createdCars[i];
            if (car.OrNull() is null || !car.Node.IsWithin(Road)) continue;

            TouchFrame.Instance.RemoveTouchItem_Up(car);
            car.KillTweens();
            car.PlayCarAnim(false);
            DestroyCar(car);
            i--;
        }
    }

    /// <summary>A random point of the area where cars appear, z 0.</summary>
    public Vector3 GetNextPoint_World() =>
        RandomPoint(polygon ??= [.. range_Tfs.Select(static corner => corner.XY)], lRangePoint!, rRangePoint!);

    /// <inheritdoc cref="RandomPoint(Vector2[], Node, Node)"/>
    internal static Vector3 RandomPoint(List<Node> corners, Node a, Node b) =>
        RandomPoint([.. corners.Select(static corner => corner.XY)], a, b);

    /// <summary>
    /// A random point of a polygon, drawn in a rectangle until it falls inside. A room whose two do not overlap would
    /// draw for ever, so after a hundred draws it says so and takes the polygon's first corner.
    /// </summary>
    internal static Vector3 RandomPoint(Vector2[] polygon, Node a, Node b)
    {
        const int MostDraws = 100;
        var (min, max) = (Vector2.Min(a.XY, b.XY), Vector2.Max(a.XY, b.XY));
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var point = new Vector3(Rand.Range(min.X, max.X), Rand.Range(min.Y, max.Y), 0);
            if (MyHelper.IsInPolygon(point, polygon)) return point;
        }

        Log.Error($"No point of the polygon of {a.Parent} lies in its rectangle");
        return polygon.Length > 0 ? polygon[0].WithZ(0) : Vector3.Zero;
    }

    public void Check(ContentCheck check)
    {
        check.Require(carObjs.Count > 0, $"{Node} needs a car to send");
        check.Require(range_Tfs.Count >= 3 && lRangePoint != null && rRangePoint != null,
            $"{Node} needs the corners of its area and of its rectangle");
    }

    /// <summary>The farthest that a car of the road rests from each end: whole in view, and clear of the corners.</summary>
    internal static (float Left, float Right) Stops(float half)
    {
        var (left, right) = Limits();
        return (left + CornerRoom + half, right - CornerRoom - half);
    }

    /// <summary>
    /// Whether a car at an x would stand under the drawer's button, seen as the town is shown a screen at a time from
    /// its left end, as it is first seen and as its areas are: the button then stands over the road at the right of
    /// the screen. No car comes to rest there.
    /// </summary>
    internal static bool UnderButton(float x, float half, out float edge)
    {
        var (left, right) = Limits();
        var screen = 2 * SceneProperty.Instance.HalfScreenWidth_World;
        for (edge = left + screen; edge < right + screen; edge += screen)
        {
            var atEdge = MathF.Min(edge, right);
            if (x + half > atEdge - CornerRoom && x - half < atEdge)
            {
                edge = atEdge;
                return true;
            }
        }

        return false;
    }

    /// <summary>One put down beyond a corner, facing out, turns to face into the room.</summary>
    internal void FaceIn(MW_Car car)
    {
        var (left, right) = Stops(car.HalfLength);
        if (car.Node.X < left) car.SwitchDirection(CarDirectionType.right);
        else if (car.Node.X > right) car.SwitchDirection(CarDirectionType.left);
    }

    /// <summary>
    /// Where a car of the road can drive towards an x, and in how many seconds at a speed: no further than the corner
    /// ahead, and a gap short of where the nearest car ahead will rest. Behind one that drives the same way it takes at
    /// least as long as that one, so it never catches it up on the way.
    /// </summary>
    internal (float X, float Seconds) Reach(MW_Car car, float wanted, float speed) =>
        Reach(car, car.Node.X, car.Way, car.HalfLength, wanted, speed);

    /// <inheritdoc cref="Reach(MW_Car, float, float)"/>
    private (float X, float Seconds) Reach(MW_Car? car, float from, float way, float half, float wanted, float speed)
    {
        var (left, right) = Stops(half);
        var end = way > 0 ? MathF.Min(wanted, right) : MathF.Max(wanted, left);
        var least = 0f;
        foreach (var other in createdCars)
        {
            if (other == car || !IsOnRoad(other) || (other.Node.X - from) * way <= 0) continue;

            // One that is too close already keeps it where it is; else it stops short of where that one will rest.
            var room = other.HalfLength + Gap + half;
            if (MathF.Abs(other.Node.X - from) < room) return (from, 0);
            var near = other.RestX - (way * room);
            if ((near - end) * way >= 0) continue;
            end = near;
            if (other.Way == way) least = MathF.Max(least, other.SecondsLeft);
        }

        // Not under the button: one that would rest there stops short of it.
        if (UnderButton(end, half, out var edge)) end = way > 0 ? edge - CornerRoom - half - 0.001f : edge + half + 0.001f;

        // Never backwards: one already too close to the car ahead, or past the corner, stays.
        if ((end - from) * way <= 0) return (from, 0);
        return (end, MathF.Max(MathF.Abs(end - from) / speed, least));
    }

    /// <summary>
    /// Each frame a driving car that has come within a gap of one ahead stops there: one that a child put down across
    /// its way, which its drive did not know of.
    /// </summary>
    protected override void OnFrame()
    {
        foreach (var car in createdCars)
        {
            if (!car.IsDriving || !IsOnRoad(car)) continue;

            var (x, way, half) = (car.Node.X, car.Way, car.HalfLength);
            foreach (var other in createdCars)
            {
                if (other == car || !IsOnRoad(other) || (other.Node.X - x) * way <= 0) continue;
                var between = MathF.Abs(other.Node.X - x) - other.HalfLength - half;
                if (between >= Gap - 0.01f) continue;
                car.Halt();
                break;
            }
        }
    }

    private static (float Left, float Right) Limits() =>
        (MyGlobal.Instance.leftRange!.X, MyGlobal.Instance.rightDownRange!.X);

    private bool IsOnRoad(MW_Car car) => car.Node.ActiveInTree && car.Node.IsWithin(Road);

    /// <summary>A car of the road that stands within a gap of a stretch of it, or will on its way to where it rests.</summary>
    private MW_Car? InTheWay(float from, float to)
    {
        foreach (var other in createdCars)
        {
            if (!IsOnRoad(other)) continue;
            var (x, rest, half) = (other.Node.X, other.RestX, other.HalfLength);
            if (to + Gap > MathF.Min(x, rest) - half && from - Gap < MathF.Max(x, rest) + half) return other;
        }

        return null;
    }

    /// <summary>A car of the fleet that is not about, at a place, or else a new one.</summary>
    private MW_Car HandOut(Vector3 position)
    {
        MW_Car? car = null;
        foreach (var kept in fleet)
        {
            if (kept.OrNull() is null || createdCars.Contains(kept)) continue;
            car = kept;
            break;
        }

        if (car is null) fleet.Add(car = Make(Rand.Pick(carObjs)));
        car.ReadyToDrive();
        (car.Node.Position, car.Node.Angles) = (position, Vector3.Zero);
        car.Node.Active = true;
        return car;
    }

    /// <summary>
    /// A new car, which stands on the road out of sight beyond the room's end for its first frame, so that it begins
    /// then, and is then put away there until it is sent: so the road has room among its children for every car. One
    /// binned goes back to the fleet, not to where it was made.
    /// </summary>
    private MW_Car Make(Template template)
    {
        var aside = new Vector3(Limits().Left - (2 * SceneProperty.Instance.HalfScreenWidth_World), Road.Y, 0);
        var car = template.Instantiate(Road, aside).Require<MW_Car>();
        (car.canRebuild, car.spawner) = (false, this);
        return car;
    }

    private IEnumerator<Wait> PutAwayAfterTheirFirstFrame(int from)
    {
        yield return Wait.NextFrame;
        for (var i = from; i < fleet.Count; i++)
        {
            if (fleet[i].OrNull() is { } car && !createdCars.Contains(car)) car.Node.Active = false;
        }
    }

    /// <summary>
    /// The stream: a car from beyond the nearer end every pause, or else the other, unless the road is full. It drives
    /// in up to the queue there, or a drive into the room; while the queue reaches the edge, it moves up instead.
    /// </summary>
    private IEnumerator<Wait> ContinueCreateCar(float disTime, int count)
    {
        while (true)
        {
            for (var i = 0; i < count && OnRoad() < maxOnRoad; i++)
            {
                var p = GetNextPoint_World();
                if (!SendFrom(p.X > 0, p)) SendFrom(p.X <= 0, p);
            }

            yield return Wait.Seconds(disTime);
        }
    }

    /// <returns>Whether a car came from that end: not while the queue there reaches the edge.</returns>
    private bool SendFrom(bool right, Vector3 p)
    {
        var (left, rightStop) = Stops(carHalf);
        var (stop, way) = right ? (rightStop, -1f) : (left, 1f);
        var start = stop - (way * MW_Car.DriveDistance);
        var (rest, _) = Reach(null, start, way, carHalf, stop + (way * MW_Car.DriveDistance), 1);
        if ((rest - stop) * way < 0)
        {
            if (InTheWay(MathF.Min(start, stop) - carHalf, MathF.Max(start, stop) + carHalf) is { } there) MoveUp(there, way);
            return false;
        }

        PutDown(new Vector3(start, p.Y, p.Z), right ? CarDirectionType.left : CarDirectionType.right)
            .CarDrive(2 * MW_Car.DriveDistance);
        return true;
    }

    /// <summary>
    /// The queue at an edge moves up into the room, to make room for the next car: the car at the edge turns in, if it
    /// must, and drives on; if it cannot, the one ahead of it, and so on a few cars in.
    /// </summary>
    private void MoveUp(MW_Car? car, float way)
    {
        for (var depth = 0; depth < QueueMovesUp && car is not null; depth++)
        {
            if (car.IsDriving) return;
            car.SwitchDirection(way > 0 ? CarDirectionType.right : CarDirectionType.left);

            var x = car.Node.X;
            if (MathF.Abs(Reach(car, x + (way * MW_Car.DriveDistance), 1).X - x) > Gap)
            {
                car.CarDrive();
                return;
            }

            car = NextAhead(x, way);
        }
    }

    /// <summary>The nearest car of the road ahead of a place, the way given.</summary>
    private MW_Car? NextAhead(float x, float way)
    {
        MW_Car? nearest = null;
        foreach (var other in createdCars)
        {
            var ahead = (other.Node.X - x) * way;
            if (ahead > 0 && IsOnRoad(other) && (nearest is null || ahead < (nearest.Node.X - x) * way)) nearest = other;
        }

        return nearest;
    }

    /// <summary>Counted by hand: the stream asks every pause, and a full road must cost nothing.</summary>
    private int OnRoad()
    {
        var count = 0;
        foreach (var car in createdCars)
        {
            if (car.OrNull() is not null && IsOnRoad(car)) count++;
        }

        return count;
    }
}
