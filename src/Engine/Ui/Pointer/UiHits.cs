using System.Runtime.InteropServices;

namespace Starwick.Engine;

/// <summary>Finds what of the UI lies under a pixel of the screen.</summary>
public static class UiHits
{
    /// <summary>
    /// The nodes whose graphics catch the pointer there, front-most first, appended to <paramref name="results"/> if
    /// given. What a clip cuts away is not hit.
    /// </summary>
    public static List<Node> At(Vector2 pixel, List<Node>? results = null)
    {
        results ??= [];
        var start = results.Count;
        foreach (var graphic in UiGraphic.All)
        {
            if (graphic.CatchesPointer && Covers(graphic.Node, pixel) && results.IndexOf(graphic.Node, start) < 0)
                results.Add(graphic.Node);
        }

        CollectionsMarshal.AsSpan(results)[start..].Sort(FrontFirst);
        return results;
    }

    /// <summary>Whether a node's rectangle shows at a pixel.</summary>
    internal static bool Covers(Node node, Vector2 pixel)
    {
        if (Canvas.Of(node) is not { } canvas || (canvas.Camera != null && !Shows(canvas.Camera, pixel))) return false;

        var point = canvas.ScreenToWorld(pixel);
        if (!Holds(node, UiRect.AreaOf(node), point)) return false;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<Canvas>() is { Enabled: false }) return false;
            if (above.Get<Clip>() is { Enabled: true } clip && !Holds(above, clip.Area, point)) return false;
        }

        return true;
    }

    /// <summary>Like <see cref="DrawOrder.FrontFirst"/>, for nodes of any two canvases.</summary>
    internal static int FrontFirst(Node a, Node b)
    {
        var (canvasA, canvasB) = (Canvas.Of(a)!, Canvas.Of(b)!);
        var (cameraA, cameraB) = (canvasA.Camera.OrNull(), canvasB.Camera.OrNull());
        if (cameraA != cameraB) return Rank(cameraB).CompareTo(Rank(cameraA));
        if (cameraA is not null || canvasA == canvasB) return DrawOrder.FrontFirst(a, b);
        return canvasA.Order != canvasB.Order ? canvasB.Order.CompareTo(canvasA.Order) : DrawOrder.TreeOrder(b, a);
    }

    /// <summary>A node that is scaled to nothing holds no point.</summary>
    private static bool Holds(Node node, Rect area, Vector2 point) =>
        area.Contains(node.ToLocal(point, otherwise: new Vector2(float.NaN)));

    private static bool Shows(Camera camera, Vector2 pixel)
    {
        foreach (var other in Camera.All)
        {
            var paintsOver = other.Background.A >= 1 && Rank(other).CompareTo(Rank(camera)) > 0;
            if (paintsOver && other.ScreenRect.Contains(pixel)) return false;
        }

        return camera.IsOn && camera.ScreenRect.Contains(pixel);
    }

    /// <summary>The greater is painted later; the screen's own canvases come last.</summary>
    private static (int Depth, int Turn) Rank(Camera? camera)
    {
        var turn = 0;
        while (turn < Camera.All.Count && Camera.All[turn] != camera) turn++;
        return (camera?.Depth ?? int.MaxValue, turn);
    }
}
