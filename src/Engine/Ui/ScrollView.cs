namespace Starwick.Engine;

/// <summary>A window on a larger content that a finger slides and flings, and that springs back at its ends.</summary>
/// <remarks>
/// The window is the rectangle of the content's parent, and gets a <see cref="UiMask"/>. All of it takes drags, with
/// or without an image, so the content may be sprites. Disabled, it lets go of the finger and stands still, but clips.
/// </remarks>
public sealed class ScrollView : Component, IUiDraggable, IChecked
{
    /// <summary>The share of a fling's speed that is left after a second.</summary>
    private const float Glide = 0.135f;

    /// <summary>The share of an overshoot that is taken back in each frame.</summary>
    private const float Spring = 0.18f;

    /// <summary>The share of its speed that a fling keeps in each frame beyond an end.</summary>
    private const float Brake = 0.6f;

    /// <summary>How readily the content follows the finger just past an end.</summary>
    private const float Give = 0.55f;

    /// <summary>How much the latest frame counts in the speed of a drag.</summary>
    private const float SpeedSmoothing = 0.35f;

    /// <summary>The share of the window's size below which a movement is over.</summary>
    private const float Negligible = 1e-4f;

    /// <summary>Windows a second.</summary>
    private const float Fast = 0.25f;

    private static readonly PerRun<List<ScrollView>> SwitchedOn = new(() => []);

    private int? finger;

    /// <summary>From the finger to where the content would be if it had no ends.</summary>
    private Vector2 grip;
    private Vector2 lastPosition;

    /// <summary>Raised late in each frame in which the content has moved, whatever moved it.</summary>
    public event Action? Moved;

    /// <summary>What slides; the first child with a rectangle, if none is given.</summary>
    public UiRect? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>In the window's units a second.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsDragged => finger is not null;

    /// <summary>
    /// How far it is scrolled: (0, 0) shows the content's lower left corner and (1, 1) its upper right one.
    /// </summary>
    public Vector2 Scrolled
    {
        get
        {
            if (Content == null) return default;
            var (min, max) = Travel;
            return new(Maths.Fraction(max.X, min.X, Position.X), Maths.Fraction(max.Y, min.Y, Position.Y));
        }
        set
        {
            Stop();
            if (Content != null) Position = Travel.At(Vector2.One - value);
        }
    }

    internal static ListView<ScrollView> All => new(SwitchedOn.Value);

    internal Node Window => Content.OrNull()?.Node.Parent ?? Node;

    private Rect View => UiRect.AreaOf(Window);

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Position
    {
        get => Content!.Node.LocalXY;
        set => Content!.Node.LocalXY = new(Horizontal ? value.X : Position.X, Vertical ? value.Y : Position.Y);
    }

    /// <summary>
    /// The positions at which the content may rest. One that is smaller than the window rests by its pivot.
    /// </summary>
    private Rect Travel
    {
        get
        {
            var covered = Content!.Area.Transformed(Content.Node.LocalMatrix with { Translation = Vector2.Zero });
            var spare = Vector2.Max(View.Size - covered.Size, Vector2.Zero);
            return new Rect(
                View.Max - covered.Max - spare * (Vector2.One - Content.Pivot),
                View.Min - covered.Min + spare * Content.Pivot);
        }
    }

    /// <summary>Ends a fling, and lets go of the finger.</summary>
    public void Stop() => (finger, Velocity) = (null, Vector2.Zero);

    void IChecked.Check(ContentCheck check) => check.Require(
        (Content ?? FirstRect())?.Node.Parent?.Get<UiRect>() is not null,
        $"{Node} needs a content with a rect, in a parent with a rect");

    void IUiDraggable.OnBeginDrag(UiPointer pointer)
    {
        if (IsDragged || Content == null) return;
        (finger, Velocity, lastPosition) = (pointer.Finger, Vector2.Zero, Position);
        grip = Position - Window.ToLocal(pointer.ToWorld(pointer.Position - pointer.Delta));
    }

    void IUiDraggable.OnDrag(UiPointer pointer)
    {
        if (pointer.Finger != finger || Content == null) return;
        var wanted = Window.ToLocal(pointer.World) + grip;
        var beyond = Overshoot(wanted);
        var reach = Vector2.Max(View.Size, new Vector2(float.Epsilon));
        Position = wanted - beyond + beyond * Give * reach / (Vector2.Abs(beyond) * Give + reach);
    }

    void IUiDraggable.OnEndDrag(UiPointer pointer)
    {
        if (pointer.Finger != finger) return;
        finger = null;
        if (pointer.IsCancelled) Stop();
    }

    /// <summary>Stops it under a finger, and says whether it was gliding too fast for that to be a tap.</summary>
    internal bool Catch()
    {
        var wasFast = Velocity.Length() > View.Size.Length() * Fast;
        Stop();
        return wasFast;
    }

    protected override void OnCreate()
    {
        Content ??= FirstRect();
        Window.GetOrAdd<UiMask>();
    }

    protected override void OnEnabled() => SwitchedOn.Value.Add(this);

    protected override void OnBegin() => lastPosition = Content != null ? Position : default;

    protected override void OnDisabled()
    {
        SwitchedOn.Value.Remove(this);
        Stop();
    }

    protected override void OnLateFrame()
    {
        if (Content == null) return;
        if (IsDragged) Velocity = Vector2.Lerp(Velocity, (Position - lastPosition) / Time.RealDelta, SpeedSmoothing);
        else Coast();
        if (Position == lastPosition) return;

        lastPosition = Position;
        Log.Guard(Moved);
    }

    private void Coast()
    {
        var beyond = Overshoot(Position);
        if (beyond == Vector2.Zero && Velocity == Vector2.Zero) return;

        var glide = MathF.Pow(Glide, Time.RealDelta);
        Velocity *= new Vector2(beyond.X == 0 ? glide : Brake, beyond.Y == 0 ? glide : Brake);
        var least = View.Size.Length() * Negligible;
        if (Velocity.Length() * Time.RealDelta < least) Velocity = Vector2.Zero;
        Position += Velocity * Time.RealDelta - (beyond.Length() * Spring < least ? beyond : beyond * Spring);
    }

    private Vector2 Overshoot(Vector2 position) => (position - Vector2.Clamp(position, Travel.Min, Travel.Max)) * Axes;

    private UiRect? FirstRect() => Node.Children.Select(child => child.Get<UiRect>()).OfType<UiRect>().FirstOrDefault();
}
