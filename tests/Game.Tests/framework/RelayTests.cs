/*
 * Checks how a touch that lands on the front sheet is handed on to the sheets behind it. Each test
 * attaches listeners to some of four stacked sheets, performs one gesture, and compares the names
 * written to heard by Hear or a lambda. The reach passed to a listener counts its own sheet as the
 * first, and 0 sets no limit.
 */
namespace Starwick.Game.Tests;

public sealed class RelayTests : IDisposable
{
    private readonly Play game = Play.Bare();
    private readonly List<string> heard = [];

    /// <summary>Four sheets over the whole screen, front first.</summary>
    private readonly Node[] sheets;

    public RelayTests()
    {
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        // The nodes are made from d to a, so a is the last child and lies in front, and the
        // reversed array has it at index 0. AsEnumerable picks the Reverse that returns a
        // sequence, since the list's own returns nothing.
        sheets = [.. "dcba".Select(name => new Node($"{name}", canvas)).ToList().AsEnumerable().Reverse()];
        foreach (var sheet in sheets) sheet.Add<UiImage>().Rect.Stretch();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Sheet b has no listener. Reach 2 ends there, while reach 4 gets to c, whose own reach of 1
    /// stops the tap before d.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "a")]
    [InlineData(2, 1, "a")]
    [InlineData(4, 1, "a c")]
    [InlineData(0, 0, "a c d")]
    public void A_tap_is_handed_to_the_next_relay_within_reach_and_never_comes_back(int front, int rest, string hearers)
    {
        UUIEventMultListener.Get(sheets[0], front).OnClick = Hear;
        foreach (var sheet in sheets[2..]) UUIEventMultListener.Get(sheet, rest).OnClick = Hear;

        game.Tap("a");

        Assert.Equal(hearers, string.Join(' ', heard));
    }

    [Fact]
    public void A_list_of_names_chooses_the_receiver_but_never_the_relay_itself()
    {
        // The list names a itself, but a must be heard just once, from the tap, or it would relay
        // to itself. Sheets b and c are not named and stay silent.
        UUIEventMultListener.Get(sheets[0], ["a", "d"]);
        foreach (var sheet in sheets) UUIEventMultListener.Get(sheet).OnDown = Hear;

        game.Tap("a");

        Assert.Equal(["a", "d"], heard);
    }

    [Fact]
    public void A_drag_relay_hands_on_to_all_within_reach()
    {
        // Unlike a tap, which goes to the next relay, a drag reaches each listener within 3
        // sheets: a, b and c but not d.
        UUDragEventMultListener.Get(sheets[0], 3).OnBeginDragWithData = (node, _) => Hear(node);
        foreach (var sheet in sheets[1..]) UUIEventMultListener.Get(sheet).OnDragBegin = Hear;

        Slide();

        Assert.Equal(["a", "b", "c"], heard);
    }

    [Fact]
    public void A_finger_that_slides_still_taps_unless_the_drag_means_something()
    {
        var relay = UUIEventMultListener.Get(sheets[0]);
        (relay.OnUp, relay.OnClick) = (_ => heard.Add("up"), _ => heard.Add("tap"));
        Slide();

        // The same slide gives a tap before this handler is set and none after it, because the
        // drag now has a use.
        relay.OnDragEndWithData = (_, pointer) => heard.Add($"ended at {pointer.Position.X}");
        Slide();

        Assert.Equal(["up", "tap", "up", "ended at 600"], heard);
    }

    private void Hear(Node node) => heard.Add(node.Name);

    private void Slide() => game.Drag(Target.Pixel(500, 300), Target.Pixel(600, 300));
}
