namespace Starwick.Engine;

/// <summary>
/// The root of on-screen controls: a screen's worth of pixels, drawn by order and then in tree order.
/// </summary>
/// <remarks>
/// Its origin is the middle of the screen, and it keeps its own node there. A canvas within another one only sorts
/// what is below it as one thing. Disabled, it is neither drawn nor hit.
/// </remarks>
public sealed class Canvas : SortingGroup, ISettling
{
    /// <summary>A canvas that rides on its camera is off by rounding alone, and is better left in peace.</summary>
    private const float NearEnough = 1e-4f;

    /// <summary>
    /// The camera whose view it covers and among whose things it is sorted. With none it lies over all cameras, and
    /// the world positions of what it holds are screen pixels.
    /// </summary>
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            if (Serial != 0) Pin();
        }
    }

    /// <summary>
    /// It keeps the pose that it is given, as a part of a thing in the world, and is seen by the main camera.
    /// </summary>
    public bool InWorld { get; set; }

    public bool IsOutermost => Node.Parent?.GetInParents<Canvas>() is null;

    internal override bool SortsByZ => false;

    /// <summary>The outermost canvas at or above a node, which is the one that says where it shows.</summary>
    public static Canvas? Of(Node? node) => node is null ? null : Of(node.Parent) ?? node.Get<Canvas>();

    /// <summary>The world point, for what lies on this canvas, that is under a pixel.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel) => Camera != null ? Camera.ScreenToWorld(pixel) : pixel;

    public Vector2 WorldToScreen(Vector2 point) => Camera != null ? Camera.WorldToScreen(point) : point;

    void ISettling.Settle() => Pin();

    protected override void OnCreate()
    {
        if (!InWorld && Get<UiRect>() is null) Node.Add<UiRect>().Stretch();
        Pin();
    }

    protected override void OnEnabled() => Settling.Join(this);

    protected override void OnDisabled() => Settling.Leave(this);

    private void Pin()
    {
        if (InWorld && Camera == null && Camera.Main is { } main) Camera = main;
        if (InWorld || !IsOutermost) return;
        Require<UiRect>().Size = Screen.Size;

        var (middle, unit) = Camera != null ? (Camera.Node.XY, 2 * Camera.Size / Screen.Height) : (Screen.Size / 2, 1);
        var scale = new Vector2(unit) / (Node.Parent?.WorldScale ?? Vector2.One);
        if (Node.Scale != scale && float.IsFinite(scale.Length())) Node.Scale = scale;
        if (Node.Angle != 0) Node.Angle = 0;
        if (Vector2.Distance(Node.XY, middle) > NearEnough) Node.XY = middle;
    }
}
