/*
 * Drags items with simulated fingers and checks the events, the loop sound, the draw order, the
 * scale and the scrolling that go with a drag. The constructor registers the item's looks and its
 * dragger row, then logs start, move and end events as short lines in heard. A test adds units
 * with Item and calls StartIn, which opens the scene, lets it settle and clears the log; presses
 * and moves follow, with At turning world units into pixels. The root hangs one unit above the
 * finger, so expected places differ from the finger's by 1 in y.
 */
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;

using static Starwick.Game.Tests.Interact.WuzoFixture;

namespace Starwick.Game.Tests.Interact;

/// <summary>
/// Draggers played by the manager's touches at 1920×1080, the camera at the origin and 100 pixels to a unit unless the
/// view scrolls. Each item has a picture on its root, its drag collider on "drag" and a second collider on "grip".
/// </summary>
public sealed class DraggerTests : IDisposable
{
    private const int DragLoop = 11044, ItemView = 9, Dragger = 30201;

    private readonly Play game = Framework.With();
    private readonly WuzoFixture table;
    private readonly List<string> heard = [];

    public DraggerTests()
    {
        table = new WuzoFixture(game);
        WuzoClassRegistry.Register<EWuzoViewType>(ItemView, typeof(ItemLooks));
        table.Draggers[Dragger] = new wuzoDraggerBehaviourItem { id = Dragger, DragColliderNode = "drag", relatedIntVal = DragLoop };
        Bus.addEventListener(EGameEvent.START_MOVE_DRAGGER, e => heard.Add($"20 {Name(e.data)}"));
        Bus.addEventListener(EGameEvent.DRAGGER_MOVING, e => heard.Add($"21 {Name(e.data)}"));
        // The end event carries a ray whose origin is the item's place, not the finger's: a finger
        // let go at (2, -1) logs "22 1 2;0".
        Bus.addEventListener(EGameEvent.DRAGGER_MOVE_END, e =>
        {
            var (index, ray) = (DKValue<WuzoIndex, WuzoRay>)e.data!;
            heard.Add($"22 {Name(index)} {ray.Origin.X:0.##};{ray.Origin.Y:0.##}");
        });
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    private static int Loops => Framework.HeldSounds.Count(id => id == DragLoop);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dragged_item_comes_to_the_top_grows_follows_one_unit_above_the_finger_and_tells_where_it_dropped()
    {
        Item(1, "0;0");
        Item(2, "3;0");
        var (item, other) = StartIn(table.Scene(1, 1, 2));
        Assert.Equal(EWuzoBehaviourType.Invalid | EWuzoBehaviourType.Dragger, item.BehaviourType);
        Assert.Equal(EDraggerType.ClothesDragger, item.DraggerType);
        var root = item.UnitView.TrsWuzo!;

        // The first move just starts the drag: "20" is heard and the root is still at (0, 0). The
        // next move, to (2, -1), carries it to (2, 0).
        game.Press(At(0, 0)).Move(At(0.5f, 0));
        Assert.Equal(["20 1"], heard);
        Assert.Equal((0, 0), (root.Position.X, root.Position.Y));
        Assert.Equal(1, Loops);
        Assert.True(Picture(item) > Picture(other));
        Assert.Equal(Manager.CurScene!.RenderOrder.OrderMax, item.RenderOrder.OrderMax);
        game.Wait(0.2f);
        Assert.Equal(1.1f, root.Scale.X, 3);

        game.Move(At(2, -1));
        Assert.Equal(new Vector2(2, 0), root.XY);
        Assert.Equal("21 1", heard[^1]);

        game.Release();
        Assert.Equal("22 1 2;0", heard[^1]);
        Assert.Equal(0, Loops);
        game.Wait(0.2f);
        Assert.Equal(1, root.Scale.X, 3);
        Assert.Equal(new Vector2(2, 0), root.XY);
    }

    [Fact]
    public void Only_the_finger_that_pressed_the_drag_collider_first_drags_and_only_while_the_item_may_be_dragged()
    {
        Item(1, "0;0");
        var (item, _) = StartIn(table.Scene(1, 1));
        var root = item.UnitView.TrsWuzo!;

        game.Press(At(1.5f, 0)).Move(At(2.5f, 0)).Move(At(3, 1)).Release();
        Assert.Empty(heard);
        Assert.Equal(Vector2.Zero, root.XY);

        game.Press(At(0, 0)).Move(At(0.5f, 0));
        // The second finger goes down on empty table while the first drags, and must neither move
        // the item nor end its drag.
        game.Press(At(-3, -3), finger: 1).Move(At(-2, -2), finger: 1).Release(1);
        game.Move(At(1, 0));
        Assert.Equal(["20 1", "21 1"], heard.Distinct());
        Assert.Equal(new Vector2(1, 1), root.XY);

        // Turned invalid in mid-drag, the item hears neither the move nor the release, so its loop
        // plays on and its scale stays at 1.1 until it is valid again and a new drag ends.
        Bus.dispatchEvent(EGameEvent.UPDATE_DRAGGER_VALID_STATE, new DKValue<WuzoIndex, bool>(item.UnitIndex, false));
        heard.Clear();
        game.Move(At(2, 0)).Release();
        Assert.Empty(heard);
        Assert.Equal(new Vector2(1, 1), root.XY);
        Assert.Equal((1, 1.1f), (Loops, MathF.Round(root.Scale.X, 3)));

        Bus.dispatchEvent(EGameEvent.UPDATE_DRAGGER_VALID_STATE, new DKValue<WuzoIndex, bool>(item.UnitIndex, true));
        game.Press(At(1, 1)).Move(At(1.5f, 1)).Release();
        Assert.Equal(0, Loops);
    }

    [Fact]
    public void Each_drag_lifts_its_item_above_the_last_dragged_and_near_the_highest_order_the_scene_is_packed_afresh()
    {
        Item(1, "-2;0");
        Item(2, "2;0");
        var (first, second) = StartIn(table.Scene(1, 1, 2));

        // Drag leaves the root half a unit right of and one above the point given, so this one
        // ends at (-1.5, 1) and the next at (2.5, 1), where the later drags take hold.
        Drag(At(-2, 0));
        Drag(At(2, 0));
        Assert.True(Picture(second) > Picture(first));
        Drag(At(-1.5f, 1));
        Assert.True(Picture(first) > Picture(second));

        var scene = Manager.CurScene!;
        // Raising the scene's highest order by hand brings on the repacking at the next drag. An
        // order below 20 afterwards shows that the count began again low instead of going on from
        // 32757.
        scene.RenderOrder = new WuzoRenderOrder(1, 32757);
        Drag(At(2.5f, 1));
        Assert.True(Picture(second) > Picture(first));
        Assert.True(second.RenderOrder.OrderMax < 20);
        Assert.Equal(second.RenderOrder.OrderMax, scene.RenderOrder.OrderMax);
    }

    [Fact]
    public void The_drag_loop_ends_with_the_item_and_a_second_finger_starting_again_keeps_one_loop()
    {
        Item(1, "0;0");
        var (item, _) = StartIn(table.Scene(1, 1));

        game.Press(At(0, 0)).Move(At(0.5f, 0));
        // By now the item hangs above the first finger at (0.5, 1), where the second takes hold of
        // it; the start is told again but the loop is not started twice.
        game.Press(At(0.5f, 1), finger: 1).Move(At(1, 1), finger: 1);
        Assert.Equal(["20 1", "20 1"], heard.Where(line => line.StartsWith("20")));
        Assert.Equal(1, Loops);

        Manager.DisposeUnit(item.UnitIndex);
        Assert.Equal(0, Loops);
        heard.Clear();
        game.Release(1).Release();
        Assert.Empty(heard);
    }

    [Fact]
    public void Held_in_a_border_band_the_item_scrolls_the_view_that_way_and_stays_one_unit_above_the_finger()
    {
        Item(1, "0;0");
        table.Scene(1, 1).camRange = "-10;10";
        var (item, _) = StartIn(table.Scenes[1]);
        var (root, view) = (item.UnitView.TrsWuzo!, Manager.WuzoCam!.Node);

        // Pixel 300 lies just outside the left band and 299 just inside, so ten frames here leave
        // the camera at 0.
        game.Press(At(0, 0)).Move(Target.Pixel(300, 540)).Frames(10);
        Assert.Equal((0, 0), (Manager.TargetCamPosX, MathF.Round(view.LocalX, 3)));

        game.Move(Target.Pixel(299, 540));
        Assert.Equal(-0.37f, Manager.TargetCamPosX - Manager.tmpCamPos.X, 3);
        Assert.Equal(3.083f, item.SimulateCamVec.X, 3);
        game.Wait(5);
        Assert.Equal(-8.8f, view.LocalX, 3);
        // At assumes a camera at the origin, so with the view scrolled the finger's place is asked
        // of the camera.
        Assert.Equal(Round(Manager.WuzoCam!.ScreenToWorld(new Vector2(299, 540)) + Vector2.UnitY), Round(root.XY));

        // The right band mirrors the left: 1920 - 299 = 1621. The view crosses from -8.8 to 8.8,
        // hence the longer wait.
        game.Move(Target.Pixel(1621, 540)).Wait(10);
        Assert.Equal(8.8f, view.LocalX, 3);
        Assert.Equal(Round(Manager.WuzoCam.ScreenToWorld(new Vector2(1621, 540)) + Vector2.UnitY), Round(root.XY));
    }

    [Fact]
    public void A_dragger_without_a_drag_collider_never_drags_and_one_whose_node_is_missing_is_not_built()
    {
        const int Bare = 30202, Missing = 30203;
        table.Draggers[Bare] = new wuzoDraggerBehaviourItem { id = Bare, DragColliderNode = "bare", relatedIntVal = DragLoop };
        table.Draggers[Missing] = new wuzoDraggerBehaviourItem { id = Missing, DragColliderNode = "nowhere" };
        Item(1, "0;0", Bare);
        Item(2, "3;0", Missing);
        // Item 2 names a node that does not exist and is left out, so the scene's first and last
        // unit are one and the same.
        var (item, other) = StartIn(table.Scene(1, 1, 2));
        Assert.Same(item, other);
        Assert.Null(item.DragCollider);

        game.Press(At(0, 0)).Move(At(1, 0));
        Bus.dispatchEvent(EGameEvent.FORCE_TO_BEGIN_DRAG_TARGET_DRAGGER, new DKValue<WuzoIndex, int>(item.UnitIndex, 0));
        game.Move(At(2, 0)).Release();
        Assert.Empty(heard);
        Assert.Equal((Vector2.Zero, 0), (item.UnitView.TrsWuzo!.XY, Loops));
    }

    [Fact]
    public void The_bus_starts_a_drag_for_the_others_forces_one_on_the_finger_the_item_recorded_and_stops_its_growth()
    {
        Item(1, "0;0");
        Item(2, "3;0");
        var (item, other) = StartIn(table.Scene(1, 1, 2));
        // A lazy query: an assertion on it reads heard as it is at that moment, also after a
        // Clear.
        var started = heard.Where(line => line.StartsWith("20", StringComparison.Ordinal));
        void Inform(IWuzoUnit unit, WuzoGesture gesture, EGameEvent what = EGameEvent.INFORM_DRAGGER_TO_EXECUTE_DRAGSTART_HANDLE) =>
            Bus.dispatchEvent(what, new DKValue<WuzoIndex, WuzoGesture>(unit.UnitIndex, gesture));
        void Force(IWuzoUnit unit, int finger) => Bus.dispatchEvent(
            EGameEvent.FORCE_TO_BEGIN_DRAG_TARGET_DRAGGER, new DKValue<WuzoIndex, int>(unit.UnitIndex, finger));

        game.Press(At(0, 0));
        // The index names the unit that speaks, and the other one acts on the gesture: informed by
        // item 2, item 1 ends or starts its drag, but by its own index it does nothing.
        Inform(other, Manager.GestureDict[0], EGameEvent.INFORM_DRAGGER_TO_EXECUTE_DRAGEND_HANDLE);
        Assert.Equal(["22 1 0;0"], heard);
        heard.Clear();
        Inform(item, Manager.GestureDict[0]);
        Assert.Empty(started);
        Inform(other, Manager.GestureDict[0]);
        Assert.Equal(["20 1"], started);

        game.Press(At(3, 0), finger: 1).Move(At(3.5f, 0), finger: 1).Release(1);
        heard.Clear();
        // Item 2 last recorded finger 1, so forcing it on finger 0 starts nothing.
        Force(other, 0);
        Assert.Empty(started);

        game.Press(At(-3, -3), finger: 1);
        var hits = Manager.GestureDict[1].RaycastRes!;
        // Hits are added by hand since the finger is on empty table. The forced start moves the
        // first entry of item 2 to the front and leaves its second: 1, 2, 2 becomes 2, 1, 2.
        hits.AddRange([(item.UnitIndex, default), (other.UnitIndex, default), (other.UnitIndex, default)]);
        Force(other, 1);
        Assert.Equal(["20 2"], started);
        Assert.Equal([other.UnitIndex, item.UnitIndex, other.UnitIndex], hits.Select(hit => hit.Unit));
        Assert.Same(((WuzoDraggerDecorator)other).DragCollider, Manager.GestureDict[1].FirstCollider);

        var look = other.UnitView.TrsWuzo!;
        // One frame lets the growth begin; the stop then holds the scale between 1 and 1.1 instead
        // of letting it reach 1.1.
        game.Frames();
        Bus.dispatchEvent(EGameEvent.STOP_DEFAULT_DRAGGER_SCALE_EFFECT, other.UnitIndex);
        game.Wait(0.2f);
        Assert.InRange(look.Scale.X, 1.001f, 1.099f);
        Bus.dispatchEvent(EGameEvent.FORCE_TO_END_DRAG_TARGET_DRAGGER, new DKValue<WuzoIndex, int>(other.UnitIndex, 1));
        Assert.Equal("22 2 3;0", heard[^1]);
        game.Wait(0.2f);
        Assert.Equal(1, look.Scale.X, 3);
        game.Release(1).Release();
    }

    /// <summary>
    /// The middle of the screen is the world's origin, and y grows upwards: (2, -1) becomes pixel
    /// (1160, 440).
    /// </summary>
    private static Target At(float x, float y) => Target.Pixel(960 + (x * 100), 540 + (y * 100));



    private static int Picture(IWuzoUnit unit) => unit.UnitView.TrsWuzo!.Get<Sprite>()!.Order;

    /// <summary>Drags from the point half a unit right and lets go, the item's root one unit above where the finger ends.</summary>
    private void Drag(Target from)
    {
        // Frames lets the item catch up with the finger before it is let go; without it the drag
        // would end where it began.
        game.Press(from).Move(Target.Pixel(from.OnScreen.X + 50, from.OnScreen.Y)).Frames().Release();
        heard.Clear();
    }

    private void Item(int id, string pos, int behaviour = Dragger)
    {
        var unit = table.Unit(id, pos, ItemView);
        (unit.behaviourID, unit.behaviourResId) = ([behaviour], [10100]);
    }

    /// <summary>The scene's first unit and its last.</summary>
    private (WuzoDraggerDecorator Item, IWuzoUnit Other) StartIn(wuzoSceneItem scene)
    {
        Manager.Init();
        Manager.ChangeToScene(scene.id);
        game.Wait(1);
        heard.Clear();
        var units = Manager.CurScene!.SceneUnitDict.Values.ToArray();
        return ((WuzoDraggerDecorator)units[0], units[^1]);
    }

    /// <summary>
    /// A picture on the root, the drag collider on "drag" at the root, "grip" a unit and a half right, and "bare"
    /// with no collider.
    /// </summary>
    internal sealed class ItemLooks : AbsWuzoView
    {
        public ItemLooks(Node? sceneRoot, wuzoAssetItem asset) : base(sceneRoot, asset)
        {
            var node = new Node(asset.assetName!, sceneRoot);
            node.Add<Sprite>();
            new Node("drag", node).Add<BoxCollider>(box => box.Size = Vector2.One);
            // The grip spans 1 to 2 and the drag collider -0.5 to 0.5, so a press at 1.5 hits the
            // grip alone and must not start a drag.
            new Node("grip", node) { LocalX = 1.5f }.Add<BoxCollider>(box => box.Size = Vector2.One);
            _ = new Node("bare", node);
            WuzoObj = node;
            _ifLoaded = true;
        }
    }
}
