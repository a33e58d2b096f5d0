/*
 * Tests the hammer, the wall it knocks down, the clock hand behind that wall and the clock the
 * three hands open. InTheCorner enters the room and looks at the corner; the small getters below
 * find the parts afresh by path, which matters after a restart. Hands are put in at the Hub, then
 * turned by tapping the Ring that belongs to each, and SetTheHands turns them to the opening
 * position. Used tools survive a restart, while the wall, the hands' angles and the opened clock
 * start over.
 */
using Starwick.Game.Tests.Features;
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.WolfQuest;

public sealed class ClockCornerTests
{
    private const string Corner = "ClockCorner";

    /// <summary>Where the hammer is held so that its head stays on the wall throughout its swing.</summary>
    private static readonly Vector2 OnTheWall = new(0.6f, 0.3f);

    [Fact]
    public void The_hammer_knocks_every_0_7_s_while_it_is_held_on_the_wall_and_the_fourth_knock_frees_the_hand()
    {
        using var game = InTheCorner();
        var (hammer, wall, hand) = (Hammer(game), game[$"{Corner}/WallPit/Qiang"], Hand2(game));
        // Kept before the first knock, since the wall's drop is measured from it.
        var wallY = wall.LocalY;

        // The first knock lands on arrival, without waiting out an interval.
        game.Press(hammer).Move(wall.XY + OnTheWall);
        Assert.Equal(1, hammer.knockCount);
        Assert.Contains("chuizida", Sandbox.Sounds);
        Assert.False(hand.canCollect);

        foreach (var knocks in (int[])[2, 3, 4])
        {
            // Each pass lasts 0.72 s and expects the next knock within its last 0.04 s, so both an
            // early and a late one fail.
            game.Wait(0.68f);
            Assert.Equal(knocks - 1, hammer.knockCount);
            game.Wait(0.04f);
            Assert.Equal(knocks, hammer.knockCount);
        }

        // The hand is free at the fourth knock while the wall still shows; it has sunk 2.5 and
        // gone 0.3 s later.
        Assert.True(hand.canCollect && wall.Active);
        game.Wait(0.3f);
        Assert.Equal((false, wallY - 2.5f), (wall.Active, wall.LocalY), new FloatPairComparer());

        // Still held, the hammer must not go on counting once the wall is gone.
        game.Wait(2);
        Assert.Equal(4, hammer.knockCount);
        game.Release().Wait(2).Tap(hand).Wait(3);
        Assert.Equal(LToolStatesEnum.IsUsing, zhizhen2.State);
        Assert.Equal([zhizhen2], ToolsInBar);
    }

    [Fact]
    public void Let_go_even_over_a_seat_the_hammer_flies_straight_home_at_6_units_a_second()
    {
        using var game = InTheCorner();
        var (hammer, seat) = (Hammer(game), game.Get<Chair>($"{Corner}/Drum/Seat"));
        // Taken before the press, because carrying may change both.
        var (home, parent) = (hammer.Node.Position, hammer.Node.Parent);

        game.Press(hammer).Move(seat).Wait(0.5f);
        // Flight time is distance over speed, measured before the release, when the hammer is at
        // its furthest.
        var seconds = Vector2.Distance(hammer.Node.XY, home.XY) / 6;
        game.Release();
        Assert.Equal((0f, false), (hammer.Node.LocalAngle, hammer.this_Coll2D.Enabled));

        game.Wait(seconds - 0.1f);
        // With 0.1 s to go at 6 units a second, 0.6 is left; the 0.2 either way allows about two
        // frames at 60 a second.
        Assert.True(Vector2.Distance(hammer.Node.XY, home.XY) is > 0.4f and < 0.8f);
        game.Wait(0.15f);
        Assert.Equal((home, parent, true), (hammer.Node.Position, hammer.Node.Parent, hammer.this_Coll2D.Enabled));
        // Zero items and no vessel show that the seat under the hammer did not take it.
        Assert.Equal((0, 0, null), (hammer.knockCount, seat.itemCount, hammer.parentVessel));
    }

    [Fact]
    public void A_tap_on_the_wall_brings_it_down_and_a_restart_puts_it_up_again()
    {
        using var game = InTheCorner();
        // One tap does the work of the four knocks. Neither the fallen wall nor the freed hand is
        // saved, as the restart shows.
        game.Tap($"{Corner}/WallPit/Qiang").Wait(0.4f);
        Assert.False(game[$"{Corner}/WallPit/Qiang"].Active);
        Assert.True(Hand2(game).canCollect);

        game.Restart().Room(SceneNameType.MiniWorld);
        Assert.True(game[$"{Corner}/WallPit/Qiang"].Active);
        Assert.False(Hand2(game).canCollect);
    }

    [Fact]
    public void Three_hands_spin_once_when_the_last_is_in_and_then_open_the_clock_when_set_and_again_after_a_restart()
    {
        using var game = InTheCorner().Give(zhizhen1, zhizhen2, zhizhen3);
        foreach (var tool in (LToolsEnum[])[zhizhen2, zhizhen3, zhizhen1])
        {
            game.Use(tool, Hub(game));
            Assert.Contains("heartstonecorrect", Sandbox.Sounds);
            Assert.Equal(LToolStatesEnum.WasUsed, tool.State);
            // The pointer's number is the enum value less one, so renumbering LToolsEnum would
            // make this look at another hand.
            Assert.True(game[$"{Corner}/Clock/Face/Pointer{(int)tool - 1}"].Active);
        }

        Assert.Empty(ToolsInBar);
        Assert.Empty(Scenes.GetAll<ToyCollect>());
        var hands = Hands(game);
        game.Wait(0.15f);
        Assert.All(hands, hand => Assert.Equal(0, hand.Pointer.LocalAngle));
        game.Wait(1.05f);
        Assert.All(hands, hand => Assert.InRange(hand.Pointer.LocalAngle, 200, 359));

        // Tapped during the spin. Had the tap been taken, CurAngle would end at 45 instead of 0.
        game.Tap(Ring(game, 1)).Wait(1.1f);
        Assert.All(hands, hand => Assert.Equal((0f, 0f), (hand.CurAngle, hand.Pointer.LocalAngle)));
        SetTheHands(game);
        Assert.Equal((true, false), (game[$"{Corner}/Clock/Openend"].Active, game[$"{Corner}/Clock/Closed"].Active));
        Assert.Contains("boxopen", Sandbox.Sounds);
        game.Wait(0.5f).Tap($"{Corner}/Clock/Openend/shuijing").Wait(3);
        Assert.Equal([shuijing], ToolsInBar);

        // The hands stay in, as their tools are saved as used, but they stand at twelve again and
        // the clock is closed.
        game.Restart();
        game.Room(SceneNameType.MiniWorld).Look(Target.World(19.2f, 0)).Wait(2.5f);
        hands = Hands(game);
        Assert.All(hands, hand => Assert.Equal((true, 0f, 0f), (hand.Node.Active, hand.CurAngle, hand.Pointer.LocalAngle)));
        Assert.Equal((false, true), (game[$"{Corner}/Clock/Openend"].Active, game[$"{Corner}/Clock/Closed"].Active));
        Assert.True(game[$"{Corner}/WallPit/Qiang"].Active);

        SetTheHands(game);
        Assert.True(game[$"{Corner}/Clock/Openend"].Active);
    }

    [Fact]
    public void The_third_hand_starts_the_spin_though_the_first_two_went_in_before_a_restart()
    {
        using var game = InTheCorner().Give(zhizhen1, zhizhen3);
        game.Use(zhizhen1, Hub(game)).Use(zhizhen3, Hub(game));
        // Longer than a whole spin, so two hands alone are shown not to start one.
        game.Wait(3);
        Assert.All([Hands(game)[0], Hands(game)[2]], hand => Assert.Equal(0, hand.Pointer.LocalAngle));

        game.Restart();
        game.Room(SceneNameType.MiniWorld).Look(Target.World(19.2f, 0)).Give(zhizhen2).Use(zhizhen2, Hub(game));
        // Two hands come from the saved record and one from this use. The colliders are off while
        // the hands spin, and on again by 2.3 s.
        Assert.Equal((3, false), (game.Get<OpenZhiZhen>($"{Corner}/Clock").PutCount, Hands(game)[0].this_Coll.Enabled));
        game.Wait(1.2f);
        Assert.All(Hands(game), hand => Assert.InRange(hand.Pointer.LocalAngle, 100, 300));
        game.Wait(1.1f);
        Assert.All(Hands(game), hand => Assert.True(hand.this_Coll.Enabled));
    }

    [Fact]
    public void A_hand_turns_an_eighth_a_tap_takes_no_tap_while_it_turns_and_goes_from_315_back_to_12_the_long_way()
    {
        using var game = InTheCorner();
        // Saved as used, so that the restart shows all three hands without dragging them in.
        foreach (var tool in (LToolsEnum[])[zhizhen1, zhizhen2, zhizhen3]) tool.SaveAs(LToolStatesEnum.WasUsed);
        game.Restart();
        game.Room(SceneNameType.MiniWorld).Look(Target.World(19.2f, 0));
        var hands = Hands(game);

        // The second tap falls halfway through a one-second turn and is ignored, which leaves 45
        // and not 90.
        game.Tap(Ring(game, 2)).Wait(0.5f).Tap(Ring(game, 2)).Wait(0.6f);
        Assert.Equal((0, 45, 0), (hands[0].CurAngle, hands[1].CurAngle, hands[2].CurAngle));
        Assert.Equal(45, hands[1].Pointer.LocalAngle, 0.01f);

        // Six more taps of 45 take the hand from 45 to 315.
        for (var tap = 2; tap <= 7; tap++) game.Tap(Ring(game, 2)).Wait(1.05f);
        Assert.Equal(315, hands[1].CurAngle);
        game.Tap(Ring(game, 2)).Wait(0.25f);
        // A quarter of the way from 315 down to 0 is about 236 at an even pace. The short way, up
        // through 360, would stay above 315 and fail.
        Assert.InRange(hands[1].Pointer.LocalAngle, 90, 270);
        game.Wait(0.8f);
        // The pointer may rest at 0 or 360, hence the remainder; CurAngle itself must be 0.
        Assert.Equal((0f, 0f), (hands[1].CurAngle, hands[1].Pointer.LocalAngle % 360));
        Assert.False(game[$"{Corner}/Clock/Openend"].Active);
    }

    private static Play InTheCorner() =>
        Play.In(SceneNameType.MiniWorld).Look(Target.World(19.2f, 0));

    private static MiShiChuiZi Hammer(Play game) => game.Get<MiShiChuiZi>($"{Corner}/Hammer");

    private static ToyCollectInScene Hand2(Play game) => game.Get<ToyCollectInScene>($"{Corner}/zhizhen2");

    private static PointerRotate[] Hands(Play game) =>
        [.. Enumerable.Range(1, 3).Select(hand => game.Get<PointerRotate>($"{Corner}/Clock/Face/Pointer{hand}"))];

    private static Target Hub(Play game) => game[$"{Corner}/Clock/Face"].XY;

    /// <summary>A tap near the hub turns the heart, in the middle the moon, and near the rim the star.</summary>
    private static Target Ring(Play game, int hand) =>
        game[$"{Corner}/Clock/Face"].XY + new Vector2(0, hand switch { 1 => 0.5f, 2 => 1.15f, _ => 1.85f });

    /// <summary>The heart to nine o'clock and the star to three, a turn a second.</summary>
    private static void SetTheHands(Play game)
    {
        // Each wait slightly outlasts the one-second turn, because a tap during it is lost.
        // Starting from twelve, two taps give 90 and six give 270, angles growing anticlockwise;
        // the moon has to stay at twelve.
        for (var tap = 0; tap < 2; tap++) game.Tap(Ring(game, 1)).Wait(1.05f);
        for (var tap = 0; tap < 6; tap++) game.Tap(Ring(game, 3)).Wait(1.05f);
    }

    /// <summary>
    /// Lets a flag and a height be compared in one assertion, with a tolerance of 0.001 on the
    /// height.
    /// </summary>
    private sealed class FloatPairComparer : IEqualityComparer<(bool, float)>
    {
        public bool Equals((bool, float) x, (bool, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// The height is left out, so that two pairs equal within the tolerance get the same hash.
        /// </summary>
        public int GetHashCode((bool, float) obj) => obj.Item1.GetHashCode();
    }
}
