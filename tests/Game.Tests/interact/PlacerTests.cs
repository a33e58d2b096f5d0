/*
 * Plays drops and presses by touch on units whose configuration rows are written in code, then
 * checks who took what. The constructor adds one default holder row and one placer row to a
 * HoldingTable, and each test amends or adds rows, declares units and only then calls Start, which
 * returns the built units in the order asked for. Drop makes a whole gesture, and its outcome is
 * read from table.Events, where 102 names the placer and then its holder and 62 names a placer
 * nobody took, and from the parent of the unit's transform.
 */
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;

namespace Starwick.Game.Tests.Interact;

/// <summary>Placers let go by touch over holders built from rows: the view at the origin, 100 pixels to a unit.</summary>
public sealed class PlacerTests : IDisposable
{
    private const int LiddedType = 8;

    private readonly Play game = Framework.With();
    private readonly HoldingTable table;

    public PlacerTests()
    {
        table = new HoldingTable(game);
        table.HolderRow();
        table.PlacerRow();
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>Two shelves overlap under the drop, the second drawn above the first.</summary>
    [Theory]
    [InlineData("both take it", HoldingTable.Placer, "102 3 2")]
    [InlineData("the top one is full", HoldingTable.Placer, "102 3 1")]
    [InlineData("the top one has no node for the area", HoldingTable.Placer, "102 3 1")]
    [InlineData("neither has a node for the area", HoldingTable.Placer, "62 3")]
    [InlineData("the top one is full", HoldingTable.ClothesPlacer, "62 3")]
    public void The_shelf_drawn_on_top_is_tried_first_and_a_refusal_passes_to_the_next_but_for_a_garment(
        string shelves, int placer, string heard)
    {
        // The lower shelf uses the constructor's holder row and the upper one row 20902, so a case
        // can spoil either alone. Both must be changed before Start below.
        var (top, under) = (table.HolderRow(20902), table.Rows.Holders[HoldingTable.Holder]);
        switch (shelves)
        {
            case "the top one is full": top.containedNum = 0; break;
            case "the top one has no node for the area": top.pointRoot = "nowhere"; break;
            case "neither has a node for the area": (top.pointRoot, under.pointRoot) = ("nowhere", "nowhere"); break;
        }

        // The row is written anew for whichever placer kind the case names, so both kinds ask for
        // area 0 and differ only in how they treat a refusal.
        table.Rows.Placers[placer] = new wuzoPlacerBehaviourItem { id = placer, holdAreaType = [0] };
        table.Shelf(1, "0;-3");
        table.Unit(2, "0.4;-3", "shelf", 20902);
        table.Unit(3, "-4;-3", "thing", HoldingTable.Dragger, placer);
        var thing = table.Start(1, 2, 3)[2];

        // The shelves stand at x 0 and x 0.4, so letting go at x 0.2 is over both.
        table.Drop(new Vector2(-4, -3), new Vector2(0.2f, -3));
        Assert.Equal([heard], table.Events);
        var holder = HoldingTable.PlacerOf(thing).PlacerHolder as IWuzoUnit;
        // The last character is the holder's id, which works only while unit ids have one digit:
        // "102 3 2" gives "2", and "62 3" gives null for no holder.
        var taken = heard.StartsWith("102", StringComparison.Ordinal) ? heard[^1..] : null;
        Assert.Equal(taken, holder?.WuzoUnitCfg.id.ToString());
        // A taken unit hangs under the holder's middle node, and a refused one must be back
        // directly under the scene.
        Assert.Same(holder is null ? Manager.CurScene!.WuzoScene : holder.UnitView.TrsWuzo!.Find("holdRoot/point/middle"),
            thing.UnitView.TrsWuzo!.Parent);
    }

    [Fact]
    public void A_carrier_let_go_over_the_holder_it_carries_is_not_put_into_it()
    {
        table.Unit(1, "0;-3", "carrier", HoldingTable.Holder, HoldingTable.Dragger, HoldingTable.Placer);
        table.Unit(2, "4;-3", "carrier", HoldingTable.Holder, HoldingTable.Dragger, HoldingTable.Placer);
        var (under, over) = table.Start(1, 2) switch { [var a, var b] => (a, b), _ => default };
        // Unit 2 goes into unit 1 first and comes to rest at (0, -2), the holder's place for it
        // and not the point of release.
        table.Drop(new Vector2(4, -3), new Vector2(0, -3.5f));
        Assert.Equal(["102 2 1"], table.Events);
        Assert.Equal(new Vector2(0, -2), over.UnitView.TrsWuzo!.XY);

        table.Events.Clear();
        // Unit 1 is now dragged with unit 2 riding on it, so the holder under the finger is its
        // own passenger. Accepting it would make each the parent of the other; the drop has to end
        // as 62 with the first link untouched.
        table.Drop(new Vector2(0, -3), new Vector2(-3, -3));
        Assert.Equal(["62 1"], table.Events);
        Assert.Null(HoldingTable.PlacerOf(under).PlacerHolder);
        Assert.Same(HoldingTable.HolderOf(under), HoldingTable.PlacerOf(over).PlacerHolder);
        Assert.Same(Manager.CurScene!.WuzoScene, under.UnitView.TrsWuzo!.Parent);
    }

    [Fact]
    public void A_thing_in_a_lidded_holder_is_picked_over_it_only_while_it_is_open_and_not_by_its_latch()
    {
        // The type is registered before the units are started, so unit 1 is built as a Lidded,
        // which the cast below relies on.
        WuzoClassRegistry.Register<EHolderType>(LiddedType, typeof(Lidded));
        table.HolderRow(20801);
        table.Unit(1, "0;-3", "shelf", 20801);
        table.Thing(2, "-4;-3");
        var (box, thing) = table.Start(1, 2) switch { [var a, var b] => (a, b), _ => default };
        var lidded = (Lidded)box;
        table.Drop(new Vector2(-4, -3), new Vector2(0, -3));

        // Presses over the box and lists the units hit, in the order the manager keeps for finger
        // 0. The query is lazy and runs in the Join, after the release, so it depends on that list
        // keeping its hits until then.
        string Picked()
        {
            game.Press(HoldingTable.At(0, -2.7f));
            var best = Manager.rayCastResListDict[0].Select(hit => Manager.AllUnitDict[hit.Unit].WuzoUnitCfg.id);
            game.Release();
            return string.Join(" ", best);
        }

        Assert.Equal("1", Picked());
        lidded.CoverState = ECoveredState.Open;
        Assert.Equal("2 1", Picked());
        // The box is still open here; naming its own first trigger collider as the latch is enough
        // to hide the thing again.
        lidded.Latch = lidded.TriggerInfo.TriggerColliders![0];
        Assert.Equal("1", Picked());
    }

    /// <summary>A lidded holder whose state and latch the test sets.</summary>
    private sealed class Lidded(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : WuzoHolderDecorator(unit, behaviourId, behaviourResId), IWuzoCoveredHolder
    {
        public override EHolderType HolderType => EHolderType.CoveredHolder;

        public ECoveredState CoverState { get; set; }

        public Collider? Latch { get; set; }

        /// <summary>
        /// Compares by reference, so with no latch set no collider counts as one.
        /// </summary>
        public bool IsOpenStateCollider(Collider? collider) => collider is not null && ReferenceEquals(collider, Latch);
    }
}
