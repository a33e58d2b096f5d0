/*
 * Checks how sorting orders are handed out, from a view's renderers through a unit's span up to
 * the whole scene. A span is written (max, min): numbering that starts from n gives min n + 1, the
 * first renderer gets n + 2, and without renderers max equals min. Scene tests start from Packed,
 * whose one-sprite units span (3, 2), (5, 4) and so on; they then change a unit or the scene's
 * contents, call ReorderAll, and compare spans, sprite orders and the scene's own span. What
 * matters in them is whether the call renumbers in place or packs the scene afresh.
 */
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;

namespace Starwick.Game.Tests.Interact;

public sealed class OrderTests
{
    [Fact]
    public void A_view_numbers_one_renderer_a_node_parent_first_and_nothing_below_a_rig()
    {
        using var game = Framework.With();
        _ = new WuzoFixture(game);
        var asset = new wuzoAssetItem { assetName = "item" };
        // Has no renderers, so from 7 it takes the single order 8 for both ends of its span.
        var empty = new WuzoFixture.TestView(null, asset);
        var view = new WuzoFixture.TestView(null, asset);
        var root = view.TrsWuzo!;
        var top = root.Add<Sprite>();
        var arm = new Node("arm", root);
        var armSprite = arm.Add<Sprite>();
        var hand = new Node("hand", arm).Add<Sprite>();
        var rigged = new Node("rigged", root);
        // One node with both a sprite and a rig: the sprite is numbered 5 and the rig 6, while the
        // bone's sprite below the rig keeps 0.
        var (beside, rig) = (rigged.Add<Sprite>(), rigged.Add<Rig>());
        var inRig = new Node("bone", rigged).Add<Sprite>();
        var lone = new Node("lone", root).Add<Rig>();

        empty.ReOrder(7, true);
        view.ReOrder(0, true);

        Assert.Equal((8, 8), (empty.RenderOrder.OrderMax, empty.RenderOrder.OrderMin));
        // Starting from 0, the span's min is 1 and the first sprite gets 2. A parent comes before
        // its children, and the lone rig ends the row at 7, which is also the span's max.
        Assert.Equal([2, 3, 4, 5, 6, 0, 7], new Renderer[] { top, armSprite, hand, beside, rig, inRig, lone }.Select(r => r.Order));
        Assert.Equal((7, 1), (view.RenderOrder.OrderMax, view.RenderOrder.OrderMin));

        // With false the renderers are numbered from 10, so the top sprite gets 12, but the view's
        // recorded span stays as it was.
        view.ReOrder(10, false);
        Assert.Equal(12, top.Order);
        Assert.Equal((7, 1), (view.RenderOrder.OrderMax, view.RenderOrder.OrderMin));

        // With a rig on the root, numbering ends there: sprite 2, rig 3. The arm's sprite below
        // keeps the 13 it got from the call with 10.
        root.Add<Rig>();
        view.ReOrder(0, true);
        Assert.Equal((3, 1), (view.RenderOrder.OrderMax, view.RenderOrder.OrderMin));
        Assert.Equal(13, armSprite.Order);
    }

    [Theory]
    [InlineData(true, 9, 8)]
    [InlineData(false, 8, 8)]
    public void A_clothes_view_numbers_only_its_clothes(bool dressed, int max, int min)
    {
        const string Shirt = """<svg xmlns="http://www.w3.org/2000/svg"><g id="shirt"><rect width="9" height="9"/></g></svg>""";
        using var game = Framework.With();
        _ = new WuzoFixture(game);
        // The child's name is the one difference between the cases, as both children show the same
        // picture.
        var clothes = dressed ? "clothes" : "coat";
        GameCore.Modules.AssetbundleModule.AssetBundleDict["wuzo/clothes"] = AssetBundle.Open(AssetBundle.Pack(
            new ContentFile("Resources/wuzo/clothes/shirt.svg", Shirt),
            new ContentFile(
                "Resources/wuzo/clothes/Shirt.yaml",
                $"children:\n  - {{ name: {clothes}, picture: Resources/wuzo/clothes/shirt#shirt }}\n"
                + "  - { name: button, picture: Resources/wuzo/clothes/shirt#shirt }")))!;
        var view = new WuzoClothesView(null, new wuzoAssetItem { assetPath = "wuzo/clothes|Shirt.yaml" });
        var sprites = view.TrsWuzo!.GetAllInChildren<Sprite>();

        view.ReOrder(7, true);

        Assert.Equal((max, min), (view.RenderOrder.OrderMax, view.RenderOrder.OrderMin));
        // Starting from 7, the clothes sprite gets 9 and the button stays at 0. With no child of
        // that name nothing is numbered and the span is (8, 8).
        Assert.Equal(dressed ? [9, 0] : [0, 0], sprites.Select(sprite => sprite.Order));
    }

    [Fact]
    public void A_scene_packs_its_units_by_key_equal_keys_as_stored_and_an_empty_scene_spans_one_order()
    {
        using var game = Framework.With();
        var table = new WuzoFixture(game);
        // Two pairs of equal keys, so the result 2, 4, 1, 3 shows both the sort by key and that
        // ties keep the stored order.
        foreach (var (id, key) in new[] { (1, 1), (2, 0), (3, 1), (4, 0) }) table.Unit(id).defaultSortOrder = key;

        var empty = table.Open(WuzoFixture.SceneRow(9));
        Assert.Equal((1, 1), (empty.RenderOrder.OrderMax, empty.RenderOrder.OrderMin));
        Assert.Empty(empty.OrderedUnits);
        Assert.True(game.Logged("order :1 1"));

        var scene = table.Open(WuzoFixture.SceneRow(1, 1, 2, 3, 4));
        Assert.Equal([2, 4, 1, 3], Ids(scene));
        // The units have no sprites yet and take one order each, 2 to 5, above the scene's own min
        // of 1.
        Assert.Equal((5, 1), (scene.RenderOrder.OrderMax, scene.RenderOrder.OrderMin));

        var sprites = scene.SceneUnitDict.Values.Select(unit => unit.UnitView.TrsWuzo!.Add<Sprite>()).ToArray();
        scene.ReOrder(0, false);

        Assert.Equal(["(3, 2)", "(5, 4)", "(7, 6)", "(9, 8)"], scene.OrderedUnits.Select(entry => Span(entry.Order)));
        // Listed by unit id and not by packing: unit 1 is packed third and spans (7, 6), so its
        // sprite has 7.
        Assert.Equal([7, 3, 9, 5], sprites.Select(sprite => sprite.Order));
        Assert.Equal((9, 1), (scene.RenderOrder.OrderMax, scene.RenderOrder.OrderMin));
        Assert.True(game.Logged("order :1 9"));
    }

    /// <summary>Three units of one sprite each, packed (3, 2), (5, 4), (7, 6); one of them changes by some sprites.</summary>
    [Theory]
    [InlineData(0, 1, "(4, 2) (5, 4) (7, 6)", 7, "3 0 0")]
    [InlineData(0, 2, "(5, 2) (7, 6) (9, 8)", 9, "3 7 9")]
    [InlineData(0, 0, "(3, 2) (5, 4) (7, 6)", 7, "3 5 7")]
    [InlineData(0, -1, "(2, 2) (4, 3) (6, 5)", 6, "0 4 6")]
    [InlineData(1, -1, "(3, 2) (4, 4) (6, 5)", 6, "0 0 6")]
    [InlineData(2, 2, "(3, 2) (5, 4) (9, 6)", 9, "0 0 7")]
    [InlineData(2, -1, "(3, 2) (5, 4) (6, 6)", 7, "0 0 0")]
    public void A_changed_unit_renumbers_itself_in_place_and_moves_the_later_ones_until_it_meets_the_next(
        int changed, int sprites, string spans, int sceneMax, string orders)
    {
        using var game = Framework.With();
        var (scene, units, _) = Packed(game, 3);
        var tops = units.Select(unit => unit.UnitView.TrsWuzo!.Get<Sprite>()!).ToArray();
        // Zeroed so that a sprite still at 0 afterwards shows a unit that the call did not
        // renumber.
        foreach (var top in tops) top.Order = 0;
        Change(units[changed], sprites);

        // Later units move until one already starts at the order just reached. With one sprite
        // more the first unit ends at 4, where the second begins, so nothing else moves; with two
        // more it ends at 5, and the others become (7, 6) and (9, 8).
        scene.ReorderAll(units[changed].UnitIndex);

        Assert.Equal(spans, string.Join(' ', scene.OrderedUnits.Select(entry => Span(entry.Order))));
        Assert.Equal(spans, string.Join(' ', units.Select(unit => Span(unit.RenderOrder))));
        // The last case differs from the others: the last unit shrinks to end at 6, and the
        // scene's max stays at 7.
        Assert.Equal((sceneMax, 1), (scene.RenderOrder.OrderMax, scene.RenderOrder.OrderMin));
        // Where -1 took the sprite away there is no order to read, so it counts as 0.
        Assert.Equal(orders, string.Join(' ', tops.Select(top => top.OrNull()?.Order ?? 0)));
        Assert.True(game.Logged("重新排序 unit" + (changed + 1)));
    }

    [Theory]
    [InlineData(32756, false)]
    [InlineData(32757, true)]
    [InlineData(32767, true)]
    [InlineData(32777, true)]
    [InlineData(32778, false)]
    public void Near_the_highest_sorting_order_any_change_packs_the_whole_scene_from_0(int sceneMax, bool afresh)
    {
        using var game = Framework.With();
        var (scene, units, _) = Packed(game, 3);
        // Without a new packing this key has no effect, so it tells the two ways apart: packed
        // afresh, unit 3 comes first; renumbered in place, the order stays 1, 2, 3.
        units[2].WuzoUnitCfg.defaultSortOrder = -1;
        // Sets the scene's max by hand. Values from 32757 to 32777, ten either side of 32767, lead
        // to a full packing; 32756 and 32778 do not.
        scene.RenderOrder = new WuzoRenderOrder(1, sceneMax);

        scene.ReorderAll(units[1]);

        Assert.Equal(afresh ? [3, 1, 2] : [1, 2, 3], Ids(scene));
        // Both ways end in the same span, so the ids above are what distinguishes them.
        Assert.Equal((7, 1), (scene.RenderOrder.OrderMax, scene.RenderOrder.OrderMin));
    }

    [Fact]
    public void A_unit_the_scene_does_not_pack_is_renumbered_in_place_alone()
    {
        using var game = Framework.With();
        var (scene, units, table) = Packed(game, 3);
        units[1].Stored = false;
        // Packs the scene without unit 2, which keeps its old span (5, 4), while unit 3 moves down
        // to that same span.
        scene.ReOrder(0, true);
        var stranger = table.Open(WuzoFixture.SceneRow(2, 4)).SceneUnitDict.Values.Single();
        stranger.UnitView.TrsWuzo!.Add<Sprite>();
        // A place far from the scene's own orders, so the result (21, 20) shows that numbering
        // begins at the unit's own min.
        stranger.RenderOrder = new WuzoRenderOrder(20, 20);
        Change(units[1], 1);
        var before = scene.OrderedUnits.ToList();

        scene.ReorderAll(units[1]);
        scene.ReorderAll(stranger);
        // An index that belongs to no unit here; the call must leave things unchanged.
        scene.ReorderAll(new WuzoIndex());

        // Unit 2 now has two sprites and grows to (6, 4) from its own min, although that overlaps
        // unit 3; neither the list nor the scene's span takes part.
        Assert.Equal("(3, 2) (6, 4) (5, 4)", string.Join(' ', units.Select(unit => Span(unit.RenderOrder))));
        Assert.Equal("(21, 20)", Span(stranger.RenderOrder));
        Assert.Equal(before, scene.OrderedUnits);
        Assert.Equal((5, 1), (scene.RenderOrder.OrderMax, scene.RenderOrder.OrderMin));
    }

    /// <summary>Since the last packing a listed unit left, went into a holder, or a new one came in.</summary>
    [Theory]
    [InlineData("left", "1 3", 5)]
    [InlineData("held", "1 3", 5)]
    [InlineData("came", "1 2 3 4", 9)]
    public void A_change_after_the_scene_s_units_changed_packs_them_all_afresh(string change, string ids, int sceneMax)
    {
        using var game = Framework.With();
        var (scene, units, table) = Packed(game, 3);
        switch (change)
        {
            case "left":
                scene.SceneUnitDict.Remove(units[1].UnitIndex);
                units[1].Dispose();
                break;
            case "held":
                units[1].Stored = false;
                break;
            default:
                var newcomer = table.Open(WuzoFixture.SceneRow(2, 4)).SceneUnitDict.Values.Single();
                newcomer.UnitView.TrsWuzo!.Add<Sprite>();
                newcomer.ChangeCurSceneToTargetScene(scene);
                break;
        }

        // Unit 1 itself has not changed. The scene's contents no longer match its ordered list,
        // and that is what causes the full packing.
        scene.ReorderAll(units[0]);

        Assert.Equal(ids, string.Join(' ', Ids(scene)));
        Assert.Equal(sceneMax, scene.OrderedUnits[^1].Order.OrderMax);
        Assert.Equal((sceneMax, 1), (scene.RenderOrder.OrderMax, scene.RenderOrder.OrderMin));
        // Holds in the three cases for different reasons: the unit that left or is held keeps its
        // old span, and when a newcomer joins, unit 2 is packed into the same place again.
        Assert.Equal("(5, 4)", Span(units[1].RenderOrder));
    }

    private static (WuzoFixture.TestScene Scene, HoldableUnit[] Units, WuzoFixture Table) Packed(Play game, int count)
    {
        var table = new WuzoFixture(game);
        WuzoClassRegistry.Register<EWuzoUnitType>(HoldableUnit.Type, typeof(HoldableUnit));
        // Makes one row more than the scene uses, so tests have a spare unit, number 4 after
        // Packed(game, 3), to open in another scene.
        for (var id = 1; id <= count + 1; id++)
        {
            var row = table.Unit(id);
            (row.unitType, row.unitName) = (HoldableUnit.Type, $"unit{id}");
        }

        var scene = table.Open(WuzoFixture.SceneRow(1, [.. Enumerable.Range(1, count)]));
        var units = scene.SceneUnitDict.Values.Cast<HoldableUnit>().ToArray();
        // The sprites come after the scene was opened, so it has to be packed again before the
        // units span two orders each.
        foreach (var unit in units) unit.UnitView.TrsWuzo!.Add<Sprite>();
        scene.ReOrder(0, true);
        return (scene, units, table);
    }

    /// <summary>Adds sprites on new children, or takes the root's own away for -1.</summary>
    private static void Change(IWuzoUnit unit, int sprites)
    {
        var root = unit.UnitView.TrsWuzo!;
        // Destroyed at once, so that the renumbering that follows already finds the sprite gone.
        if (sprites < 0) root.Get<Sprite>()!.DestroyNow();
        for (var i = 0; i < sprites; i++) new Node($"part{i}", root).Add<Sprite>();
    }

    /// <summary>
    /// Looks each entry up in the scene, so a listed unit that the scene no longer holds makes this
    /// throw.
    /// </summary>
    private static int[] Ids(AbsWuzoScene scene) =>
        [.. scene.OrderedUnits.Select(entry => scene.SceneUnitDict[entry.Index].WuzoUnitCfg.id)];

    private static string Span(WuzoRenderOrder span) => $"({span.OrderMax}, {span.OrderMin})";

    /// <summary>A unit that can go into a holder, and so out of what the scene packs, as a holder's contents do.</summary>
    private sealed class HoldableUnit(WuzoIndex index, wuzoUnitItem row, IWuzoScene? scene)
        : AbsWuzoUnit(index, row, scene), IWuzoUnit
    {
        public const int Type = 12;

        public bool Stored { get; set; } = true;

        /// <summary>
        /// The registry finds this class by the row's type 12, while the unit itself reports
        /// Normal.
        /// </summary>
        public override EWuzoUnitType UnitType => EWuzoUnitType.Normal;

        /// <summary>
        /// Naming IWuzoUnit again in the class's base list lets this explicit member answer calls
        /// made through the interface, so setting Stored changes what the scene counts among its
        /// units.
        /// </summary>
        bool IWuzoUnit.IsStoredInSceneUnits => Stored;
    }
}
