namespace Starwick.Workbench;

// Pulls a room's view along as a child does: a finger set down where nothing answers it, and dragged sideways.
public sealed partial class Play
{
    private const float CloseEnoughPixels = 120;
    private const float LongestPullPixels = 700;
    private const float SecondsOfAPull = 0.4f;
    private const int Tries = 40;

    /// <summary>Rows of the screen where a finger is tried, from the top down: walls are barer than floors.</summary>
    private static readonly float[] BareRows = [150, 260, 380, 500, 640, 780, 920];

    /// <summary>Pans by touch until a thing or a point of the room is in the middle of the screen, or the view stops.</summary>
    public Play Pan(Target target)
    {
        for (var tries = 0; tries < Tries; tries++)
        {
            var offBy = Screen.Bounds.Center.X - target.OnScreen.X;
            if (MathF.Abs(offBy) < CloseEnoughPixels) return this;

            var pull = Math.Clamp(offBy, -LongestPullPixels, LongestPullPixels);
            var from = BareSpot(pull) ?? throw new WorkbenchException($"No bare spot to pan from, towards {target}.");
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

    /// <summary>A pixel where a press answers nothing, with room on the screen to pull that far.</summary>
    private static Vector2? BareSpot(float pull)
    {
        var bounds = Screen.Bounds;
        var startX = pull > 0 ? bounds.Min.X + 200 : bounds.Max.X - 200;
        using var loan = Scratch<Collider>.Borrow(out var hits);
        foreach (var y in BareRows)
        {
            for (var step = 0; step < 6; step++)
            {
                var pixel = new Vector2(startX + MathF.Sign(pull) * step * 40, y);
                var world = Camera.Main!.ScreenToWorld(pixel);
                if (DontDestory.IsPointerHitUI(pixel)) continue;
                if (!Hits.At(world, hits).Any(hit => hit.Get<MyCollButton>() != null || hit.Get<TouchItem>() != null))
                    return pixel;
            }
        }

        return null;
    }
}
