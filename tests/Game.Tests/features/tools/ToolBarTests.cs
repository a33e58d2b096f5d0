/*
 * Exercises the side bar: its order, its opening and closing, and how an item is pulled out, held
 * and returned. Tools are put in with Give, items are pressed and slid with Pull, and the result
 * is read from ToolsInBar, the bar's position and the loose ToyCollect objects in the scene. While
 * a finger holds an item the camera is locked, and several tests check that it is freed again.
 * Many waits sit close to the bar's own timings and cannot be changed freely.
 */
using Starwick.Game.Tests.Runtime;
using static Starwick.Game.LToolsEnum;
using static Starwick.Game.Tests.Features.ToolPlay;

namespace Starwick.Game.Tests.Features;

public sealed class ToolBarTests
{
    private static readonly Target Middle = Target.Pixel(960, 540);

    /// <summary>
    /// 0 is the shut position and 175 the open one, as the tests below compare it.
    /// </summary>
    private static float BarX => SideBar.Require<UiRect>().AnchoredPosition.X;

    [Fact]
    public void It_lists_the_saved_tools_in_their_order_and_a_new_one_on_top()
    {
        // Given in this order the bar would read zhizhen1, yumao, mogu from the top. After the
        // restart it reads zhizhen1, mogu, yumao, so the order of finding is not kept.
        using var game = Sandbox.In(Sandbox.Wide).Give(mogu, yumao, zhizhen1).Restart().Room(Sandbox.Wide);
        Assert.False(SideBar.isOpen);

        game.Give(caseKey);
        Assert.Equal([caseKey, zhizhen1, mogu, yumao], ToolsInBar);
        Assert.Equal((175, "Heart key"), (BarX, ItemOf(caseKey).lTool_Text.Text));
        // For the four tools this comes to 4 * 158.06 + 55.94 = 688.18.
        Assert.Equal((4 * (144 + 14.06f)) + 70 - 14.06f, SideBar.content.Height, 0.01f);
        // The bar was opened by a new tool and not by its button, so the button's sound must be
        // missing.
        Assert.DoesNotContain("openBanshi", Sandbox.Sounds);
    }

    [Fact]
    public void Its_button_sounds_by_how_it_stands_and_it_closes_ten_seconds_after_its_last_movement()
    {
        using var game = Sandbox.In(Sandbox.Wide).Tap("OpenClose_Btn");
        Assert.Contains("openBanshi", Sandbox.Sounds);
        game.Wait(2).Tap("OpenClose_Btn");
        Assert.Contains("closeBanshi", Sandbox.Sounds);
        // Straight after the closing tap the bar still counts as open; the flag changes later than
        // the sound.
        Assert.True(SideBar.isOpen);

        game.Wait(0.5f).Give(mogu, yumao, tougu, moyao, yaoshi).Wait(8);
        // Moving the content has to start the ten seconds anew. The bar is still open 9.8 seconds
        // later, well over ten after the last tool came in, and shut at 10.5.
        SideBar.content.Node.LocalY += 50;
        game.Wait(9.8f);
        Assert.Equal(175, BarX);
        game.Wait(0.7f);
        Assert.Equal((0, false), (BarX, SideBar.isOpen));
    }

    [Theory]
    [InlineData(150, false)]
    [InlineData(151, true)]
    [InlineData(-60, false)]
    public void A_tool_comes_out_past_150_pixels_and_is_back_when_dropped_on_nothing(float pixels, bool comesOut)
    {
        using var game = Sandbox.In(Sandbox.Wide).Give(mogu, yumao).Pull(mogu, pixels);
        Assert.Equal(comesOut, !ToolsInBar.Contains(mogu));
        // The camera is locked by the press itself, even where the tool stays in the bar.
        Assert.False(MoveCam.Instance.canUse);

        game.Release().Wait(0.4f);
        // Give leaves yumao above mogu. A tool that came out returns to the top, while one that
        // never left keeps its place.
        Assert.Equal(comesOut ? [mogu, yumao] : [yumao, mogu], ToolsInBar);
        Assert.Equal(Vector2.One, ItemOf(mogu).Node.Scale);
        Assert.Empty(Scenes.GetAll<ToyCollect>());
        Assert.True(MoveCam.Instance.canUse);
    }

    [Fact]
    public void A_scroll_never_comes_out_and_only_a_still_tap_asks_for_its_hint()
    {
        var panel = new ContentFile("UI/uiLToHint.yaml", "children: []");
        using var game = Sandbox.Start(content: Sandbox.Content.With([panel])).Room(Sandbox.Wide).Give(color_tip);
        // The first slide is 200 pixels, far enough to bring out another tool, and the second only
        // 30. Neither may take the scroll out or count as a tap.
        game.Pull(color_tip).Release().Pull(color_tip, 30).Release();
        Assert.Equal([color_tip], ToolsInBar);
        Assert.Empty(GameUI.Instance.Node.Children);

        game.Tap(ItemOf(color_tip));
        Assert.Equal("uiLToHint", Assert.Single(GameUI.Instance.Node.Children).Name);
    }

    [Theory]
    [InlineData("Back_Btn")]
    [InlineData("Panel")]
    [InlineData(null)]
    public void An_item_that_is_covered_or_scrolled_out_of_sight_is_not_pressed(string? cover)
    {
        // The first tool given lies at the bottom of the five and is the one scrolled out of
        // sight; yaoshi, given last, is on top and in view. So the uncovered case pulls mogu and
        // the covered ones yaoshi.
        using var game = Sandbox.In(Sandbox.Wide).Give(mogu, yumao, tougu, moyao, yaoshi);
        if (cover is not null)
        {
            var shade = new Node(cover, MyGlobal.Instance.UiCanvasMy.Node);
            shade.Add<UiRect>().Stretch();
            shade.Add<UiImage>();
        }

        game.Frames().Pull(cover is null ? mogu : yaoshi);
        Assert.Equal(5, ToolsInBar.Length);
        Assert.Empty(Scenes.GetAll<ToyCollect>());
    }

    [Fact]
    public void An_item_that_a_room_takes_out_is_gone_even_from_under_a_finger()
    {
        using var game = Sandbox.In(Sandbox.Wide).Give(color_tip, mogu).Pull(mogu, 20);
        // yumao is not in the bar at all, and taking it out must do nothing. mogu is under the
        // finger at this moment, so the move and release that follow have to cope with an item
        // that is gone.
        foreach (var tool in new[] { color_tip, mogu, yumao }) SideBar.PutOutBar(tool);
        game.Move(Middle).Release().Wait(1);

        Assert.Empty(Scenes.GetAll<LToolItem>());
        Assert.Empty(Scenes.GetAll<ToyCollect>());
        Assert.True(MoveCam.Instance.canUse);
    }

    [Fact]
    public void A_second_finger_cannot_make_two_tools_of_one()
    {
        using var game = Sandbox.In(Sandbox.Wide).Give(mogu).Pull(mogu).Move(Middle);
        // The second finger lands near the held tool and outlasts the first, so there are two
        // releases, and just one of them may put mogu back.
        game.Press(Target.Pixel(960, 580), finger: 1).Release().Wait(1).Release(finger: 1).Wait(1);
        Assert.Equal([mogu], ToolsInBar);
    }

    [Fact]
    public void A_tool_that_is_held_as_the_room_is_left_goes_back_and_the_map_shows_no_bar()
    {
        using var game = Sandbox.In(Sandbox.Wide).Give(mogu).Pull(mogu).Move(Middle);
        // The tool is back in the bar before the finger is lifted; the later release must not add
        // it again.
        game.Room(SceneNameType.SelectRoom);
        Assert.Equal([mogu], ToolsInBar);

        game.Release().Give(yumao);
        Assert.Equal((0, false), (BarX, game["OpenClose_Btn"].Active));
    }
}
