namespace Starwick.Engine;

/// <summary>A renderer that fills its node's <see cref="UiRect"/>, and that fingers can hit there.</summary>
public abstract class UiGraphic : Renderer
{
    private static readonly PerRun<List<UiGraphic>> SwitchedOn = new(() => []);

    /// <summary>
    /// Whether its rectangle takes touches and keeps them from what is behind, even while it is clear.
    /// </summary>
    public bool CatchesPointer { get; set; } = true;

    public UiRect Rect => Node.GetOrAdd<UiRect>();

    public override Rect LocalBounds => Area;

    internal static ListView<UiGraphic> All => new(SwitchedOn.Value);

    protected Rect Area => UiRect.AreaOf(Node);

    protected override void OnCreate() => Node.GetOrAdd<UiRect>();

    protected override void OnEnabled() => SwitchedOn.Value.Add(this);

    protected override void OnDisabled() => SwitchedOn.Value.Remove(this);
}
