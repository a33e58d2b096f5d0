/*
 * Follows the four friends from captivity to freedom in the home room's cell. Until the rescue,
 * each room change gathers them into the one vessel behind the cell wall; afterwards
 * FreeRockCharas sets each on its own plinth and room changes leave them there. The second test
 * sets unlockChara by hand and calls that method directly, so it needs no book puzzle.
 */
using static Starwick.Game.LToolsEnum;

namespace Starwick.Game.Tests.MagicHouse;

public sealed class CageTests
{
    private static readonly string[] Friends = ["Lu", "Yang", "Kaola", "Songshu"];

    private static Vessel Spot => Ho_Charapoint.Instance.thisVessel;

    private static IEnumerable<Character> FriendsIn(Play game) => Friends.Select(game.Get<Character>);

    [Fact]
    public void Until_the_key_the_friends_are_held_behind_the_cell_after_every_room_change_wherever_they_were()
    {
        using var game = Play.In(SceneNameType.School);
        // Puts the deer out in the school while the other three stay in the drawer, so the
        // gathering is tested from both places.
        game.Tap("Open_Btn").Wait(1).Drag("Lu", Target.Pixel(960, 760), 0.5f).Wait(1);
        var deer = game.Get<Character>("Lu");
        Assert.False(deer.IsInDrawer);
        Assert.All(Friends[1..], name => Assert.True(game.Get<Character>(name).IsInDrawer));

        foreach (var room in new[] { SceneNameType.Home, SceneNameType.School, SceneNameType.Home })
        {
            game.Room(room);
            Assert.All(FriendsIn(game), friend => Assert.Equal(Spot, friend.parentVessel));
            // No character point in any room may still name a friend, or the friend would be
            // claimed twice. OrNull skips points that have been destroyed.
            Assert.DoesNotContain(
                MyGlobal.Instance.characterPoints.Values.SelectMany(points => points),
                point => point.OrNull() != null && Friends.Contains(point.characterName));
        }

        // Held behind the wall, a friend is out of reach: the wall takes the finger.
        game.Look("Cell").Press(deer.Node.XY + new Vector2(0, 1));
        // The press is aimed one unit above the deer's origin, yet the wall alone receives it.
        Assert.Equal([game.Get<TouchItem>("Cell/Inside")], TouchFrame.Instance.pressedTouchItems);
        game.Release();
        Assert.Equal(Spot, deer.parentVessel);

        // Nor does anything dropped at the gate land on a friend who is held: it stays before the gate, on its sill.
        var toy = game.Get<Toys>("Bedroom/ToyShelf/Top/Dinosaur");
        // The toy is picked up first and the view then moves to the cell with the finger still
        // down, which carries it there in one drag.
        game.Look(toy).Press(toy).Move(toy.Node.XY + new Vector2(0, 1), 0, 0.2f).Look("Cell");
        game.Move(deer.Node.XY + new Vector2(0, 1.6f), 0, 0.3f).Frames(3).Release().Wait(1);
        Assert.Equal(game.Get<Vessel>("Cell/Sill"), toy.parentVessel);
    }

    [Fact]
    public void Once_the_book_has_freed_them_they_stay_where_the_child_leaves_them_and_a_rescue_finds_them_anywhere()
    {
        using var game = Play.In(SceneNameType.Home);
        SaveReadInfo.Instance.DataInfo.unlockChara = true;
        Ho_RockChara.FreeRockCharas(Scenes.GetAll<Ho_RockChara>());
        Assert.All(FriendsIn(game), friend => Assert.Equal($"{friend.Name}_R", friend.Node.Parent!.Name));
        // Freeing must also take the friends out of the holding vessel's count, not just move
        // their nodes.
        Assert.Equal(0, Spot.itemCount);

        game.Room(SceneNameType.School).Room(SceneNameType.Home);
        Assert.All(FriendsIn(game), friend => Assert.Equal($"{friend.Name}_R", friend.Node.Parent!.Name));
        Assert.Equal(LToolStatesEnum.ToUse, yaoshi.State);

        // One put back into the drawer leaves it through the row when it is freed again, as the key frees it.
        var deer = game.Get<Character>("Lu");
        game.Look("Cell").Tap("Open_Btn").Wait(1).Drag(deer, "ScrollRange", 0.5f).Wait(1);
        Assert.True(deer.IsInDrawer);
        // Noted with the deer back in the drawer, so that the second freeing can be measured as a
        // change.
        var (row, away) = (BanShi.Instance.FitScroll.Node.Children.Count, BanShi.Instance.outBanshiChara.Count);
        Ho_RockChara.FreeRockCharas(Scenes.GetAll<Ho_RockChara>());
        Assert.Equal(game["Cell/Lu_R"], deer.Node.Parent);
        Assert.Equal(row - 1, BanShi.Instance.FitScroll.Node.Children.Count);
        // The earlier entries keep their order and the deer is added once at the end: two friends
        // outside would become those two, then the deer.
        Assert.Equal([.. BanShi.Instance.outBanshiChara.Take(away), deer], BanShi.Instance.outBanshiChara);
    }
}
