namespace Starwick.Workbench;

// Pulls a room's view along as a child does: a finger set down where nothing answers it, and dragged sideways.
public sealed partial class Play
{
    private const float CloseEnoughPixels = 120;
    private const float LongestPullPixels = 700;
    private const float SecondsOfAPull = 0.4f;
    private const int Tries = 40;

    /// <summary>Rows of the screen where a finger is tried, from near the floor upward: pixels count from the bottom.</summary>
    private static readonly float[] BareRows = [150, 260, 380, 500, 640, 780, 920];

    /// <summary>Pans by touch until a thing or a point of the room is in the middle of the screen, or the view stops.</summary>
    public Play Pan(Target target)
    {
        for (var tries = 0; tries < Tries; tries++)
        {
            var offBy = Screen.Bounds.Center.X - target.OnScreen.X;
            if (MathF.Abs(offBy) < CloseEnoughPixels) return this;

            var from = BareSpot(offBy) ?? throw new WorkbenchException($"No bare spot to pan from, towards {target}.");
            var room = offBy > 0 ? Screen.Bounds.Max.X - 40 - from.X : Screen.Bounds.Min.X + 40 - from.X;
            var pull = offBy > 0 ? Math.Min(offBy, Math.Min(LongestPullPixels, room)) : Math.Max(offBy, Math.Max(-LongestPullPixels, room));
            var viewWas = Camera.Main!.Node.X;
            Press(Target.Pixel(from.X, from.Y)).Move(Target.Pixel(from.X + pull, from.Y), seconds: SecondsOfAPull);
            Release().UntilViewRests();
            if (MathF.Abs(Camera.Main.Node.X - viewWas) < 0.01f) return this;
        }

        throw new WorkbenchException($"Panning never brought {target} into the middle.");
    }

    /// <summary>Plays frames until the view has stopped gliding.</summary>
    private Play UntilViewRests()
    {
        var last = float.NaN;
        return Until(() => last == (last = Camera.Main!.Node.X), 5);
    }

    /// <summary>A pixel where a press answers nothing, as far to the side as a pull that way allows.</summary>
    private static Vector2? BareSpot(float pull)
    {
        var bounds = Screen.Bounds;
        using var loan = Scratch<Collider>.Borrow(out var hits);
        for (var inward = 0f; inward < bounds.Width / 2; inward += 40)
        {
            var x = pull > 0 ? bounds.Min.X + 100 + inward : bounds.Max.X - 100 - inward;
            foreach (var y in BareRows)
            {
                var pixel = new Vector2(x, y);
                if (DontDestory.IsPointerHitUI(pixel)) continue;
                hits.Clear();
                if (!Hits.At(Camera.Main!.ScreenToWorld(pixel), hits).Any(IsAnswering)) return pixel;
            }
        }

        return null;
    }

    private static bool IsAnswering(Collider hit) => hit.Get<MyCollButton>() != null || hit.Get<TouchItem>() != null;
}
