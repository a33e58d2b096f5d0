namespace Starwick.Engine;

/// <summary>An upright, orthographic view centred on its node. It sees every z.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly PerRun<List<Camera>> SwitchedOn = new(() => []);

    /// <summary>The camera that is on and whose node is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => SwitchedOn.Value.Find(static camera => camera.Node.Tag == MainTag);

    /// <summary>The cameras that are on, in the order in which they came on.</summary>
    public static ListView<Camera> All => new(SwitchedOn.Value);

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = Screen.Height / Screen.PixelsPerUnit / 2;

    /// <summary>A camera of greater depth draws later, over the others.</summary>
    public int Depth { get; set; }

    /// <summary>The part of the screen that it draws into, as fractions.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>What it paints before it draws. Clear lets the cameras behind show through.</summary>
    public Color Background { get; set; }

    /// <summary>The values of <see cref="Node.Layer"/> that it sees, "" being no layer. None means all.</summary>
    public List<string>? Layers { get; set; }

    /// <summary>The viewport in screen pixels.</summary>
    public Rect ScreenRect => new(Viewport.Min * Screen.Size, Viewport.Max * Screen.Size);

    /// <summary>What it sees of the world.</summary>
    public Rect View => Rect.Centered(Node.XY, ScreenRect.Size / PixelsPerUnit);

    public float PixelsPerUnit => ScreenRect.Height / (2 * Size);

    public Vector2 ScreenToWorld(Vector2 pixel) => Node.XY + (pixel - ScreenRect.Center) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => ScreenRect.Center + (point - Node.XY) * PixelsPerUnit;

    /// <summary>(0, 0) is the view's lower left corner and (1, 1) its upper right one.</summary>
    public Vector2 ViewportToWorld(Vector2 fraction) => View.At(fraction);

    public bool Sees(string layer) => Layers?.Contains(layer) ?? true;

    /// <summary>Whether it sees the layer that a node takes from itself or the nearest parent that names one.</summary>
    public bool Sees(Node node) => Sees(LayerOf(node));

    private static string LayerOf(Node? node) => node is null ? "" : node.Layer ?? LayerOf(node.Parent);

    protected override void OnEnabled() => SwitchedOn.Value.Add(this);

    protected override void OnDisabled() => SwitchedOn.Value.Remove(this);
}
