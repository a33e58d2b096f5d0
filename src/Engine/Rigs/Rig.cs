namespace Starwick.Engine;

/// <summary>A thing of jointed pictures that plays named animations, one at a time. It sorts as one.</summary>
/// <remarks>
/// Each part of its design is both a bone and a slot. Switched off, it pauses. A name that the design lacks is logged
/// and changes nothing; a component finds that out earlier with <see cref="RigChecks"/>.
/// </remarks>
public sealed partial class Rig : Renderer, IChecked
{
    private Skeleton? skeleton;
    private bool poseIsStale;

    /// <summary>Another design starts at rest.</summary>
    public RigDesign? Design
    {
        get;
        set
        {
            if (field == value) return;
            (field, skeleton) = (value, null);
            Clear();
        }
    }

    /// <summary>What it plays, with the animation's own count, from the moment it is created.</summary>
    public string StartAnimation { get; set; } = "";

    /// <summary>Display indexes that replace the design's, by slot. In play, use <see cref="Show"/>.</summary>
    public Dictionary<string, int> Shows { get; set; } = [];

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Rect LocalBounds => Posed?.Bounds().Transformed(Flip) ?? default;

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>Posed only when somebody looks, so that a rig that nobody draws costs next to nothing.</summary>
    private Skeleton? Posed
    {
        get
        {
            if (Design is null) return null;
            if (skeleton is null || poseIsStale) (skeleton ??= new Skeleton(Design)).Pose(playhead, FadedIn, Shows);
            poseIsStale = false;
            return skeleton;
        }
    }

    public bool Has(string animation) => Design?.Find(animation) is not null;

    public bool HasPart(string part) => Design?.IndexOf(part) > 0;

    /// <summary>Where a bone's joint is in the world.</summary>
    public Vector2 BonePosition(string bone) =>
        FindPart(bone) is { } part ? Node.ToWorld(Vector2.Transform(Posed!.JointOf(part), Flip)) : Node.XY;

    /// <summary>Chooses the picture that a slot shows whenever the animation does not; −1 shows none.</summary>
    public void Show(string slot, int displayIndex)
    {
        if (FindPart(slot) is null) return;
        Shows[slot] = displayIndex;
        poseIsStale = true;
    }

    /// <summary>The display index that a slot shows now.</summary>
    public int ShownBy(string slot) => FindPart(slot) is { } part ? Posed!.ShownBy(part) : RigPart.Hidden;

    void IChecked.Check(ContentCheck check)
    {
        check.Require(Design is not null, $"{this} needs a design");
        check.RequireAnimations(this, StartAnimation);
        foreach (var (slot, index) in Shows) check.RequireSlot(this, slot, index);
    }

    protected internal override void Draw(Brush brush) => Posed?.Draw(brush, Flip);

    internal override bool IsMeasured
    {
        get
        {
            foreach (var part in Design?.Parts ?? [])
            {
                foreach (var picture in part.Pictures)
                {
                    if (picture?.IsMeasured == false) return false;
                }
            }

            return true;
        }
    }

    internal override void KeepReady()
    {
        foreach (var part in Design?.Parts ?? [])
        {
            foreach (var picture in part.Pictures) picture?.Prepare();
        }
    }

    protected override void OnCreate()
    {
        // A component that was created earlier may have chosen already.
        if (StartAnimation != "" && playhead.Animation is null) Start(Whole(StartAnimation, OwnCount), 0);
    }

    private int? FindPart(string name)
    {
        if (Design?.IndexOf(name) is > 0 and var index) return index;
        Log.Error($"{this} has no part \"{name}\".");
        return null;
    }
}
