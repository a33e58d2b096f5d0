namespace Starwick.Engine;

/// <summary>Walks its node along walls, and lets the node's colliders raise <see cref="Collider.Entered"/>.</summary>
/// <remarks>
/// Its foot is the node's first collider that is on and is no trigger; without one it walks through everything. Against
/// walls the foot is the oval that fits its bounds, so it rounds corners and never catches on them. Setting the node's
/// position is a teleport that heeds no wall, and a mover that lands inside one may walk out.
/// </remarks>
public sealed class Mover : Component
{
    /// <summary>The least half width and half height of a foot, which keeps the number of strides in bounds.</summary>
    private const float SmallestFoot = 0.01f;

    private Stride last;

    /// <summary>World units a second, applied in every fixed step.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether it steps round a small thing in its way, or into a gap that it has narrowly missed.</summary>
    public bool Dodges { get; set; }

    /// <summary>The child that holds what is drawn of it, which is kept at <see cref="ShownXY"/>.</summary>
    public Node? Body { get; set; }

    /// <summary>
    /// Where in the world to show it, and to point a camera at. One frame in six has no fixed step, so this trails the
    /// node by up to a step and moves evenly. After a teleport it is the node's own position.
    /// </summary>
    public Vector2 ShownXY => Node.XY - LatestWay * (1 - Clock.FixedStepShare);

    /// <summary>How many times contacts had been looked for when it last came on.</summary>
    internal long OnSince { get; private set; }

    private static Clock Clock => Stage.Current.Clock;

    /// <summary>What it walked in the latest fixed step, unless it has been put elsewhere since.</summary>
    private Vector2 LatestWay => last.Step == Clock.FixedSteps && last.End == Node.LocalXY ? last.Way : Vector2.Zero;

    /// <summary>Moves at once by a world distance, or as much of it as the walls allow.</summary>
    public void MoveBy(Vector2 distance)
    {
        if (distance == Vector2.Zero) return;
        var start = Node.XY - LatestWay;
        Node.XY += Foot() is { } foot ? Allowed(foot.Bounds, distance) : distance;
        if (Clock.IsInFixedStep) last = new Stride(Clock.FixedSteps, Node.XY - start, Node.LocalXY);
    }

    protected override void OnEnabled()
    {
        OnSince = Stage.Current.Contacts.Looks;
        Stage.Current.Contacts.Movers.Add(this);
    }

    protected override void OnFixedStep() => MoveBy(Velocity * Time.FixedDelta);

    protected override void OnLateFrame() => Body.OrNull()?.XY = ShownXY;

    protected override void OnDisabled() => Stage.Current.Contacts.Movers.Remove(this);

    private static bool IsSolid(Collider collider) => collider is { IsOn: true, IsTrigger: false, IsCollapsed: false };

    private Collider? Foot()
    {
        foreach (var component in Node.Components)
        {
            if (component is Collider collider && IsSolid(collider)) return collider;
        }

        return null;
    }

    private Vector2 Allowed(Rect foot, Vector2 distance)
    {
        var radii = Vector2.Max(foot.Extents, new Vector2(SmallestFoot));

        using var loan = Scratch<Segment>.Borrow(out var walls);
        var farthest = MathF.Max((distance / radii).Length(), Dodges ? Slide.LookRound : 0);
        AddWallsNear(foot.Center, walls, reach: (farthest + Slide.Reach) * radii);
        if (walls.Count == 0) return distance;

        var toUnitFoot = Matrix3x2.CreateTranslation(-foot.Center) * Matrix3x2.CreateScale(Vector2.One / radii);
        for (var i = 0; i < walls.Count; i++) walls[i] = walls[i].Transformed(toUnitFoot);
        return (Dodges ? Slide.Round(walls, distance / radii) : Slide.Along(walls, distance / radii)) * radii;
    }

    private void AddWallsNear(Vector2 center, List<Segment> walls, Vector2 reach)
    {
        var area = Rect.Centered(center, 2 * reach);
        foreach (var wall in Hits.Colliders)
        {
            if (IsSolid(wall) && wall.Bounds.Overlaps(area) && !wall.Node.IsWithin(Node) && !wall.Contains(center))
                wall.AddOutline(walls);
        }
    }

    /// <summary>A way in the world, walked in one fixed step, and the local position at which it ended.</summary>
    private readonly record struct Stride(long Step, Vector2 Way, Vector2 End);
}
