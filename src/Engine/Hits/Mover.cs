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

    /// <summary>World units a second, applied in every fixed step.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How many times contacts had been looked for when it last came on.</summary>
    internal long OnSince { get; private set; }

    /// <summary>Moves at once by a world distance, or as much of it as the walls allow.</summary>
    public void MoveBy(Vector2 distance)
    {
        if (distance == Vector2.Zero) return;
        Node.XY += Foot() is { } foot ? Allowed(foot.Bounds, distance) : distance;
    }

    protected override void OnEnabled()
    {
        OnSince = Stage.Current.Contacts.Looks;
        Stage.Current.Contacts.Movers.Add(this);
    }

    protected override void OnFixedStep() => MoveBy(Velocity * Time.FixedDelta);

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
        AddWallsNear(foot.Center, walls, reach: ((distance / radii).Length() + Slide.Reach) * radii);

        var toUnitFoot = Matrix3x2.CreateTranslation(-foot.Center) * Matrix3x2.CreateScale(Vector2.One / radii);
        for (var i = 0; i < walls.Count; i++) walls[i] = walls[i].Transformed(toUnitFoot);
        return walls.Count == 0 ? distance : Slide.Along(walls, distance / radii) * radii;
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
}
