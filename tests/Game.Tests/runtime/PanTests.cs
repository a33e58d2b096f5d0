/*
 * Checks how the view moves inside a room: by a finger's pan, by an item dragged near the edge,
 * along a room's path and with the drawer. Each test opens its own game, drives it with chained
 * input and time steps, then reads View. Pixels and world units meet in the expected numbers: 100
 * pixels make one unit, and a finger that moves left sends the view right. The order of the calls
 * matters, because a release starts a glide and later steps build on where the view has come to
 * rest.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class PanTests
{
    /// <summary>
    /// The tolerance in world units, a tenth of a pixel. Where a test leaves it out, the view must
    /// not have moved at all.
    /// </summary>
    private const double Exactly = 1e-3;

    [Fact]
    public void The_view_follows_a_finger_glides_on_and_is_remembered_until_a_restart()
    {
        // The finger goes 200 pixels to the left in two steps, which is 2 units, so the view moves
        // from -9.6 to -7.6.
        using var game = In(Wide).Press(At(960)).Move(At(765), seconds: 0.2f).Move(At(760));
        Assert.Equal(-7.6, View.X, Exactly);

        // The glide adds 0.4 in two frames. Leaving at this moment shows that the place reached is
        // what gets remembered, not the place where the finger let go.
        game.Release().Frames(2);
        Assert.Equal(-7.2, View.X, Exactly);

        game.Back().Room(Wide);
        Assert.Equal(-7.2, View.X, Exactly);

        game.Restart().Room(Wide);
        Assert.Equal(-9.6, View.X, Exactly);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Past_an_end_the_view_gives_like_rubber_and_springs_back(int side)
    {
        // The target lies far outside the room, so the view stops at the end, 9.6 or -9.6, and the
        // pan starts right at the limit.
        using var game = In(Wide).Look(Target.World(side * 50, 0));

        // The first 50 pixels past the end count in full as 0.5. The next 150 pixels are 1.5 units
        // but yield just 0.1, so the view stands at 10.2 on the right side.
        game.Press(At(960)).Move(At(960 - side * 50)).Move(At(960 - side * 200));
        Assert.Equal(side * (9.6 + 0.5 + 1.5 * 0.1 / 1.5), View.X, Exactly);

        // However far the finger goes, the view stops 1 unit past the end.
        game.Move(At(960 - side * 5000));
        Assert.Equal(side * 10.6, View.X, Exactly);

        game.Release().Wait(0.2f);
        Assert.Equal(side * 9.6, View.X, Exactly);
    }

    [Fact]
    public void A_second_finger_takes_over_the_pan_unless_an_item_is_held()
    {
        using var game = In(Wide);
        var item = game.Place<TouchItem>(x: 600, setUp: item => item.canMove = true);

        game.Press(At(960)).Press(At(1200), finger: 1);
        Assert.Equal(1, MoveCam.Instance.fingerID);

        // Finger 2 holds the item, so finger 3 on the bare room must not take the pan from finger
        // 1.
        game.Press(item, finger: 2).Press(At(1400), finger: 3);
        Assert.Equal(1, MoveCam.Instance.fingerID);
    }

    [Fact]
    public void A_second_forced_release_only_stops_the_glide()
    {
        // The drag alone brings the view to -8.6. Three frames of glide must carry it past -8.5,
        // or there would be nothing for the forced release to stop.
        using var game = In(Wide).Press(At(960)).Move(At(860)).Release().Frames(3);
        var x = View.X;

        MoveCam.Instance.ForceTouchUp(withAnim: true);
        game.Wait(1);

        Assert.InRange(x, -8.5, -1);
        // Compared without a tolerance: even a tiny rest of the glide, or a new one started by the
        // animated release, would fail here.
        Assert.Equal(x, View.X);
    }

    [Fact]
    public void The_view_follows_an_item_only_near_the_edge_and_only_to_the_limit()
    {
        using var game = In(Wide);
        var (item, clicks) = (Draggable(game), 0);
        item.MyOnTouchClick += () => clicks++;

        game.Press(item);
        Assert.StartsWith("click", Assert.Single(Sounds));
        // 1600 is 320 pixels short of the right edge, too far in to drag the view along.
        game.Move(At(1600), seconds: 0.3f).Frames(5);
        Assert.Equal(-9.6, View.X, Exactly);

        // The move takes one frame and three more follow, so the view makes four steps of 0.25
        // towards the edge where the item is held.
        game.Move(At(1824)).Frames(3);
        Assert.Equal(-9.6 + 4 * 0.25, View.X, Exactly);
        game.Wait(2);
        Assert.Equal(9.6, View.X, Exactly);
        // 96 pixels from the left edge mirrors 1824 on the right, so a single frame takes the view
        // one step of 0.25 back.
        game.Move(At(96));
        Assert.Equal(9.35, View.X, Exactly);

        // An item that was dragged must let go without counting as clicked.
        game.Release();
        Assert.Equal((false, 0), (item.touchOn, clicks));
    }

    [Fact]
    public void The_screen_s_half_sizes_are_measured_once()
    {
        using var game = In(Wide);
        var before = (SceneProperty.Instance.HalfScreenWidth_World, SceneProperty.Instance.HalfScreenHeight_World);

        // Halving the camera's size would halve both values if they were measured again on each
        // read.
        Camera.Main!.Size = 2.7f;

        Assert.Equal((9.6, 5.4), (Math.Round(before.Item1, 3), Math.Round(before.Item2, 3)));
        Assert.Equal(before, (SceneProperty.Instance.HalfScreenWidth_World, SceneProperty.Instance.HalfScreenHeight_World));
    }

    [Theory]
    [InlineData(Narrow)]
    [InlineData(Boundless)]
    public void Nothing_moves_the_view_in_a_room_without_space_to_pan(SceneNameType room)
    {
        // Straight from the map, so that no glide of an earlier room has been started, and a release would start one.
        using var game = In(room);
        var x = View.X;

        // Tries a pan, an item dragged to the edge and a forced release in turn, each of which
        // moves the view in a room with space.
        game.Drag(At(1200), At(600)).Press(Draggable(game)).Move(At(1900)).Frames(5);
        TouchFrame.Instance.ForceUpAllFinger();
        game.Release().Wait(1);

        Assert.Equal(x, View.X);
    }

    [Theory]
    [InlineData(Sloping, -9, 1)]
    [InlineData(Sloping, -5, 1)]
    [InlineData(Sloping, 2.5, 2.5)]
    [InlineData(Sloping, 9, 3)]
    [InlineData(SceneNameType.Home, 2, 0)]
    public void The_height_follows_the_path_is_level_beyond_it_and_sinks_for_the_drawer(
        SceneNameType room, float x, float y)
    {
        using var game = In(room).Look(Target.World(x, 0));
        Assert.Equal(y, View.Y, Exactly);

        // Opening the drawer lowers the view by 1.3 from whatever height the path gives at this x,
        // so 2.5 becomes 1.2.
        MyGlobal.Instance.MoveY(positive: true, 0.2f);
        game.Wait(0.3f);
        Assert.Equal(y - 1.3, View.Y, Exactly);

        game.Room(Wide);
        // Neither the path's height nor the drawer's offset may be carried into the next room.
        Assert.Equal(0, View.Y);
    }

    [Fact]
    public void A_near_layer_slides_against_the_view_and_keeps_its_place_while_the_child_is_away()
    {
        using var game = In(Wide);
        var layer = game.Place<MoveBg>().Node;

        game.Room(Narrow).Back().Look(Target.World(0.4f, 0));
        Assert.Equal(-11.6, layer.X, Exactly);

        // The second trip must leave the layer where it was. If the shift were added anew on each
        // return, the layer would drift.
        game.Room(Narrow).Back();
        Assert.Equal(-11.6, layer.X, Exactly);
    }

    [Fact]
    public void A_star_flies_at_its_speed_and_arrives_once()
    {
        using var game = Bare();
        var (star, arrivals) = (Make<Move_Star>(star => star.target_Tf = new Node("Goal") { X = 10 }), 0);
        star.onMoveFinished += () => arrivals++;

        Assert.Equal(0.5, game.SecondsUntil(() => arrivals > 0), Exactly);
        // The further second would reveal an event that is raised again in each frame after the
        // arrival.
        game.Wait(1);
        Assert.Equal(1, arrivals);
    }

    /// <summary>
    /// Pixel 540 is half the screen's height, so that the tests vary x alone.
    /// </summary>
    private static Target At(float x) => Target.Pixel(x, 540);

    /// <summary>
    /// Both switches are needed: the first lets the item follow the finger, the second lets it pull
    /// the view along at the edge.
    /// </summary>
    private static TouchItem Draggable(Play game)
    {
        var item = game.Place<TouchItem>(setUp: item => item.canMove = true);
        item.Node.Add<DragMoveCam>().canMove = true;
        return item;
    }
}
