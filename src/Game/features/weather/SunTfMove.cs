namespace Starwick.Game;

/// <summary>Carries the sun across the sky as the view pans, so that it seems far away.</summary>
public sealed class SunTfMove : Component, IChecked
{
    /// <summary>Its world x when the view is at the room's right end.</summary>
    public float sunEndPosX;

    /// <summary>From left to right. Beyond them it keeps its height.</summary>
    public List<Node> sunPathPoints = [];

    private SceneNameType nameType;
    private Vector2 camStartPos_World;
    private Vector2 sunStartPos_World;

    /// <summary>How far it goes for each unit that the view does.</summary>
    public float moveSpeed { get; private set; }

    public bool isInit { get; private set; }

    private static Node View => SceneProperty.Instance.MainCam.Node;

    /// <summary>A path that turns back would have the sun jump between heights, or lose it between points.</summary>
    public void Check(ContentCheck check) => check.Require(
        sunPathPoints.Zip(sunPathPoints.Skip(1)).All(pair => pair.First.X < pair.Second.X),
        $"{Node} needs its sunPathPoints from left to right");

    protected override void OnBegin()
    {
        nameType = MyGlobal.Instance.ActiveScene_Enum;
        MyEvent.Instance.CloseLoading += Measure;
    }

    protected override void OnLateFrame()
    {
        if (!isInit) return;
        Node.XY = new Vector2(sunStartPos_World.X + (View.X - camStartPos_World.X) * moveSpeed, PathHeight(Node.X));
    }

    protected override void OnDestroyed() => MyEvent.Existing?.CloseLoading -= Measure;

    private void Measure(SceneNameType room)
    {
        if (isInit || room != nameType) return;
        (sunStartPos_World, camStartPos_World, isInit) = (Node.XY, View.XY, true);

        var travel = MyGlobal.Instance.PanRange?.Max - camStartPos_World.X ?? 0;
        moveSpeed = travel == 0 ? 0 : (sunEndPosX - sunStartPos_World.X) / travel;
    }

    private float PathHeight(float x)
    {
        for (var i = sunPathPoints.Count - 1; i > 0; i--)
        {
            var (from, to) = (sunPathPoints[i - 1], sunPathPoints[i]);
            if (from.X < x && x <= to.X) return float.Lerp(from.Y, to.Y, Maths.Fraction(from.X, to.X, x));
        }

        return Node.Y;
    }
}
