using com.mirelunda.apps.WuzoInteract;

namespace Starwick.Game.Tests.Interact;

/// <summary>
/// Holders, played by the manager's touches at 1920×1080 with the view at the origin, 100 pixels to a unit: the
/// play-table's shelf, which takes one thing, and its tray.
/// </summary>
public sealed class HolderTests : IDisposable
{
    private const int ShelfScene = 5;

    private readonly List<string> heard = [];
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

        Game.Press(At(-3, -2.6f)).Move(At(-2.5f, -2.6f)).Move(Target.Pixel(1260, 440));
        Assert.Equal(["20 5002"], heard);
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
        Game.Press(At(-1, -2.6f)).Move(At(-0.5f, -2.6f)).Move(At(3.9f, -1)).Release();
        Assert.Equal(["20 5003", "62 5003", "22 5003"], heard);
        Assert.Null(Placer(pot).PlacerHolder);
        Assert.Equal(new Vector2(3.9f, 0), Round(pot.UnitView.TrsWuzo!.XY));

        heard.Clear();
        Game.Press(At(2.8f, 0.3f)).Move(At(2.3f, 0.3f)).Move(At(0, 2));
        Assert.Equal(["25 5002 5001", "20 5002"], heard);
        Assert.Empty(((IWuzoHolder)shelf).ContainedUnits);
        Assert.Same(Manager.CurScene!.WuzoScene, root.Parent);
        Assert.True(Picture(jar) > Picture(pot));
        Assert.Equal(Picture(jar), Manager.CurScene.RenderOrder.OrderMax);
        var letGo = root.XY;
        Game.Release();
        Assert.Equal(["25 5002 5001", "20 5002", "62 5002", "22 5002"], heard);
        Assert.Null(Placer(jar).PlacerHolder);
        Assert.Equal(-1, Placer(jar).CurHoldedId);
        Assert.Equal(letGo, root.XY);
    }

    private static Target At(float x, float y) => Target.Pixel(960 + (x * 100), 540 + (y * 100));

    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3));

    private static int Picture(IWuzoUnit unit) => unit.UnitView.TrsWuzo!.Get<Sprite>()!.Order;

    private static WuzoPlacerDecoratorBase Placer(IWuzoUnit unit) => (WuzoPlacerDecoratorBase)unit;

    private static Node Hold(IWuzoUnit holder) => holder.UnitView.TrsWuzo!.Find("holdRoot/point/middle")!;

    private static string Name(WuzoIndex index) =>
        Manager.AllUnitDict.TryGetValue(index, out var unit) ? $"{unit.WuzoUnitCfg.id}" : "?";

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
        Game.Wait(1);
        var units = Manager.CurScene!.SceneUnitDict.Values.ToArray();
        return (units[0], units[1], units[2]);
    }
}
