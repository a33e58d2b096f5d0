namespace Starwick.Engine;

/// <summary>Lines up the active children that have a <see cref="UiRect"/>, within its own.</summary>
/// <remarks>
/// It acts when they, their sizes or its own settings change, so a child may be tweened in between. Their scale does
/// not count: one that pops in does not jostle the others.
/// </remarks>
public abstract class UiLayout : Component, ISettling
{
    private readonly List<UiRect> members = [];
    private readonly List<(UiRect Member, Rect Area)> arranged = [];
    private (Rect Area, Vector2 Spacing, Vector2 Padding, Vector2 Align, bool Fits, int PerLine) arrangedBy;

    private protected UiLayout()
    {
    }

    /// <summary>The gaps across and down.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The room left free at each side, and at the top and bottom.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where things go when there is room to spare: (0, 1) is the upper left corner.</summary>
    public Vector2 Align { get; set; } = UiRect.Middle;

    /// <summary>Keeps its own rectangle just large enough, on each axis on which that does not stretch.</summary>
    public bool FitsContent { get; set; }

    /// <summary>Whether its width decides the lines, and so must not follow from them.</summary>
    private protected virtual bool WrapsAtWidth => false;

    private UiRect Own => Node.GetOrAdd<UiRect>();

    /// <summary>Lines them up now, for code that cannot wait for the end of the frame.</summary>
    public void Arrange()
    {
        Gather();
        Place();
    }

    void ISettling.Settle()
    {
        Gather();
        if (HasChanged()) Place();
    }

    /// <summary>How many members go into each line.</summary>
    private protected abstract int ColumnsFor(List<UiRect> all, float width);

    /// <summary>The room that a member is given.</summary>
    private protected virtual Vector2 CellFor(UiRect member, List<UiRect> all) => member.Size;

    protected override void OnEnabled() => Settling.Join(this);

    protected override void OnDisabled() => Settling.Leave(this);

    private (Rect, Vector2, Vector2, Vector2, bool, int) Settings() =>
        (Own.Area, Spacing, Padding, Align, FitsContent, PerLine());

    private int PerLine() => Math.Max(1, ColumnsFor(members, Own.Width - 2 * Padding.X));

    /// <summary>Members that size themselves do so first.</summary>
    private void Gather()
    {
        members.Clear();
        foreach (var child in Node.Children)
        {
            if (!child.Active || child.Get<UiRect>() is not { } member) continue;
            members.Add(member);
            for (var i = 0; i < child.Components.Count; i++)
            {
                if (child.Components[i] is ISettling inner and Component { Enabled: true }) inner.Settle();
            }
        }
    }

    private bool HasChanged()
    {
        if (arrangedBy != Settings() || arranged.Count != members.Count) return true;
        for (var i = 0; i < members.Count; i++)
        {
            if (arranged[i] != (members[i], members[i].Area)) return true;
        }

        return false;
    }

    private void Place()
    {
        var lines = members.Chunk(PerLine()).Select(line => (Members: line, Size: Measure(line))).ToList();
        var whole = lines is []
            ? Vector2.Zero
            : new Vector2(lines.Max(line => line.Size.X), lines.Sum(line => line.Size.Y + Spacing.Y) - Spacing.Y);
        if (FitsContent) Fit(whole + 2 * Padding);

        var corner = Own.Area.Min + Padding + (Own.Size - 2 * Padding - whole) * Align;
        var top = corner.Y + whole.Y;
        foreach (var (line, size) in lines)
        {
            // The short last line of a grid keeps to the columns.
            var indent = PerLine() == 1 ? (whole.X - size.X) * Align.X : 0;
            PlaceLine(line, new Rect(corner.X + indent, top - size.Y, size.X, size.Y));
            top -= size.Y + Spacing.Y;
        }

        arrangedBy = Settings();
        arranged.Clear();
        arranged.AddRange(members.Select(member => (member, member.Area)));
    }

    private Vector2 Measure(UiRect[] line) => new(
        line.Sum(member => CellFor(member, members).X + Spacing.X) - Spacing.X,
        line.Max(member => CellFor(member, members).Y));

    private void Fit(Vector2 size) => Own.Size = new Vector2(
        Own.AnchorMin.X == Own.AnchorMax.X && !WrapsAtWidth ? size.X : Own.Width,
        Own.AnchorMin.Y == Own.AnchorMax.Y ? size.Y : Own.Height);

    private void PlaceLine(UiRect[] line, Rect room)
    {
        var left = room.Min.X;
        foreach (var member in line)
        {
            var cell = CellFor(member, members);
            var corner = new Vector2(left, room.Min.Y + (room.Height - cell.Y) * Align.Y);
            member.Node.LocalXY = corner + cell / 2 - member.Area.Center;
            left += cell.X + Spacing.X;
        }
    }
}
