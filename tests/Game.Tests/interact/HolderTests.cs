/*
 * Drags things onto holders by simulated touches and checks what the holder accepts, where the
 * thing ends up, how both are numbered for drawing and which events are sent, in order. Two
 * set-ups serve the tests: Shelf() starts the ready-made play-table scene and writes its events to
 * a list here, while Table() gives a HoldingTable, whose rows a test edits before Start builds the
 * scene from them. Drop then plays a whole drag, and the test reads the events, the placer's state
 * and the nodes. Both set-ups drive the one shared manager instance, and events are written as a
 * number followed by unit row ids, so "102 2 1" says that unit 2 was set on holder 1.
 */
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;

namespace Starwick.Game.Tests.Interact;

/// <summary>
/// Holders, played by the manager's touches at 1920×1080 with the view at the origin, 100 pixels to a unit: the
/// play-table's shelf, which takes one thing, and its tray.
/// </summary>
public sealed class HolderTests : IDisposable
{
    private const int ShelfScene = 5;

    /// <summary>
    /// Filled by the listeners that Shelf() adds. Tests that go through Table() read the table's
    /// own Events instead.
    /// </summary>
    private readonly List<string> heard = [];
    /// <summary>
    /// Null until Shelf() or Table() assigns it, so a test must call one of them before it uses
    /// Game. Dispose accepts a test that failed before that.
    /// </summary>
    private Play? game;

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    private Play Game => game!;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void The_shelf_takes_one_thing_onto_its_point_draws_it_in_its_span_and_lets_it_go_when_it_is_dragged_off()
    {
        var (shelf, jar, pot) = Shelf();
        var (root, board) = (jar.UnitView.TrsWuzo!, Hold(shelf));

        // The last touch, pixel (1260, 440), is (3, -1) in units, yet the jar's foot is expected
        // at (3, 0): a dragged thing rides one unit above the touch.
        Game.Press(At(-3, -2.6f)).Move(At(-2.5f, -2.6f)).Move(Target.Pixel(1260, 440));
        Assert.Equal(["20 5002"], heard);
        // While dragged, the jar holds the top order of the whole scene; once placed it drops back
        // into the shelf's span.
        Assert.Equal((9, 9), (Picture(jar), Manager.CurScene!.RenderOrder.OrderMax));
        Assert.Equal(new Vector2(3, 0), Round(root.XY));
        Game.Wait(0.1f);
        Assert.Equal(1.1f, root.Scale.X, 3);

        // The placer hears the drag's end before the test does, and places the jar within it.
        Game.Release();
        Assert.Equal(["20 5002", "102 5002 5001", "22 5002"], heard);
        Assert.Same(board, root.Parent);
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        Assert.Equal((2, 5), (shelf.RenderOrder.OrderMin, shelf.RenderOrder.OrderMax));
        Assert.Equal((3, 5), (Picture(shelf), Picture(jar)));
        Assert.Same(shelf, Placer(jar).PlacerHolder);
        Assert.Equal([jar.UnitIndex], ((IWuzoHolder)shelf).ContainedUnits.Keys);
        Game.Wait(0.1f);
        Assert.Equal(1, root.Scale.X, 3);

        heard.Clear();
        // With the jar on it the shelf is full, so the pot is refused: 62 comes ahead of the
        // drag's end, and the pot stays where it was let go, its foot at (3.9, 0) for a touch at
        // (3.9, -1).
        Game.Press(At(-1, -2.6f)).Move(At(-0.5f, -2.6f)).Move(At(3.9f, -1)).Release();
        Assert.Equal(["20 5003", "62 5003", "22 5003"], heard);
        Assert.Null(Placer(pot).PlacerHolder);
        Assert.Equal(new Vector2(3.9f, 0), Round(pot.UnitView.TrsWuzo!.XY));

        heard.Clear();
        // The jar now stands at (3, 0), so the press at (2.8, 0.3) takes hold of it. Leaving the
        // shelf is announced before the start of the drag, and by then, with the touch still down,
        // the shelf has forgotten the jar and the jar hangs under the scene's node again.
        Game.Press(At(2.8f, 0.3f)).Move(At(2.3f, 0.3f)).Move(At(0, 2));
        Assert.Equal(["25 5002 5001", "20 5002"], heard);
        Assert.Empty(((IWuzoHolder)shelf).ContainedUnits);
        Assert.Same(Manager.CurScene!.WuzoScene, root.Parent);
        Assert.True(Picture(jar) > Picture(pot));
        Assert.Equal(Picture(jar), Manager.CurScene.RenderOrder.OrderMax);
        // Taken before the release, to show that a thing dropped on no holder does not move.
        var letGo = root.XY;
        Game.Release();
        Assert.Equal(["25 5002 5001", "20 5002", "62 5002", "22 5002"], heard);
        Assert.Null(Placer(jar).PlacerHolder);
        // -1 is the held area's id when nothing holds the thing; 0 and 2 appear below for the
        // point and the polygon.
        Assert.Equal(-1, Placer(jar).CurHoldedId);
        Assert.Equal(letGo, root.XY);
    }

    [Fact]
    public void A_roll_back_brings_the_recorded_thing_back_onto_its_point_from_above_and_one_without_a_record_stays()
    {
        var (shelf, jar, pot) = Shelf();
        var holder = HoldingTable.HolderOf(shelf);
        // The jar is carried to open ground and was not set on the shelf in this test, so what
        // brings it back below is the holder's record of it and not an earlier placing.
        Game.Press(At(-3, -2.6f)).Move(At(-2.5f, -2.6f)).Move(At(-5, 0)).Release();
        heard.Clear();

        Assert.False(holder.RollbackDefaultUnit(pot));
        Assert.Empty(heard);
        Assert.Null(HoldingTable.PlacerOf(pot).PlacerHolder);

        // The call answers false here as well, although the jar does come back, so the result
        // cannot tell the two cases apart; the event and the new parent do.
        Assert.False(holder.RollbackDefaultUnit(jar));
        var root = jar.UnitView.TrsWuzo!;
        Assert.Equal(["102 5002 5001"], heard);
        Assert.Same(Hold(shelf), root.Parent);
        // The jar is set on its point at once as far as parent, order and event go, but starts one
        // unit above it and falls. A smoke plays at that height, (3, 1), as the point lies at (3,
        // 0). After 0.25 seconds the jar is nearly down, and after 0.55 it rests at zero.
        Assert.Equal(new Vector3(0, 1, 0), root.LocalPosition);
        Assert.Equal((2, 5, 5), (shelf.RenderOrder.OrderMin, shelf.RenderOrder.OrderMax, Picture(jar)));
        Assert.Equal(new Vector2(3, 1), Manager.Smokes.Single().Node.XY);
        Game.Wait(0.25f);
        Assert.InRange(root.LocalPosition.Y, 0.01f, 0.2f);
        Game.Wait(0.3f);
        Assert.Equal(Vector3.Zero, root.LocalPosition);
    }

    [Theory]
    [InlineData("as written", 0)]
    [InlineData("with no room", -1)]
    [InlineData("refusing the thing by id", -1)]
    [InlineData("too narrow", -1)]
    [InlineData("any width and tall enough", 0)]
    [InlineData("any width but too low", -1)]
    [InlineData("listing the thing, too small for it", 0)]
    [InlineData("listing another thing", -1)]
    [InlineData("sharing no area with the thing", -1)]
    [InlineData("preferring the polygon", 2)]
    [InlineData("with a trigger point of the thing beyond its area", -1)]
    public void A_holder_takes_a_thing_by_room_id_size_area_and_trigger_points(string holder, int area)
    {
        var table = Table();
        var (row, placer) = (table.HolderRow(), table.PlacerRow());
        switch (holder)
        {
            case "with no room": row.containedNum = 0; break;
            case "refusing the thing by id": row.InvalidUnitIds = [2]; break;
            // Sizes are compared with the thing's 0.8 by 0.8, and -1 leaves an axis open. So
            // "0.5;-1" fails on width, "-1;3" passes, and "-1;0.5" fails on height.
            case "too narrow": row.holderSize = "0.5;-1"; break;
            case "any width and tall enough": row.holderSize = "-1;3"; break;
            case "any width but too low": row.holderSize = "-1;0.5"; break;
            // Being listed by id outweighs the size: 0.1 by 0.1 could not take a 0.8 thing
            // otherwise. A list that names other ids refuses the thing, as the next case shows.
            case "listing the thing, too small for it": (row.validUnitIds, row.holderSize) = (["2;1"], "0.1;0.1"); break;
            case "listing another thing": row.validUnitIds = ["7;1"]; break;
            case "sharing no area with the thing": placer.holdAreaType = []; break;
            // The placer accepts 0 and 2, so the holder's own order decides, and 2 comes first in
            // it.
            case "preferring the polygon": row.holdAreaType = [2, 0]; break;
        }

        table.Shelf(1, "0;-3");
        // The shelf's trigger box spans x from -1 to 1. Dropped at 0.3, the plain thing's one
        // trigger point lies inside, but the second point of "wide" lands at 0.3 + 1.5 = 1.8, and
        // one point outside is enough for a refusal.
        table.Thing(2, "-4;-3", holder.StartsWith("with a trigger", StringComparison.Ordinal) ? "wide" : "thing");
        var (shelf, thing) = table.Start(1, 2) switch { [var first, var second] => (first, second), _ => default };
        table.Drop(new Vector2(-4, -3), new Vector2(0.3f, -3));

        var layer = HoldingTable.PlacerOf(thing);
        Assert.Equal(area < 0 ? ["62 2"] : ["102 2 1"], table.Events);
        Assert.Same(area < 0 ? null : shelf, layer.PlacerHolder);
        Assert.Equal(area, layer.CurHoldedId);
        // A point area pulls the thing to its node, so its local position is zero. A polygon or a
        // refusal leaves it at the drop, (0.3, -3), which is read in world space.
        var expected = area == 0 ? Vector2.Zero : new Vector2(0.3f, -3);
        Assert.Equal(expected, Round(area == 0 ? thing.UnitView.TrsWuzo!.LocalPosition.XY : thing.UnitView.TrsWuzo!.XY));
    }

    [Fact]
    public void A_polygon_keeps_things_where_they_were_let_go_and_draws_the_lower_in_front_within_its_span()
    {
        var table = Table();
        table.HolderRow().holdAreaType = [2];
        table.PlacerRow();
        table.Shelf(1, "0;-3");
        table.Thing(2, "-4;-3");
        table.Thing(3, "4;-3");
        var units = table.Start(1, 2, 3);
        // The lower thing is dropped first, so an order that followed arrival would put it behind;
        // the expected 5 and 7 come from height alone.
        table.Drop(new Vector2(4, -3), new Vector2(0.5f, -3.3f));
        table.Drop(new Vector2(-4, -3), new Vector2(-0.5f, -2.6f));

        var (shelf, high, low) = (units[0], units[1], units[2]);
        Assert.Equal(["102 3 1", "102 2 1"], table.Events);
        Assert.Equal(
            [new Vector2(-0.5f, -2.6f), new Vector2(0.5f, -3.3f)],
            new[] { high, low }.Select(unit => Round(unit.UnitView.TrsWuzo!.XY)));
        Assert.Equal((3, 5, 7), (Picture(shelf), Picture(high), Picture(low)));
        Assert.Equal((2, 7), (shelf.RenderOrder.OrderMin, shelf.RenderOrder.OrderMax));
        // The scene's span grows with the shelf's: its top is the shelf's 7, and its bottom is 1,
        // one below the shelf's 2.
        Assert.Equal((2, 7), (Manager.CurScene!.RenderOrder.OrderMin + 1, Manager.CurScene.RenderOrder.OrderMax));
    }

    [Fact]
    public void A_holder_that_scales_what_it_takes_scales_the_things_own_size_though_the_drag_was_shrinking_it_back()
    {
        var table = Table();
        table.HolderRow().scaleRatio = "0.5";
        table.PlacerRow();
        table.Shelf(1, "0;-3");
        table.Thing(2, "-4;-3").unitScale = "0.8;0.8";
        var thing = table.Start(1, 2)[1];
        table.Drop(new Vector2(-4, -3), new Vector2(0, -3));
        table.Game.Wait(0.3f);
        // The thing's own 0.8 times the holder's 0.5 gives 0.4. A product taken from the scale in
        // the middle of the drag's shrinking would miss that number.
        Assert.Equal(new Vector2(0.4f), Round(thing.UnitView.TrsWuzo!.Scale));
    }

    [Fact]
    public void A_holder_disposed_takes_its_things_with_it_and_stays_listed_until_the_manager_goes()
    {
        var table = Table();
        table.HolderRow();
        table.PlacerRow();
        table.Shelf(1, "0;-3");
        table.Thing(2, "-4;-3");
        table.Thing(3, "4;-3");
        var (shelf, kept, gone) = table.Start(1, 2, 3) switch { [var a, var b, var c] => (a, b, c), _ => default };
        table.Drop(new Vector2(-4, -3), new Vector2(-0.5f, -3));
        table.Drop(new Vector2(4, -3), new Vector2(0.5f, -3));
        // Fetched while the shelf is alive, because the checks after its disposal still need the
        // decorator.
        var holder = HoldingTable.HolderOf(shelf);
        Assert.Equal(2, holder.ContainedUnits.Count);

        // Disposing a held thing by itself takes it off the holder's list and leaves its
        // neighbour; disposing the holder afterwards takes the neighbour along.
        Manager.DisposeUnit(gone.UnitIndex);
        Assert.Equal([kept.UnitIndex], holder.ContainedUnits.Keys);
        Manager.DisposeUnit(shelf.UnitIndex);
        Assert.True(kept.ifDisposed);
        Assert.False(Manager.AllUnitDict.ContainsKey(kept.UnitIndex));
        Assert.Contains(holder, WuzoHolderDecorator.AllHolders);

        Manager.Dispose();
        Assert.Empty(WuzoHolderDecorator.AllHolders);
    }

    [Theory]
    [InlineData("with no row")]
    [InlineData("with no \"holdRoot\"")]
    [InlineData("with a hold area that is neither a point nor a polygon")]
    [InlineData("with a trigger path that names no child")]
    [InlineData("lidded, with no lid")]
    public void A_holder_that_cannot_be_built_is_left_out_and_not_listed_among_the_holders(string shelf)
    {
        const int Lidded = 20201;
        var table = Table();
        // The row and a sound shelf are laid down first, and each case then spoils one part before
        // Start reads them.
        var row = table.HolderRow();
        table.Shelf(1, "0;-3");
        switch (shelf)
        {
            case "with no row": table.Rows.Holders.Clear(); break;
            // The "thing" looks carry no "holdRoot" node, so the holder layer finds nowhere to put
            // things.
            case "with no \"holdRoot\"": table.Unit(1, "0;-3", "thing", HoldingTable.Holder); break;
            case "with a hold area that is neither a point nor a polygon": row.holdAreaType = [1]; break;
            case "with a trigger path that names no child":
                table.Rows.TriggerAreas[HoldingTable.Area].polygonAreas = ["nowhere"];
                break;
            default:
                // This id gets a valid row and the usual shelf looks, which contain no lid.
                table.HolderRow(Lidded);
                table.Unit(1, "0;-3", "shelf", Lidded);
                break;
        }

        table.Start(1);
        // A failed layer leaves out the whole unit, not just the holding, so the scene stands with
        // no units; the static list of holders must not keep a half-built one either.
        Assert.Empty(Manager.CurScene!.SceneUnitDict);
        Assert.Empty(WuzoHolderDecorator.AllHolders);
    }

    /// <summary>
    /// Turns units into pixels from the screen's centre, (960, 540), at 100 to a unit: (-3, -2.6)
    /// becomes (660, 280).
    /// </summary>
    private static Target At(float x, float y) => Target.Pixel(960 + (x * 100), 540 + (y * 100));

    /// <summary>
    /// Three decimals absorb the float error of going through pixels and back, so points can be
    /// compared for equality.
    /// </summary>
    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3));

    private static int Picture(IWuzoUnit unit) => unit.UnitView.TrsWuzo!.Get<Sprite>()!.Order;

    private static WuzoPlacerDecoratorBase Placer(IWuzoUnit unit) => (WuzoPlacerDecoratorBase)unit;

    /// <summary>
    /// The node under which a point area hangs what it takes, used to check a placed thing's
    /// parent.
    /// </summary>
    private static Node Hold(IWuzoUnit holder) => holder.UnitView.TrsWuzo!.Find("holdRoot/point/middle")!;

    /// <summary>
    /// Looks the unit up at the moment of the event and gives its row id, or "?" when the manager
    /// no longer lists it, so a listener does not throw inside a dispatch.
    /// </summary>
    private static string Name(WuzoIndex index) =>
        Manager.AllUnitDict.TryGetValue(index, out var unit) ? $"{unit.WuzoUnitCfg.id}" : "?";

    private HoldingTable Table() => new(game = Framework.With());

    /// <summary>The play-table's shelf scene, with the events of dragging and placing heard.</summary>
    private (IWuzoUnit Shelf, IWuzoUnit Jar, IWuzoUnit Pot) Shelf()
    {
        game = Play.Playtable(ShelfScene);
        Bus.addEventListener(EGameEvent.START_MOVE_DRAGGER, e => heard.Add($"20 {Name((WuzoIndex)e.data!)}"));
        Bus.addEventListener(EGameEvent.DRAGGER_MOVE_END, e =>
            heard.Add($"22 {Name(((DKValue<WuzoIndex, WuzoRay>)e.data!).key)}"));
        Bus.addEventListener(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, e => heard.Add($"62 {Name((WuzoIndex)e.data!)}"));
        Bus.addEventListener(EGameEvent.PLACER_SET_ON_HOLDER_SUCCESS, e =>
        {
            var (placer, holder) = (DKValue<WuzoIndex, WuzoIndex>)e.data!;
            heard.Add($"102 {Name(placer)} {Name(holder)}");
        });
        Bus.addEventListener(EGameEvent.START_MOVE_PLACER_FROM_HOLDER, e =>
        {
            var (placer, holder) = (DKValue<WuzoIndex, WuzoIndex>)e.data!;
            heard.Add($"25 {Name(placer)} {Name(holder)}");
        });
        // The scene gets a second to come up before its units are read. They are told apart by
        // their place in the dictionary: the shelf, the jar, then the pot, with row ids 5001, 5002
        // and 5003.
        Game.Wait(1);
        var units = Manager.CurScene!.SceneUnitDict.Values.ToArray();
        return (units[0], units[1], units[2]);
    }
}

/// <summary>
/// Shelves and things built from rows in the test, on the play-table's plain holder (20901) and the character's kind of placer (50101), the
/// things dragged by the clothes dragger (30201), and dropped by touch: the view at the origin, 100 pixels to a unit.
/// </summary>
internal sealed class HoldingTable
{
    public const int Holder = 20901, Placer = 50101, Dragger = 30201, ClothesPlacer = 50201, Area = 1, LooksType = 11;

    /// <summary>
    /// Prepares what the rows refer to: the view class for LooksType, the holder class, the child
    /// that serves as trigger area and the child that is dragged by. The names "trigger" and "drag"
    /// must match nodes that Looks builds. The listeners are added here, ahead of Start, which
    /// clears whatever they heard while the scene came up.
    /// </summary>
    public HoldingTable(Play game)
    {
        (Game, Rows) = (game, new WuzoFixture(game));
        WuzoClassRegistry.Register<EWuzoViewType>(LooksType, typeof(Looks));
        WuzoClassRegistry.Register<EHolderType>(PlayTableClasses.PlainSubType, typeof(PlayTableHolder));
        Rows.TriggerAreas[Area] = new wuzoTriggerAreaItem { id = Area, polygonAreas = ["trigger"] };
        Rows.Draggers[Dragger] = new wuzoDraggerBehaviourItem { id = Dragger, DragColliderNode = "drag" };
        var bus = GameEventDispatcher.Instance;
        bus.addEventListener(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, e => Events.Add($"62 {Id(e.data)}"));
        bus.addEventListener(EGameEvent.START_MOVE_PLACER_FROM_HOLDER, e => Events.Add($"25 {Pair(e.data)}"));
        bus.addEventListener(EGameEvent.PLACER_SET_ON_HOLDER_SUCCESS, e => Events.Add($"102 {Pair(e.data)}"));
    }

    public Play Game { get; }

    public WuzoFixture Rows { get; }

    /// <summary>The events 25, 62 and 102, by unit row id.</summary>
    public List<string> Events { get; } = [];

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    public static Target At(float x, float y) => Target.Pixel(960 + (x * 100), 540 + (y * 100));

    public static WuzoPlacerDecoratorBase PlacerOf(IWuzoUnit unit) => Layer<WuzoPlacerDecoratorBase>(unit);

    public static WuzoHolderDecorator HolderOf(IWuzoUnit unit) => Layer<WuzoHolderDecorator>(unit);

    public static int Picture(IWuzoUnit unit) => unit.UnitView.TrsWuzo!.Get<Sprite>()!.Order;

    /// <summary>A holder row of its own id, on the play-table's plain holder: a point area, any number, any size.</summary>
    public wuzoHolderBehaviourItem HolderRow(int id = Holder) => Rows.Holders[id] = new wuzoHolderBehaviourItem
    {
        id = id,
        holdAreaType = [0],
        TriggerAreaId = Area,
        containedNum = -1,
        pointRoot = "middle",
        polygonRoot = "top",
    };

    /// <summary>
    /// Accepts both the point (0) and the polygon (2), so the holder's row decides which is used
    /// unless a test narrows this one.
    /// </summary>
    public wuzoPlacerBehaviourItem PlacerRow(int id = Placer) =>
        Rows.Placers[id] = new wuzoPlacerBehaviourItem { id = id, holdAreaType = [0, 2] };

    /// <summary>A unit of <see cref="Looks"/> named <paramref name="looks"/> with these layers, innermost first.</summary>
    public wuzoUnitItem Unit(int id, string pos, string looks, params int[] layers)
    {
        // The looks name goes in as the asset's name, which Looks reads to choose its nodes. The
        // two behaviour arrays run in parallel, one resource id for each layer, and the row id
        // doubles as sort order: Thing(2, ...) gives layers [30201, 50101], resources [10100,
        // 10100] and order 2.
        var unit = Rows.Unit(id, pos, LooksType, looks);
        Rows.Assets[id].assetSize = "0.8;0.8";
        (unit.behaviourID, unit.behaviourResId, unit.defaultSortOrder) = ([.. layers], [.. layers.Select(_ => 10100)], id);
        return unit;
    }

    public wuzoUnitItem Shelf(int id, string pos) => Unit(id, pos, "shelf", Holder);

    /// <summary>
    /// The dragger lies inside the placer, so the placer is the outermost layer.
    /// </summary>
    public wuzoUnitItem Thing(int id, string pos, string looks = "thing") => Unit(id, pos, looks, Dragger, Placer);

    /// <summary>Shows a scene of the units and answers them in its order.</summary>
    public IWuzoUnit[] Start(params int[] units)
    {
        Rows.Scene(1, units);
        Manager.Init();
        Manager.ChangeToScene(1);
        Game.Wait(1);
        Events.Clear();
        return [.. Manager.CurScene!.SceneUnitDict.Values];
    }

    /// <summary>Drags a thing by its drag box, its foot from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Drop(Vector2 from, Vector2 to)
    {
        // The grip is 0.3 above the foot, inside the drag box that reaches from 0 to 0.8. The last
        // touch goes one unit below the goal because the dragged thing rides that much above it:
        // for a drop at (0.3, -3) from (-4, -3) the touches are (-4, -2.7), (-3.5, -2.7) and (0.3,
        // -4). Frames run before the release so that the thing has followed the touch.
        var grip = from + new Vector2(0, 0.3f);
        Game.Press(At(grip.X, grip.Y)).Move(At(grip.X + 0.5f, grip.Y)).Move(At(to.X, to.Y - 1)).Frames().Release();
    }

    /// <summary>
    /// Searches the unit's chain of decorators for the layer of the asked type, starting from the
    /// unit itself, which must therefore be a decorated one. This reaches a layer wherever it lies,
    /// where a plain cast sees just the outermost.
    /// </summary>
    private static T Layer<T>(IWuzoUnit unit) where T : class =>
        ((WuzoBehaviourDecoratorBase)unit).GetTargetBehaviourDecorator<T>((IWuzoBehaviourDecorator)unit)!;

    /// <summary>
    /// Data of another type gives "?", so a wrong payload shows up as a failed comparison of events
    /// and not as an exception in the listener.
    /// </summary>
    private static string Pair(object? data) =>
        data is DKValue<WuzoIndex, WuzoIndex>(var placer, var holder) ? $"{Id(placer)} {Id(holder)}" : "?";

    private static string Id(object? index) =>
        index is WuzoIndex known && Manager.AllUnitDict.TryGetValue(known, out var unit) ? $"{unit.WuzoUnitCfg.id}" : "?";

    /// <summary>
    /// A picture on the root, and by the asset's name: a "shelf" has a trigger box 2 wide from 0.5 below its foot to
    /// 1 above, and the hold nodes "holdRoot/point/middle" and "holdRoot/polygon/top" at its foot; a "thing" a drag box
    /// 0.8 square standing on its foot and a trigger point 0.1 above its foot under "placeRoot/point" and
    /// "placeRoot/polygon" ("wide" has a second point 1.5 to the right). A "carrier" is both, one above the other: its
    /// drag box on its foot, its trigger box from 0.9 to 1.9 above, its hold nodes at 1 and its drop point at 2.2, with
    /// no trigger points.
    /// </summary>
    internal sealed class Looks : AbsWuzoView
    {
        /// <summary>
        /// Builds the whole tree in the constructor and marks the view loaded at the end, so
        /// nothing has to be loaded from assets. The sprite sits on the root, where Picture looks
        /// for it.
        /// </summary>
        public Looks(Node? sceneRoot, wuzoAssetItem asset) : base(sceneRoot, asset)
        {
            var name = asset.assetName!;
            var node = new Node(name, sceneRoot);
            node.Add<Sprite>();
            var carrier = name == "carrier";
            if (name is "shelf" or "carrier")
            {
                var (size, offset) = carrier
                    ? (new Vector2(2, 1), new Vector2(0, 1.4f))
                    : (new Vector2(2, 1.5f), new Vector2(0, 0.25f));
                new Node("trigger", node).Add<BoxCollider>(box => (box.Size, box.Offset) = (size, offset));
                // "point/middle" and "polygon/top" are the nodes that HolderRow names in pointRoot
                // and polygonRoot, so a renamed node here must be renamed there too.
                var hold = new Node("holdRoot", node) { LocalY = carrier ? 1 : 0 };
                _ = new Node("middle", new Node("point", hold));
                _ = new Node("top", new Node("polygon", hold));
            }

            if (name is "thing" or "wide" or "carrier")
            {
                new Node("drag", node).Add<BoxCollider>(box =>
                    (box.Size, box.Offset) = (new Vector2(0.8f), new Vector2(0, 0.4f)));
                var place = new Node("placeRoot", node);
                foreach (var area in (string[])["point", "polygon"])
                {
                    var root = new Node(area, place);
                    // A carrier keeps the two empty area nodes, so the paths exist but hold no
                    // points to test against a trigger box.
                    if (carrier) continue;
                    _ = new Node("foot", root) { LocalY = 0.1f };
                    if (name == "wide") _ = new Node("reach", root) { LocalPosition = new Vector3(1.5f, 0.1f, 0) };
                }
            }

            if (carrier) _ = new Node(AbsWuzoUnit.DROP_NODE_NAME, node) { LocalY = 2.2f };
            WuzoObj = node;
            _ifLoaded = true;
        }
    }
}

