namespace Starwick.Game;

/// <summary>A step of the magic stairs that stands now.</summary>
public sealed class WayStairData
{
    public Node point = null!;
    public Vessel vessel = null!;
    public Tween? scaleTween;
}

/// <summary>
/// Magic stairs between three places, A, B and C. One step waits at a place; whatever is put on it makes a staircase
/// grow to one of the other two. What reaches the last step sends the rest falling, and the stairs fold behind it
/// and grow on from there, never straight back. Emptied before that, they fold without growing anew.
/// </summary>
public sealed class Sc_Stair : Component, IChecked
{
    private const float StepSeconds = 0.4f;
    private const float StepAfterStep = 0.2f;
    private const float FoldAfter = 0.2f;

    /// <summary>The step: a vessel with a group of its own.</summary>
    public Template stairObj = null!;

    /// <summary>The way last built: the next grows from where it ended.</summary>
    public StepWayEnum wayType = StepWayEnum.BA;

    /// <summary>The steps of each way, from its first-named place to its second; each list starts at its place.</summary>
    public List<Node> ABPoints = [];

    public List<Node> ACPoints = [];
    public List<Node> BCPoints = [];

    public List<WayStairData> wayPointsData { get; } = [];

    /// <summary>Grows a staircase from the step that something has landed on.</summary>
    public void ChildAddedFin(Goods inGoods) => ChildAddedFin(inGoods, []);

    public void ChildAddedFin(Goods inGoods, List<StepWayEnum> exWayTypes)
    {
        VesselAddedFinEvent(false);
        var start = $"{wayType}"[^1];
        var candidates = Enum.GetValues<StepWayEnum>()
            .Where(way => way != StepWayEnum.none && $"{way}"[0] == start && !exWayTypes.Contains(way)).ToList();
        if (wayType == StepWayEnum.none || candidates.Count == 0) return;

        wayType = Rand.Pick(candidates);
        foreach (var point in PointsOf(wayType).Skip(1))
        {
            var step = NewStep(point);
            step.Node.Scale = Vector2.Zero;
            wayPointsData.Add(new WayStairData { point = point, vessel = step });
        }

        VesselRemovedEvent(true);
        Last.vessel.onChildAddedFin += ForceNewStairs;
        StairAnim(true);
        AudioManager.Instance.PlaySound(SoundType.grow);
    }

    /// <summary>Something has reached the last step: all else falls, and the stairs fold and grow on from there.</summary>
    public void ForceNewStairs(Goods inGoods)
    {
        VesselRemovedEvent(false);
        foreach (var data in wayPointsData.SkipLast(1))
        {
            if (data.vessel.GetLastGoods() is not { } left) continue;
            left.OutVessel(true);
            left.DropInGroundLine(left.Node.XY);
        }

        var back = Enum.Parse<StepWayEnum>(new string([.. $"{wayType}".Reverse()]));
        CoroutineUtils.Later(FoldAfter, () => ChildRemoved(inGoods, () => ChildAddedFin(inGoods, [back])));
    }

    /// <summary>Folds the stairs towards their last step once the steps before it are empty.</summary>
    public void ChildRemoved(Goods outGoods) => ChildRemoved(outGoods, null);

    public void ChildRemoved(Goods outGoods, Action? onFin)
    {
        if (wayPointsData.Count < 2 || wayPointsData.SkipLast(1).Any(data => data.vessel.itemCount > 0)) return;

        foreach (var data in wayPointsData) data.vessel.SetVesselCanUse(false);
        Last.vessel.onChildAddedFin -= ForceNewStairs;
        StairAnim(false);
        wayPointsData[^2].scaleTween!.OnComplete(() =>
        {
            VesselRemovedEvent(false);
            foreach (var data in wayPointsData) data.vessel.SetVesselCanUse(true);
            foreach (var data in wayPointsData.SkipLast(1)) data.vessel.Node.Active = false;
            wayPointsData.RemoveRange(0, wayPointsData.Count - 1);
            VesselAddedFinEvent(true);
            onFin?.Invoke();
        });
    }

    /// <summary>Steps grow one after another from the first; or shrink so, all but the last.</summary>
    public void StairAnim(bool isShow)
    {
        var steps = isShow ? wayPointsData : wayPointsData.SkipLast(1).ToList();
        for (var i = 0; i < steps.Count; i++)
        {
            var data = steps[i];
            data.scaleTween?.Kill();
            var tween = data.vessel.Node.TweenScale(isShow ? 1 : 0, StepSeconds).Delayed(i * StepAfterStep);
            data.scaleTween = isShow ? tween : tween.Eased(Ease.InQuad);
        }
    }

    /// <summary>Lower steps draw in front.</summary>
    public void SortingStairs(Vessel vessel) =>
        vessel.Require<SortingGroup>().Order = (int)(-100 * vessel.Node.LocalY) + 1000;

    public void VesselAddedFinEvent(bool isAdded)
    {
        foreach (var data in wayPointsData)
        {
            data.vessel.onChildAddedFin -= ChildAddedFin;
            if (isAdded) data.vessel.onChildAddedFin += ChildAddedFin;
        }
    }

    public void VesselRemovedEvent(bool isAdded)
    {
        foreach (var data in wayPointsData)
        {
            data.vessel.onChildRemoved -= ChildRemoved;
            if (isAdded) data.vessel.onChildRemoved += ChildRemoved;
        }
    }

    public void Check(ContentCheck check) => check.Require(
        stairObj != null && ABPoints.Count > 1 && ACPoints.Count > 1 && BCPoints.Count > 1 &&
        ABPoints[0] == ACPoints[0] && ABPoints[^1] == BCPoints[0] && ACPoints[^1] == BCPoints[^1],
        $"{Node} needs a step, and three ways whose ends meet at A, B and C");

    protected override void OnBegin()
    {
        wayPointsData.Add(new WayStairData { point = ABPoints[0], vessel = NewStep(ABPoints[0]) });
        VesselAddedFinEvent(true);
    }

    private WayStairData Last => wayPointsData[^1];

    private IEnumerable<Node> PointsOf(StepWayEnum way) => way switch
    {
        StepWayEnum.AB => ABPoints,
        StepWayEnum.AC => ACPoints,
        StepWayEnum.BC => BCPoints,
        StepWayEnum.BA => Enumerable.Reverse(ABPoints),
        StepWayEnum.CA => Enumerable.Reverse(ACPoints),
        StepWayEnum.CB => Enumerable.Reverse(BCPoints),
        _ => [],
    };

    private Vessel NewStep(Node point)
    {
        var step = GameObjectPool.Instance.CreateObject(stairObj, point.Position, Node).Require<Vessel>();
        step.Node.Scale = Vector2.One;
        SortingStairs(step);
        return step;
    }
}
