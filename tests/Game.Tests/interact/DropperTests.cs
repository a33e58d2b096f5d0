/*
 * Lets an apple fall onto a floor and checks where it lands, how long the parts of the fall take,
 * how the floor holds and orders it, and what happens when it is grabbed or something is disposed
 * on the way. A fall begins with the event that no holder took the unit, sent by a release or
 * directly by FailToPlace. Fall then plays frames until the dropper's routine is gone and measures
 * the path, and Timed compares it with expected times. Floor and Apple are looked up at each use,
 * so a reference needed after a disposal is taken beforehand.
 */
using com.mirelunda.apps.WuzoInteract;

using static Starwick.Game.Tests.Interact.WuzoFixture;

namespace Starwick.Game.Tests.Interact;

/// <summary>
/// Droppers and their catcher on the play-table's scene 7: a floor whose landing area has the corners (0, 0), (4, 0),
/// (4, 2) and (0, 2) at the origin, and an apple that drags and falls onto it, at 60 frames a second with the camera at
/// the origin and 100 pixels to a unit.
/// </summary>
public sealed class DropperTests : IDisposable
{
    private const int FloorScene = 7;
    private const float Frame = 1 / 60f;

    private readonly Play game = Play.Playtable(FloorScene);
    private readonly List<string> heard = [];

    public DropperTests()
    {
        Bus.addEventListener(EGameEvent.START_MOVE_DRAGGER, e => heard.Add($"20 {Name(e.data)}"));
        Bus.addEventListener(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, e => heard.Add($"62 {Name(e.data)}"));
        Bus.addEventListener(EGameEvent.MOVE_DROPPER_FROM_DROPPERCATCHER, e => heard.Add(
            e.data is DKValue<WuzoIndex, WuzoIndex>(var dropper, var catcher) ? $"26 {Name(dropper)} {Name(catcher)}" : "26 ?"));
        Bus.addEventListener(EGameEvent.RETURN_ROLE_BACK_TO_ROLE_PANEL, e => heard.Add($"93 {Name(e.data)}"));
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    private static AbsWuzoScene Scene => Manager.CurScene!;

    private static WuzoDropperCatcherBehaviourDecoratorBase Floor =>
        (WuzoDropperCatcherBehaviourDecoratorBase)Scene.SceneUnitDict.Values.First();

    /// <summary>
    /// Searched among the manager's units, since the apple leaves the scene's own units once a
    /// floor holds it.
    /// </summary>
    private static IWuzoUnit Apple => Manager.AllUnitDict.Values.Single(unit => unit.WuzoUnitCfg.id == 7002);

    private static WuzoDropperDecorator Dropper => Layer<WuzoDropperDecorator>(Apple)!;

    private static Node Root => Apple.UnitView.TrsWuzo!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Let_go_over_nothing_an_item_slides_and_falls_onto_the_floors_nearest_corner_bounces_and_lies_in_its_span()
    {
        Assert.Equal(EWuzoBehaviourType.Invalid | EWuzoBehaviourType.DropperCatcher, Floor.BehaviourType);
        Assert.Equal(
            EWuzoBehaviourType.Invalid | EWuzoBehaviourType.Dropper | EWuzoBehaviourType.Dragger | EWuzoBehaviourType.Placer,
            ((IWuzoBehaviourDecorator)Apple).BehaviourType);
        game.Press(OnTable(Root.XY + new Vector2(0, 0.3f))).Move(OnTable(new Vector2(0, 0))).Move(OnTable(new Vector2(3.5f, 4)));
        Assert.Equal(new Vector2(3.5f, 5), Round(Root.XY));
        game.Release();
        Assert.Equal(["20 7002", "62 7002"], heard);

        var path = Fall();
        Assert.Equal(new Vector2(4, 2), Root.XY);
        // From (3.5, 5) to (4, 2): 0.5 across at ten a second is 0.05 s, and 3 down at 0.125 s a
        // unit is 0.375 s. The bounce rises 3 / 5 = 0.6 to 2.6, taking 0.075 s up and 0.075 s
        // down, hence 0.45 and 0.525.
        Timed(path, 0.05f, 0.375f, 2.6f, 0.45f, 0.525f, 0.525f);
        Assert.Same(Floor.DropperHolderArea.Node, Root.Parent);
        Assert.Equal([Apple], Floor.ContainedUnits.Values);
        Assert.False(Apple.IsStoredInSceneUnits);
        Assert.Equal((2, 5, 5), (Floor.RenderOrder.OrderMin, Floor.RenderOrder.OrderMax, Root.Get<Sprite>()!.Order));
        Assert.Equal((1, 5), (Scene.RenderOrder.OrderMin, Scene.RenderOrder.OrderMax));
        Assert.Single(heard, line => line.StartsWith("62", StringComparison.Ordinal));
    }

    /// <summary>
    /// Slide and fall run side by side, so the whole ends with the longer. From (24, 3) the slide
    /// takes 20 / 10 = 2 s, while the fall and bounce are done after 0.175 s; from (5, 6) the
    /// bounce ends last, at 0.7 s.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 0.1f, 0.5f, 2.8f, 0.6f, 0.7f, 0.7f)]  // one across, four down
    [InlineData(24, 3, 2, 0.125f, 2.2f, 0.15f, 0.175f, 2)]  // the slide outlasts the fall and the bounce
    [InlineData(6, 2, 0.2f, 0, 2, 0, 0, 0.2f)]  // no height: no fall and no bounce
    public void A_fall_slides_ten_a_second_drops_in_an_eighth_of_a_second_a_unit_and_bounces_a_fifth_of_its_height(
        float x, float y, float slid, float landed, float top, float topped, float back, float over)
    {
        Root.Position = new Vector3(x, y, Root.Position.Z);
        FailToPlace();
        Timed(Fall(), slid, landed, top, topped, back, over);
        Assert.Equal(new Vector2(4, 2), Root.XY);
    }

    [Fact]
    public void Grabbed_during_the_fall_it_stops_where_it_is_and_leaves_the_floor()
    {
        Root.Position = new Vector3(3.5f, 5, Root.Position.Z);
        FailToPlace();
        // At 0.2 s the apple is about halfway through its 0.375 s drop, and the floor already
        // counts as its catcher though it has not landed.
        game.Wait(0.2f);
        Assert.Same(Floor, Dropper.DropperCatcher);
        var grabbed = Root.XY;
        Assert.InRange(grabbed.Y, 2.5f, 4.9f);

        var finger = grabbed + new Vector2(0.1f, 0.3f);
        game.Press(OnTable(grabbed + new Vector2(0, 0.3f))).Move(OnTable(finger));
        Assert.Equal(["62 7002", "26 7002 7001", "20 7002"], heard);
        // Longer than the rest of the fall, so a routine that still ran would have pulled the
        // apple away from the finger.
        game.Wait(0.5f);
        Assert.Equal(0, Vector2.Distance(finger + Vector2.UnitY, Root.XY), 2);
        Assert.Null(Dropper.DropperCatcher);
        Assert.Null(Dropper.DropRoutine);
        Assert.Empty(Floor.ContainedUnits);
        Assert.Same(Scene.WuzoScene, Root.Parent);
        Assert.True(Apple.IsStoredInSceneUnits);
        game.Release();
    }

    /// <summary>
    /// From (3, 0.5) the corner (4, 0) is nearest, at about 1.12 against 1.80 for (4, 2), so a
    /// point already inside the area goes to a corner too.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 5, 4, 2)]
    [InlineData(2, 5, 4, 2)]  // as near (0, 2) as (4, 2): the first listed wins
    [InlineData(-1, -3, 0, 0)]
    [InlineData(3, 0.5f, 4, 0)]
    public void A_drop_lands_on_the_landing_areas_nearest_corner_without_its_angle_or_scale(float x, float y, float toX, float toY)
    {
        Assert.Equal(new Vector3(toX, toY, 0), Floor.GetTheLatestPointByDropper(new Vector3(x, y, 5)));
        // The offset of 1 shifts the corners by 1, but the angle of 90 and the scale of 2 leave
        // them alone, so a turned or scaled landing node does not move the landing points.
        var area = Floor.DropperHolderArea;
        (area.Node.LocalAngle, area.Node.Scale, area.Offset) = (90, new Vector2(2, 2), new Vector2(1, 0));
        Assert.Equal(new Vector3(toX + 1, toY, 0), Floor.GetTheLatestPointByDropper(new Vector3(x + 1, y, 5)));
    }

    [Fact]
    public void The_floor_draws_the_lower_of_what_it_holds_in_front_also_what_has_no_dropper_and_another_floor_takes_it_away()
    {
        Root.Position = new Vector3(3.5f, 5, Root.Position.Z);
        FailToPlace();
        Fall();

        // A unit of other layers and no dropper, as a holder sharing the map would put there.
        var mug = new PlayTableCustom(
            new NormalWuzoUnit(new WuzoIndex(), WuzoRows.Source.GetWuzoUnitItemByID(1001)!, Scene), 70100, 10100);
        mug.UnitView.TrsWuzo!.SetParent(Floor.DropperHolderArea.Node);
        Floor.ContainedUnits.Add(mug.UnitIndex, mug);
        // The apple lies at height 2, so the mug is in front at height 1 and behind it at height
        // 3. ReorderAll brings the new height into the orders.
        foreach (var (height, mugInFront) in (ReadOnlySpan<(float, bool)>)[(1, true), (3, false)])
        {
            mug.UnitView.TrsWuzo.Position = new Vector3(2, height, 0);
            Scene.ReorderAll(Floor.UnitIndex);
            Assert.Equal(mugInFront, mug.UnitView.TrsWuzo.Get<Sprite>()!.Order > Root.Get<Sprite>()!.Order);
            Assert.Equal(Floor.RenderOrder.OrderMax, Math.Max(mug.RenderOrder.OrderMax, Apple.RenderOrder.OrderMax));
        }

        var other = new PlayTableCatcher(
            new NormalWuzoUnit(new WuzoIndex(), WuzoRows.Source.GetWuzoUnitItemByID(7001)!, Scene), 80100, 10100);
        // The second floor takes the apple straight from the first: the old map loses it, the mug
        // stays, and the apple's catcher and parent change with it.
        other.SetDropperOnCatcher(Dropper, false);
        Assert.Equal([mug.UnitIndex], Floor.ContainedUnits.Keys);
        Assert.Equal([Apple.UnitIndex], other.ContainedUnits.Keys);
        Assert.Same(other, Dropper.DropperCatcher);
        Assert.Same(other.DropperHolderArea.Node, Root.Parent);
    }

    [Fact]
    public void A_catcher_without_its_row_or_a_polygon_at_the_place_its_row_names_is_not_built()
    {
        var floorRow = WuzoRows.Source.GetWuzoUnitItemByID(7001)!;
        IWuzoUnit Bare() => new NormalWuzoUnit(new WuzoIndex(), floorRow, Scene);
        // No row has the id 80199; the second attempt has a row, but its "." names a place without
        // a polygon.
        Assert.Throws<WuzoBuildException>(() => new PlayTableCatcher(Bare(), 80199, 10100));
        WuzoRows.Source.GetWuzoDropperCatcherBehaviourItemByID(80100)!.dropperHolderArea = ".";
        Assert.Throws<WuzoBuildException>(() => new PlayTableCatcher(Bare(), 80100, 10100));
    }

    [Fact]
    public void A_dropper_disposed_mid_fall_leaves_its_floor()
    {
        Root.Position = new Vector3(3.5f, 5, Root.Position.Z);
        FailToPlace();
        game.Wait(0.2f);
        Manager.DisposeUnit(Apple.UnitIndex);
        game.Wait(1);
        Assert.Empty(Floor.ContainedUnits);
        Scene.ReorderAll(Floor.UnitIndex);
        // Without the apple the floor spans orders 2 to 3; with it the range reached 5.
        Assert.Equal((2, 3), (Floor.RenderOrder.OrderMin, Floor.RenderOrder.OrderMax));
    }

    [Fact]
    public void A_floor_disposed_disposes_what_lies_on_it()
    {
        Root.Position = new Vector3(3.5f, 5, Root.Position.Z);
        FailToPlace();
        Fall();
        var (apple, floor) = (Apple, Floor);
        Manager.DisposeUnit(floor.UnitIndex);
        Assert.True(apple.ifDisposed);
        Assert.Empty(Scene.SceneUnitDict);
        Assert.DoesNotContain(apple.UnitIndex, Manager.AllUnitDict.Keys);
        Assert.Empty(floor.ContainedUnits);
    }

    [Fact]
    public void A_floor_disposed_before_the_fall_reaches_it_leaves_the_item_where_it_was_let_go()
    {
        Root.Position = new Vector3(3.5f, 5, Root.Position.Z);
        FailToPlace();
        // No frame passes between the event and the disposal, so the apple has not reached the
        // floor yet; the 60 frames that follow, one second, would show a fall that went on.
        var floor = Floor;
        Manager.DisposeUnit(floor.UnitIndex);
        game.Frames(60);
        Assert.False(Apple.ifDisposed);
        Assert.Null(Dropper.DropperCatcher);
        Assert.Empty(floor.ContainedUnits);
        Assert.False(Root.IsDestroyed);
        Assert.Same(Scene.WuzoScene, Root.Parent);
        Assert.Equal(new Vector2(3.5f, 5), Round(Root.XY));
    }

    [Fact]
    public void A_characters_dropper_on_a_floor_asks_to_go_back_to_the_panel_once_when_its_scene_is_hidden()
    {
        var role = new WuzoDropperRole(
            new NormalWuzoUnit(new WuzoIndex(), WuzoRows.Source.GetWuzoUnitItemByID(7002)!, Scene), 10100, 10100);
        Assert.Equal(EDropperType.Role, role.DropType);
        // The payload's first number is the scene being hidden. Scene 7 goes first while the role
        // lies on no floor, then scene 1 while it does, and neither makes it ask; the real change
        // to scene 1 hides 7 and makes it ask once.
        Bus.dispatchEvent(EGameEvent.ON_SCENE_START_TO_HIDE, new DKValue<int, int>(FloorScene, 1));
        Assert.Empty(heard);

        Floor.SetDropperOnCatcher(role, false);
        Bus.dispatchEvent(EGameEvent.ON_SCENE_START_TO_HIDE, new DKValue<int, int>(1, FloorScene));
        Assert.Empty(heard);
        game.ShowPlaytable(1);
        Assert.Equal([$"93 {role.UnitIndex.InstanceID}"], heard);
    }

    [Theory]
    [InlineData(10100, typeof(WuzoDropperRole), EDropperType.Role)]
    [InlineData(10200, typeof(WuzoDropperClothes), EDropperType.RoleClothes)]
    [InlineData(10300, typeof(WuzoDropperNormal), EDropperType.Normal)]
    [InlineData(10400, null, EDropperType.Invalid)]  // a balloon's class is no layer
    [InlineData(10599, typeof(WuzoDropperHeadwear), EDropperType.RoleHeadwear)]
    public void Each_kind_of_dropper_has_its_class_and_kind_and_none_finds_a_catcher(int id, Type? layer, EDropperType kind)
    {
        Assert.Equal(layer, WuzoBehaviourId.LayerClass(id));
        if (layer is null) return;
        var unit = new NormalWuzoUnit(new WuzoIndex(), WuzoRows.Source.GetWuzoUnitItemByID(7002)!, Scene);
        // Built by reflection, so the layer needs a constructor that takes a unit and two numbers,
        // or this throws.
        var dropper = (WuzoDropperDecorator)Activator.CreateInstance(layer, unit, id, 10100)!;
        Assert.Equal(kind, dropper.DropType);

        // The framework's own droppers look for no catcher, so they stay where they are let go, floor or no floor.
        Bus.dispatchEvent(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, unit.UnitIndex);
        Assert.Null(dropper.DropRoutine);
    }

    /// <summary>
    /// The fall's times, each within a few frames after the one given, since the fall goes on to its next step only
    /// at a frame, and the bounce's height.
    /// </summary>
    private static void Timed(
        (float Slid, float Landed, float Top, float Topped, float Back, float Over) path,
        float slid, float landed, float top, float topped, float back, float over)
    {
        Assert.Equal(top, path.Top, 3);
        // The window runs from 1.5 frames early to 3 frames late: 0.375 may be measured as 0.35 to
        // 0.425.
        foreach (var (expected, actual) in (ReadOnlySpan<(float, float)>)
                 [(slid, path.Slid), (landed, path.Landed), (topped, path.Topped), (back, path.Back), (over, path.Over)])
            Assert.InRange(actual, expected - (1.5f * Frame), expected + (3 * Frame));
    }




    /// <summary>A point of the framework's world, which only its camera sees.</summary>

    /// <summary>Tells the apple's layers that no holder took it, as its placer does when it is let go over none.</summary>
    private static void FailToPlace() => Bus.dispatchEvent(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, Apple.UnitIndex);

    /// <summary>
    /// Plays the fall out, and tells when, from its start, the slide was over, the unit first reached the landing
    /// point's height, and stood highest in its bounce (and how high) and down again, and when the fall was over.
    /// </summary>
    private (float Slid, float Landed, float Top, float Topped, float Back, float Over) Fall()
    {
        // The fall has to be under way already: with no routine the loop is skipped, and the
        // search for the top fails on an empty list.
        var (target, frames) = (Dropper.DropperPos, new List<Vector2>());
        while (Dropper.DropRoutine is not null)
        {
            game.Frames();
            frames.Add(Root.XY);
            // 300 frames are 5 s, well above the 2 s of the longest fall tested, so an endless
            // fall fails instead of hanging.
            Assert.True(frames.Count < 300, "The fall should end.");
        }

        // Frame 0 is recorded after one step, so its time is 1/60 s, and index 29 stands for 0.5
        // s.
        static float At(int frame) => (frame + 1) * Frame;
        var slid = frames.FindIndex(xy => MathF.Abs(xy.X - target.X) < 1e-4f);
        var landed = frames.FindIndex(xy => xy.Y <= target.Y + 1e-4f);
        // The frames before landing are skipped, since the starting height would otherwise be the
        // highest.
        var top = frames.Skip(landed).Max(xy => xy.Y);
        var topped = frames.FindIndex(landed, xy => xy.Y == top);
        // The search starts at the top of the bounce, or the first landing would be found again.
        var back = frames.FindIndex(topped, xy => xy.Y <= target.Y + 1e-4f);
        return (At(slid), At(landed), top, At(topped), At(back), At(frames.Count - 1));
    }
}
