/*
 * Lays the pictures of a sheet out from left to right in rows, then paints them all at once. The
 * layout has to come first, since the height of the texture follows from where the last row ends.
 */
namespace Starwick.Workbench;

/// <summary>
/// Every picture of a sheet in rows, at its own size unless it is very large, with a dot on its pivot.
/// </summary>
internal static class ContactSheet
{
    private const float Width = 19.2f;
    private const float Gap = 0.4f;
    private const float LargestSide = 7;

    public static Texture Of(Sheet sheet)
    {
        var cells = new List<(Picture Picture, Matrix3x2 Placement)>();
        var (x, top, rowHeight) = (Gap, -Gap, 0f);
        foreach (var picture in sheet.Pictures)
        {
            // A picture 14 units wide is drawn at 7 / 14 = 0.5; one of 5 units keeps its size.
            var shrink = MathF.Min(1, LargestSide / MathF.Max(picture.Bounds.Width, picture.Bounds.Height));
            // The union with the zero rect takes in the pivot, even where the picture lies to one
            // side of it.
            var box = picture.Bounds.Union(default).Transformed(Matrix3x2.CreateScale(shrink));
            if (x + box.Width + Gap > Width) (x, top, rowHeight) = (Gap, top - rowHeight - Gap, 0);

            // A box from -1 to 2 that is to start at x = 0.4 has its pivot at 1.4.
            var pivot = new Vector2(x - box.Min.X, top - box.Max.Y);
            cells.Add((picture, Matrix3x2.CreateScale(shrink) with { Translation = pivot }));
            (x, rowHeight) = (x + box.Width + Gap, MathF.Max(rowHeight, box.Height));
        }

        var view = new Rect(new Vector2(0, top - rowHeight - Gap), new Vector2(Width, 0));
        var size = Vector2.Round(view.Size * Screen.PixelsPerUnit);
        return Painter.Capture((int)size.X, (int)size.Y, view, brush =>
        {
            brush.Fill(view, Photographer.Ground);
            foreach (var (picture, placement) in cells)
            {
                brush.Draw(picture, placement, Color.White);
                brush.Stroke([placement.Translation], 0.07f, new Color(1, 0, 0.2f));
            }
        });
    }
}
