/*
 * Follows the switch between day and night and the sun's path across a room. A tap on the sun
 * flips DontDestory.isDay, which all rooms share, and each room's ChangeWeather shows its day or
 * night objects accordingly. The fades and the change from sun to moon take time, during which
 * further taps do nothing. The sun's place depends on the view, so those tests move the camera and
 * let frames pass before they read it.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.Features;

public sealed class DayAndNightTests
{
    private const string Sun = "SunTrack/Body";

    [Fact]
    public void A_tap_on_the_sun_brings_the_night_to_every_room_until_a_restart()
    {
        using var game = Play.In(SceneNameType.Home).Room(SceneNameType.HugeWorld);
        var (body, sky) = (game[Sun], game.Get<Sprite>("Pond/NightSky"));
        // Kept because the body has to be back at exactly this place once the moon has replaced
        // the sun.
        var rest = body.LocalXY;

        game.Tap(body);
        // The flag and the night objects change with the tap, while the sky has only begun to fade
        // in.
        Assert.Equal((false, true), (DontDestory.isDay, game["Garden/Night"].Active));
        Assert.True(sky.Alpha < 0.2f);

        game.Wait(1.1f);
        // At 1.1 seconds the sky is fully dark, but the collider is still off.
        Assert.Equal((1, false), (sky.Alpha, body.Require<Collider>().Enabled));
        Assert.Equal(0.3f, MyGlobalLight.Instance.darkSR.Alpha, 0.001f);

        // The fades are over and the switch unlocked, but the moon that is rising cannot be tapped yet.
        game.Wait(1).Tap(body);
        Assert.False(DontDestory.isDay);

        // This makes 2.3 seconds since the tap, when the moon has arrived.
        game.Wait(0.2f);
        Assert.Equal((rest, false, true), (body.LocalXY, body.Child("Sun").Active, body.Child("Moon").Active));

        foreach (var room in new[] { SceneNameType.Home, SceneNameType.School })
        {
            game.Room(room);
            var weather = MyGlobal.Instance.ActiveScene_Tf!.Require<ChangeWeather>();
            // Night objects must be visible through all their parents, whereas for day objects it
            // is enough that they are switched off themselves.
            Assert.All(weather.night_Objs, node => Assert.True(node.ActiveInTree));
            Assert.All(weather.day_Objs, node => Assert.False(node.Active));
        }

        game.Room(SceneNameType.HugeWorld).Tap(body).Wait(2.3f);
        Assert.Equal((true, 0, true), (DontDestory.isDay, sky.Alpha, body.Child("Sun").Active));

        // Night is on when the game restarts, yet the sun is back, so the time of day is not
        // carried over.
        game.Tap(body).Restart().Room(SceneNameType.HugeWorld);
        Assert.True(game[$"{Sun}/Sun"].Active);
    }

    [Fact]
    public void The_sun_follows_the_view_along_its_path_and_cannot_be_tapped_behind_the_stem()
    {
        using var game = Play.In(SceneNameType.HugeWorld);
        var track = game.Get<SunTfMove>("SunTrack");

        // Dividing by moveSpeed makes view position times speed equal 6 whatever the speed is, so
        // the expected places hold if the speed changes. The tap lands on the sun behind the stem
        // and must leave it day.
        game.Look(Target.World(6 / track.moveSpeed, 0)).Frames(2).Tap(Sun);
        Assert.Equal(9.6f, game[Sun].X, 0.01f);
        // Works out at 0.21875.
        Assert.Equal(0.25f * 7 / 8, track.Node.Y, 0.01f);
        Assert.True(DontDestory.isDay);

        var height = track.Node.Y;
        // With only the first two path points left, a view far to the right takes the track to its
        // end position in X, while its height stays as it was. There the sun is free and the tap
        // works.
        track.sunPathPoints.RemoveRange(2, track.sunPathPoints.Count - 2);
        game.Look(Target.World(100, 0)).Frames(2).Tap(Sun);
        Assert.Equal(track.sunEndPosX, track.Node.X, 0.01f);
        Assert.Equal((height, false), (track.Node.Y, DontDestory.isDay));
    }

    [Fact]
    public void A_sun_stands_still_in_a_room_that_cannot_pan()
    {
        var room = new ContentFile("SceneObjs/MiniWorld.yaml", """
            use: rooms/room
            children: [{ name: Track, at: [1, 2], SunTfMove: { sunEndPosX: 5 } }]
            """);
        using var game = Sandbox.Start(content: Sandbox.Content.With([room])).Room(SceneNameType.MiniWorld).Wait(1);

        // The speed comes out as 0 although an end position is set, and the track keeps the place
        // its content gives it.
        Assert.Equal((0, new Vector2(1, 2)), (game.Get<SunTfMove>("Track").moveSpeed, game["Track"].XY));
    }

    [Fact]
    public void A_switch_without_pictures_is_locked_for_a_second_only()
    {
        using var game = Sandbox.In(Sandbox.Wide);
        var button = game.Place<MyCollButton>();
        button.Node.Add<ChangeWeather>(weather => weather.haveSunMoon = false);

        // The second tap, 0.5 seconds after the first, is ignored. The third comes at 1.1 seconds
        // and turns it back to day.
        game.Tap(button).Wait(0.5f).Tap(button);
        Assert.False(DontDestory.isDay);
        game.Wait(0.6f).Tap(button);
        Assert.True(DontDestory.isDay);
    }

    [Fact]
    public void A_sun_path_must_run_from_left_to_right()
    {
        // The path names A before B, but A lies at x = 4 and B at x = 2, so it runs backwards and
        // the check reports a single problem.
        var track = new ContentFile("track.yaml", """
            SunTfMove: { sunPathPoints: [A, B] }
            children: [{ name: A, at: [4, 0] }, { name: B, at: [2, 1] }]
            """);
        var check = new ContentCheck(new ContentLibrary([track], typeof(Boot).Assembly));
        Assert.Contains("from left to right", Assert.Single(check.Problems));
    }
}
