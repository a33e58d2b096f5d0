using System.Globalization;

namespace com.mirelunda.apps.GUI;

/// <summary>
/// A grid that scrolls up and down, and has cells only for the rows in view: those that leave at one end come back at
/// the other. A cell is named by its position, from 0.
/// </summary>
/// <remarks>It stands beside a <see cref="ScrollView"/>, whose content hangs from the top of its window.</remarks>
public sealed class CircularScrollView : Component, IChecked
{
    /// <summary>What the cells are copies of: a child of the content that is switched off.</summary>
    public UiRect cell = null!;

    public int columns = 4;

    /// <summary>Between the cells, and above and below them all.</summary>
    public Vector2 spacing;

    private readonly List<Node> cells = [];
    private Action<Node, int>? fill;
    private int count;

    /// <summary>The positions that have a cell: from the first up to, but not including, the end.</summary>
    private (int First, int End) shown;

    private Vector2 Pitch => cell.Size + spacing;

    private UiRect Content => cell.Node.Parent!.Require<UiRect>();

    private UiRect Window => Content.Node.Parent!.Require<UiRect>();

    /// <param name="callback">Fills a cell that comes into view. It is given the cell's position plus one.</param>
    public void Init(Action<Node, int> callback) => fill = callback;

    /// <summary>Shows a list of some length from its top, and fills every cell afresh.</summary>
    public void ShowList(int length)
    {
        (count, shown) = (length, default);
        foreach (var each in cells) each.Active = false;
        Content.Height = (count + columns - 1) / columns * Pitch.Y + spacing.Y;
        Require<ScrollView>().Scrolled = Vector2.UnitY;
        Refresh();
    }

    void IChecked.Check(ContentCheck check) => check.Require(
        cell is not null && columns > 0 && Node.Get<ScrollView>() is not null,
        $"{Node} needs a cell, at least one column and a ScrollView");

    protected override void OnLateFrame() => Refresh();

    private void Refresh()
    {
        var top = Content.Node.LocalXY.Y + Content.Area.Max.Y - Window.Area.Max.Y;
        var wanted = (First: RowStart(MathF.Floor(top / Pitch.Y)),
            End: RowStart(MathF.Ceiling((top + Window.Height - spacing.Y) / Pitch.Y)));
        if (wanted == shown) return;

        var before = shown;
        shown = wanted;
        for (var position = before.First; position < before.End; position++)
        {
            if (!Holds(wanted, position)) CellFor(position).Active = false;
        }

        for (var position = wanted.First; position < wanted.End; position++)
        {
            if (!Holds(before, position)) Show(position);
        }
    }

    private static bool Holds((int First, int End) range, int position) =>
        position >= range.First && position < range.End;

    private int RowStart(float row) => Math.Clamp((int)row * columns, 0, count);

    /// <summary>The cells form a ring that is a row longer than the window, so no two in view share one.</summary>
    private Node CellFor(int position)
    {
        var slot = position % (((int)MathF.Ceiling(Window.Height / Pitch.Y) + 1) * columns);
        while (cells.Count <= slot) cells.Add(cell.Node.Copy(Content.Node));
        return cells[slot];
    }

    private void Show(int position)
    {
        var (row, column) = Math.DivRem(position, columns);
        var node = CellFor(position);
        node.Name = position.ToString(CultureInfo.InvariantCulture);
        node.LocalXY = new Vector2(
            Content.Area.Center.X + (column - (columns - 1) / 2f) * Pitch.X,
            Content.Area.Max.Y - spacing.Y - cell.Height / 2 - row * Pitch.Y);
        node.Active = true;
        fill?.Invoke(node, position + 1);
    }
}
