namespace Starwick.Engine;

/// <summary>
/// Sets its children out in reading order, each in the middle of a cell as large as the largest of them.
/// </summary>
public sealed class UiGrid : UiLayout
{
    /// <summary>Keeps rounding from pushing out a cell that just fits.</summary>
    private const float Leeway = 1e-3f;

    /// <summary>0 means as many as fit the width.</summary>
    public int Columns { get; set; }

    private protected override bool WrapsAtWidth => Columns <= 0;

    private protected override int ColumnsFor(List<UiRect> all, float width) =>
        Columns > 0 ? Columns : (int)((width + Spacing.X) / (Largest(all).X + Spacing.X) + Leeway);

    private protected override Vector2 CellFor(UiRect member, List<UiRect> all) => Largest(all);

    private static Vector2 Largest(List<UiRect> all)
    {
        var size = Vector2.Zero;
        foreach (var member in all) size = Vector2.Max(size, member.Size);
        return size;
    }
}
