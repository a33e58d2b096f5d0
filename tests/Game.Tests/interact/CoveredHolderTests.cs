/*
 * Plays a lidded box through simulated touches and checks what the event bus hears, where the lid
 * stands, and how the box masks and orders its contents. The constructor turns bus events into
 * short lines in the shared list heard; a test acts, compares the list and clears it before the
 * next step. Show opens scene 9 and hands back the box and the teddy. A test that changes the
 * box's table row does so before the scene is shown, as the box is built then.
 */
using com.mirelunda.apps.WuzoInteract;

using static Starwick.Game.Tests.Interact.WuzoFixture;

namespace Starwick.Game.Tests.Interact;

/// <summary>
/// The play-table's toy cupboard (scene 9), a lidded box, played by touch: shut at first, its door moving (0, 0, 0) ↔
/// (0, 2, 0) in 0.5 s by its levers, with a teddy to put in it.
/// </summary>
public sealed class CoveredHolderTests : IDisposable
{
    private const string Box = "9001 cupboard", Teddy = "9002 teddy";

    private readonly Play game = Play.Playtable();
    private readonly List<string> heard = [];

    public CoveredHolderTests()
    {
        // The pattern also checks the payload's type: anything but a pair of index and state is
        // logged as "78 ?", which fails the comparison instead of throwing inside the listener.
        Bus.addEventListener(EGameEvent.UPDATE_HOLDERCOVERED_STATE, e => heard.Add(
            e.data is DKValue<WuzoIndex, ECoveredState>(var index, var state) ? $"78 {Name(index)} {state}" : "78 ?"));
        Bus.addEventListener(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, e => heard.Add($"62 {Name(e.data)}"));
        Bus.addEventListener(EGameEvent.PLACER_SET_ON_HOLDER_SUCCESS, e => heard.Add(
            e.data is DKValue<WuzoIndex, WuzoIndex>(var placer, var holder) ? $"102 {Name(placer)} {Name(holder)}" : "102 ?"));
        Bus.addEventListener(EGameEvent.START_MOVE_DRAGGER, e => heard.Add($"20 {Name(e.data)}"));
        Bus.addEventListener(EGameEvent.START_MOVE_PLACER_FROM_HOLDER, _ => heard.Add("25"));
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    private static Node Lid => Inspector.Find($"{Box}/coveredshow");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_box_refuses_while_shut_opens_by_its_latch_masks_and_packs_what_it_holds_and_shut_is_picked_over_it()
    {
        var (box, teddy) = Show();
        Assert.Equal(["78 9001 Closed"], heard);
        Assert.Equal((Vector3.Zero, true, false), (Lid.LocalPosition, Latch("leverDown"), Latch("leverUp")));

        heard.Clear();
        // The root ends one unit above the finger, at (-2.5, -2). The shut box refuses, so event
        // 62 comes without a 102, and the teddy stays there with no holder.
        DragTeddyTo(new Vector2(-2.5f, -3));
        Assert.Equal(["20 9002", "62 9002"], heard);
        Assert.Null(((IWuzoPlacer)teddy).PlacerHolder);
        Assert.Equal(new Vector2(-2.5f, -2), Round(Root(teddy).XY, 2));

        heard.Clear();
        game.Tap(OnTable(new Vector2(-3.3f, -0.8f)));
        Assert.Equal((ECoveredState.Closed, Vector3.Zero), (box.CoverState, Lid.LocalPosition));

        game.Tap($"{Box}/leverDown");
        Assert.Equal(["78 9001 Open"], heard);
        Assert.Equal((ECoveredState.Open, false, true), (box.CoverState, Latch("leverDown"), Latch("leverUp")));
        // The state and its broadcast change at the tap, the lid later: 0.2 s into a move of 0.5 s
        // it is still on its way, and the wide range does not tie the test to an exact curve.
        game.Wait(0.2f);
        Assert.True(box.IfCoveredAnimating);
        Assert.InRange(Lid.LocalY, 0.5f, 1.9f);
        // A lever tapped while the lid moves is ignored, so no second line is heard, and the
        // further 0.3 s bring the opening to its end.
        game.Tap($"{Box}/leverUp").Wait(0.3f);
        Assert.Equal(["78 9001 Open"], heard);
        Assert.False(box.IfCoveredAnimating);
        Assert.Equal(new Vector3(0, 2, 0), Lid.LocalPosition);

        heard.Clear();
        DragTeddyTo(new Vector2(-2.5f, -3));
        Assert.Equal(["20 9002", "102 9002 9001"], heard);
        Assert.Same(Inspector.Find($"{Box}/holdRoot/point/cubby"), Root(teddy).Parent);
        Assert.Equal(Vector3.Zero, Root(teddy).LocalPosition);
        Assert.All(Root(box).GetAllInChildren<Sprite>(includeInactive: true), sprite => Assert.Equal(MaskMode.Inside, sprite.Masked));
        // The orders run from 3 to 8: the back mask 3, the background 4, the teddy 6, the lid 7,
        // the front mask 8. The teddy thus lies between background and lid, and the two masks
        // enclose them.
        Assert.Equal(
            (3, 3, 4, 6, 7, 8, 3, 8),
            (box.SortGroup!.Order, box.CoveredMaskBackOrder, box.SpCoveredBg.Order, Root(teddy).Get<Sprite>()!.Order,
                box.SpCoverdShow.Order, box.CoveredMaskFrontOrder, box.RenderOrder.OrderMin, box.RenderOrder.OrderMax));

        game.Tap($"{Box}/leverUp").Wait(0.6f);
        Assert.Equal((ECoveredState.Closed, Vector3.Zero), (box.CoverState, Lid.LocalPosition));
        heard.Clear();
        // The press lands on the teddy's own collider, yet the ray lists just the box, so the drag
        // that follows raises no event and the teddy stays in the cubby.
        game.Press($"{Teddy}/drag");
        Assert.Equal([box.UnitIndex], Manager.rayCastResListDict[0].Select(hit => hit.Unit));
        game.Move(OnTable(new Vector2(2, -3)), seconds: 0.2f).Release();
        Assert.Empty(heard);
        Assert.Same(Inspector.Find($"{Box}/holdRoot/point/cubby"), Root(teddy).Parent);

        // Open, the teddy under the finger is picked, and lifted out it shows whole again while the box stays masked.
        game.Tap($"{Box}/leverDown").Wait(0.6f);
        game.Press($"{Teddy}/drag");
        Assert.Equal([teddy.UnitIndex], Manager.rayCastResListDict[0].Select(hit => hit.Unit));
        game.Move(OnTable(new Vector2(2, -4)), seconds: 0.2f).Frames().Release();
        Assert.Contains("25", heard);
        Assert.Empty(box.ContainedUnits);
        Assert.Equal(MaskMode.None, Root(teddy).Get<Sprite>()!.Masked);
        Assert.Equal(MaskMode.Inside, box.SpCoveredBg.Masked);
    }

    /// <summary>
    /// An entry opens with the state it is for, 0 shut or 1 open. Type 1 adds a start, an end and
    /// seconds, so "0|0;2;0:0;0;0|0.5" lowers the lid from 2 to 0 on shutting; type 2 gives one
    /// place per state; type 3 shows the lid for 1 and hides it for 0. With null entries the lid
    /// stays at 0,0 and both levers are on at first.
    /// </summary>
    [Theory]
    [InlineData(1, "0|0;2;0:0;0;0|0.5 1|0;0;0:0;2;0|0.5", 1, "Open 0,2 up", "Closed 0,0 down")]
    [InlineData(2, "0|0;0;0 1|0;1.5;0", 0, "Closed 0,0 down", "Open 0,1.5 up")]
    [InlineData(3, "0|1 1|0", 0, "Closed 0,0 down", "Open hidden up")]
    [InlineData(1, null, 0, "Closed 0,0 down up", "Open 0,0 up")]
    public void Each_lid_entry_moves_the_lid_its_way_a_box_starts_in_its_default_state_and_without_entries_only_the_state_changes(
        int animType, string? entries, int defaultState, string atStart, string afterTap)
    {
        var row = WuzoRows.Source.GetWuzoHolderBehaviourItemByID(20201)!;
        (row.statAnimType, row.animateParams, row.defaultOpenState) = (animType, entries?.Split(' ').ToList(), defaultState);
        var (box, _) = Show();
        Assert.Equal(atStart, Looks(box));
        // The collider is taken by the present state since both levers can be on; 0.6 s outlasts
        // the 0.5 s move.
        game.Tap(box.OpenStatColliderDict[box.CoverState].Node).Wait(0.6f);
        Assert.Equal(afterTap, Looks(box));
    }

    [Theory]
    [InlineData("1|nope", "0|0;2;0:0;0;0|0.5")] // a latch that is not there
    [InlineData("1|leverUp", "0|0;2;0|0.5")] // a lid move with one place
    public void A_box_of_a_broken_row_is_left_out_and_hears_nothing(string openLatch, string lidMove)
    {
        // A case breaks one column and leaves the other valid, so the box must be dropped for that
        // column alone.
        var row = WuzoRows.Source.GetWuzoHolderBehaviourItemByID(20201)!;
        (row.openStatCollider, row.animateParams) = (["0|leverDown", openLatch], [lidMove, "1|0;0;0:0;2;0|0.5"]);
        game.ShowPlaytable(9);
        Assert.DoesNotContain(Manager.CurScene!.SceneUnitDict.Values, unit => unit.WuzoUnitCfg.id == 9001);
        heard.Clear();
        // Leaving the scene and coming back would make a box that still listened announce its
        // state again.
        game.ShowPlaytable(1);
        game.ShowPlaytable(9);
        Assert.DoesNotContain(heard, line => line.StartsWith("78", StringComparison.Ordinal));
    }


    private static bool Latch(string name) => Inspector.Find($"{Box}/{name}").Active;




    /// <summary>The state, where the lid is or that it is hidden, and the levers that are on.</summary>
    private static string Looks(WuzoHolderCovered box)
    {
        var lid = Lid.Active ? $"{Lid.LocalX:0.##},{Lid.LocalY:0.##}" : "hidden";
        string[] levers = [.. new[] { ("leverDown", "down"), ("leverUp", "up") }.Where(lever => Latch(lever.Item1))
            .Select(lever => lever.Item2)];
        return $"{box.CoverState} {lid} {string.Join(' ', levers)}";
    }

    private (WuzoHolderCovered Box, IWuzoUnit Teddy) Show()
    {
        game.ShowPlaytable(9);
        // The scene's first unit has to be the box, or the cast below throws.
        var units = Manager.CurScene!.SceneUnitDict.Values.ToArray();
        return ((WuzoHolderCovered)units[0], units[1]);
    }

    /// <summary>Drags the teddy by its drag collider and lets go with its root one unit above the finger's end.</summary>
    private void DragTeddyTo(Vector2 finger) =>
        game.Press($"{Teddy}/drag").Move(OnTable(finger), seconds: 0.2f).Frames().Release();
}
