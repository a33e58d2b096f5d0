/*
 * Runs the bag panel in a started game and reads the result from its node tree. A test that needs
 * gifts writes their counts to Bag by gift id before it shows the panel, then taps, drags or
 * measures. Cells are named after their position from zero, so Positions and Shown find them by
 * name. Two tests replace the shipped bagUnit table, which makes positions, pictures and counts
 * predictable.
 */
using com.mirelunda.apps.GUI;
using com.mirelunda.apps.Save;
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.Tests.Framework;

namespace Starwick.Game.Tests;

public sealed class BagPanelTests
{
    private const int CloseSound = 11024;
    private const string Cells = "bagSV/Content";

    private static BagData Bag => PlayerManager.Instance.playerData.Bag;

    [Fact]
    public void Only_a_gift_that_is_owned_opens_its_card_and_the_two_close_one_after_the_other()
    {
        using var game = With();
        // Gift 5012 lands in cell 11, the last of twelve. The cells before it stay unowned and
        // show the picture Beibao_10 with an empty count.
        Bag[5012] = 3;
        Gui.ShowPanel(UIPanelID.Bag);
        Assert.Equal(Enumerable.Range(0, 12), Positions(game.Frames()));
        Assert.Equal(("Beibao_10", ""), Shown(game, 0));
        Assert.Equal(("dragonEgg", "3"), Shown(game, 11));

        game.Wait(1).Tap($"{Cells}/0");
        Assert.Equal(UIPanelID.Bag, Gui.CurShowPanelID);
        Assert.DoesNotContain("click3", Sandbox.Sounds);

        game.Tap($"{Cells}/11").Frames();
        Assert.Contains("click3", Sandbox.Sounds);
        var icon = game.Get<UiImage>("UIBagItemInfo/icon");
        // The card shows the picture at its own pixel size, whereas the cells of the bag shrink
        // theirs to fit.
        Assert.Equal(("dragonEgg", icon.Picture!.PixelSize), (icon.Picture.Name, icon.Rect.Size));
        Assert.Equal("Baby Dragon", game.Get<UiText>("txt_name").Text);
        Assert.Contains("friend", game.Get<UiText>("txt_desc").Text);

        // The bag's own button is tapped while the card lies over it. The card must stay current
        // and the bag must stay open beneath, as the next close shows.
        game.Tap("tr/btn_close");
        Assert.Equal(UIPanelID.BagItemInfo, Gui.CurShowPanelID);
        game.Tap("UIBagItemInfo/btn_close");
        Assert.Equal((UIPanelID.Bag, CloseSound), (Gui.CurShowPanelID, Assert.Single(HeldSounds)));
        game.Wait(2).Tap("tr/btn_close").Frames();
        Assert.Equal([CloseSound], HeldSounds);
        Assert.Empty(game["PopupCav"].Children);
    }

    [Fact]
    public void The_bag_closes_from_a_button_that_the_hint_books_bubble_leaves_clear()
    {
        using var game = With();
        Gui.ShowPanel(UIPanelID.Bag);
        game.Frames();
        game["HintBookBtn/Bubble"].Scale = Vector2.One;

        // The panels have a camera of their own, and the corner controls are in screen pixels.
        var inWorld = game.Get<UiRect>("tr/btn_close").Bounds;
        var (a, b) = (Gui.UICamera.WorldToScreen(inWorld.Min), Gui.UICamera.WorldToScreen(inWorld.Max));
        // The projection may turn an axis round, so the corners are sorted again: (10, 90) and
        // (50, 40) become (10, 40) and (50, 90).
        var close = new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
        var bubble = game.Get<UiRect>("HintBookBtn/Bubble").Bounds;
        Assert.False(close.Overlaps(bubble), $"{close} and {bubble}");
    }

    /// <summary>
    /// The cell leaves 80 by 80 for the icon and the proportions are kept: 160 by 80 is halved to
    /// 80 by 40, 40 by 80 already fits, and 100 by 100 shrinks by 0.8.
    /// </summary>
    [Theory]
    [InlineData(160, 80, 80, 40)]
    [InlineData(40, 80, 40, 80)]
    [InlineData(100, 100, 80, 80)]
    public void An_icon_is_fitted_into_its_cell(int width, int height, int fittedWidth, int fittedHeight)
    {
        using var game = With(Table("bagUnit", "7: { icon: block.png }"), new("UI/bagitem.svg", $"""
            <svg xmlns="http://www.w3.org/2000/svg"><g id="block"><rect width="{width}" height="{height}"/></g></svg>
            """));
        Bag[7] = 1;
        Gui.ShowPanel(UIPanelID.Bag);

        Assert.Equal(new Vector2(fittedWidth, fittedHeight), game.Get<UiRect>($"{Cells}/0/icon").Size);
    }

    [Fact]
    public void A_long_list_scrolls_to_its_end_and_back_on_a_few_cells_that_show_the_right_gifts()
    {
        // The ids run from 1 without a gap, so position p shows id p + 1. Each third gift is owned
        // in a number equal to its id, so a cell that is reused with stale contents shows a wrong
        // count.
        var rows = Enumerable.Range(1, 42).Select(id => $"{id}: {{ icon: kite, nameId: 301001, descId: 301001 }}");
        using var game = With(Table("bagUnit", string.Join('\n', rows)));
        foreach (var id in Enumerable.Range(1, 42).Where(id => id % 3 == 0)) Bag[id] = id;
        var bag = (UIBag)Gui.ShowPanel(UIPanelID.Bag)!;

        Swipe(200, 750);
        Assert.Equal(41, Positions(game).Last());
        game.Tap($"{Cells}/41").Frames();
        Assert.Equal(42, game.Get<UIBagItemInfo>("UIBagItemInfo").BagItemCfg!.id);

        game.Tap("UIBagItemInfo/btn_close").Frames();
        Swipe(750, 200);
        Assert.Equal(Enumerable.Range(0, 12), Positions(game));
        // Far fewer views than the 42 rows may exist: twelve are on show at rest, and a view per
        // row would break the upper bound.
        Assert.InRange(bag.BagViewDict.Count, 12, 20);

        void Swipe(float fromY, float toY)
        {
            for (var swipe = 0; swipe < 4; swipe++)
            {
                game.Drag(Target.Pixel(850, fromY), Target.Pixel(850, toY), seconds: 1).Wait(3);
                var positions = Positions(game);
                // The cells on show must follow each other without a gap: if the first is 9 and
                // there are 15, they have to be 9 to 23.
                Assert.Equal(Enumerable.Range(positions[0], positions.Count), positions);
                Assert.All(positions, position => Assert.Equal(
                    position % 3 == 2 ? ("kite", $"{position + 1}") : ("Beibao_10", ""), Shown(game, position)));
            }
        }
    }

    /// <summary>
    /// Names are sorted as numbers, so 10 follows 9 and the order of the child nodes does not
    /// matter. Inactive cells are left out.
    /// </summary>
    private static List<int> Positions(Play game) =>
        [.. game[Cells].Children.Where(cell => cell.Active).Select(cell => int.Parse(cell.Name)).Order()];

    private static (string Icon, string Count) Shown(Play game, int position) => (
        game.Get<UiImage>($"{Cells}/{position}/icon").Picture!.Name, game.Get<UiText>($"{Cells}/{position}/Text").Text);
}
