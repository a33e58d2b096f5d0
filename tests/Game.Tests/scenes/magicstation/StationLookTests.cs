namespace Starwick.Game.Tests.Station;

/// <summary>The station's screens as a child sees them, rendered smaller: a quarter of the screen tells as well.</summary>
public sealed class StationLookTests
{
    private const int Width = Screen.Width / 4;
    private const int Height = Screen.Height / 4;
    private const string Lever = "Train/Engine/Lever";

    private static MagicStation Line => MagicStation.Instance;

    /// <summary>
    /// The window letterboxes the screen, so a wide window and a 4:3 one show the same: in the tunnel its wall runs to
    /// the screen's right edge, with the mouth beyond it, and no stripe of another colour stands at the edge.
    /// </summary>
    [Theory]
    [InlineData(Width, Height)]
    [InlineData(Height * 4 / 3, Height)]
    public void In_the_tunnel_its_wall_reaches_the_right_edge_of_the_screen_whatever_the_window_s_shape(int width, int height)
    {
        using var game = Play.In(SceneNameType.MagicStation).Look(Lever).Tap(Lever).Wait(4.5f);
        Assert.Same(Line.tunnel, Line.nowState);

        using var shot = Painter.Screenshot(width, height);
        var screen = Screen.Letterbox(new Vector2(width, height));
        Color Across(float part) => shot[(int)(screen.Min.X + (part * (screen.Width - 1))), (int)screen.Center.Y];
        Assert.Equal(Across(0.8f), Across(1));
    }

    /// <summary>
    /// A leg starts with the tunnel switched on beyond the station, while the view still rests there for a second or
    /// two: the station's last screen shows whole meanwhile, its right edge too, since the tunnel's margin lies behind.
    /// </summary>
    [Fact]
    public void Leaving_Snowfall_the_tunnel_waiting_beyond_does_not_cover_the_station_s_right_edge()
    {
        using var game = Play.In(SceneNameType.MagicStation).Look(Lever).Tap(Lever).Wait(4.5f).Tap(Lever).Wait(7);
        Assert.Same(Line.stationItems[1], Line.nowState);
        using var standing = Painter.Screenshot(Width, Height);

        game.Tap(Lever).Wait(0.5f);
        Assert.True(Line.tunnel.Node.Active);
        using var leaving = Painter.Screenshot(Width, Height);

        Color[] Edge(Texture shot) => [.. Enumerable.Range(0, Height).Select(y => shot[Width - 2, y])];
        Assert.Equal(Edge(standing), Edge(leaving));
    }

    /// <summary>
    /// Snowfall's is the one sky of the line that is blue by day, and by night it darkens as the other rooms' skies do,
    /// under a sky of its own for the night: the dark that lies over every room alone turns it grey.
    /// </summary>
    [Fact]
    public void By_night_Snowfall_s_sky_is_dark_and_not_a_grey_wash_of_the_day_s()
    {
        using var game = Play.In(SceneNameType.MagicStation).Look(Lever).Tap(Lever).Wait(4.5f).Tap(Lever).Wait(7);
        var byDay = SkyBrightness(game);

        game.Room(SceneNameType.HugeWorld).Tap("SunTrack/Body").Wait(2.5f).Room(SceneNameType.MagicStation);
        Assert.Same(Line.stationItems[1], Line.nowState);
        var byNight = SkyBrightness(game);

        Assert.True(byNight < byDay / 2, $"{byNight:0.00} by night against {byDay:0.00} by day");
    }

    /// <summary>The mean brightness of the open sky over the signal box, right of the train and left of the controls.</summary>
    private static float SkyBrightness(Play game)
    {
        game.Look(new Vector2(19.2f, 0));
        var camera = Camera.Main!;
        var (low, high) = (camera.WorldToScreen(new Vector2(22, 4.4f)) / 4, camera.WorldToScreen(new Vector2(26, 5.2f)) / 4);
        using var shot = Painter.Screenshot(Width, Height);
        var pixels = (
            from x in Enumerable.Range((int)low.X, (int)(high.X - low.X))
            from y in Enumerable.Range((int)low.Y, (int)(high.Y - low.Y))
            select shot[x, y]).ToList();
        return pixels.Average(colour => (0.2126f * colour.R) + (0.7152f * colour.G) + (0.0722f * colour.B));
    }
}
