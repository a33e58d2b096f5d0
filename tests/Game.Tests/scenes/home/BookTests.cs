/*
 * Plays the study's book puzzle, in which two chips light the book and three materials dropped
 * into the pot free the four friends. A material is spent at once, but the rescue is recorded only
 * when the last one lands, and the celebration follows some 2.5 seconds later. The tests check
 * that sequence, then restart or kill the game at different points to see what is rebuilt and
 * which effects must stay away. CountFireworks has to be attached before the rockets it should
 * count.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class BookTests
{
    private const string Pot = "Study/Cauldron/Pot";

    private static readonly string[] Friends = ["Lu", "Yang", "Kaola", "Songshu"];
    private static readonly LToolsEnum[] Materials = [starDust, dewDrop, rainbowShell];

    [Fact]
    public void Two_chips_open_the_books_light_and_a_restart_shows_it_lit_without_the_burst()
    {
        using var game = InStudy().Give(sunChip, moonChip);
        var (light, opened) = (game["Study/Book/Light"], game["Study/Book/Opened"]);

        game.Use(sunChip, "Study/Book/SunChip").Wait(0.8f);
        Assert.Equal((LToolStatesEnum.WasUsed, false), (sunChip.State, light.Active));
        Assert.True(game["Study/Book/SunChip/Unlocked"].Active);

        game.Use(moonChip, "Study/Book/MoonChip");
        // Asserted with no wait: the second chip lights the book on being used, while the first
        // alone left it dark.
        Assert.True(light.Active && opened.Active);
        Assert.Contains(game["Study/Book/MoonChip"].Children, child => child.Name.StartsWith("StarColor_"));

        game.Restart().Room(SceneNameType.Home);
        // The light is lasting state and comes back with the room; Opened belongs to the burst and
        // must not.
        Assert.Equal((true, false), (game["Study/Book/Light"].Active, game["Study/Book/Opened"].Active));
    }

    [Fact]
    public void The_last_material_frees_the_friends_onto_their_plinths_with_confetti_and_thirty_fireworks()
    {
        using var game = InStudy().Give(Materials);
        var book = game.Get<Ho_Book>("Study/Book");
        var fireworks = CountFireworks(game);
        // Each pause lets a material land before the next is used, so the last one is the only one
        // still on its way.
        game.Use(starDust, Pot).Wait(1.5f).Use(dewDrop, Pot).Wait(1.5f);
        Assert.False(game["Study/Book/Projection"].Active);

        game.Use(rainbowShell, Pot);
        // The gap between use and landing: the tool is already spent while the record does not yet
        // know of the rescue.
        Assert.Equal((LToolStatesEnum.WasUsed, false), (rainbowShell.State, SaveReadInfo.Instance.DataInfo.unlockChara));
        game.Until(() => game["Study/Book/rainbowShell"].Active, withinSeconds: 0.5f);

        Assert.Equal("true", Sandbox.Stored["unlockChara"]!.ToString());
        Assert.Contains(Sandbox.Reports, report => report.Name == "救出小伙伴");
        Assert.Contains("WolfChange", Sandbox.Sounds);
        Assert.True(game["Study/Book/Projection"].Active);
        foreach (var friend in Friends)
        {
            var chara = game.Get<Character>(friend);
            Assert.Equal(($"{friend}_R", -5), (chara.Node.Parent!.Name, chara.ThisSortingOrder));
        }

        // The gate still waits for the wolf's key: its friends of stone stay, and the map keeps to its eight.
        Assert.All(Friends, friend => Assert.True(game[$"Cell/{friend}_R/Stone"].Active));
        Assert.True(game["Cell/Gate/Keyhole"].Active);
        Assert.Equal([101, 102, 103, 104, 106, 109, 110, 112], BigmapManager.RandomRoleIds);

        // Brackets the start of the celebration between 2.4 and 2.6 s after the landing.
        game.Wait(2.4f);
        Assert.Null(Scenes.Get<Ho_WinEffect>());
        game.Wait(0.2f);
        var win = Scenes.Get<Ho_WinEffect>()!;
        Assert.Contains("ZhangSheng", Sandbox.Sounds);
        Assert.Same(SceneProperty.Instance.MainCam.Node, win.Node.Parent);
        var (w, h) = (SceneProperty.Instance.HalfScreenWidth_World, SceneProperty.Instance.HalfScreenHeight_World);
        // The effect hangs under the camera, so these are offsets from the middle of the screen.
        // With a half screen of 9 by 5, lpsTf sits at (-9.5, -5.5), just outside the lower left
        // corner.
        Assert.Equal(new Vector3(-w - 0.5f, -h - 0.5f, 0), win.lpsTf.LocalPosition);
        Assert.Equal((new Vector3(0, h + 0.5f, 0), w + 1), (win.topps.Node.LocalPosition, win.topps.Box.X));

        game.Wait(0.5f);
        Assert.False(book.bookLightEffect.Active);
        game.Wait(14);
        // Some 17 seconds after the landing the count must be exactly thirty, neither short nor
        // still climbing past it.
        Assert.Equal(30, fireworks());
    }

    [Fact]
    public void After_the_rescue_a_restart_shows_the_solved_book_without_any_of_its_effects()
    {
        using var game = InStudy().Give(Materials);
        foreach (var material in Materials) game.Use(material, Pot).Wait(1.5f);
        game.Wait(15).Restart().Room(SceneNameType.Home).Look("Study/Cauldron");
        var fireworks = CountFireworks(game);

        // Longer than the 2.6 s within which a celebration would have begun, so its absence means
        // something.
        game.Wait(4);
        AssertSolvedQuietly(game, fireworks);
    }

    /// <summary>
    /// With the friends already free, the chips still unlock the book and play its burst, but the
    /// lasting glow stays off.
    /// </summary>
    [Fact]
    public void Chips_that_go_in_after_the_rescue_open_the_book_with_its_burst_but_light_no_glow()
    {
        using var game = InStudy().Give([sunChip, moonChip, .. Materials]);
        foreach (var material in Materials) game.Use(material, Pot).Wait(1.5f);
        game.Wait(4);

        game.Use(sunChip, "Study/Book/SunChip").Wait(0.8f).Use(moonChip, "Study/Book/MoonChip");
        var book = game.Get<Ho_Book>("Study/Book");
        Assert.True(book.isUnlockBook && book.unlockBookEffect.Active);
        game.Wait(0.8f);
        Assert.True(game["Study/Book/MoonChip/Unlocked"].Active);
        Assert.False(book.bookLightEffect.Active);
    }

    [Fact]
    public void A_quit_between_the_last_material_going_in_and_its_landing_frees_the_friends_at_the_next_visit()
    {
        using var game = InStudy().Give(Materials);
        // Two frames are too few for the shell to land, which leaves three spent materials and no
        // recorded rescue.
        game.Use(starDust, Pot).Wait(1.5f).Use(dewDrop, Pot).Wait(1.5f).Use(rainbowShell, Pot).Frames(2);
        Assert.False(SaveReadInfo.Instance.DataInfo.unlockChara);

        game.Kill().Room(SceneNameType.Home).Look("Study/Cauldron");
        var fireworks = CountFireworks(game);
        // Entering the room has to notice the three spent materials and store the rescue by
        // itself, before any further play.
        Assert.Equal("true", Sandbox.Stored["unlockChara"]!.ToString());
        game.Wait(4);
        AssertSolvedQuietly(game, fireworks);
    }

    [Fact]
    public void Taps_on_the_projection_light_its_pictures_in_turn_and_go_round_again()
    {
        using var game = InStudy();
        // Puts a solved record straight into the prefs, to be read at the next start, which spares
        // playing the rescue.
        Prefs.Set(SaveReadInfo.Key, """{"unlockChara":true}""");
        game.Kill().Room(SceneNameType.Home).Look("Study/Book/Projection");
        var projection = game.Get<Ho_BookProjection>("Study/Book/Projection");
        // Joins the names of the lit pictures, so two lit at once would read as "Chips,Cauldron"
        // and fail the comparison.
        string Shown() => string.Join(",", projection.hintObjs.Where(hint => hint.Active).Select(hint => hint.Name));

        List<string> seen = [];
        for (var turn = 0; turn < 4; turn++)
        {
            // The second tap comes halfway through the fade-in and must be ignored: the projection
            // is still showing, not yet at full alpha, and reaches it by 1.1 s.
            game.Tap(projection).Wait(0.5f).Tap(projection);
            Assert.True(projection.isShow && projection.lightSR.Alpha < 1);
            game.Wait(0.6f);
            Assert.Equal(1, projection.lightSR.Alpha);
            seen.Add(Shown());
            game.Tap(projection).Wait(1.1f);
            Assert.Equal((0f, false), (projection.lightSR.Alpha, projection.isShow));
        }

        // Three pictures over four turns, so the fourth shows the first again.
        Assert.Equal(["Chips", "Cauldron", "Friends", "Chips"], seen);
    }

    private static Play InStudy() => Play.In(SceneNameType.Home).Look("Study/Cauldron");

    private static void AssertSolvedQuietly(Play game, Func<int> fireworks)
    {
        Assert.True(game["Study/Book/Projection"].Active);
        Assert.False(game["Study/Book/Light"].Active);
        Assert.All(Materials, material => Assert.True(game[$"Study/Book/{material}"].Active));
        Assert.Empty(Scenes.GetAll<Ho_RockChara>());
        Assert.Equal((null, 0), (Scenes.Get<Ho_WinEffect>(), fireworks()));
    }

    /// <summary>Counts the rockets that go up from now on, each of which is shown afresh.</summary>
    private static Func<int> CountFireworks(Play game)
    {
        var (launched, wasUp) = (0, new HashSet<Node>());
        game.Stepped += () =>
        {
            foreach (var rocket in Scenes.Nodes(includeInactive: true).Where(node => node.Name == "FireworkRocket"))
            {
                // Add returns true only when the rocket was not yet in the set, so one that stays
                // up for sixty steps counts once. Removing it when it goes dark lets a reused
                // rocket count again, which is why inactive nodes are searched too.
                if (rocket.Active && wasUp.Add(rocket)) launched++;
                else if (!rocket.Active) wasUp.Remove(rocket);
            }
        };
        // The function reads the live counter, so a later call gives the total up to then.
        return () => launched;
    }
}
