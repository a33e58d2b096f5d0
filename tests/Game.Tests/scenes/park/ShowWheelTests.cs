using Starwick.Game.Tests.Items;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Park;

/// <summary>The shop's stage: the wheel of fortune and its three shows, played by touch on the shipped room.</summary>
public sealed class ShowWheelTests
{
    private const string Stage = "Stage";
    private const string Wheel = Stage + "/Wheel";
    private const string Jack = Stage + "/JackBox";
    private const string Magician = Stage + "/Magic";
    private const float StageX = 57.6f;

    /// <summary>From the tap to the wheel's next: the spin and the time that the show holds it, by the show.</summary>
    private static readonly float[] SecondsHeld = [6, 3.5f, 3];

    private static Play ToStage() => Play.In(SceneNameType.MagicShop).Look(new Vector2(StageX, 0)).Wait(0.5f);

    private static WatchPlatformCtrl WheelOf(Play game) => game.Get<WatchPlatformCtrl>(Wheel);

    /// <summary>What a spin did, sampled in every frame from the tap until the wheel took a tap again.</summary>
    private sealed record Spun(float Turned, double Seconds, List<(double At, float Pointer, float Turned)> Path)
    {
        public float TurnedAt(double seconds) => Path.MinBy(sample => Math.Abs(sample.At - seconds)).Turned;

        /// <summary>The pointer's widest swing in a span of time, to either side.</summary>
        public float Swing(double from, double to) =>
            Path.Where(sample => sample.At >= from && sample.At < to).MaxBy(sample => Math.Abs(sample.Pointer)).Pointer;
    }

    /// <summary>
    /// Taps the wheel and follows the disk and the pointer until the wheel takes a tap again: how far the disk turned
    /// (clockwise below 0), how long the wheel stayed locked, and the pointer's angle and the disk's turn on the way.
    /// </summary>
    private static Spun Spin(Play game)
    {
        var wheel = WheelOf(game);
        var (turned, last, start, path) = (0f, wheel.wheel.LocalAngle, Time.Now, new List<(double, float, float)>());
        var whirring = Playroom.Playing(SoundType.panrotate);
        game.Press(Wheel).Release().Frames();
        Assert.Equal(whirring + 1, Playroom.Playing(SoundType.panrotate));
        while (!wheel.canClick && Time.Now - start < 8)
        {
            game.Frames();
            turned += Maths.ShortestTurn(last, last = wheel.wheel.LocalAngle);
            path.Add((Time.Now - start, Maths.ShortestTurn(0, wheel.pointer.LocalAngle), turned));
        }

        return new(turned, Time.Now - start, path);
    }

    /// <summary>What each trick brings out of hiding: the rabbit from the table's hat or the frog's own, the carrot.</summary>
    private static readonly Dictionary<string, string> BroughtOut =
        new() { ["moshu1"] = "rabbit", ["moshu2"] = "rabbit2", ["moshu3"] = "carrot" };

    /// <summary>
    /// A trick, in seconds from its tap or from the end of the spin: when the idle's loop ended and when the trick
    /// began, when what it brings out rose from hiding and when the pop sounded, and whether it played to its end.
    /// </summary>
    private sealed record Trick(
        string Name, double LoopEnd, double Began, double Out, SoundType Pop, double PopAt, bool Whole, double Seconds);

    /// <summary>Follows the magician's trick until the lock of the trick is over.</summary>
    private static Trick FollowTrick(Play game, Rig rig, Func<bool> isOver)
    {
        var (start, ended, loopEnd) = (Time.Now, new List<string>(), double.NaN);
        var (name, began, lowest, outAt, pop, popAt) = ("", double.NaN, 0f, double.NaN, SoundType.none, double.NaN);
        void End(string animation) => ended.Add(animation);
        void Loop(string animation)
        {
            if (animation == WatchPlatformCtrl.MagicIdle && double.IsNaN(loopEnd)) loopEnd = Time.Now - start;
        }

        rig.Completed += End;
        rig.Looped += Loop;
        for (var since = 0.0; !isOver() && since < 4; since = Time.Now - start)
        {
            if (name == "" && BroughtOut.ContainsKey(rig.Current)) (name, began, lowest) = (rig.Current, since, 99);
            if (name != "" && double.IsNaN(outAt))
            {
                var y = rig.BonePosition(BroughtOut[name]).Y;
                lowest = Math.Min(lowest, y);
                if (y > lowest + 0.2f) outAt = since;
            }

            foreach (var sound in new[] { SoundType.batuzi, SoundType.baluobo })
            {
                if (pop == SoundType.none && Playroom.Playing(sound) > 0) (pop, popAt) = (sound, since);
            }

            game.Frames();
        }

        rig.Completed -= End;
        rig.Looped -= Loop;
        return new(name, loopEnd, began, outAt, pop, popAt, ended.Contains(name), Time.Now - start);
    }

    /// <summary>
    /// The trick plays whole within its lock, and its rabbit or carrot comes out on its pop: the carrot at once, a rabbit
    /// within the idle's short loop, which it waits for.
    /// </summary>
    private static void AssertWholeAndOnTime(Trick trick, Rig rig)
    {
        Assert.Contains(trick.Name, MagicSpine.Tricks);
        Assert.True(trick.Whole, $"{trick.Name} was cut off before its end.");
        Assert.Equal(MagicSpine.PopOf(trick.Name), trick.Pop);
        Assert.Equal(1.5, trick.PopAt, 0.05);
        Assert.Equal(trick.PopAt, trick.Out, rig.DurationOf(WatchPlatformCtrl.MagicIdle) / 2 + 0.05);
        if (trick.Name == "moshu3") Assert.Equal(0, trick.Began, 0.05);
        else Assert.Equal(trick.LoopEnd, trick.Began, 0.02);
    }

    private static Play SpinTo(Play game, int shows)
    {
        for (var spin = 0; spin < shows; spin++) game.Tap(Wheel).Wait(SecondsHeld[WheelOf(game).gameIndex] + 0.1f);
        return game;
    }

    /// <summary>Whether a friend put off by a show stands in front of the car where it waits for a rider.</summary>
    private static bool HidesTheCar(Play game, Goods friend) =>
        friend.this_Coll2D.Bounds.Overlaps(game.Get<Renderer>(Stage + "/Car/CarBack").Bounds);

    /// <summary>Stands a friend on the floor before the stage and lifts it onto a place.</summary>
    private static Character Onto(Play game, string name, Node place)
    {
        var friend = game.Stand(name, StageX + 6.5f);
        game.Drop(friend, place.XY + new Vector2(0, 0.3f)).Wait(1);
        return friend;
    }

    [Fact]
    public void The_wheel_turns_clockwise_to_magic_fire_the_car_and_magic_again_and_is_free_when_each_show_lets_it_go()
    {
        using var game = ToStage();
        var wheel = WheelOf(game);
        (float Turn, Node Show)[] expected =
            [(-720, wheel.Magic), (-660, wheel.Fire), (-660, wheel.Car), (-840, wheel.Magic)];

        foreach (var (turn, show) in expected)
        {
            var held = SecondsHeld[wheel.gameIndex];
            var spun = Spin(game);
            Assert.Equal(turn, spun.Turned, 0.5f);
            Assert.Equal(held, spun.Seconds, 0.05f);
            Assert.Equal([show], new[] { wheel.Magic, wheel.Fire, wheel.Car }.Where(each => each.Active));

            // The pointer swings out and back, then the same the other way round. The disk's turn keeps its own
            // easing in a sequence eased in sine: by half time it has gone the default's way at the sine's 29 %.
            foreach (var (from, angle) in new[] { (0, 25f), (0.6, -25f), (1.2, -25f), (1.8, 25f) })
                Assert.Equal(angle, spun.Swing(from, from + 0.6), 1f);
            Assert.Equal(Ease.Unset.At(Ease.InSine.At(0.5f)), spun.TurnedAt(1.5) / turn, 0.02f);
            Playroom.AssertAngle(0, wheel.pointer);
        }

        Assert.Equal(1, wheel.gameIndex);
    }

    [Fact]
    public void The_magic_show_opens_with_a_whole_trick_on_its_pop_and_the_frog_takes_no_tap_for_its_3_s()
    {
        using var game = ToStage();
        var wheel = WheelOf(game);
        game.Tap(Wheel).Until(() => wheel.Magic.Active, 3.1f);
        Assert.False(wheel.MagicCollider.Enabled);

        var trick = FollowTrick(game, wheel.magicSpine, () => wheel.MagicCollider.Enabled);
        AssertWholeAndOnTime(trick, wheel.magicSpine);
        Assert.Equal(3, trick.Seconds, 0.05);
        Assert.True(wheel.canClick);
        Assert.Equal(WatchPlatformCtrl.MagicIdle, wheel.magicSpine.Current);
    }

    [Fact]
    public void Each_trick_of_a_tap_on_the_frog_plays_whole_on_its_pop_and_the_wheel_waits_for_it()
    {
        using var game = SpinTo(ToStage(), 1);
        var (magician, wheel) = (game.Get<MagicSpine>(Magician), WheelOf(game));
        var rig = magician.magicSpine;
        var seen = new HashSet<bool>();
        for (var tap = 0; tap < 12 && seen.Count < 2; tap++)
        {
            game.Until(() => Playroom.Playing(SoundType.batuzi) + Playroom.Playing(SoundType.baluobo) == 0, 3);
            game.Tap(Magician);
            Assert.False(magician.canClick || wheel.canClick);
            var trick = FollowTrick(game, rig, () => magician.canClick);
            AssertWholeAndOnTime(trick, rig);
            Assert.Equal(3, trick.Seconds, 0.05);
            Assert.True(wheel.canClick);
            Assert.Equal(WatchPlatformCtrl.MagicIdle, rig.Current);
            seen.Add(trick.Name == "moshu3");
        }

        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void The_lion_on_one_tub_sends_the_friend_on_the_other_off_leaps_through_the_fire_and_is_put_off_at_the_end()
    {
        using var game = SpinTo(ToStage(), 2);
        var (wheel, fire) = (WheelOf(game), WheelOf(game).fireChara);
        var fox = Onto(game, "Huli", fire.Left.Node);
        Assert.Equal(fire.Left, fox.parentVessel);
        Assert.True(wheel.canClick && fire.Node.Active);

        var lion = Onto(game, "Shizi", fire.Right.Node);
        Assert.NotEqual(fire.Left, fox.parentVessel);
        Assert.False(HidesTheCar(game, fox), "The fox is sent off in front of the car's place.");
        Assert.False(wheel.canClick);
        Assert.False(fire.Node.Active);
        Assert.True(fire.ShiZiFire.Node.Active);
        Assert.Equal(FireChara.Leap, fire.ShiZiFire.Current);
        Assert.True(fire.ShiZiFire.Node.Scale.X < 0, "A leap from the right tub is not mirrored.");

        game.Until(() => Playroom.Playing(SoundType.jumpfire) > 0, 2);
        game.Until(() => fire.Node.Active, 5);
        Assert.False(fire.ShiZiFire.Node.Active);
        Assert.True(wheel.canClick);
        game.Wait(1.5f);
        Assert.NotEqual(fire.Right, lion.parentVessel);
        Assert.Equal(0, fire.Right.itemCount);

        // A friend left on a tub goes when the wheel spins on.
        Onto(game, "Huli", fire.Left.Node);
        game.Tap(Wheel).Wait(1.5f);
        Assert.NotEqual(fire.Left, fox.parentVessel);
        Assert.Equal(0, fire.Left.itemCount);
    }

    [Fact]
    public void A_seated_friend_rides_across_and_back_while_the_car_pedals_and_is_set_down_at_the_end()
    {
        using var game = SpinTo(ToStage(), 3);
        var wheel = WheelOf(game);
        var (car, seat) = (wheel.Car, wheel.carChair);
        var rider = Onto(game, "Mao", seat.Node);

        // The friend has been in the seat for the 1 s that it took to land.
        Assert.Equal(seat, rider.parentVessel);
        Assert.Equal(1, Playroom.Playing(SoundType.bicycle));
        Assert.False(rider.this_Coll2D.Enabled || wheel.canClick);
        game.Wait(1.4f);
        Assert.Equal(2.4f, car.LocalX, 0.02f);
        Assert.True(car.Scale.X < 0);
        game.Wait(2.2f);
        Assert.Equal(-2.4f, car.LocalX, 0.02f);
        Assert.True(car.Scale.X > 0);
        Assert.NotEqual(seat, rider.parentVessel);
        Assert.Equal(0, Playroom.Playing(SoundType.bicycle));
        Assert.True(rider.this_Coll2D.Enabled && wheel.canClick);
        game.Wait(1.5f);
        Assert.False(HidesTheCar(game, rider), "The rider is set down in front of the car.");
    }

    [Fact]
    public void The_wheel_is_free_only_when_nothing_that_holds_it_still_runs_a_spin_a_leap_or_a_ride()
    {
        using var game = ToStage();
        var (wheel, jack) = (WheelOf(game), game.Get<XClickRandSpine>(Jack));

        // The jack-in-the-box's tricks are over long before the spin under way.
        game.Tap(Wheel).Wait(0.2f).Tap(Jack).Until(() => jack.canClick, 3);
        Assert.False(wheel.canClick);
        game.Until(() => wheel.canClick, 6);

        // The lion climbs a tub before the fire show's first half second is over, and leaps on past it.
        var lion = game.Stand("Shizi", StageX + 6.5f);
        game.Tap(Wheel).Wait(3.35f).Drop(lion, wheel.fireChara.Left.Node.XY + new Vector2(0, 0.3f));
        Assert.Equal(wheel.fireChara.Left, lion.parentVessel);
        game.Wait(0.6f);
        Assert.True(wheel.fireChara.ShiZiFire.Node.Active);
        Assert.False(wheel.canClick);
        game.Until(() => wheel.canClick, 4.5f).Wait(1.5f);

        // A trick of the jack-in-the-box ends mid-ride.
        game.Tap(Wheel).Wait(3.4f);
        var rider = Onto(game, "Mao", wheel.carChair.Node);
        game.Tap(Jack).Until(() => jack.canClick, 3);
        Assert.Equal(wheel.carChair, rider.parentVessel);
        Assert.False(wheel.canClick);
        game.Until(() => wheel.canClick, 3);
        Assert.NotEqual(wheel.carChair, rider.parentVessel);
    }

    [Fact]
    public void A_ride_that_ends_after_the_room_is_left_leaves_its_rider_in_the_drawer_and_the_pedals_player_to_another_sound()
    {
        using var game = SpinTo(ToStage(), 3);
        var wheel = WheelOf(game);
        var rider = Onto(game, "Mao", wheel.carChair.Node);
        var pedals = wheel.sourceItem!;
        Assert.True(pedals.Holds(SoundType.bicycle));

        // The change stops every sound, and parks the rider 1.5 s in, while the car is still on its way; the next
        // room's loops start once it is entered.
        game.SetOffFor(SceneNameType.School).Until(() => MyGlobal.Instance.ActiveScene_Enum == SceneNameType.School);
        Assert.NotNull(wheel.rideSeq);
        for (var loops = 0; loops < 20 && !pedals.Holds(SoundType.guzhang); loops++)
            Audio.PlaySound(SoundType.guzhang, loop: true);
        Assert.True(pedals.Holds(SoundType.guzhang));
        Assert.True(rider.IsInDrawer);

        game.UntilSettled().Wait(3);
        Assert.Null(wheel.rideSeq);
        Assert.True(rider.IsInDrawer);
        Assert.True(rider.this_Coll2D.Enabled);
        Assert.True(pedals.Holds(SoundType.guzhang));
    }

    [Fact]
    public void A_rider_brought_back_to_the_car_after_a_room_change_is_set_down_when_the_wheel_spins_on()
    {
        using var game = SpinTo(ToStage(), 3);
        var wheel = WheelOf(game);
        var rider = Onto(game, "Mao", wheel.carChair.Node);
        game.SetOffFor(SceneNameType.School).UntilSettled().Wait(4);
        game.Room(SceneNameType.MagicShop).Look(new Vector2(StageX, 0)).Wait(0.5f);
        Assert.Equal(wheel.carChair, rider.parentVessel);

        game.Tap(Wheel).Wait(1.5f);
        Assert.NotEqual(wheel.carChair, rider.parentVessel);
        Assert.True(rider.Node.ActiveInTree && rider.this_Coll2D.Enabled);
    }

    [Fact]
    public void The_horn_takes_a_finger_the_wand_a_hand_and_the_wheel_stands_clear_of_the_side_tab()
    {
        using var game = ToStage();
        Assert.InRange(Pixels(game.Get<Collider>(Stage + "/Horn").Bounds).Min, 108, 400);
        Assert.InRange(Pixels(game.Get<Goods>(Stage + "/Trunk/Top/Wand").this_Coll2D.Bounds).Min, 60, 400);

        var tab = game["OpenClose_Btn"].Require<UiRect>().Bounds;
        var rim = game.Get<Renderer>(Stage + "/Wheel/Disk").Bounds;
        Assert.True(((Target)rim.Min).OnScreen.X > ((Target)tab.Max).OnScreen.X + 10, "The side tab covers the wheel.");
    }

    /// <summary>A box in the world as it shows on the screen: its width and height in pixels, the smaller first.</summary>
    private static (float Min, float Max) Pixels(Rect box)
    {
        var size = Vector2.Abs(((Target)box.Max).OnScreen - ((Target)box.Min).OnScreen);
        return (MathF.Min(size.X, size.Y), MathF.Max(size.X, size.Y));
    }
}
