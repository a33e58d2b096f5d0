/*
 * Drives the touch router with simulated fingers in a wide room and checks who hears what. Props
 * (MyCollButton) say pressed, released and clicked; items (TouchItem) say down, up and click; both
 * write into one shared list whose order is the result. Finger numbers tell who holds a touch,
 * with −1 for nobody, and MoveCam takes part as the one that pans the view. Controls and dialogs
 * are laid over the room to see which touches they keep from it.
 */
using Vexa.UC;
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class TouchTests : IDisposable
{
    /// <summary>
    /// The test framework creates the class anew for each test, so every test has its own game and
    /// an empty list.
    /// </summary>
    private readonly Play game = In(Wide);
    private readonly List<string> heard = [];

    private static TouchFrame Router => TouchFrame.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An item still clicks at 0 pixels of movement but not at 5, a prop at 29 but not at 30. Where
    /// both share a node, the item holds back its down until the finger moves: without movement it
    /// gives only a click, and after 10 pixels it goes down and up while the prop still clicks.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, "down up click")]
    [InlineData(false, true, 5, "down up")]
    [InlineData(true, false, 29, "pressed released clicked")]
    [InlineData(true, false, 30, "pressed released")]
    [InlineData(true, true, 0, "pressed released clicked click")]
    [InlineData(true, true, 10, "pressed down released clicked up")]
    public void A_touch_raises_its_events_in_order(bool prop, bool item, float pixels, string expected)
    {
        var node = prop ? Prop().Node : Item().Node;
        if (prop && item) Listen(node.Add<TouchItem>());

        game.Press(At(960)).Move(At(960 + pixels)).Release();

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void Each_finger_moves_and_releases_its_own_item_while_the_view_stands_still()
    {
        var (left, right) = (Item(600), Item(1200));

        game.Press(left).Press(right, finger: 1).Move(At(500)).Move(At(1500), finger: 1).Release();

        // Tenths of a unit: pixel 500 lies at −14.2 and pixel 1500 at −4.2. These figures hold
        // only while the view stays at −9.6, so they also show that nothing panned. The item still
        // held is at depth −6.
        Assert.Equal((-142, -42, -6), (MathF.Round(left.Node.X * 10), MathF.Round(right.Node.X * 10), right.Node.Z));
        Assert.Equal((-1, 1, -1), (left.FingerID, right.FingerID, MoveCam.Instance.fingerID));
    }

    [Fact]
    public void The_frontmost_prop_that_is_not_locked_takes_the_touch_which_also_pans()
    {
        // A smaller Z is nearer to the viewer. The front prop at −2 is locked, so the touch goes
        // to the middle one at −1 and not on to the back.
        var (back, middle, front) = (Prop(), Prop(), Prop());
        (middle.Node.Z, front.Node.Z, front.canClick) = (-1, -2, false);

        game.Press(At(960));

        Assert.Equal((-1, 0, -1, 0), (back.FingerID, middle.FingerID, front.FingerID, MoveCam.Instance.fingerID));
    }

    [Fact]
    public void A_switched_off_prop_is_passed_over_as_a_locked_one_is()
    {
        var (back, front) = (Prop(), Prop());
        (front.Node.Z, front.Enabled) = (-1, false);

        game.Press(At(960));

        Assert.Equal((0, -1), (back.FingerID, front.FingerID));
    }

    [Fact]
    public void A_prop_without_a_shape_of_its_own_is_touched_where_its_picture_is()
    {
        // The picture is 0.6 across, so 120 pixels at this scale.
        var node = new Node("Lid", MyGlobal.Instance.ActiveScene_Tf) { XY = View.XY, Scale = new Vector2(2) };
        node.Add<Sprite>().Picture = Resources.Load<Picture>("UI/controls#dark");
        node.Add<MyCollButton>().OnMouseClick += () => heard.Add("clicked");

        // Around pixel 960 the picture reaches from 900 to 1020, so the first tap misses it and
        // the second hits.
        game.Frames().Tap(At(1040)).Tap(At(1010));

        Assert.Equal(["clicked"], heard);
    }

    [Fact]
    public void A_prop_under_two_fingers_is_released_once_by_the_later_one()
    {
        var prop = Prop();

        // The second press takes the prop over, so lifting the first finger is not its release and
        // stays unheard.
        game.Press(prop).Press(prop, finger: 1).Release();
        Assert.Equal(["pressed", "pressed"], heard);

        game.Release(finger: 1).Frames();
        Assert.Equal(["pressed", "pressed", "released", "clicked"], heard);
    }

    [Fact]
    public void A_prop_is_asked_about_the_touch_that_reaches_it_not_about_the_first_finger()
    {
        var prop = game.Place<LeftHalfProp>(setUp: prop => prop.OnMouseDown_ += () => heard.Add("pressed"));

        // Both pixels lie on the prop, which reaches from 910 to 1010, but it refuses touches from
        // 960 on. Asked about finger 0 it would refuse the second press as well.
        game.Press(At(990)).Press(At(930), finger: 1);

        Assert.Equal(["pressed"], heard);
        Assert.Equal(1, prop.FingerID);
    }

    /// <summary>
    /// A touch gets through a control in two ways: the prop or item ignores controls, or the
    /// control has IgnoreUI in its name.
    /// </summary>
    [Theory]
    [InlineData("Panel", false, false)]
    [InlineData("Panel", true, true)]
    [InlineData("An IgnoreUI panel", false, true)]
    public void A_control_covers_what_lies_behind_it(string name, bool ignoreUI, bool reached)
    {
        var (prop, item) = (Prop(860), Item(1060));
        prop.ignoreUI = item.ignoreUI = ignoreUI;
        Control(name);

        game.Frames().Tap(prop).Tap(item);

        Assert.Equal((reached, reached), (heard.Contains("clicked"), heard.Contains("click")));
    }

    [Fact]
    public void A_second_finger_is_covered_by_the_controls_under_it_and_not_by_those_under_the_first()
    {
        // The panel covers the middle of the screen and so only the first prop; those at 1500 and
        // 1700 lie clear of it.
        var (covered, open, item) = (Prop(960), Prop(1500), Item(1700));
        Control("Panel");

        // One hand resting on a control keeps nothing from the other.
        game.Frames().Press(At(960)).Press(open, finger: 1).Release(finger: 1).Press(item, finger: 2);
        Assert.Equal(["clicked", "down"], heard.Where(word => word is "clicked" or "down"));
        Assert.Equal((-1, true), (covered.FingerID, item.FingerID >= 0));

        // Nor does a hand beside the control open it to the other.
        game.Release(finger: 2).Release().Frames();
        heard.Clear();
        game.Press(open).Press(At(960), finger: 1).Release(finger: 1);
        Assert.Equal(["pressed"], heard);
    }

    /// <summary>
    /// The item ignores controls but shares its node with a prop, so it waits for a movement
    /// although the prop itself is covered. Ten pixels then bring its down, and are too many for a
    /// click.
    /// </summary>
    [Fact]
    public void A_covered_prop_is_not_pressed_but_still_keeps_the_item_of_its_touch_waiting_for_a_movement()
    {
        var prop = Prop();
        Listen(prop.Node.Add<TouchItem>()).ignoreUI = true;
        Control("Panel");

        game.Frames().Press(At(960));
        Assert.Empty(heard);

        game.Move(At(970)).Release();
        Assert.Equal("down up", string.Join(' ', heard));
    }

    /// <summary>
    /// A cancelled prop hears nothing after its press, while an item still hears its up, so that
    /// whoever reacts to down can undo it. Neither may remain in the router's lists.
    /// </summary>
    [Theory]
    [InlineData(true, "pressed")]
    [InlineData(false, "down up")]
    public void A_cancelled_touch_lets_go_without_a_click(bool onProp, string expected)
    {
        game.Press(onProp ? Prop() : Item()).LoseFocus().Frames();

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Equal((0, 0), (Router.pressedCollBtn.Count, Router.pressedTouchItems.Count));
    }

    [Fact]
    public void An_item_that_is_handed_to_a_finger_follows_it_even_if_it_once_lay_under_a_control()
    {
        var item = Item();
        Control("Panel");
        game.Frames().Tap(item).Frames();

        // No finger is on the screen yet, so there is nothing to follow and the item is not taken
        // in.
        Router.AddTouchItem_Down(item, fingerID: 0);
        Assert.Empty(Router.pressedTouchItems);

        game.Press(At(500));
        // The press at 500 also began a pan. It has to end first, or the view would move along and
        // the item's place would no longer follow from the pixel alone.
        MoveCam.Instance.ForceTouchUp(withAnim: false);
        Router.AddTouchItem_Down(item, fingerID: 0);
        // Handing over or removing an item twice counts once: the list ends with a single down and
        // a single up.
        Router.AddTouchItem_Down(item, fingerID: 0);
        game.Move(At(400));
        // The item goes to the finger itself, pixel 400, and does not just shift by the 100 pixels
        // moved, which would give −10.6.
        Assert.Equal((-15.2f, false), (MathF.Round(item.Node.X, 2), item.hitUI));

        Router.RemoveTouchItem_Up(item);
        Router.RemoveTouchItem_Up(item);
        game.Release();
        Assert.Equal(["down", "up"], heard);
    }

    [Fact]
    public void What_is_destroyed_under_a_finger_hears_no_more()
    {
        var (prop, item) = (Prop(600), Item());
        game.Press(item).Press(prop, finger: 1);
        heard.Clear();

        // Both are destroyed while held. The router must drop them without raising an up or a
        // release, and must still count its fingers down to 0.
        item.Node.DestroyNow();
        prop.Node.DestroyNow();
        game.Move(At(1000)).Release().Release(finger: 1).Frames();

        Assert.Empty(heard);
        Assert.Equal(0, Router.fingerCount);
    }

    [Fact]
    public void The_router_can_be_switched_off_or_left_to_panning()
    {
        var item = Item();

        Router.SetAllTouchCanUse(false);
        game.Drag(item, At(860));
        Router.SetAllTouchCanUse(true);
        Router.SetJustMoveCam(true);
        game.Drag(item, At(860));

        Assert.Empty(heard);
        // Only the second drag pans, 100 pixels or one unit from −9.6. Had the first one panned
        // too, the view would be at −7.6.
        Assert.Equal(-8.6, View.X, 1e-3);
    }

    [Fact]
    public void A_dialog_keeps_touches_from_props_and_from_the_pan()
    {
        // Prop and pan are both told to ignore controls, which would let them through a panel, but
        // an open dialog stops them all the same.
        Prop(150).ignoreUI = true;
        MoveCam.Instance.SetIgnoreUI(true);
        WuzoUser.ShowPrivacy();

        game.Frames().Drag(At(150), At(20));
        Assert.Empty(heard);
        Assert.Equal(-9.6, View.X, 1e-3);

        game.Tap("OK").Tap(At(150));
        Assert.Contains("clicked", heard);
    }

    /// <summary>
    /// Pixels lie on the middle row, 100 to a unit. With the view at −9.6, pixel x is at (x − 960)
    /// / 100 − 9.6 in the room.
    /// </summary>
    private static Target At(float x) => Target.Pixel(x, 540);

    private MyCollButton Prop(float x = 960) => game.Place<MyCollButton>(x, setUp: prop =>
    {
        prop.OnMouseDown_ += () => heard.Add("pressed");
        prop.OnMouseUp_ += () => heard.Add("released");
        prop.OnMouseClick += () => heard.Add("clicked");
    });

    /// <summary>
    /// Without canMove the item would not follow its finger.
    /// </summary>
    private TouchItem Item(float x = 960) => Listen(game.Place<TouchItem>(x, setUp: item => item.canMove = true));

    private TouchItem Listen(TouchItem item)
    {
        item.MyOnTouchDown += () => heard.Add("down");
        item.MyOnTouchUp += () => heard.Add("up");
        item.MyOnTouchClick += () => heard.Add("click");
        return item;
    }

    /// <summary>Answers only a touch left of the screen's middle.</summary>
    private sealed class LeftHalfProp : MyCollButton
    {
        /// <summary>
        /// The touch handed in is the one to judge, and the base check still applies, so a lock
        /// keeps working on the left half.
        /// </summary>
        public override bool CanClick(Touch touch) => touch.Position.X < 960 && base.CanClick(touch);
    }
}
