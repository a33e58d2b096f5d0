/*
 * Walks the apprentice through the town and into its houses, and checks where each door leads and
 * where he stands on his return. Houses are nodes named by a number: on the way in, 8 or 0 leads
 * into the maze and 7 leads out of it, after which the town shows other parts and keeps them after
 * a restart. Town supplies the map, the player and the people, and Wayfinder finds the ways for
 * the check that all houses can be reached.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.SceneNameType;
using static Starwick.Game.Tests.Bigmap.Town;

namespace Starwick.Game.Tests.Bigmap;

public sealed class HouseTests
{
    /// <summary>The corners and the middle of each square in which a run may begin.</summary>
    private static IEnumerable<Vector2> Starts =>
        from point in RoleMoveController.randomPosList
        from corner in (Vector2[])[new(0, 0), new(1, 0), new(0, 1), new(1, 1), new(0.5f)]
        select point + corner * RoleMoveController.StartScatter;

    /// <summary>
    /// Lists which of these changing parts of the map are visible, in the fixed order given here,
    /// so the expected lists must keep that order.
    /// </summary>
    private static string[] Shown =>
    [
        .. ((string[])["SelectRoom/4", "SelectRoom/7", "SelectRoom/8", "sprites/4", "sprites/27", "cover/mazeSprite",
            "cover/woshi"]).Where(path => Map.MapRoot.Child($"map/{path}").ActiveInTree),
    ];

    [Fact]
    public void Every_house_can_be_reached_from_wherever_the_apprentice_is_put_before_and_after_the_maze()
    {
        using var game = Deserted();
        // House 7 is left out because it is the way out of the maze. Once the maze is solved house
        // 8 drops out too, and this must still hold after a restart.
        AssertAllReached("01234568");

        game.WalkInto(House("8")).WalkInto(House("7"));
        AssertAllReached("0123456");

        game.Restart().Room(SceneNameType.SelectRoom);
        AssertAllReached("0123456");
    }

    [Fact]
    public void Each_door_leads_into_its_room_and_back_to_a_town_with_new_people()
    {
        using var game = Open();
        // The start is random within a square, and its corners and middle stand in for it here, so
        // the distance has a tolerance of 0.3.
        Assert.Contains(Starts, start => Vector2.Distance(start, Player.LocalXY) < 0.3f);
        (SceneNameType Room, float X, float Y)[] tour =
        [
            (SceneNameType.School, 16.74f, 17.36f), (SceneNameType.MagicShop, 5.03f, 15.41f), (SceneNameType.HugeWorld, 5.88f, 7.48f), (Home, 15.65f, 2.08f),
            (SceneNameType.MagicStation, 22.62f, 12.43f), (WonderRoom, 27.39f, 15.57f), (DarkMagic, 22.05f, 2.63f),
        ];

        foreach (var (room, x, y) in tour)
        {
            game.WalkInto(room);
            // Inside a room the town has to be silent and empty: no people, no nodes left under
            // NPCRoot, camera off, bag button hidden and no steps.
            Assert.Equal((room, 0, 0), (Sandbox.ActiveRoom, People.Length, Map.NPCRoot.Children.Count));
            Assert.False(Map.MapCamera.IsOn || game["btn_bag"].ActiveInTree || StepsAreHeard);

            game.Back();
            Assert.Equal((SceneNameType.SelectRoom, 4), (Sandbox.ActiveRoom, People.Length));
            AssertNear(x, y, Player.LocalXY);
            AssertNear(x, y, MapView);
        }

        // Each of the seven visits must report its duration exactly once.
        Assert.Equal(7, Sandbox.Reports.Count(report => report.Name == "大场景时长"));
    }

    [Fact]
    public void Feet_anywhere_on_a_glowing_doorstep_lead_in_even_on_its_near_rim()
    {
        using var game = Deserted();
        foreach (var house in "123456")
        {
            var mat = Map.MapRoot.Child($"map/grass/Doorstep{house}").LocalXY;
            // Taking '0' from a digit gives its number, so '3' becomes index 3 of sceneType.
            var room = MapHousePoint.sceneType[house - '0'];
            // The feet are first put a whole unit below the middle of the mat and then 0.4 below
            // it, so they come from outside and just reach the near rim.
            game.PutPlayer(mat.X, mat.Y - 1).PutPlayer(mat.X, mat.Y - 0.4f).UntilSettled();
            // The house is in both tuples so that a failure names the door.
            Assert.Equal((house, room), (house, Sandbox.ActiveRoom));
            game.Back();
        }
    }

    [Fact]
    public void Walking_the_maze_opens_the_crooked_house_for_good()
    {
        using var game = Open().WalkInto(House("8"));
        AssertNear(22.05f, 2.63f, Player.LocalXY);
        Assert.Equal((0.5f, 0), (Player.Scale.X, People.Length));
        Assert.Equal(["SelectRoom/7"], Shown);

        // The hedge beside the entrance holds.
        game.Pull(100, 0).Wait(2).Release();
        // The apprentice starts at 22.05 and is pulled to the right for two seconds, yet the hedge
        // stops him before 22.88.
        Assert.InRange(Player.LocalX, 22.7f, 22.88f);
        // In the maze the view rests at (28, 8) and does not follow the player, as it does in the
        // town.
        AssertNear(28, 8, MapView);

        game.WalkInto(House("7"));
        AssertNear(24, 3.8f, Player.LocalXY);
        AssertNear(24, 3.8f, MapView);
        // House 0 stands here while the session goes on. After a restart it is found at (33.44,
        // 7.46), so the two checks differ on purpose.
        AssertNear(33.2f, 7.08f, House("0").LocalXY);
        Assert.Equal((1, false), (Player.Scale.X, game["btn_mazeBack"].Active));
        Assert.Equal(["SelectRoom/4", "sprites/27", "cover/woshi"], Shown);
        Assert.Contains("ShowHome", Sandbox.Sounds);
        Assert.Equal(
            ["迷宫小游戏的进入", "迷宫小游戏的退出", "迷宫小游戏的时长"],
            Sandbox.Reports.Select(report => report.Name).Where(name => name.StartsWith('迷')));

        game.Restart().Room(SceneNameType.SelectRoom);
        AssertNear(33.44f, 7.46f, House("0").LocalXY);
        Assert.Equal(["SelectRoom/4", "sprites/27", "cover/woshi"], Shown);
        game.WalkInto(DarkMagic);
        Assert.Equal(DarkMagic, Sandbox.ActiveRoom);
    }

    [Fact]
    public void The_maze_can_be_left_unsolved_and_entered_again()
    {
        using var game = Deserted();
        // While the maze is unsolved, houses 8 and 0 both lead into it. The second round also
        // shows that leaving it does no lasting harm.
        foreach (var entrance in (string[])["8", "0"])
        {
            game.WalkInto(House(entrance)).WalkTo(new Vector2(22, 7));
            AssertNear(28, 8, MapView);

            game.Tap("btn_mazeBack");
            Assert.Contains("returnLastStep", Sandbox.Sounds);
            game.Wait(0.2f);
            AssertNear(21.52f, 2.27f, Player.LocalXY);
            AssertNear(21.52f, 2.27f, MapView);
            Assert.Equal(["SelectRoom/4", "SelectRoom/8", "sprites/4", "cover/mazeSprite"], Shown);
            // Leaving by the button must not count as solving, or house 8 would vanish from the
            // list above.
            Assert.False(game["maze"].Active || SaveReadInfo.Instance.DataInfo.mazePass);
        }
    }

    [Theory]
    [InlineData("8")]
    [InlineData("-1")]
    [InlineData("shed")]
    public void A_house_that_leads_nowhere_ignores_the_apprentice(string name)
    {
        // The finger stays down, so the thumb is visible. A change of room or a way into the maze
        // would show in the thumb, the people or the switcher.
        using var game = Open().Press(Target.Pixel(540, 300));
        // With the maze passed, house 8 leads nowhere any more. The other two names are a number
        // below the range and a word that is no number.
        SaveReadInfo.Instance.DataInfo.mazePass = true;

        new MapHousePoint(new Node(name)).OnCollideWithPlayer();

        Assert.Equal((false, 4, true), (Sandbox.Switcher.IsChangingRoom, People.Length, game["bl/Thumb"].Active));
    }

    private static void AssertAllReached(string houses)
    {
        // Besides the random starts, he can be put where a door lets him out again, or at the two
        // places where the maze ends, solved or left early.
        var returns = MapHousePoint.HouseSceneDict.Values.Select(point => point.XY);
        var places = Starts.Concat(returns).Concat([new(24, 3.8f), new(21.52f, 2.27f)]).Select(Map.MapRoot.ToWorld);
        // None of the places may already touch a house, or he would be drawn in as soon as he is
        // put there.
        Assert.DoesNotContain(places, place => Hits.At(place).Exists(hit => hit.Node.Parent == Map.HouseRoot));

        foreach (var house in houses)
        {
            // The way is worked out once for each house and then asked for a heading at each
            // place, where null means that the house cannot be reached.
            var way = Wayfinder.To(House($"{house}").Require<Collider>());
            Assert.All(places, place => Assert.True(way.HeadingAt(place) is not null, $"No way to house {house}."));
        }
    }
}
