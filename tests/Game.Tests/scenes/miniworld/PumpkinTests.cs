/*
 * Plays the pumpkin yard of the toy town by touch: two wheels dropped on the pumpkin's two hubs
 * change it into a coach, and a car dropped in the garage drives out again. One wheel lies in the
 * yard and the other on the toy street, out of view, so BringTheStreetWheel presses it there and
 * carries it over while the view jumps. Tests start from InTheYard; Coach fits both wheels, and
 * StopsClear judges where a car comes to rest. Fitting, changing and driving take game time, so
 * the waits between steps are part of what is checked.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.MiniWorld;

public sealed class PumpkinTests
{
    private const string Yard = "PumpkinYard";
    private const string Twinkle = "ChangeNanGuaChe";

    [Fact]
    public void Both_wheels_turn_the_pumpkin_into_its_coach_with_a_twinkle_and_the_piece_beside_it_flies_to_the_bar()
    {
        using var game = InTheYard();
        var (pumpkin, hub1) = (game.Get<Pumpkin>($"{Yard}/Pumpkin"), game.Get<Vessel>($"{Yard}/Pumpkin/Tu_1"));
        var wheel = game.Get<Toys>($"{Yard}/Wheel");

        game.Drag(wheel, hub1).Wait(0.6f);
        Assert.Equal((1, false, 0.7f), (pumpkin.childCount, hub1.Enabled, wheel.Node.Scale.X));
        Assert.Equal(hub1, wheel.parentVessel);
        Assert.True(pumpkin.Node.Active);
        Assert.False(game[$"{Yard}/Coach"].Active);
        Assert.DoesNotContain(Twinkle, Sandbox.Sounds);

        // Pulled at on its hub, the wheel stays: taken off during its fit, it would never change the pumpkin.
        game.Drag(wheel, Target.World(38.4f, -3.5f)).Wait(1);
        Assert.Equal((hub1, 0.7f), (wheel.parentVessel, wheel.Node.Scale.X));

        // The two checks bracket the change: 0.45 s after the second wheel is let go the coach is
        // still hidden, and by 0.55 s it has replaced the pumpkin.
        BringTheStreetWheel(game, $"{Yard}/Pumpkin/Tu_2").Wait(0.45f);
        Assert.False(game[$"{Yard}/Coach"].Active);
        game.Wait(0.1f);
        Assert.Equal(2, pumpkin.childCount);
        Assert.Equal((false, true), (pumpkin.Node.Active, game[$"{Yard}/Coach"].Active));
        Assert.Single(Sandbox.Sounds, Twinkle);

        var piece = game.Get<ToyCollectInScene>($"{Yard}/Coach/sunPiece3");
        Assert.True(piece.Node.Active && piece.hintObj != null);
        game.Tap(piece);
        Assert.Equal(LToolStatesEnum.IsUsing, LToolsEnum.sunPiece3.State);
        game.Wait(3);
        Assert.Equal([LToolsEnum.sunPiece3], ToolsInBar);
    }

    [Fact]
    public void A_second_wheel_let_go_on_the_half_whose_hub_is_full_goes_onto_the_other_hub()
    {
        using var game = InTheYard();
        var (hub1, hub2) = (game.Get<Vessel>($"{Yard}/Pumpkin/Tu_1"), game.Get<Vessel>($"{Yard}/Pumpkin/Tu_2"));
        var streetWheel = game.Get<Toys>("ToyStreet/Wheel");
        game.Drag($"{Yard}/Wheel", hub1).Wait(0.6f);

        // Let go over hub1, which the yard's wheel already fills, so only a search for a free hub
        // can bring it to hub2.
        BringTheStreetWheel(game, hub1).Wait(0.6f);
        Assert.Equal((hub2, 0.7f), (streetWheel.parentVessel, streetWheel.Node.Scale.X));
        Assert.Equal((false, true), (game[$"{Yard}/Pumpkin"].Active, game[$"{Yard}/Coach"].Active));
    }

    [Fact]
    public void Two_wheels_that_go_on_within_half_a_second_twinkle_twice()
    {
        using var game = InTheYard();
        var (yardWheel, streetWheel) = (game[$"{Yard}/Wheel"], game["ToyStreet/Wheel"]);
        // The street's wheel is first parked on the yard's ground, so that both wheels are in one
        // view and can be dropped with no wait between them. Carried from the street, the second
        // would come too late for the half second.
        BringTheStreetWheel(game, Target.World(38.4f, -3.8f)).Wait(1.5f);

        game.Drag(yardWheel, $"{Yard}/Pumpkin/Tu_1").Drag(streetWheel, $"{Yard}/Pumpkin/Tu_2").Wait(0.6f);
        Assert.Equal([Twinkle, Twinkle], Sandbox.Sounds.Where(sound => sound == Twinkle));
        Assert.True(game[$"{Yard}/Coach/PumpkinCar"].ActiveInTree);
    }

    [Fact]
    public void After_a_restart_the_pumpkin_waits_for_its_wheels_again_and_a_piece_once_taken_does_not_come_back()
    {
        using var game = InTheYard();
        // Saved before the restart, so that the room is built again with the piece already taken.
        LToolsEnum.sunPiece3.SaveAs(LToolStatesEnum.IsUsing);
        game.Restart().Room(SceneNameType.MiniWorld).Look(Target.World(38.4f, 0));

        Assert.Equal(0, game.Get<Pumpkin>($"{Yard}/Pumpkin").childCount);
        Assert.False(game[$"{Yard}/Coach"].Active);
        // The wheels go on the opposite hubs from the first test, which shows that either wheel
        // fits either hub.
        game.Drag($"{Yard}/Wheel", $"{Yard}/Pumpkin/Tu_2");
        BringTheStreetWheel(game, $"{Yard}/Pumpkin/Tu_1").Wait(0.6f);
        Assert.True(game[$"{Yard}/Coach/PumpkinCar"].ActiveInTree);
        Assert.False(game[$"{Yard}/Coach/sunPiece3"].Active);
    }

    [Fact]
    public void The_coach_let_go_over_the_garage_rolls_in_and_drives_5_units_the_way_it_faces()
    {
        using var game = InTheYard();
        var coach = Coach(game);
        var garage = game.Get<PumpkinCarVessel>($"{Yard}/Garage");

        // The drive's tween appears once the car has settled in the garage, so the position read
        // next is where the drive starts and the distance can be measured from it.
        game.Drag(coach, garage).Until(() => coach.move_Tween != null, 2);
        var landed = coach.Node.Position;
        Assert.Equal((garage, MW_CarCreate.CarDirectionType.right), (coach.parentVessel, coach.nowDirect));
        Assert.Equal("mache", coach.sourceItem?.audioSource?.Clip?.Name);
        Assert.True(coach.wheelOneTween!.IsPlaying && coach.wheelTwoTween!.IsPlaying);

        game.Wait(5.1f);
        Assert.Equal(landed.X + MW_Car.DriveDistance, coach.Node.X, 0.001f);
        StopsClear(game, coach);
        Assert.Equal((landed.Y, garage), (coach.Node.Y, coach.parentVessel));
        Assert.Equal((false, null), (coach.wheelOneTween.IsPlaying, coach.sourceItem));
    }

    [Fact]
    public void A_road_car_carried_leftwards_into_the_garage_faces_left_and_drives_5_units_left_out_of_it()
    {
        using var game = InTheYard();
        var car = RoadCarInView(game);
        var garage = game.Get<PumpkinCarVessel>($"{Yard}/Garage");
        var overIt = garage.Node.XY + new Vector2(0, 1.5f);

        // The car may stand on either side of the garage, so it is first brought 3 units to the
        // right of it. The last leg then runs leftwards whatever the start, and that leg decides
        // which way the car faces.
        game.Press(car).Move(overIt + new Vector2(3, 0), seconds: 0.3f).Move(overIt, seconds: 0.3f).Frames().Release();
        game.Until(() => car.sourceItem != null, 2);
        var landed = car.Node.X;
        Assert.Equal((garage, MW_CarCreate.CarDirectionType.left), (car.parentVessel, car.nowDirect));
        game.Wait(5.1f);
        Assert.Equal(landed - MW_Car.DriveDistance, car.Node.X, 0.001f);
        StopsClear(game, car);
    }

    [Fact]
    public void A_thing_that_is_no_car_stays_where_it_lands_in_the_garage()
    {
        using var game = InTheYard();
        var pumpkin = game.Get<Toys>($"{Yard}/LittlePumpkin");
        // With the coach's title the garage accepts the little pumpkin, so the test reaches the
        // question of whether a thing that is no car would drive off.
        pumpkin.hitTitles.Add(_MyTitleEnum.PumpkinCar);
        var garage = game.Get<PumpkinCarVessel>($"{Yard}/Garage");

        game.Drag(pumpkin, garage).Wait(1.5f);
        var landed = pumpkin.Node.Position;
        Assert.Equal(garage, pumpkin.parentVessel);
        // A car would be well into its 5 units after 3 s, so an unchanged position means that no
        // drive began.
        game.Wait(3);
        Assert.Equal(landed, pumpkin.Node.Position);
    }

    /// <summary>
    /// Out of the garage, a car stands clear of the pumpkin, of the coach's place, of the hay bale's seat and of the
    /// room's end: tucked behind one of them, it could not be found or taken again.
    /// </summary>
    private static void StopsClear(Play game, MW_Car car)
    {
        var stands = car.Node.Get<Sprite>()!.Bounds;
        // The coach's place counts only for a car that can be binned. The coach itself is the node
        // at that path, and would be found to overlap itself.
        string[] others = ["Pumpkin", "HayBale", "HayBale/Seat", .. car.canInTrash ? (string[])["Coach/PumpkinCar"] : []];
        foreach (var other in others)
        {
            var node = game[$"{Yard}/{other}"];
            // A node without a sprite is measured by its collider; one with neither fails here
            // with a null reference.
            var bounds = node.Get<Sprite>()?.Bounds ?? node.Get<Collider>()!.Bounds;
            Assert.False(stands.Overlaps(bounds), $"{car.Node} stops at {stands} on the {other} at {bounds}");
        }
        Assert.InRange(stands.Max.X, 0, 48);
    }

    private static Play InTheYard() => Play.In(SceneNameType.MiniWorld).Look(Target.World(38.4f, 0));

    /// <summary>One of the cars that come along the road when the town is entered, where the yard shows it.</summary>
    private static MW_Car RoadCarInView(Play game)
    {
        // The view is centred on x 38.4, and the range from 30 to 46 keeps the car far enough
        // inside it to be pressed.
        static MW_Car? InView() => Scenes.GetAll<MW_Car>().FirstOrDefault(car => car.Node.X is > 30 and < 46);
        game.Until(() => InView() != null, 5);
        return InView()!;
    }

    /// <summary>The coach, out after both wheels are on, as it stands in the pumpkin's place.</summary>
    private static MW_Car Coach(Play game)
    {
        game.Drag($"{Yard}/Wheel", $"{Yard}/Pumpkin/Tu_1");
        BringTheStreetWheel(game, $"{Yard}/Pumpkin/Tu_2").Wait(0.6f);
        return game.Get<MW_Car>($"{Yard}/Coach/PumpkinCar");
    }

    /// <summary>Carries the toy street's wheel down the town and lets it go over a place in the yard.</summary>
    private static Play BringTheStreetWheel(Play game, Target to)
    {
        // The press must happen while the street is in view. The finger stays down as the view
        // jumps to the yard, so the wheel comes along, and Frames lets the game see it at its goal
        // before the release. Nothing waits for the wheel to settle, so callers add their own
        // wait.
        game.Look("ToyStreet/Wheel").Press("ToyStreet/Wheel").Wait(0.2f);
        return game.Look(Target.World(38.4f, 0)).Move(to, seconds: 0.3f).Frames().Release();
    }
}
