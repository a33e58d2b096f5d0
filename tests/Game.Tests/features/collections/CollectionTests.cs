/*
 * Follows collectibles from being seen in a room, through the press that saves them and the flight
 * to the button, to their sticker in the album. The saved state goes from UnGet to Get at the
 * press and to Put when the album opens on their page. The properties below query the live game
 * each time they are read, so the same name gives different results before and after a step. Pixel
 * comparison of screenshots decides whether a find can be seen at all.
 */
using static Starwick.Game.CollectEnum;
using static Starwick.Game.CollectStatesEnum;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Features;

public sealed class CollectionTests
{
    /// <summary>What has to be opened first.</summary>
    private static readonly Dictionary<CollectEnum, string> Lids = new()
    {
        [JiangBei] = "Showcase/Closed",
        [NiuKou] = "Suitcase",
        [WangGuan] = "Fridge/Closed",
        [MagicBall] = "TreasureChest",
        [CaiDan] = "MiddleDrawer/Drawer",
    };

    /// <summary>The tools that open what the rest lie in, used before the room first shows.</summary>
    private static readonly LToolsEnum[] ToolLocks = [LToolsEnum.catKey];

    /// <summary>Half hidden, a find must still show enough of itself to be seen.</summary>
    private const float LeastShown = 0.2f;

    /// <summary>
    /// Valid while exactly one panel is open; with none or several, Assert.Single fails the test.
    /// </summary>
    private static CollectPanel Album => (CollectPanel)Assert.Single(GameUI.Instance.uiIns_List);

    /// <summary>
    /// Runs lazily and in the order of the enum's values, so comparisons with it say which stickers
    /// show, not in which order they came.
    /// </summary>
    private static IEnumerable<CollectEnum> Stickers => Enum.GetValues<CollectEnum>()
        .Where(thing => Album.CurCollectScene!.Find(thing.ToString()) is { Active: true });

    /// <summary>
    /// Inactive nodes are included, otherwise finds hidden behind something shut could be missed.
    /// </summary>
    private static IEnumerable<CollectFind> Finds =>
        MyGlobal.Instance.ActiveScene_Tf!.GetAllInChildren<CollectFind>(includeInactive: true);

    /// <summary>
    /// The number ranges join without gaps: eight to a room from 1 to 56, then nine for Home, 57 to
    /// 65. A new collectible shifts the starts of the rows after it.
    /// </summary>
    [Theory]
    [InlineData(SceneNameType.MagicShop, 1, 8)]
    [InlineData(SceneNameType.School, 9, 8)]
    [InlineData(SceneNameType.MagicStation, 17, 8)]
    [InlineData(SceneNameType.WonderRoom, 25, 8)]
    [InlineData(SceneNameType.MiniWorld, 33, 8)]
    [InlineData(SceneNameType.HugeWorld, 41, 8)]
    [InlineData(SceneNameType.DarkMagic, 49, 8)]
    [InlineData(SceneNameType.Home, 57, 9)]
    public void Every_collectible_can_be_seen_and_found_in_its_room_and_fills_that_page(SceneNameType room, int first, int count)
    {
        using var game = Play.Start();
        foreach (var tool in ToolLocks) tool.SaveAs(LToolStatesEnum.WasUsed);
        game.Room(room).Wait(1);
        var things = Enumerable.Range(first, count).Select(number => (CollectEnum)number).ToList();
        var finds = Finds.OrderBy(find => find.CollectType).ToList();
        Assert.Equal(things, finds.Select(find => find.CollectType));

        foreach (var find in finds)
        {
            var thing = find.CollectType;
            Assert.Equal(thing.ToString(), find.Require<Sprite>().Picture!.Name);
            // The order matters: the view moves first, then the lid opens, and half a second
            // passes before the screenshot, which must be taken before the tap removes the find.
            game.Look(find.Node.XY);
            if (Lids.TryGetValue(thing, out var lid)) game.Tap(lid);
            game.Wait(0.5f);
            var shown = ShownPart(find);
            Assert.True(shown >= LeastShown, $"{thing} shows {shown:P0} of itself");
            game.Tap(find);
            // The name stands on both sides so that a failure tells which collectible was not
            // saved.
            Assert.Equal((thing, Get), (thing, Saved(thing)));
        }

        // All flights have to end before the album opens, and the close button becomes usable once
        // the stickers are in place.
        game.Until(() => !Finds.Any()).Tap("CollectBtn").Until(() => Album.close_Btn.Interactable);
        Assert.Equal(things, Stickers);
    }

    [Fact]
    public void A_find_is_saved_at_the_press_and_shown_off_before_it_flies_to_the_button()
    {
        using var game = Play.In(SceneNameType.MagicStation);
        var pug = game["Collectibles/BaGe"];
        var start = pug.XY;

        game.Press(pug);
        Assert.Equal(Get, Saved(BaGe));
        Assert.Contains("findcollectsth", Sounds);

        // The extra tap on the same spot must not collect the find again, which the single report
        // below confirms.
        game.Release().Tap(start).Wait(1.3f);
        // The find now hangs under a holder that carries the scaling and the flight, so position
        // and size are read from the parent.
        var holder = pug.Parent!;
        Assert.Single(Reports, report => report.Name == "场景道具收集到道具栏,收集道具名称:BaGe");
        Assert.Equal(1.4f, holder.Scale.X, 0.01f);
        Assert.Equal(0, Vector2.Distance(start, holder.XY), 0.01f);

        // The button sits in screen coordinates and has to be converted before it can be compared
        // with world positions.
        var button = Camera.Main!.ScreenToWorld(game["CollectBtn"].XY);
        // Waiting for the first movement keeps the showing-off pause out of the measured time. The
        // flight goes at 10 units a second, so 8 units take 0.8 s.
        game.Until(() => Vector2.Distance(start, holder.XY) > 0.01f);
        var seconds = game.SecondsUntil(() => Vector2.Distance(holder.XY, button) < 0.1f);
        Assert.Equal(Vector2.Distance(start, button) / 10, seconds, 0.1);
        game.Wait(0.6f);
        Assert.True(pug.IsDestroyed);

        game.Restart().Room(SceneNameType.MagicStation);
        Assert.False(game["Collectibles/BaGe"].Active);
    }

    [Fact]
    public void A_flight_waits_in_a_room_that_was_left_and_its_find_waits_for_that_rooms_page()
    {
        using var game = Play.In(SceneNameType.MagicStation);
        var pug = game["Collectibles/BaGe"];
        // Five seconds in the other room would be ample for the flight if it ran on. Opening the
        // album there must leave the pug at Get, because its own page has not been shown.
        game.Tap(pug).Room(SceneNameType.School).Tap("Collectibles/Sheep").Wait(5).Tap("CollectBtn").Wait(2);
        Assert.Equal([Sheep], Stickers);
        Assert.Equal(Get, Saved(BaGe));

        game.Tap(Album.close_Btn).Frames(5).Room(SceneNameType.MagicStation);
        game.Until(() => pug.IsDestroyed).Tap("CollectBtn");
        Assert.Equal([BaGe], Stickers);
        Assert.False(Album.Node.Child("panel/School").Active);
    }

    [Fact]
    public void New_stickers_fly_in_one_by_one_and_only_once_while_the_album_stays_open()
    {
        using var game = Play.In(SceneNameType.MagicStation);
        // Put directly in the save data makes this an old sticker, which shows at once without a
        // flight.
        SaveReadInfo.Instance.DataInfo.CollectInfos[ZiHua] = Put;
        // The cat is tapped first, yet the pug flies in first: the sequence follows the enum and
        // not the finding.
        game.Tap("Collectibles/HeiMao").Tap("Collectibles/BaGe").Tap("CollectBtn");
        var (pug, gap) = (Album.CurCollectScene!.Child("BaGe"), Album.CurCollectScene.Child("BaGeGap"));
        // Both are saved as Put on opening, before either flight ends, so an interrupted flight is
        // not repeated.
        Assert.Equal((Put, Put), (Saved(BaGe), Saved(HeiMao)));
        Assert.Equal([ZiHua, BaGe], Stickers);
        Assert.Equal(Vector2.Zero, pug.LocalXY);

        Assert.Equal(1.1, game.SecondsUntil(() => Stickers.Contains(HeiMao)), 0.05);
        // A close tapped during the flights must do nothing: no advertisement, and the second
        // sticker still takes its full 1.1 s.
        game.Tap(Album.close_Btn);
        Assert.Equal(0, AdsShown);
        Assert.Equal(1.1, game.SecondsUntil(() => Album.close_Btn.Interactable), 0.08);
        Assert.Equal((gap.LocalXY, Vector2.One), (pug.LocalXY, pug.Scale));

        game.Tap(Album.close_Btn).Frames(5).Tap("CollectBtn");
        Assert.Equal([ZiHua, BaGe, HeiMao], Stickers);
        Assert.Equal((true, gap.LocalXY), (Album.close_Btn.Interactable, pug.LocalXY));
    }

    [Fact]
    public void The_album_covers_the_room_until_its_advertisement_is_over()
    {
        using var game = In(Wide, "ads = card");
        var find = game.Place<CollectFind>(setUp: find => find.CollectType = Dog);
        // The find lies behind the open album, so this tap must not reach it. The same tap
        // collects it once the advertisement is closed.
        game.Tap("CollectBtn").Wait(0.5f).Tap(find);
        Assert.Equal(UnGet, Dog.State);

        game.Tap(Album.close_Btn).Wait(1);
        Assert.Equal((1, true), (AdsShown, Album.IsOn));
        game.Tap("AdCard/Close").Frames(5).Tap(find);
        Assert.Empty(GameUI.Instance.uiIns_List);
        Assert.Equal(Get, Dog.State);
    }

    [Fact]
    public void The_button_shows_in_rooms_and_not_on_the_map()
    {
        using var game = In(Wide);
        Assert.False(game.Back()["CollectBtn"].Active);
        Assert.True(game.Room(Narrow)["CollectBtn"].Active);
    }

    /// <summary>
    /// The part of a find's picture that the screen shows, controls included: the pixels that change when it goes,
    /// against its own. A quarter of the screen's size tells as well, and quicker.
    /// </summary>
    private static float ShownPart(CollectFind find)
    {
        const float Scale = 0.25f;
        // The margin takes in parts of the picture that reach beyond the collider.
        var area = find.Require<Collider>().Bounds.Grown(0.4f);
        var (low, high) = (Camera.Main!.WorldToScreen(area.Min) * Scale, Camera.Main.WorldToScreen(area.Max) * Scale);
        var (width, height) = ((int)(Screen.Width * Scale), (int)(Screen.Height * Scale));
        using var shown = Painter.Screenshot(width, height);
        find.Node.Active = false;
        using var hidden = Painter.Screenshot(width, height);
        // Has to be switched on again, since the caller taps the find next.
        find.Node.Active = true;
        using var alone = Texture.From(find.Require<Sprite>().Picture!);

        var seen = Pixels(low, high).Count(pixel => shown[pixel.X, pixel.Y] != hidden[pixel.X, pixel.Y]);
        var own = Pixels(Vector2.Zero, new Vector2(alone.Width, alone.Height) - Vector2.One)
            .Count(pixel => alone[pixel.X, pixel.Y].A > 0.5f);
        // Own pixels are counted at full size and scaled by 1/16 to match the quarter-size shots.
        // With 3200 opaque pixels, 200 would change if all were visible; 50 changed pixels give
        // 0.25, just above the least allowed.
        return seen / (own * Scale * Scale);
    }

    /// <summary>
    /// Both ends are included after cutting off the fractions: 3.7 to 6.2 gives 3, 4, 5, 6. This is
    /// why a caller with a width passes width minus one.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Pixels(Vector2 low, Vector2 high) =>
        from x in Enumerable.Range((int)low.X, (int)high.X - (int)low.X + 1)
        from y in Enumerable.Range((int)low.Y, (int)high.Y - (int)low.Y + 1)
        select (x, y);

    private static CollectStatesEnum Saved(CollectEnum thing) =>
        (CollectStatesEnum)(int)Stored["CollectInfos"]![thing.ToString()]!;
}
