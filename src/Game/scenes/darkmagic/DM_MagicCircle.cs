namespace Starwick.Game;

/// <summary>
/// The chalk circle of the star chamber. Once a candle burns in every holder, a finger drawn from point to point lays
/// glowing lines; the first line of a try starts a count of a few seconds, and the lines that make a shape of the
/// circle's text, in any order and either way, conjure that shape's thing on the pedestal. Time up, and they vanish.
/// Only the lit candles are kept.
/// </summary>
public sealed class DM_MagicCircle : Component, IChecked
{
    private const float InsideWidth = 0.45f;
    private const float EdgeWidth = 0.55f;
    private const float EdgeDarker = 0.33f;
    private const float FadeSeconds = 2;
    private const float ConjureAfter = 1;
    private const float GrowAfter = 1;
    private const float GrowSeconds = 1;
    private const float RiseAbovePedestal = 0.6f;
    private const float WhitePointsPerUnit = 10;

    /// <summary>Far from anything, where a new copy waits unseen for its first frame.</summary>
    private static readonly Vector3 OutOfSight = new(0, 30, 0);

    /// <summary>The shape text: two header lines, then a shape a line ("Ball,02-23-30").</summary>
    public TextAsset pointData = null!;

    public DM_TextAnim textAnim = null!;

    public float countDownTime = 5;

    /// <summary>Plays at a holder as its candle is lit.</summary>
    public Template unlockCandleEffect = null!;

    /// <summary>The burst of a conjuring, with its layers "yellowStar" and "P_gathering".</summary>
    public Node createStuffEffect = null!;

    /// <summary>Where conjured things appear.</summary>
    public Vessel createStuffVessel = null!;

    /// <summary>What the shapes conjure, by name. Of two with one name, a tool that is no longer lying about gives way.</summary>
    public List<Node> stuffObjs = [];

    /// <summary>The points; a point's id is its place here.</summary>
    public List<MC_Point> mcPoints = [];

    /// <summary>The holders, one a point in the same order.</summary>
    public List<DM_CandleLToVessel> tbVessels = [];

    public Color color_Inside = Color.White;

    /// <summary>Left clear, the inside colour made darker.</summary>
    public Color _color_Edge = new(0, 0, 0, 0);

    /// <summary>Follows the finger while it draws.</summary>
    public Node dragEffect = null!;

    /// <summary>A strip of sparkles along each finished line.</summary>
    public Template whitePointEffect = null!;

    /// <summary>Plays where a try has run out of time.</summary>
    public Node failObj = null!;

    public bool canDraw { get; private set; } = true;

    /// <summary>The point from which the open line runs, or −1.</summary>
    public int nowPointID { get; private set; } = -1;

    public List<Line> allLines { get; } = [];

    public List<Node> allWPEffects { get; } = [];

    /// <summary>The lines finished in this try.</summary>
    public List<Int2> allPointsID { get; } = [];

    public CountDown_C countDown { get; } = new(defCleanEvent: true);

    private Line? line_Inside;
    private Line? line_Edge;
    private List<CircleData>? _circleDataList;
    private Node? _linePar;

    public List<CircleData> CircleDataList
    {
        get
        {
            if (_circleDataList is not { Count: > 0 }) _circleDataList = ReadMagicCircleData(pointData.Text);
            return _circleDataList;
        }
    }

    /// <summary>The parent of the lines, in whose space the points stand.</summary>
    public Node LinePar => _linePar ??= Node.FindDeep("LineRenderPar")!;

    public Color color_Edge
    {
        get
        {
            if (_color_Edge != new Color(0, 0, 0, 0)) return _color_Edge;
            // Uncut, so that an inside colour brighter than white keeps its tint at the edge.
            var (hue, saturation, value) = color_Inside.ToHsv();
            return _color_Edge = Color.FromHsv(hue, saturation, value - EdgeDarker, highDynamicRange: true);
        }
    }

    /// <summary>The shapes of a text; lines of the wrong form are left out and logged.</summary>
    public List<CircleData> ReadMagicCircleData(string text)
    {
        var (shapes, faults) = MagicCircleShapes.Read(text);
        foreach (var fault in faults) Log.Warning($"{Node}: the shape text's {fault}, and is left out");
        return shapes;
    }

    public void SetCanDraw(bool v)
    {
        canDraw = v;
        foreach (var point in mcPoints)
        {
            point.canTouch = v;
            if (point.FingerID >= 0) TouchFrame.Instance.RemoveTouchItem_Up(point);
        }
    }

    public void SetOtherCantDraw(MC_Point pressed)
    {
        foreach (var point in mcPoints)
            if (point != pressed) point.canTouch = false;
    }

    /// <summary>A line begins at a point; the first of a try sets the count going.</summary>
    public void CreateLineRender(MC_Point point)
    {
        if (!canDraw) return;
        nowPointID = point.id;
        if (allLines.Count == 0 && !countDown.IsCding)
        {
            countDown.StopCD();
            countDown.onSetTextValue += Tick;
            countDown.onCDFin += TimeUp;
            countDown.StartCD(TimeSpan.FromSeconds(countDownTime));
        }

        line_Inside = NewLine("Line_Inside", color_Inside, InsideWidth, 0);
        line_Edge = NewLine("Line_Edge", color_Edge, EdgeWidth, -1);
        allLines.Add(line_Inside);
        allLines.Add(line_Edge);
    }

    public void AddLinePos()
    {
        if (!canDraw) return;
        line_Inside?.Points.Add(Vector2.Zero);
        line_Edge?.Points.Add(Vector2.Zero);
    }

    public void SetLineEndPos(Vector2 local)
    {
        if (!canDraw || line_Inside == null || line_Edge == null) return;
        line_Inside.Points[^1] = local;
        line_Edge.Points[^1] = local;
    }

    /// <summary>The open line reaches another point and stays; a shape it completes is conjured.</summary>
    public void FinALine(MC_Point reached)
    {
        var from = mcPoints.Find(point => point.id == nowPointID)!;
        CreateWhitepoint(from, reached);
        SetLineEndPos(reached.Node.LocalXY);
        allPointsID.Add(new Int2(nowPointID, reached.id));
        (line_Inside, line_Edge, nowPointID) = (null, null, -1);

        if (DecideFinCircle() is not { } shape) return;
        SetCanDraw(false);
        SetCanDraw(true);
        CreateStuff(shape.circleName);
    }

    /// <summary>Two points are joined only once a try.</summary>
    public bool CanAddPointID(MC_Point point) =>
        nowPointID < 0 || !allPointsID.Exists(line => line.Contains(nowPointID) && line.Contains(point.id));

    /// <summary>Every holder burns; it stops at the first that does not.</summary>
    public bool DecideAllTBUnlocked()
    {
        foreach (var holder in tbVessels)
            if (!holder.IsUnlock) return false;
        return true;
    }

    /// <summary>The first shape of just the lines drawn, or none.</summary>
    public CircleData? DecideFinCircle() => CircleDataList.Find(shape =>
        shape.indexPoints.Count == allPointsID.Count &&
        allPointsID.TrueForAll(line => Int2Cal.Exist(shape.indexPoints, line)));

    public void CreateStuff(string stuffName)
    {
        var named = stuffObjs.FindAll(stuff => stuff.Name == stuffName);
        if (named.Count == 0) return;

        // A tool once taken conjures nothing, and the count runs on, unless another thing of that name stands by.
        var stuff = named.Find(each => !IsTakenTool(each));
        if (stuff == null) return;

        countDown.StopCD();
        textAnim.Node.Active = false;
        SetCanDraw(false);
        RemoveNowLine();
        StopAllWPEffect();

        var tool = stuff.Get<ToyCollectInScene>();
        FadeHideAllLineAnim(() =>
        {
            DestroyAllLine();
            DestroyAllWPEffect();
            SetCanDraw(true);
            tool?.SetCanDrag(true);
        });

        if (tool != null)
        {
            stuff.Active = true;
            stuff.SetParent(createStuffVessel.Node, keepWorldPose: false);
            stuff.LocalPosition = Vector3.Zero;
            tool.SetCanDrag(false);
            Burst(stuff);
            return;
        }

        Burst(stuff);
        CoroutineUtils.Later(ConjureAfter, () => Conjure(stuff));
    }

    public void CreateWhitepoint(MC_Point last, MC_Point next)
    {
        var (a, b) = (last.Node.XY, next.Node.XY);
        var effect = GameObjectPool.Instance.CreateObject(whitePointEffect, ((a + b) / 2).WithZ(LinePar.Position.Z), LinePar);
        allWPEffects.Add(effect);

        var (low, high) = a.Y < b.Y ? (a, b) : b.Y < a.Y ? (b, a) : (b, a);
        var toHigh = high - low;
        effect.LocalAngle = MathF.Atan2(toHigh.Y, toHigh.X) * 180 / MathF.PI;
        var length = Vector2.Distance(a, b);
        if (effect.GetInChildren<Particles>() is { } sparkles)
        {
            sparkles.Box = sparkles.Box with { X = length };
            sparkles.Rate = length * WhitePointsPerUnit;
        }
    }

    public void RemoveNowLine()
    {
        if (line_Inside == null && line_Edge == null) return;
        nowPointID = -1;
        foreach (var line in new[] { line_Inside, line_Edge })
        {
            if (line == null) continue;
            allLines.Remove(line);
            line.Node.Destroy();
        }

        (line_Inside, line_Edge) = (null, null);
    }

    /// <summary>Every line of the try goes, and the list with them, so that the next press begins a new try.</summary>
    public void DestroyAllLine()
    {
        RemoveNowLine();
        foreach (var line in allLines) line.Node.Destroy();
        allLines.Clear();
        allPointsID.Clear();
        nowPointID = -1;
    }

    public void StopAllWPEffect()
    {
        foreach (var effect in allWPEffects) effect.GetInChildren<Particles>()?.Stop();
    }

    public void DestroyAllWPEffect()
    {
        foreach (var effect in allWPEffects) effect.Destroy();
        allWPEffects.Clear();
    }

    /// <summary>The lines fade out over two seconds, while nothing can be drawn.</summary>
    public void FadeHideAllLineAnim(CallBack? finished)
    {
        SetCanDraw(false);
        Tween.Value(1, 0, FadeSeconds, alpha =>
        {
            foreach (var line in allLines) line.Alpha = alpha;
        }).OnComplete(() =>
        {
            SetCanDraw(true);
            finished?.Invoke();
        });
    }

    public void Check(ContentCheck check)
    {
        check.Require(pointData != null && textAnim != null && createStuffVessel != null && createStuffEffect != null,
            $"{Node} needs its shape text, count, pedestal and conjuring effect");
        check.Require(tbVessels.Count == mcPoints.Count, $"{Node} needs a holder for each point");
        check.Require(Node.FindDeep("LineRenderPar") != null, $"{Node} needs a \"LineRenderPar\" beside its points");
        check.Require(countDownTime is > 0 and < 10, $"{Node} counts in one digit");
        if (pointData == null) return;

        var (shapes, faults) = MagicCircleShapes.Read(pointData.Text);
        foreach (var fault in faults) check.Require(false, $"{Node}: its shape text's {fault}");
        foreach (var shape in shapes)
        {
            check.Require(stuffObjs.Exists(stuff => stuff.Name == shape.circleName),
                $"{Node}: the shape \"{shape.circleName}\" names nothing of its stuffObjs");
            foreach (var id in shape.indexPoints.SelectMany(line => new[] { line.a, line.b }).Distinct())
                check.Require(id < mcPoints.Count, $"{Node}: the shape \"{shape.circleName}\" has a point {id}, which it has not");
        }
    }

    protected override void OnBegin()
    {
        for (var i = 0; i < mcPoints.Count; i++) (mcPoints[i].id, mcPoints[i].magicCircle) = (i, this);
        if (DecideAllTBUnlocked()) return;

        SetCanDraw(false);
        foreach (var holder in tbVessels) holder.onChildAddedFin += _ => LastCandle();
    }

    private static bool IsTakenTool(Node stuff) =>
        stuff.Get<ToyCollectInScene>() is { } tool &&
        tool.lToolsEnum.State is LToolStatesEnum.IsUsing or LToolStatesEnum.WasUsed;

    private void LastCandle()
    {
        if (!DecideAllTBUnlocked()) return;
        foreach (var holder in tbVessels)
            GameObjectPool.Instance.CreateObject(unlockCandleEffect, holder.Node.Position, Node);

        var flare = GameObjectPool.Instance.CreateObject(
            createStuffEffect, createStuffEffect.Position, createStuffEffect.Angle, Node);
        foreach (var layer in new[] { "yellowStar", "P_gathering" }) flare.Find(layer)?.Get<Particles>()?.Stop();
        SetCanDraw(true);
    }

    private void Burst(Node at) => GameObjectPool.Instance.CreateObject(createStuffEffect, at.Position, at.Angle, Node);

    /// <summary>A copy of the thing grows on the pedestal, and can be taken once it is full size.</summary>
    private void Conjure(Node stuff)
    {
        var made = GameObjectPool.Instance.CreateObject(stuff, OutOfSight, createStuffVessel.Node);
        made.LocalPosition = new Vector3(0, RiseAbovePedestal, 0);
        made.Scale = Vector2.Zero;
        var goods = made.Get<Goods>();
        goods?.SetCanDrag(false);
        CoroutineUtils.Later(GrowAfter, () => made.TweenScale(1, GrowSeconds).OnComplete(() =>
        {
            if (goods == null) return;
            createStuffVessel.InVessel(goods);
            goods.SetCanDrag(true);
        }));
    }

    private void Tick(TimeSpan left)
    {
        textAnim.Node.Active = true;
        textAnim.PlayAnim(((int)left.TotalSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void TimeUp()
    {
        textAnim.Node.Active = false;
        SetCanDraw(false);
        RemoveNowLine();
        DestroyAllLine();
        DestroyAllWPEffect();
        SetCanDraw(true);
        GameObjectPool.Instance.CreateObject(failObj, failObj.Position, failObj.Parent)
            .Require<DM_FailAnim>().PlayAnim();
    }

    private Line NewLine(string name, Color color, float width, int order)
    {
        var node = new Node(name, LinePar);
        return node.Add<Line>(line =>
        {
            (line.Color, line.Width, line.Order) = (color, width, order);
        });
    }

    /// <summary>A shape of the circle: its name, which is the name of what it conjures, and its lines.</summary>
    public sealed class CircleData
    {
        public string circleName = "";
        public List<Int2> indexPoints = [];
    }
}
