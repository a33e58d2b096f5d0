/*
 * Lets go of toys at chosen points and checks which vessel takes them, where they come to rest and
 * how vessels count them. Tests describe extra furniture as text, which With adds to the room, and
 * then drive a finger through Put, or through Hold and Release where the moments in between
 * matter. A vessel's title, width limit and capacity decide whether it takes an item; otherwise
 * the item goes on down, at the latest to the floor. Counts and parentVessel are checked beside
 * the position, since they can differ from what the node tree shows.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.Items;

public sealed class DropTests
{
    /// <summary>
    /// One unit wide, with its origin at the middle of its lower edge. The line break at the end
    /// lets tests append further entries.
    /// </summary>
    private const string Toy = "- { name: Toy, use: items/toy, at: [-6, -4], collider: [-0.5, 0, 1, 1] }\n";

    [Fact]
    public void A_toy_grows_under_the_finger_and_falls_to_the_floor()
    {
        using var game = With(Toy);
        var (toy, notices) = (game.Get<Toys>("Toy"), 0);
        toy.OnFallDown += () => notices++;

        game.Hold(toy, new(2, Floor + 4));
        Assert.Equal((new Vector2(1.2f), 500), (toy.Node.Scale, toy.ThisSortingOrder));

        game.Release().Wait(0.25f);
        // The notice comes during the fall: not yet at 0.25 s, once by 0.85 s while the toy is
        // still above the floor, which it reaches by 1.05 s.
        Assert.Equal(0, notices);
        game.Wait(0.6f);
        Assert.True(notices == 1 && toy.Node.Y > Floor);
        game.Wait(0.2f);
        AssertAt(2, Floor, toy.Node);
        Assert.Equal((Vector2.One, 0), (toy.Node.Scale, toy.ThisSortingOrder));
        Assert.Equal(Floor, toy.Node.Z, 0.001f);
    }

    /// <summary>
    /// A point low on the ground, such as y = -4, is kept, while -9 is raised to -4.9. Sideways the
    /// toy is held to -9 and 9, and from higher up it falls to Floor.
    /// </summary>
    [Theory]
    [InlineData(1, -4, 1, -4)]
    [InlineData(1, -9, 1, -4.9f)]
    [InlineData(-14, 0, -9, Floor)]
    [InlineData(14, 7, 9, Floor)]
    public void What_is_dropped_anywhere_ends_within_the_room(float x, float y, float endX, float endY)
    {
        using var game = With(Toy);
        AssertAt(endX, endY, game.Put("Toy", x, y).Wait(0.5f)["Toy"]);
    }

    [Fact]
    public void What_is_dropped_on_the_button_of_the_drawer_can_be_picked_up_again()
    {
        using var game = With(Toy);
        AssertAt(0, Floor, game.Put("Toy", 8.7f, -4.9f).Put("Toy", 0, 0)["Toy"]);
    }

    [Fact]
    public void The_floor_stays_where_it_is_when_the_ground_layer_is_elsewhere()
    {
        // The new ground layer is shifted and doubled in scale, so a floor position computed in
        // its local space would miss the expected world position.
        using var game = With(Toy + "- { name: Station, at: [30, 2], scale: 2 }");
        ScenePlayItem.Instance!.GroundPar = game["Station"];
        AssertAt(3, Floor, game.Put("Toy", 3, 0)["Station/Toy"]);
    }

    /// <summary>
    /// The toy is let go at (0, 1). Among vessels at that point a shelf beats an untitled one and
    /// ground loses to it; a 0.8 wide vessel with limitWidth refuses the toy, which is 1 wide.
    /// Below the point the nearer vessel wins even over a shelf further down. An onlyInclude vessel
    /// and one titled cup are passed by.
    /// </summary>
    [Theory]
    [InlineData("at: [0, 1], Vessel: { Mytitle: shelf }", "at: [0, 1.1], Vessel: {}", "A")]
    [InlineData("at: [0, 1], Vessel: { Mytitle: ground }", "at: [0, 1.1], Vessel: {}", "B")]
    [InlineData("at: [0, 1], Vessel: { Mytitle: shelf, limitWidth: true }", "at: [0, 1], Vessel: {}", "B")]
    [InlineData("at: [0, 0], Vessel: { Mytitle: ground }", "at: [0, -1], Vessel: { Mytitle: shelf }", "A")]
    [InlineData("at: [0, 0], Vessel: { onlyInclude: true }", "at: [0, -1], Vessel: {}", "B")]
    [InlineData("at: [0, 0], Vessel: { maxCount: 0, onlyInclude: true }", "at: [0, -1], Vessel: {}", "B")]
    [InlineData("at: [0, 0], Vessel: { Mytitle: cup }", "at: [0, -4], Vessel: {}", "School")]
    public void A_drop_goes_by_title_at_its_point_and_by_distance_below_it(string a, string b, string taker)
    {
        using var game = With(Toy + $$"""
            - { name: A, collider: [-0.4, -0.4, 0.8, 0.8], {{a}} }
            - { name: B, collider: [-0.4, -0.4, 0.8, 0.8], {{b}} }
            """);

        Assert.Equal(taker, game.Put("Toy", 0, 1)["Toy"].Parent!.Name);
        Assert.All(["A", "B"], name => Assert.Equal(name == taker ? 1 : 0, game.Get<Vessel>(name).itemCount));
    }

    /// <summary>
    /// The held toy is drawn at 1.2 times its width of 1, which would not fit 1.01. It is taken all
    /// the same, so the fit goes by its resting size; 0.99 is too narrow even for that.
    /// </summary>
    [Theory]
    [InlineData(1.01f, "Slot")]
    [InlineData(0.99f, "School")]
    public void A_narrow_vessel_takes_what_is_no_wider_than_itself_though_it_is_measured_while_held(
        float width, string taker)
    {
        using var game = With(Toy + $$"""
            - { name: Slot, at: [0, 1], collider: [{{-width / 2}}, -0.4, {{width}}, 0.8], Vessel: { limitWidth: true } }
            """);
        Assert.Equal(taker, game.Put("Toy", 0, 1)["Toy"].Parent!.Name);
    }

    /// <summary>
    /// In world terms the points are A (0, -1), B (2, 0) and C (4, -1) for side 1. With two points,
    /// x = 1 is halfway up from A to B, so y is -0.5. By default the toy's half width is kept
    /// inside the end: x = 3 becomes 2 - 0.5 = 1.5. ObjInVessel: false drops that margin, so -3
    /// ends at 0.01. With no points the toy goes to the vessel's origin, and with Unset it stays
    /// where it was let go.
    /// </summary>
    [Theory]
    [InlineData("pointCount: 0", 1, 2, 0, -1)]
    [InlineData("pointCount: 2, ObjInVessel: false", 1, 2, 1, -0.5f)]
    [InlineData("pointCount: 2, ObjInVessel: false", -3, 2, 0.01f, -1)]
    [InlineData("pointCount: 2", 3, 2, 1.5f, -0.25f)]
    [InlineData("pointCount: 3, putInEase: InQuad", 3, 2, 3, -0.5f)]
    [InlineData("pointCount: 3, putInEase: InQuad", 3, -1.8f, 3, -0.5f)]
    [InlineData("pointCount: 2, putInEase: Unset", 1, 2, 1, 2)]
    [InlineData("pointCount: 3, putInEase: InQuad", -0.5f, -1.8f, -0.5f, -1, -1)]
    public void A_vessel_places_an_item_on_its_points(
        string settings, float x, float y, float endX, float endY, int side = 1)
    {
        using var game = With(Toy + $$"""
            - name: Roof
              at: [0, -1]
              collider: [-4, -1, 8, 2]
              Vessel: { {{settings}} }
              children: [{ name: A }, { name: B, at: [{{2 * side}}, 1] }, { name: C, at: [{{4 * side}}, 0] }]
            """);
        AssertAt(endX, endY, game.Put("Toy", x, y)["Roof/Toy"]);
    }

    [Fact]
    public void A_toy_of_its_own_size_grows_from_that_and_one_that_is_not_to_drop_stays_where_it_is_let_go()
    {
        using var game = With(Toy + """
            - { name: Small, use: items/toy, at: [-3, -4], Toys: { startScale: [0.5, 0.5] } }
            - { name: Floating, use: items/toy, at: [3, -4], Toys: { isUpHitAllVessel: false } }
            """);
        var (small, floating) = (game.Get<Toys>("Small"), game.Get<Toys>("Floating"));

        // Lifting multiplies the toy's own start scale: 0.5 * 1.2 = 0.6.
        game.Hold(small, new(-3, 0));
        Assert.Equal(new Vector2(0.6f), small.Node.Scale);
        game.Release().Wait(1.5f);
        Assert.Equal(new Vector2(0.5f), small.Node.Scale);

        game.Put(floating, new(3, 2));
        AssertAt(3, 2, floating.Node);
        Assert.Equal((null, 0, Vector2.One), (floating.parentVessel, floating.ThisSortingOrder, floating.Node.Scale));
    }

    [Fact]
    public void In_a_sorting_group_what_lands_lower_is_in_front()
    {
        using var game = With(Toy + """
            - name: Box
              group: 0
              collider: [-1, -1, 2, 2]
              Vessel: { pointCount: 1 }
              children: [{ name: Point, at: [0, -0.305] }]
            """);
        var toy = game.Put("Toy", 0, 0).Get<Toys>("Toy");
        // On the open floor the order at rest is 0. Inside the group it comes from the landing
        // height instead: -0.305 gives 1030 and moves the toy slightly forward in depth.
        Assert.Equal(1030, toy.ThisSortingOrder);
        Assert.Equal(-0.01f, toy.Node.LocalZ, 0.001f);
    }

    /// <summary>
    /// Where First ends: noMove leaves it at the pot, useGroundLine drops it straight to the floor,
    /// useEndPos puts it at endPos, and toOtherBox hands it to Below. For endPosOtherBox it starts
    /// down from x = 4, where no vessel waits, and reaches the floor.
    /// </summary>
    [Theory]
    [InlineData(SetFull.noMove, 0, 1)]
    [InlineData(SetFull.useGroundLine, 0, Floor)]
    [InlineData(SetFull.useEndPos, 4, -1)]
    [InlineData(SetFull.toOtherBox, 0, -1)]
    [InlineData(SetFull.endPosOtherBox, 4, Floor)]
    public void A_full_vessel_pushes_its_oldest_item_out_first(SetFull way, float endX, float endY)
    {
        using var game = With(Toy + $$"""
            - { name: Below, at: [0, -1], collider: [-1, -0.4, 2, 0.8], Vessel: {} }
            - name: Pot
              at: [0, 1]
              collider: [-1, -0.4, 2, 0.8]
              Vessel: { maxCount: 2, howDoWenSetFull: {{way}}, endPos: [4, -1] }
              children: [{ name: First, use: items/toy }, { name: Second, use: items/toy }]
            """);
        var (pot, events) = (game.Get<Vessel>("Pot"), new List<string>());
        pot.onChildAdded += goods => events.Add($"added {goods.Name}");
        pot.onChildRemoved += goods => events.Add($"removed {goods.Name}");
        pot.onVesselFull += node => events.Add($"sent {node.Name}");
        pot.onChildAddedFin += goods => events.Add($"landed {goods.Name}");

        game.Put("Toy", 0, 1);

        // First leaves the count before Toy enters it, so the pot does not exceed its maxCount of
        // 2 in between. GetLastGoods then gives Second, the oldest one left, not the newcomer.
        Assert.Equal(["removed First", "added Toy", "sent First", "landed Toy"], events);
        Assert.Equal((2, "Second"), (pot.itemCount, pot.GetLastGoods()!.Name));
        AssertAt(endX, endY, game["First"]);
    }

    [Fact]
    public void What_passes_through_onto_the_floor_still_names_that_vessel_until_it_is_picked_up()
    {
        using var game = With(Toy + "- { name: Chute, collider: [-0.4, -0.4, 0.8, 0.8], Vessel: { maxCount: 0 } }");
        var (toy, chute, removed) = (game.Get<Toys>("Toy"), game.Get<Vessel>("Chute"), 0);
        chute.onChildRemoved += _ => removed++;

        AssertAt(0, Floor, game.Put("Toy", 0, 1)["Toy"]);
        // With maxCount 0 the chute lets the toy go at once, yet parentVessel goes on naming it.
        // Picking the toy up clears that and raises onChildRemoved a second time, so removals
        // cannot be used as a count of items.
        Assert.Equal((chute, 0, 1), (toy.parentVessel, chute.itemCount, removed));
        game.Put("Toy", 3, 0);
        Assert.Equal((null, 0, 2), (toy.parentVessel, chute.itemCount, removed));
    }

    [Theory]
    [InlineData(0, "Box", 1)]
    [InlineData(4, "School", 0)]
    public void A_toy_snatched_from_a_box_that_has_just_opened_is_counted_only_where_it_lands(
        float x, string taker, int inBox)
    {
        using var game = With("""
            - name: Box
              active: false
              collider: [-1, -0.4, 2, 1.2]
              Vessel: { Mytitle: shelf, maxCount: 1, pointCount: 1 }
              children: [{ name: Point }, { name: Toy, use: items/toy }]
            """);
        // Both are fetched while the box is inactive, so that no frame passes between its
        // activation and the finger coming down.
        var (box, toy) = (game.Get<Vessel>("Box"), game.Get<Toys>("Box/Toy"));
        game["Box"].Active = true;

        // The finger comes down in the toy's first frame, before the box has taken it in.
        game.Put(toy, new(x, 0));

        Assert.Equal(taker, toy.Node.Parent!.Name);
        // maxCount is 1, so a toy counted both at the start and on landing would show here.
        // Dropped at x = 4, outside the box, it must leave no count behind.
        Assert.Equal((inBox == 1 ? box : null, inBox), (toy.parentVessel, box.itemCount));
    }

    [Fact]
    public void A_tray_goes_neither_into_its_own_slot_nor_to_the_character_on_it()
    {
        using var game = With("""
            - name: Tray
              use: items/toy
              at: [-4, -4]
              collider: [-3, 0, 4, 1.5]
              children: [{ name: Slot, collider: [-1, -0.5, 2, 1], Vessel: {} }]
            """);
        var (tray, cat) = (game.Get<Toys>("Tray"), game.Get<Character>("Mao"));
        // The cat sits in the tray's slot, so the tray carries two possible takers among its own
        // descendants. Landing in either would make it a child of itself.
        cat.PutInScene(tray.Node.Position, game.Get<Vessel>("Slot"));

        game.Wait(1).Put(tray, new(2, 0));

        AssertAt(2, Floor, tray.Node);
        Assert.True(tray.parentVessel == null && cat.Node.IsWithin(tray.Node));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_that_was_touched_through_a_prop_but_never_lifted_is_counted_once(bool roomIsLeft)
    {
        using var game = With("""
            - { name: Curtain, at: [0, 0, -1], collider: [-1, 0, 2, 2], MyCollButton: {} }
            - { name: Shelf, collider: [-1, -0.4, 2, 1.2], Surface: {}, children: [{ name: Toy, use: items/toy }] }
            """);
        // The curtain lies in front, at z = -1. The toy notes finger 0 but touchOn stays false, so
        // it has not left the shelf, and ending the touch must not add it again.
        game.Press("Toy");
        Assert.True(game.Get<Toys>("Toy") is { FingerID: 0, touchOn: false });

        if (roomIsLeft) game.LeaveAndReturn();
        game.LoseFocus().Wait(1);

        AssertAt(0, 0, game["Shelf/Toy"]);
        Assert.Equal(1, game.Get<Vessel>("Shelf").itemCount);
    }
}
