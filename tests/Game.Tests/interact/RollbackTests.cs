/*
 * Follows a honey pot that is let go in the wrong place back to its last holder. The constructor
 * subscribes to four events and writes each into one list, so a test can check the whole chain in
 * order: invalid drop (62), roll-back request (57), placement (102), new record (56). Show opens
 * the scene and must run first in a test, after any change to the rows. Tests then drag the pot or
 * dispatch the events themselves, and check its position, parent and log.
 */
using com.mirelunda.apps.WuzoInteract;

using static Starwick.Game.Tests.Interact.WuzoFixture;

namespace Starwick.Game.Tests.Interact;

/// <summary>
/// Roll-backs on the play-table's scene 10: a shelf at (3, 0) with room for one thing, and a honey pot that returns
/// to the holder recorded for it (56) when asked (57). The play-table's homing layer records each holder the pot is
/// set on and asks for the roll-back when it is let go where no holder takes it.
/// </summary>
public sealed class RollbackTests : IDisposable
{
    /// <summary>
    /// Node paths made of the unit's row id and its name, used to find the objects to press.
    /// </summary>
    private const string Shelf = "10001 shelf", Jar = "10002 honeyjar";

    private readonly Play game = Play.Playtable();
    private readonly List<string> heard = [];

    public RollbackTests()
    {
        Bus.addEventListener(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, e => heard.Add($"62 {Name(e.data)}"));
        // The pair holds the placer first and the holder second; a payload of another shape is
        // written as "102 ?" so that the comparison fails.
        Bus.addEventListener(EGameEvent.PLACER_SET_ON_HOLDER_SUCCESS, e => heard.Add(
            e.data is DKValue<WuzoIndex, WuzoIndex>(var placer, var holder) ? $"102 {Name(placer)} {Name(holder)}" : "102 ?"));
        Bus.addEventListener(EGameEvent.RECORD_ROLLBACK_HOLDER_DATA, e => heard.Add(
            e.data is DKValue<WuzoIndex, WuzoIndex>(var unit, var holder) ? $"56 {Name(unit)} {Name(holder)}" : "56 ?"));
        Bus.addEventListener(EGameEvent.ROLLBACK_TARGET_UNIT, e => heard.Add($"57 {Name(e.data)}"));
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Let_go_where_nothing_takes_it_the_pot_slides_back_onto_the_shelf_it_last_sat_on_with_a_puff_of_smoke()
    {
        var (shelf, jar) = Show();
        var rollback = Layer<WuzoRollbackHolder>(jar);
        Assert.Equal(
            (ERollbackType.Holder, true),
            (rollback.RollbackType, ((IWuzoBehaviourDecorator)jar).BehaviourType.HasFlag(EWuzoBehaviourType.Rollback)));

        // The root ends one unit above the finger, at (-1, -3). No holder has been recorded yet,
        // so the request is made but nothing moves.
        DragJarTo(new Vector2(-1, -4));
        Assert.Equal(["62 10002", "57 10002"], heard);
        Assert.True(game.Logged("honeyjar: no holder recorded to roll back to; it stays where it is"));
        Assert.Equal(new Vector2(-1, -3), Round(Root(jar).XY, 2));

        heard.Clear();
        DragJarTo(new Vector2(3, -0.6f));
        Assert.Equal(["102 10002 10001", "56 10002 10001"], heard);
        // This record names the shelf as the unit to be returned, so the pot must keep its own
        // record.
        Bus.dispatchEvent(EGameEvent.RECORD_ROLLBACK_HOLDER_DATA, new DKValue<WuzoIndex, WuzoIndex>(shelf.UnitIndex, jar.UnitIndex));
        Assert.Equal(shelf.UnitIndex, rollback.RollbackHolderInd);

        heard.Clear();
        DragJarTo(new Vector2(-4, -4));
        // Letting go asks for the roll-back, which places the pot on the shelf again, and that
        // placement records the shelf anew.
        Assert.Equal(["62 10002", "57 10002", "102 10002 10001", "56 10002 10001"], heard);
        Assert.True(game.Logged("回溯 honeyjar shelf"));
        // The pot is moved under the shelf's point at once; the slide then plays out in its local
        // height, from near 1 down to 0.
        Assert.Same(Inspector.Find($"{Shelf}/holdRoot/point/middle"), Root(jar).Parent);
        Assert.Equal((0, 0), (Root(jar).LocalX, Root(jar).LocalZ));
        Assert.InRange(Root(jar).LocalY, 0.85f, 1);
        Assert.Single(Manager.Smokes);
        Assert.Equal([jar.UnitIndex], ((IWuzoHolder)shelf).ContainedUnits.Keys);
        game.Wait(0.25f);
        // Part of the way down after a quarter of a second, and at rest by 0.55.
        Assert.InRange(Root(jar).LocalY, 0.01f, 0.3f);
        game.Wait(0.3f);
        Assert.Equal(Vector3.Zero, Root(jar).LocalPosition);
    }

    [Fact]
    public void Grabbed_while_it_slides_back_the_pot_follows_the_finger()
    {
        var (_, jar) = Show();
        DragJarTo(new Vector2(3, -0.6f));
        DragJarTo(new Vector2(-4, -4));
        // A few frames put the pot in the middle of its slide before it is grabbed.
        game.Frames(5);

        game.Press($"{Jar}/drag").Move(OnTable(new Vector2(-2, -3)), seconds: 0.2f);
        Assert.Equal(new Vector2(-2, -2), Round(Root(jar).XY, 2));
        // Ten more frames with the finger still: a slide that was still running would pull the pot
        // away from (-2, -2).
        game.Frames(10);
        Assert.Equal(new Vector2(-2, -2), Round(Root(jar).XY, 2));
        game.Release();
    }

    [Theory]
    [InlineData("gone", "honeyjar: its holder {0} is gone; it stays where it is")]
    [InlineData("no holder layer", "honeyjar: honeyjar holds nothing; it stays where it is")]
    public void A_roll_back_to_a_holder_that_is_gone_or_holds_nothing_is_logged_and_moves_nothing(string holder, string logged)
    {
        var (shelf, jar) = Show();
        // The second case records the pot as its own holder, a unit that exists but has no layer
        // for holding.
        var recorded = holder == "gone" ? shelf.UnitIndex : jar.UnitIndex;
        // The record is dispatched directly, so the pot has never sat on the shelf and has no
        // holder to begin with.
        Bus.dispatchEvent(EGameEvent.RECORD_ROLLBACK_HOLDER_DATA, new DKValue<WuzoIndex, WuzoIndex>(jar.UnitIndex, recorded));
        if (holder == "gone") Manager.DisposeUnit(shelf.UnitIndex);
        // Taken after the shelf is disposed, so it shows just what the roll-back request does.
        var before = Root(jar).Position;

        Bus.dispatchEvent(EGameEvent.ROLLBACK_TARGET_UNIT, jar.UnitIndex);
        // Longer than a full slide, which is over by 0.55 seconds, so a late move would be seen.
        game.Wait(0.6f);
        // The message for a gone holder has {0} filled with its instance id; the other has no
        // placeholder and passes through unchanged.
        Assert.True(game.Logged(string.Format(logged, recorded.InstanceID)));
        Assert.Equal(before, Root(jar).Position);
        Assert.Null(((IWuzoPlacer)Layer<WuzoPlacerDecoratorBase>(jar)).PlacerHolder);
    }

    [Fact]
    public void A_disposing_roll_back_takes_only_its_own_unit_out_of_play()
    {
        // The row must be changed before Show, because units are built from it. Both lists need
        // the same length, as each behaviour takes the result at its own position.
        var row = WuzoRows.Source.GetWuzoUnitItemByID(10002)!;
        (row.behaviourID, row.behaviourResId) = ([30201, 50101, 90200], [10100, 10100, 10100]);
        var (shelf, jar) = Show();
        Assert.Equal(ERollbackType.Dispose, Layer<WuzoRollbackDispose>(jar).RollbackType);

        // A request naming the shelf must leave the pot alone, though the pot's layer hears it
        // too.
        Bus.dispatchEvent(EGameEvent.ROLLBACK_TARGET_UNIT, shelf.UnitIndex);
        Assert.False(jar.ifDisposed);
        DragJarTo(new Vector2(-4, -4));
        Bus.dispatchEvent(EGameEvent.ROLLBACK_TARGET_UNIT, jar.UnitIndex);
        Assert.True(jar.ifDisposed);
        Assert.Equal([shelf.UnitIndex], Manager.CurScene!.SceneUnitDict.Keys);
        Assert.False(Manager.AllUnitDict.ContainsKey(jar.UnitIndex));
        // The object is looked for after a frame has run, and among inactive ones too, so a pot
        // that was merely hidden would be found.
        game.Frames();
        Assert.Null(Scenes.Find(Jar, includeInactive: true));
        Assert.False(shelf.ifDisposed);
    }






    /// <summary>
    /// Returns the units by position, shelf first and pot second, as the scene lists them. The list
    /// is cleared last, so events raised while the scene is built do not count.
    /// </summary>
    private (IWuzoUnit Shelf, IWuzoUnit Jar) Show()
    {
        game.ShowPlaytable(10);
        var units = Manager.CurScene!.SceneUnitDict.Values.ToArray();
        heard.Clear();
        return (units[0], units[1]);
    }

    /// <summary>Drags the pot by its drag collider and lets go with its root one unit above the finger's end.</summary>
    private void DragJarTo(Vector2 finger) =>
        game.Press($"{Jar}/drag").Move(OnTable(finger), seconds: 0.2f).Frames().Release();
}
