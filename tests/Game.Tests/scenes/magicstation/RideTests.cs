/*
 * The tests play the station's toys by touch in a freshly opened room and check them through the
 * fields of the toys' own components. Play's calls return the game, so taps, waits and drops
 * chain, and each reading is tied to the seconds waited before it. Toys beyond the first station
 * are reached through ToSnowfall and ToMoonbeam, which ride the train there by its lever. Many
 * waits end just before or just after a movement is over, so a changed duration in the room can
 * fail a test though the toy still works.
 */
using Starwick.Game.Tests.Items;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Station;

/// <summary>The station's rides and toys, played by touch on the shipped room.</summary>
public sealed class RideTests
{
    private const string Lever = "Train/Engine/Lever";
    private const string Handcar = "Starwick/Track/Handcar/Car";
    private const string Points = "Starwick/Track/Points/Lever";
    private const string Well = "Snowfall/Area/Well";
    private const string WellWall = Well + "/Wall";
    private const string Ghost = "Snowfall/Area/Ghost";
    private const string Horse = "Moonbeam/Area/BlackHorse/Horse";
    private const string Mushroom = "Moonbeam/Area/Mushroom";
    private const string MusicBox = "Moonbeam/Area/MusicBox";

    /// <summary>
    /// A leg takes two pulls of the lever: the first runs the train into the tunnel, the second
    /// brings it out at the next station. The waits of 4.5 and 7 seconds let each run finish, since
    /// a press during a run starts nothing.
    /// </summary>
    private static Play ToSnowfall() =>
        Play.In(SceneNameType.MagicStation).Look(Lever).Tap(Lever).Wait(4.5f).Tap(Lever).Wait(7);

    /// <summary>
    /// Adds a second leg to the first, so Moonbeam is reached after four pulls and 23 seconds of
    /// play.
    /// </summary>
    private static Play ToMoonbeam() => ToSnowfall().Tap(Lever).Wait(4.5f).Tap(Lever).Wait(7);

    /// <summary>
    /// Measures the turn from zero the shorter way round, with its sign, so that a small turn to
    /// either side can be held against a range such as -27 to 27.
    /// </summary>
    private static float Angle(Node node) => Maths.ShortestTurn(0, node.LocalAngle);

    /// <summary>
    /// Drops the sign, so one range serves a left and a right limb whichever way each swings.
    /// </summary>
    private static float Turned(Node limb) => MathF.Abs(Angle(limb));

    [Fact]
    public void The_well_brings_up_its_own_toy_first_waits_until_that_is_taken_and_then_cycles_the_others()
    {
        using var game = ToSnowfall().Look(Well);
        var well = game.Get<St_Well>(Well);
        var bucket = well.createPoint_Tf.Parent!;
        var penguin = game.Get<Goods>(Well + "/Winch/Bucket/Penguin");
        Assert.False(penguin.canTouch);

        // A tap while the bucket is on its way is lost.
        game.Tap(WellWall).Wait(0.7f).Tap(WellWall).Wait(0.85f);
        // Read 1.55 seconds after the first tap: the bucket is at its top and the toy has become
        // touchable, with no trace of the tap made at 0.7 seconds.
        Assert.True(well.isUp && penguin.canTouch);
        Assert.Equal(well.bucketUpY, bucket.LocalY, 1e-3);

        // With the penguin still in the bucket a tap does not lower it. Dropping the penguin
        // elsewhere moves it to another parent, and only then do the taps below work the well
        // again.
        game.Tap(WellWall).Wait(2);
        Assert.True(well.isUp);
        game.Drop(penguin, new Vector2(3, -4)).Wait(1);
        Assert.NotEqual(bucket, penguin.Node.Parent);

        List<string> made = [];
        for (var lowering = 0; lowering < 3; lowering++)
        {
            // The first tap lowers the bucket and the one 1.2 seconds later is lost on the way; at
            // 1.9 seconds it is down with a new toy. Nobody takes the toys made in this loop, so
            // the single child found below also shows that the last one has made way.
            game.Tap(WellWall).Wait(1.2f).Tap(WellWall).Wait(0.7f);
            Assert.False(well.isUp);
            Assert.Equal(well.bucketDownY, bucket.LocalY, 1e-3);
            var toy = Assert.Single(well.createPoint_Tf.Children).Get<Goods>()!;
            Assert.Same(well.created, toy);
            Assert.False(toy.canTouch);
            made.Add(toy.Get<Sprite>()!.Picture!.Name);

            game.Tap(WellWall).Wait(1.5f);
            Assert.True(toy.canTouch);
        }

        // Entry 0 of creat_Objs is skipped because it does not come up in these lowerings. The two
        // after it take turns, so three lowerings bring entries 1, 2 and 1, told apart by their
        // pictures' names.
        string[] templates = [.. well.creat_Objs.Skip(1).Select(template => template.Get<Sprite>()!.Picture!.Name)];
        Assert.Equal([templates[0], templates[1], templates[0]], made);
    }

    [Theory]
    [InlineData("Mao", false)]
    [InlineData("Huli", true)]
    public void A_friend_bouncing_on_the_mushroom_throws_out_its_arms_and_its_legs_unless_it_wears_a_dress(
        string name, bool legsToo)
    {
        using var game = ToMoonbeam().Look(Mushroom).Tap("Open_Btn").Wait(1);
        var (mushroom, friend) = (game.Get<St_MushroomVessel>(Mushroom), game.Get<Character>(name));
        game.Drop(friend, mushroom.Node.Children[0].XY + new Vector2(0, 0.3f));
        // The friend first has to fall onto the mushroom, so the readings are timed from the
        // moment the bounce plays and not from the drop.
        game.Until(() => mushroom.mushroomSequence is { IsPlaying: true }, 4);
        Assert.Equal(mushroom, friend.parentVessel);

        game.Wait(0.95f);
        Assert.All([friend.lArm_Hand.Node, friend.rArm_Hand.Node], arm => Assert.InRange(Turned(arm), 44, 74.5f));
        // Huli's legs must swing out by 14 to 34.5 degrees, while Mao's may stray half a degree at
        // most.
        Assert.All([friend.LLeg.Node, friend.RLeg.Node],
            leg => Assert.InRange(Turned(leg), legsToo ? 14 : 0, legsToo ? 34.5f : 0.5f));

        // On the way down the limbs fall, but only half-way through it.
        game.Wait(0.5f);
        Assert.InRange(Turned(friend.lArm_Hand.Node), 44, 74.5f);
        game.Wait(0.5f);
        Assert.All([friend.lArm_Hand.Node, friend.rArm_Hand.Node, friend.LLeg.Node, friend.RLeg.Node],
            limb => Assert.InRange(Turned(limb), 0, 0.5f));

        // Taking the friend away must end the bounce and bring the mushroom back to full height,
        // or it would stay squashed as the bounce left it.
        game.Drop(friend, new Vector2(2.5f, -4)).Wait(0.5f);
        Assert.False(mushroom.mushroomSequence!.IsAlive || mushroom.moveY_Tween!.IsPlaying);
        Assert.Equal(1, mushroom.mushroomTf.Scale.Y, 1e-3);
    }

    [Fact]
    public void The_handcar_takes_no_tap_while_it_runs_and_the_points_lever_turns_back_at_once_from_where_it_is()
    {
        using var game = Play.In(SceneNameType.MagicStation).Look(Handcar);
        var car = game.Get<St_SwitchMulMove>(Handcar);
        game.Tap(Handcar).Wait(0.3f).Tap(Handcar).Wait(0.4f);
        Assert.True(car.isOpened);
        // The tap at 0.3 seconds came during the run and is lost: at 0.7 seconds the car stands at
        // its far end and still counts as opened.
        Assert.Equal((car.endLX, 0), (car.Node.LocalX, car.Node.LocalY));
        game.Tap(Handcar).Wait(0.7f);
        Assert.Equal((false, car.startLX), (car.isOpened, car.Node.LocalX));

        var (lever, locker) = (game.Get<St_SwitchRotate>(Points), game.Get<OpenCloseShelf>("Starwick/Track/Locker"));
        game.Tap(Points).Wait(0.1f);
        var midway = Angle(lever.Node);
        Assert.InRange(midway, -27, 27);
        // Both flags are set 0.1 seconds after the tap, while the lever is still turning: the
        // state changes with the tap and not at the end of the turn.
        Assert.True(lever.isOpened && locker.isOpened);

        game.Tap(Points).Frames(2);
        // Opening lowers the angle, so a larger one two frames later shows that the lever turns
        // back from midway without finishing its way first.
        Assert.True(Angle(lever.Node) > midway);
        game.Wait(0.2f);
        Playroom.AssertAngle(lever.startRotate.Z, lever.Node);
        Assert.False(lever.isOpened || locker.isOpened);
    }

    [Fact]
    public void Gou_and_Houzi_are_fetched_to_their_seats_and_Houzi_rides_the_black_horse_as_it_walks_and_stands()
    {
        using var game = Play.In(SceneNameType.MagicStation).Wait(0.2f);
        Assert.Equal(game.Get<Vessel>("Starwick/Track/Bench/LeftSeat"), game.Get<Character>("Gou").parentVessel);

        // The ride of ToMoonbeam is written out because Gou has to be checked at the first station
        // of the same game.
        game.Look(Lever).Tap(Lever).Wait(4.5f).Tap(Lever).Wait(7).Tap(Lever).Wait(4.5f).Tap(Lever).Wait(7).Look(Horse);
        var (horse, houzi) = (game.Get<St_BlackHorse>(Horse), game.Get<Character>("Houzi"));
        Assert.Equal(horse.horseSitVessel, houzi.parentVessel);

        game.Tap(horse.Node.XY + new Vector2(0.8f, 0.5f)).Frames(2);
        Assert.Equal((St_BlackHorse.Walk, true), (horse.horseUAC.Current, horse.isWalk));
        var heights = new List<float>();
        for (var frame = 0; frame < 48; frame++)
        {
            game.Frames();
            // The seat has to match the bone exactly in each of the 48 frames, while the rider's
            // own height is gathered to show that the seat carries him along.
            Assert.Equal(horse.horseUAC.BonePosition(horse.fitBoneName), horse.horseSitVessel.Node.XY);
            heights.Add(houzi.Node.Y);
        }

        Assert.True(heights.Max() - heights.Min() > 0.03f, "The rider does not bob with the walk.");
        game.Tap(horse.Node.XY + new Vector2(0.8f, 0.5f)).Frames(2);
        Assert.Equal((St_BlackHorse.Stand, false), (horse.horseUAC.Current, horse.isWalk));
    }

    [Fact]
    public void The_ghost_shrinks_away_when_tapped_takes_no_tap_while_gone_and_comes_back_within_five_seconds()
    {
        using var game = ToSnowfall().Look(Ghost);
        var ghost = game.Get<St_WhiteGhost>(Ghost);
        game.Tap(Ghost).Wait(0.35f);
        Assert.Equal(Vector2.Zero, ghost.ghostTf.Scale);
        Assert.Contains("xiaoyouling", Sounds);
        Assert.False(ghost.canClick);

        // The ghost is still gone 2.85 seconds after the tap and back at full size after 5.55; the
        // moment of its return between the two is left open.
        game.Wait(2.5f);
        Assert.Equal(Vector2.Zero, ghost.ghostTf.Scale);
        game.Wait(2.7f);
        Assert.Equal((Vector2.One, true), (ghost.ghostTf.Scale, ghost.canClick));
    }

    [Fact]
    public void The_music_box_stops_its_last_tune_before_it_plays_the_next()
    {
        using var game = ToMoonbeam().Look(MusicBox);
        var box = game.Get<St_ClickPlaySound>(MusicBox);
        string[] tunes = [.. box.soundTypes.Select(tune => tune.ToString())];
        for (var tap = 0; tap < 6; tap++)
        {
            game.Tap(MusicBox).Wait(0.3f);
            // Exactly one of the box's tunes may be sounding: two would mean that the last was not
            // stopped, none that the tap played nothing. Other sounds of the room are passed over.
            Assert.Single(Sounds, tunes.Contains);
        }
    }
}
