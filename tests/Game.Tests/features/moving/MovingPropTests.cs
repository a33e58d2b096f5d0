/*
 * Moves the mechanical props of several rooms and checks their limits: a balloon, a climbing
 * monkey, a rising wall, a bubble wand, a balance and swimming fish. Some are driven by the
 * finger, others run by themselves and are sampled over time. Where a room can be left, the tests
 * go away and come back, because a prop or a character must survive that too.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Features;

public sealed class MovingPropTests
{
    [Fact]
    public void The_balloon_reaches_both_ends_of_its_way_on_every_pass()
    {
        using var game = Play.In(SceneNameType.MiniWorld).Look("TeaGarden");
        var balloon = game.Get<DoLocalMove>("AirBalloon");
        // The tolerance is tight on purpose: the balloon has to reach the end itself, and turning
        // just short of it would fail.
        bool IsAt(Vector3 end) => Vector3.Distance(balloon.Node.LocalPosition, end) < 1e-4f;

        game.Until(() => IsAt(balloon.targetPos));
        // Timing starts at targetPos. The operands run from left to right, so the way back is
        // measured first, then the way out.
        var seconds = game.SecondsUntil(() => IsAt(balloon.initPos)) + game.SecondsUntil(() => IsAt(balloon.targetPos));

        Assert.Equal(balloon.targetTime + balloon.resumeTime, seconds, 0.05);
    }

    /// <summary>
    /// Height -2 lies within the band, -0.8 above it and -3.4 below. Outside, the monkey must keep
    /// its starting height rather than stop at the nearest limit.
    /// </summary>
    [Theory]
    [InlineData(-2, true)]
    [InlineData(-0.8f, false)]
    [InlineData(-3.4f, false)]
    public void The_monkey_follows_the_finger_s_height_only_within_its_band(float fingerY, bool follows)
    {
        using var game = Play.In(SceneNameType.MiniWorld).Look("TeaGarden");
        var monkey = game["Climber/Monkey"];
        var start = monkey.XY;

        game.Press(start).Move(new Vector2(2, fingerY)).Release();

        Assert.Equal(start.X, monkey.X, 0.001f);
        Assert.Equal(follows ? fingerY : start.Y, monkey.Y, 0.01f);
    }

    [Fact]
    public void The_switch_raises_and_lowers_the_wall_and_takes_no_tap_meanwhile()
    {
        using var game = Play.In(SceneNameType.WonderRoom);
        var lever = game.Get<SwitchUpDown>("WallSwitch");
        void AssertState(float leverY, float wallY, bool shown) => Assert.Equal(
            (leverY, wallY, shown),
            (MathF.Round(lever.Node.LocalY, 2), MathF.Round(lever.WallUp.LocalY, 2), lever.LouTai.Active));

        game.Look(lever).Tap(lever).Wait(0.5f);
        Assert.Equal((true, false), (Sandbox.Sounds.Contains("wallup"), lever.LouTai.Active));
        // This tap comes 1.5 seconds into the rise and must be ignored; were it taken, the wall
        // would not be up at the check.
        game.Wait(1).Tap(lever).Wait(1.7f);
        AssertState(0.5f, 5.61f, shown: true);

        game.Tap(lever).Wait(2.5f);
        // LouTai must stay visible until the wall has come down, so it is still active after 2.5
        // seconds and gone by 3.2.
        Assert.True(lever.LouTai.Active);
        game.Wait(0.7f);
        AssertState(0.15f, -3.64f, shown: false);
    }

    [Fact]
    public void One_who_is_shut_in_behind_the_wall_is_there_again_after_the_room_was_left()
    {
        using var game = Play.In(SceneNameType.WonderRoom);
        var (lever, boards) = (game["WallSwitch"], game.Get<Vessel>("SecretStage/Stage/Boards"));
        game.Look(lever).Tap(lever).Wait(4).Tap("Open_Btn").Wait(1);
        var cat = game.Get<Character>("Mao");
        // The cat is put on the boards while the wall is up, and the second pull of the lever
        // shuts it in, which makes its node inactive.
        game.Drag(cat, boards.Node.XY + new Vector2(0, 0.6f), 0.5f).Wait(1).Tap(lever).Wait(4);
        Assert.False(cat.Node.ActiveInTree);

        game.Room(SceneNameType.School);
        Assert.True(cat.IsInDrawer);
        game.Room(SceneNameType.WonderRoom).Look(lever).Tap(lever).Wait(4);

        // The cat is one of the three items, so losing it or counting it twice would change the
        // number.
        Assert.Equal((boards, true, 3), (cat.parentVessel, cat.Node.ActiveInTree, boards.itemCount));
    }

    [Fact]
    public void The_wand_blows_bubbles_only_while_it_is_held()
    {
        using var game = Play.In(SceneNameType.MagicStation);
        var wand = game.Get<DragPlayEffect>("BubbleWand");
        Assert.Empty(wand.part.Live.ToArray());

        game.Press(wand).Move(Vector2.Zero, 0, 0.5f);
        Assert.InRange(wand.part.Live.Length, 10, 100);
        Assert.Contains("xiaoyutupaopao", Sandbox.Sounds);
        // Bubbles already blown live on for a while, so the test waits for them to fade.
        game.Release().Wait(4);
        Assert.Empty(wand.part.Live.ToArray());
        Assert.DoesNotContain("xiaoyutupaopao", Sandbox.Sounds);

        // A release within the frame of the press.
        var item = wand.Require<Goods>();
        // Both events are raised with no frame between. Three frames later both rates must be
        // zero, so a press may not switch the bubbles on late.
        item.RaiseTouchDown();
        item.RaiseTouchUp();
        game.Frames(3);
        Assert.Equal((0, 0), (wand.part.Rate, wand.part.RateOverDistance));
    }

    [Fact]
    public void The_balance_tips_to_its_limits_with_both_pans_level()
    {
        using var game = Play.In(SceneNameType.School);
        var beam = game["Balance/Beam"];

        game.Press(beam.XY + new Vector2(0.8f, 0));
        foreach (var side in (int[])[1, -1])
        {
            // The finger is 0.8 beside the pivot and 1 above or below it, an angle of about 51
            // degrees, yet the beam must stop at 20.
            game.Move(beam.XY + new Vector2(0.8f, side), 0, 0.3f);
            Assert.Equal(0, Maths.ShortestTurn(20 * side, beam.Angle), 0.01f);
            Assert.All(beam.Children, pan => Assert.Equal(0, Maths.ShortestTurn(0, pan.Angle), 0.01f));
        }

        // The room's view must stay put while the beam is held and be free again after the
        // release.
        Assert.False(MoveCam.Instance.canUse);
        game.Release();
        Assert.True(MoveCam.Instance.canUse);
    }

    [Fact]
    public void A_minnow_swims_head_first_within_the_pond_also_on_a_second_visit()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var fish = game.Get<Port_FishMove>("FirstMinnow");
        var outline = fish.fishMoveRange.range_Tfs.ConvertAll(corner => corner.XY);
        // Leaves and returns before watching, so the swimming seen below belongs to the second
        // visit.
        game.Room(SceneNameType.School).Room(SceneNameType.HugeWorld);

        var directions = new HashSet<int>();
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            var x = fish.Node.X;
            game.Frames();
            // With almost no sideways movement there is no direction to compare, so the frame is
            // skipped.
            if (MathF.Abs(fish.Node.X - x) < 0.001f) continue;
            directions.Add(MathF.Sign(fish.Node.X - x));
            Assert.Equal(MathF.Sign(fish.Node.X - x), fish.Node.Scale.X);
            // Bobbing can lift the fish by up to idleMoveY past the outline, so a position counts
            // as inside if it, or the point that much lower, is within.
            var bobbed = new Vector3(0, fish.idleMoveY, 0);
            Assert.True(MyHelper.IsInPolygon(fish.Node.Position, outline)
                || MyHelper.IsInPolygon(fish.Node.Position - bobbed, outline));
        }

        Assert.Equal(2, directions.Count);
    }

    [Fact]
    public void A_range_whose_box_misses_its_outline_answers_with_a_corner()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var range = game.Get<Port_FishMoveRange>("Minnows");
        (range.lRangePoint.LocalY, range.rRangePoint.LocalY) = (20, 21);

        // With the box raised to heights 20 and 21, points from it miss the outline, and
        // GetNextPoint must fall back on a corner, given in local coordinates.
        Assert.Contains(range.GetNextPoint(), range.range_Tfs.Select(corner => corner.LocalPosition));
    }
}
