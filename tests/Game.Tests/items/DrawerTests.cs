/*
 * Plays the character drawer in a running game through taps, drags and waits, and checks who
 * stands in its row, how the row is spaced and when the drawer opens or closes. A test starts its
 * own game and disposes it at the end. Drawer, Row and RowWidth read BanShi.Instance afresh on
 * each use, so they are meaningful once a game has started. The waits fall just before or after a
 * change, so their lengths are part of what is checked.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Items;

public sealed class DrawerTests
{
    private static BanShi Drawer => BanShi.Instance;

    /// <summary>
    /// The spread copies the children into a new list, so a Row taken earlier does not change when
    /// a character is lifted out.
    /// </summary>
    private static List<Node> Row => [.. Drawer.FitScroll.Node.Children];

    /// <summary>
    /// Rounded to three decimals so that widths added up from 1.2 and 0.2 can be compared exactly
    /// inside a tuple, which takes no tolerance.
    /// </summary>
    private static float RowWidth => MathF.Round(Drawer.FitScroll.Require<UiRect>().Width, 3);

    [Fact]
    public void Everyone_in_the_full_drawer_is_drawn_whole_between_its_posts()
    {
        using var game = Play.In(SceneNameType.School).Tap("Open_Btn").Wait(1);
        var wall = game.Get<UiRect>("RenWu").Bounds;
        var cut = Row.SelectMany(member => member.GetAllInChildren<Sprite>())
            .Where(sprite => sprite.Bounds.Min.X < wall.Min.X || sprite.Bounds.Max.X > wall.Max.X)
            .Select(sprite => sprite.Node.Path);
        Assert.Empty(cut);
    }

    [Fact]
    public void A_character_leaves_the_row_only_when_it_is_lifted_a_whole_unit()
    {
        using var game = With();
        var (cat, panda, dog) = (game.Get<Character>("Mao"), game["Xiongmao"], game["Gou"]);
        var shut = game["BanShi/Panel"].LocalY + 2000;

        game.Tap("Open_Btn").Wait(0.55f);
        Assert.Equal(shut + 223, game["BanShi/Panel"].LocalY, 0.01f);
        Assert.Equal(-1.3f, Camera.Main!.Node.Y, 0.001f);

        // Positions are taken before the lift. The row's pitch is 1.4, a character's 1.2 and a gap
        // of 0.2, so when the cat leaves, each neighbour closes in by half of that, 0.7.
        var (grip, left, right) = (cat.this_Coll2D.Bounds.Center, panda.LocalX, dog.LocalX);
        game.Press(grip).Move(grip + new Vector2(0, 0.9f), 0, 0.2f).Wait(0.3f);
        Assert.Equal((true, 0), (cat.IsInDrawer, Playing(SoundType.mao)));

        game.Move(grip + new Vector2(0, 1.01f)).Wait(0.35f);
        Assert.Equal((false, false, 1), (cat.IsInDrawer, cat.banshiChair.Active, Playing(SoundType.mao)));
        Assert.Equal(1.2f, cat.Node.WorldScale.X, 0.001f);
        Assert.Equal(left + 0.7f, panda.LocalX, 0.001f);
        Assert.Equal(right - 0.7f, dog.LocalX, 0.001f);
        Assert.Equal([cat], Drawer.outBanshiChara);

        // A held character rides at the finger plus its offset, so the offset is taken off the
        // target. Let go four units above the floor, it is still falling after 0.85 s and has
        // landed by 1.05 s.
        game.Move(new Vector2(2, Floor + 4) - cat.offset.XY).Frames().Release().Wait(0.85f);
        Assert.True(cat.Node.Y > Floor + 0.01f);
        game.Wait(0.2f);
        AssertAt(2, Floor, cat.Node);
        Assert.Equal(Vector2.One, cat.Node.Scale);
    }

    [Fact]
    public void A_name_said_again_at_once_cuts_off_only_its_own_first_saying()
    {
        using var game = With();
        var (cat, dog) = (game.Get<Character>("Mao"), game.Get<Character>("Gou"));
        game.Tap("Open_Btn").Wait(0.6f);
        Lift(dog, finger: 1);

        // Letting go at the returned grip puts the cat back in the row, so it can be lifted and
        // named again. The dog stays on finger 1 meanwhile, which keeps its own sound out of the
        // cat's restart.
        for (var lift = 0; lift < 2; lift++)
        {
            var slot = Lift(cat, finger: 0);
            game.Move(slot).Frames().Release().Frames();
            Assert.True(cat.IsInDrawer);
        }

        Assert.Equal((1, 1), (Playing(SoundType.mao), Playing(SoundType.gou)));

        Vector2 Lift(Character character, int finger)
        {
            // The grip is read before the move because the collider travels with the character;
            // 1.2 is past the one unit that frees it.
            var grip = character.this_Coll2D.Bounds.Center;
            game.Press(grip, finger).Move(grip + new Vector2(0, 1.2f), finger, 0.1f).Frames(2);
            Assert.False(character.IsInDrawer);
            return grip;
        }
    }

    [Theory]
    [InlineData(-8.6f, 0)]
    [InlineData(-0.2f, 6)]
    [InlineData(7.5f, 11)]
    public void A_character_let_go_over_the_drawer_takes_its_place_by_x(float x, int index)
    {
        using var game = With("- { name: Toy, use: items/toy, at: [-6, -4] }");
        var cat = game.Stand("Mao", 0);
        game.Give("Toy", "Mao/Head").Tap("Open_Btn").Wait(0.6f).Put("Mao", x, -5.5f);

        Assert.Equal((index, false, true), (Row.IndexOf(cat.Node), cat.canMove, cat.banshiChair.Active));
        // Pairs each member with its right neighbour: after the insertion the whole row must again
        // stand 1.4 apart at one height.
        Assert.All(Row.Zip(Row.Skip(1)), pair => AssertAt(pair.First.X + 1.4f, pair.First.Y, pair.Second));
        Assert.False(game.Get<Toys>("Toy").canTouch);

        game.Put("Mao", 0, -2).Put("Toy", 4, 0);
        AssertAt(4, Floor, game["Toy"]);
    }

    [Fact]
    public void A_finger_on_the_row_scrolls_the_drawer_keeps_it_open_and_leaves_the_room_where_it_is()
    {
        using var game = Play.In(SceneNameType.Home);
        // Nine seconds here plus the 0.5 s drag and 1.5 s wait below make eleven since opening, so
        // the drawer is still open at the end because the touch restarted its ten seconds.
        game.Look(game["LivingRoom/Sofa"]).Wait(1).Tap("Open_Btn").Wait(9);
        var (view, row, last) = (Camera.Main!.Node, Drawer.FitScroll.Node, game.Get<Goods>("Qie").this_Coll2D.Bounds);
        var (x, rowX, spot) = (view.X, row.X, new Vector2(last.Max.X + 0.6f, last.Center.Y));

        game.Press(spot).Move(spot - new Vector2(3, 0), 0, 0.5f);
        Assert.True(view.X == x && row.X < rowX - 1);

        game.Release().Wait(1.5f);
        Assert.True(Drawer.isBanShiOpen);

        // The same kind of drag off the row does move the view, which shows that the room could
        // have scrolled in the first part.
        game.Press(Target.Pixel(1200, 500)).Move(Target.Pixel(400, 500), 0, 0.5f).Release();
        Assert.True(view.X > x + 4);
    }

    [Fact]
    public void The_drawer_closes_ten_seconds_after_it_was_last_touched()
    {
        using var game = With();
        var panel = game.Tap("Open_Btn").Wait(9)["BanShi/Panel"];
        var open = panel.LocalY;

        // The tap comes nine seconds after opening and starts the count again. The flag stays true
        // while the panel slides down and turns false when the slide is over.
        game.Tap("Mao").Wait(10);
        Assert.Equal(open, panel.LocalY);
        game.Wait(0.2f);
        Assert.True(panel.LocalY < open && Drawer.isBanShiOpen);
        game.Wait(0.5f);
        Assert.Equal((false, true, 0), (Drawer.isBanShiOpen, game["Open_Btn"].Active, Camera.Main!.Node.Y));
    }

    [Fact]
    public void Every_fourth_press_waits_for_an_advertisement()
    {
        using var game = Runtime.Sandbox.In(Here, "ads = card");
        // Opening and closing count together, so the fourth press is a close. It takes effect once
        // the card is dismissed, without another press.
        foreach (var button in (string[])["Open_Btn", "Close_Btn", "Open_Btn", "Close_Btn"]) game.Tap(button).Wait(1);
        Assert.True(Drawer.isBanShiOpen);

        game.Tap("AdCard/Close").Wait(1);
        Assert.False(Drawer.isBanShiOpen);
        game.Tap("Open_Btn");
        Assert.True(Drawer.isBanShiOpen);
    }

    [Fact]
    public void A_drawer_that_is_opened_while_it_closes_can_be_closed_again()
    {
        using var game = With();
        game.Tap("Open_Btn").Wait(1).Tap("Close_Btn").Wait(0.2f);
        // Called directly, 0.2 s into the closing slide, so that opening and closing overlap.
        Drawer.OpenBanshi();
        game.Wait(1).Tap("Close_Btn").Wait(1);
        Assert.False(Drawer.isBanShiOpen);
    }

    [Fact]
    public void A_change_of_room_closes_the_drawer_and_the_map_hides_its_button()
    {
        using var game = With();
        game.Tap("Open_Btn").Wait(1).Room(SceneNameType.SelectRoom);
        Assert.Equal((false, false), (Drawer.isBanShiOpen, game["Open_Btn"].Active));
        Assert.True(game.Room(Here)["Open_Btn"].Active);
    }

    [Fact]
    public void An_open_button_that_is_told_not_to_answer_leaves_the_drawer_shut_until_it_answers_again()
    {
        using var game = With();
        Drawer.open_Btn.Interactable = false;
        game.Tap("Open_Btn").Wait(0.6f);
        Assert.False(Drawer.isBanShiOpen);

        Drawer.open_Btn.Interactable = true;
        game.Tap("Open_Btn").Wait(0.6f);
        Assert.True(Drawer.isBanShiOpen);
    }

    [Fact]
    public void All_twelve_can_be_lifted_out_and_the_empty_row_takes_one_back()
    {
        using var game = With();
        var cast = Row.ConvertAll(node => node.Require<Character>());
        // Twelve characters and thirteen gaps, one at either end: 14.4 + 2.6 = 17. By the same sum
        // an empty row keeps one gap, 0.2, and a row of one is 1.2 + 0.4 = 1.6.
        Assert.Equal(12 * 1.2f + 13 * 0.2f, RowWidth, 0.001f);
        game.Tap("Open_Btn").Wait(0.6f);

        foreach (var (i, character) in cast.Index())
        {
            game.Drop(character, new(1.4f * i - 8, -2));
            // A character's name in lower case must be a SoundType member, or the parse throws.
            Assert.Equal(1, Playing(Enum.Parse<SoundType>(character.Name.ToLowerInvariant())));
            game.Wait(0.5f);
        }

        Assert.Equal((12, 0, 0.2f), (cast.Count, Row.Count, RowWidth));
        game.Put(cast[0], new(3, -5.5f));
        Assert.Equal((true, 1.6f), (cast[0].IsInDrawer, RowWidth));
        AssertAt(3, Floor, game.Put(cast[0], new(3, 0))[cast[0].Name]);
    }
}
