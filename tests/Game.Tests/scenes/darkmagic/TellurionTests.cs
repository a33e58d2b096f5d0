/*
 * Plays the tellurion in the dark-magic room and measures its star band by LocalX. A tap toggles
 * the band between sliding left and standing still, and a full StarPeriod takes eight seconds. The
 * expected offsets are therefore fractions of StarPeriod: two seconds is a quarter, half a second
 * a sixteenth.
 */
using Starwick.Game.Tests.Runtime;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class TellurionTests
{
    [Fact]
    public void Taps_start_stop_and_resume_the_stars_where_they_were_and_each_sends_up_a_silent_firework()
    {
        using var game = Play.In(SceneNameType.DarkMagic).Look("Tarot/Tellurion");
        var tellurion = game.Get<DM_Tellurion>("Tarot/Tellurion");
        var stars = tellurion.starTf;

        game.Wait(1);
        Assert.Equal(0, stars.LocalX);

        game.Tap(tellurion);
        Assert.True(JustLaunched(game));
        game.Wait(2);
        Assert.Equal(-DM_Tellurion.StarPeriod / 4, stars.LocalX, 0.05);

        game.Tap(tellurion);
        Assert.True(JustLaunched(game));
        var stopped = stars.LocalX;
        game.Wait(1.5f);
        Assert.Equal(stopped, stars.LocalX);

        game.Tap(tellurion);
        Assert.True(JustLaunched(game));
        game.Wait(0.5f);
        Assert.Equal(stopped - DM_Tellurion.StarPeriod / 16, stars.LocalX, 0.05);
        // Checked after three launches, so a firework sound from any of the three taps would still
        // be in the list.
        Assert.DoesNotContain(Sandbox.Sounds, sound => sound.StartsWith("firework"));

        // Round and round: a whole round brings the band back to where it began its loop.
        game.Wait(8);
        Assert.InRange(stars.LocalX, -DM_Tellurion.StarPeriod, 0);
        Assert.Equal(stopped - DM_Tellurion.StarPeriod / 16, stars.LocalX, 0.05);
    }

    [Fact]
    public void Switched_off_and_on_with_its_room_the_stars_move_on_only_if_they_were_moving()
    {
        using var game = Play.In(SceneNameType.DarkMagic).Look("Tarot/Tellurion");
        var tellurion = game.Get<DM_Tellurion>("Tarot/Tellurion");
        game.Tap(tellurion).Wait(1);

        game.Room(SceneNameType.Home).Room(SceneNameType.DarkMagic);
        // Read after the return, so the test leaves open where the band reappears and checks just
        // its pace: one second is an eighth of the period.
        var back = tellurion.starTf.LocalX;
        game.Wait(1);
        Assert.Equal(back - DM_Tellurion.StarPeriod / 8, tellurion.starTf.LocalX, 0.05);

        // This tap stops the running band before the room is left, so the return must not set it
        // going again.
        game.Tap(tellurion).Room(SceneNameType.Home).Room(SceneNameType.DarkMagic);
        var still = tellurion.starTf.LocalX;
        game.Wait(1);
        Assert.Equal(still, tellurion.starTf.LocalX);
    }

    /// <summary>A rocket has just left the floor.</summary>
    private static bool JustLaunched(Play game) => game["Tarot/Firework"].Children
        .Any(child => child is { Name: "FireworkRocket", Active: true, Y: < -2f });
}
