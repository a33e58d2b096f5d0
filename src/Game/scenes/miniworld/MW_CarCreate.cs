namespace Starwick.Game;

/// <summary>
/// Sends the toy town's cars onto its road: a queue of them when the child comes in, then one now and then from beyond
/// either end of the room, each driving in and stopping at the edge.
/// </summary>
public sealed class MW_CarCreate : Component, IChecked
{
    /// <summary>Where the first cars may stand beyond each limit of the room.</summary>
    private const float StartBeyondLimit = 3;

    /// <summary>Where a later car starts beyond a limit: one drive away, so that it stops at the limit.</summary>
    private const float ComeFromBeyondLimit = MW_Car.DriveDistance;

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

    /// <summary>
    /// While this many stand on the road no car comes, though the pace is kept: an endless stream would pile up
    /// hundreds at the two ends.
    /// </summary>
    public int maxOnRoad = 40;

    public List<MW_Car> createdCars = [];

    public Routine? createCarCoro { get; private set; }

    /// <summary>The sign of the x scale of one facing a way: mirrored for left.</summary>
    public static float GetScaleXDirect(CarDirectionType direct) => direct == CarDirectionType.left ? -1 : 1;

    /// <summary>Puts the first cars along the road and starts the stream.</summary>
    public void StartCreateCar()
    {
        var (left, right) = Limits();
        for (var i = 0; i < startCreateCount; i++)
        {
            var p = GetNextPoint_World();
            var x = Rand.Range(left - StartBeyondLimit, right + StartBeyondLimit);
            var direct = Rand.Range(0, 2) == 0 ? CarDirectionType.left : CarDirectionType.right;

            // One beyond an end faces in: facing out it would drive further out, and stand there out of reach.
            if (x < left) direct = CarDirectionType.right;
            else if (x > right) direct = CarDirectionType.left;
            CreateCar(new Vector3(x, p.Y, p.Z), direct);
        }

        var pause = Rand.Range(createDisTime.X, createDisTime.Y);
        CoroutineUtils.StopCorounine_z(createCarCoro);
        createCarCoro = CoroutineUtils.StartCoroutine_z(ContinueCreateCar(pause, 1));
    }

    /// <summary>One car at a place, facing a way, on the road and driving.</summary>
    public MW_Car CreateCar(Vector3 position, CarDirectionType direct)
    {
        var template = Rand.Pick(carObjs);
        var car = GameObjectPool.Instance.CreateObject(template, position, Node).Require<MW_Car>();

        // One binned goes back to the pool, not to where it was made, beyond the end of the room.
        car.canRebuild = false;
        car.spawner = this;
        if (!createdCars.Contains(car)) createdCars.Add(car);
        car.SwitchDirection(direct);
        MiniWorld.Instance.roadVessel.JustPutInThis(car);
        return car;
    }

    /// <summary>Puts a car away: back to the pool, which silences it.</summary>
    public void DestroyCar(MW_Car car)
    {
        LeaveCount(car);
        car.PlayCarAnim(false);
        GameObjectPool.Instance.MyDestory(car.Node);
        createdCars.Remove(car);
    }

    /// <summary>
    /// One that was let go on the road is in its count: it leaves it before it is put away, since the pool destroys
    /// what stays idle, and a count of the destroyed would never come down.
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
        var road = MiniWorld.Instance.roadVessel.Node;
        for (var i = 0; i < createdCars.Count; i++)
        {
            var car = createdCars[i];
            if (car.OrNull() is null || !car.Node.IsWithin(road)) continue;

            TouchFrame.Instance.RemoveTouchItem_Up(car);
            car.KillTweens();
            car.PlayCarAnim(false);
            DestroyCar(car);
            i--;
        }
    }

    /// <summary>A random point of the area where cars appear, z 0.</summary>
    public Vector3 GetNextPoint_World() => RandomPoint(range_Tfs, lRangePoint!, rRangePoint!);

    /// <summary>
    /// A random point of a polygon, drawn in a rectangle until it falls inside. A room whose two do not overlap would
    /// draw for ever, so after a hundred draws it says so and takes the polygon's first corner.
    /// </summary>
    internal static Vector3 RandomPoint(List<Node> corners, Node a, Node b)
    {
        const int MostDraws = 100;
        var polygon = corners.Select(static corner => corner.XY).ToArray();
        var (min, max) = (Vector2.Min(a.XY, b.XY), Vector2.Max(a.XY, b.XY));
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var point = new Vector3(Rand.Range(min.X, max.X), Rand.Range(min.Y, max.Y), 0);
            if (MyHelper.IsInPolygon(point, polygon)) return point;
        }

        Log.Error($"No point of the polygon of {corners.FirstOrDefault()?.Parent} lies in its rectangle");
        return polygon.Length > 0 ? polygon[0].WithZ(0) : Vector3.Zero;
    }

    public void Check(ContentCheck check)
    {
        check.Require(carObjs.Count > 0, $"{Node} needs a car to send");
        check.Require(range_Tfs.Count >= 3 && lRangePoint != null && rRangePoint != null,
            $"{Node} needs the corners of its area and of its rectangle");
    }

    private static (float Left, float Right) Limits() =>
        (MyGlobal.Instance.leftRange!.X, MyGlobal.Instance.rightDownRange!.X);

    /// <summary>The stream: a car from beyond the nearer limit every pause, unless the road is full.</summary>
    private IEnumerator<Wait> ContinueCreateCar(float disTime, int count)
    {
        while (true)
        {
            for (var i = 0; i < count && OnRoad() < maxOnRoad; i++)
            {
                var (left, right) = Limits();
                var p = GetNextPoint_World();
                var x = p.X > 0 ? right + ComeFromBeyondLimit : left - ComeFromBeyondLimit;
                CreateCar(new Vector3(x, p.Y, p.Z), x > 0 ? CarDirectionType.left : CarDirectionType.right);
            }

            yield return Wait.Seconds(disTime);
        }
    }

    /// <summary>Counted by hand: the stream asks every pause, and a full road must cost nothing.</summary>
    private int OnRoad()
    {
        var (road, count) = (MiniWorld.Instance.roadVessel.Node, 0);
        foreach (var car in createdCars)
        {
            if (car.OrNull() is not null && car.Node.IsWithin(road)) count++;
        }

        return count;
    }
}
