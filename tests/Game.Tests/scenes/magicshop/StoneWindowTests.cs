/*
 * Covers the workshop's walled-up window, which takes four taps to break open and then shows one
 * of four views chosen by buttons. The tests tap through the real scene and read the result from
 * the wall's picture, the active views and glows, the dust and the sill's collider. Breaking
 * progress lives in the scene until the fourth tap stores unlockShopWindow, so several tests
 * restart the game to see what survives. After a restart the workshop must be entered again and
 * its components fetched anew.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.MagicShop;

public sealed class StoneWindowTests
{
    private const string Window = "Workshop/Window";
    private const string Buttons = "Workshop/Window/Buttons";
    private static readonly string[] ButtonNames = ["Town", "Sea", "Stars", "Snow"];

    /// <summary>
    /// Starts a new game when given none; passing a restarted one walks it back to the window and
    /// keeps its save data.
    /// </summary>
    private static Play InWorkshop(Play? started = null) =>
        (started ?? Play.In(SceneNameType.MagicShop)).Room(SceneNameType.MagicShop).Look(Window);

    private static MS_RockWindow RockWindow(Play game) => game.Get<MS_RockWindow>(Window);

    /// <summary>
    /// Returns the names of all active views, so comparing with a one-name list also proves that no
    /// second view is showing.
    /// </summary>
    private static string[] ShownViews(Play game) =>
        [.. game.Get<MS_SwitchWindow>($"{Window}/Views").windowObjs.Where(view => view.Active).Select(view => view.Name)];

    private static string[] Glowing(Play game) =>
        [.. ButtonNames.Where(name => game.Get<MS_SwitchWindowBtn>($"{Buttons}/{name}").ChildEffect.Active)];

    private static int DustPuffs(Play game) =>
        game[Window].Children.Count(child => child.Name == "Dust" && child.Active);

    /// <summary>The sill, at the window's middle, is where a dropped toy would land.</summary>
    private static bool SillTakesThings(Play game) => game[$"{Window}/Sill"].Require<Surface>().this_Coll2D!.Enabled;

    [Fact]
    public void Four_taps_open_the_wall_for_good_saved_at_once_and_a_fifth_reaches_what_lies_behind()
    {
        using var game = InWorkshop();
        var window = RockWindow(game);
        var sprite = game[Window].Require<Sprite>();

        // Walled: button 0's view shows, but nothing glows and the buttons and sill are dead.
        Assert.Equal(["Town"], ShownViews(game));
        Assert.Empty(Glowing(game));
        Assert.False(SillTakesThings(game));
        game.Tap($"{Buttons}/Stars");
        Assert.Equal(["Town"], ShownViews(game));

        // Two frames after each tap the earlier puffs are still active, so the dust count equals
        // the number of taps. The unlock flag must stay false through all three.
        for (var tap = 1; tap <= 3; tap++)
        {
            game.Tap(window).Frames(2);
            Assert.Equal(window.RockWinSprs[tap], sprite.Picture);
            Assert.Equal(tap, DustPuffs(game));
            Assert.NotEmpty(Sandbox.Sounds);
            Assert.All(Sandbox.Sounds, sound => Assert.StartsWith("click", sound));
            Assert.False(SaveReadInfo.Instance.DataInfo.unlockShopWindow);
            Assert.Empty(Glowing(game));
        }

        game.Tap(window);
        // Read from the stored data rather than from memory, straight after the tap, so a delayed
        // save would fail here.
        Assert.True((bool)Sandbox.Stored["unlockShopWindow"]!);
        Assert.Equal(window.RockWinSprs[^1], sprite.Picture);
        Assert.Equal(["Town"], Glowing(game));
        Assert.True(SillTakesThings(game));

        // The fifth tap breaks nothing more.
        game.Wait(2);
        // The puffs must be gone before the fifth tap, or a leftover would be mistaken for new
        // dust.
        Assert.Equal(0, DustPuffs(game));
        game.Tap(window).Frames(2);
        Assert.Equal((0, window.RockWinSprs[^1]), (DustPuffs(game), sprite.Picture));

        // Open, the sill takes things.
        var star = game.Get<Goods>("Workshop/Bench/Top/star");
        game.Look("Workshop").Drag(star, game[$"{Window}/Sill"].XY + new Vector2(0.6f, 0.3f)).Wait(1.5f);
        Assert.Equal(game[$"{Window}/Sill"].Require<Surface>(), star.parentVessel);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_button_shows_its_own_view_alone_with_its_glow_alone(int button)
    {
        using var game = InWorkshop();
        // Setting the flag and restarting makes the window load already open, which spares the
        // four taps.
        SaveReadInfo.Instance.DataInfo.unlockShopWindow = true;
        game.Restart();
        InWorkshop(game);

        // Tapping the neighbour first forces a real change, even for button 0, whose view shows
        // from the start. For button 3 the neighbour wraps to (3 + 1) % 4 = 0.
        game.Tap($"{Buttons}/{ButtonNames[(button + 1) % 4]}").Tap($"{Buttons}/{ButtonNames[button]}");
        Assert.Equal([ButtonNames[button]], ShownViews(game));
        Assert.Equal([ButtonNames[button]], Glowing(game));
        Assert.Equal(button, game.Get<MS_SwitchWindow>($"{Window}/Views").nowBtnIndex);
    }

    [Fact]
    public void The_snow_stone_lies_only_in_the_snowy_view_and_a_tap_there_takes_it_to_the_bar()
    {
        using var game = InWorkshop();
        var stone = game["snowStone"];
        for (var tap = 0; tap < 4; tap++) game.Tap(Window);
        // The wall is open by now but shows Town, so the stone is still hidden along with the
        // snowy view.
        Assert.False(stone.ActiveInTree);

        game.Tap($"{Buttons}/Snow").Frames(2);
        Assert.True(stone.ActiveInTree);
        Assert.NotNull(stone.GetInChildren<Particles>());

        game.Tap(stone);
        // The stone counts as taken in the save at the tap itself, while its flight to the bar
        // still lies ahead: half a second later it is enlarged to 1.7 and the bar is empty.
        Assert.Equal((int)LToolStatesEnum.IsUsing, (int)Sandbox.Stored["LToolItemInfos"]![$"{snowStone}"]!);
        game.Wait(0.5f);
        Assert.Equal(1.7f, stone.WorldScale.X, 0.01f);
        Assert.Empty(ToolsInBar);
        game.Wait(2);
        Assert.Equal([snowStone], ToolsInBar);
    }

    [Fact]
    public void An_open_window_comes_back_open_without_dust_and_a_half_broken_one_comes_back_whole()
    {
        using var game = InWorkshop();
        for (var tap = 0; tap < 3; tap++) game.Tap(Window);
        game.Restart();
        InWorkshop(game);
        var window = RockWindow(game);
        // Three taps store nothing, so the window starts over at its first picture and needs all
        // four taps again.
        Assert.Equal((0, window.RockWinSprs[0]), (window.nowSprIndex, game[Window].Require<Sprite>().Picture));
        Assert.True(window.canClick);
        Assert.False(SillTakesThings(game));

        for (var tap = 0; tap < 4; tap++) game.Tap(Window);
        game.Restart();
        InWorkshop(game);
        window = RockWindow(game);
        Assert.Equal(window.RockWinSprs[^1], game[Window].Require<Sprite>().Picture);
        Assert.Equal(0, DustPuffs(game));
        Assert.Equal(["Town"], ShownViews(game));
        Assert.Equal(["Town"], Glowing(game));
        // An open window must load with clicking off, unlike the whole one above, so that taps
        // reach the buttons and the sill.
        Assert.False(window.canClick);
        Assert.True(SillTakesThings(game));
        game.Tap($"{Buttons}/Sea");
        Assert.Equal(["Sea"], ShownViews(game));
    }
}
