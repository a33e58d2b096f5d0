/*
 * Checks how scenes, units and views are built from data rows, saved, moved and disposed. Each
 * test starts its own framework with using, so counters and class registrations do not leak from
 * one to the next. Most then fill a WuzoFixture with rows and call Open, which builds the scene
 * from them; rows and registrations therefore have to be in place before Open. The private classes
 * at the end are registered under spare numbers, so that the ordinary building path creates them
 * and the tests can see when sizes are read and how often units are disposed.
 */
using com.mirelunda.apps.Save;
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;

namespace Starwick.Game.Tests.Interact;

public sealed class WuzoCoreTests
{
    [Fact]
    public void Ids_come_from_one_counter_per_run_and_spans_are_built_min_first()
    {
        using var game = Framework.With();
        // A default struct value skips the constructor, so it draws no id and stays at 0; ids that
        // are drawn begin at 1.
        Assert.Equal(0, default(WuzoIndex).InstanceID);
        // CreateNew hands out a bare number from the same counter, so it uses up the 2 between the
        // two indices.
        Assert.Equal([1, 2, 3], [new WuzoIndex().InstanceID, WuzoIndex.CreateNew(), new WuzoIndex().InstanceID]);
        Assert.NotEqual(new WuzoIndex(), new WuzoIndex());

        // A restart begins the count again, so ids from an earlier run can recur and mean nothing
        // across runs.
        game.Restart();
        Assert.Equal(1, new WuzoIndex().InstanceID);

        // The constructor takes the minimum first and the maximum second.
        var span = new WuzoRenderOrder(2, 3);
        Assert.Equal((3, 2), (span.OrderMax, span.OrderMin));
        Assert.Equal((-1, -1), (WuzoRenderOrder.RenderDefault.OrderMax, WuzoRenderOrder.RenderDefault.OrderMin));
    }

    [Fact]
    public void Classes_are_found_by_an_enum_members_attribute_or_else_by_a_registered_number()
    {
        using var game = Framework.With();
        // This number is found without registering, through the attribute on the enum member.
        Assert.Equal(typeof(NormalWuzoUnit), WuzoClassRegistry.ClassFor<EWuzoUnitType>((int)EWuzoUnitType.Normal));
        Assert.Null(WuzoClassRegistry.ClassFor<EWuzoSceneType>(0));
        Assert.Null(WuzoClassRegistry.ClassFor<EWuzoViewType>(5));

        WuzoClassRegistry.Register<EWuzoViewType>(5, typeof(WuzoFixture.TestView));
        Assert.Equal(typeof(WuzoFixture.TestView), WuzoClassRegistry.ClassFor<EWuzoViewType>(5));
        // Registrations are kept per enum type, so 5 for views says nothing about 5 for scenes.
        Assert.Null(WuzoClassRegistry.ClassFor<EWuzoSceneType>(5));

        game.Restart();
        Assert.Null(WuzoClassRegistry.ClassFor<EWuzoViewType>(5));
    }

    [Fact]
    public void The_shipped_rows_log_each_lookup_and_find_nothing()
    {
        using var game = Framework.With();
        Assert.IsType<DataManagerWuzoRows>(WuzoRows.Source);
        Assert.Null(WuzoRows.Source.GetWuzoUnitItemByID(1));
        Assert.Null(WuzoRows.Source.GetWuzoAssetItemByID(1));
        // One line for each of the two lookups; both rows come back null instead of throwing.
        Assert.Equal(2, game.Log.Lines.Count(line => line.Message == "--------------会进来吗"));
    }

    [Fact]
    public void Units_are_built_in_row_order_and_any_that_cannot_be_is_logged_and_left_out()
    {
        using var game = Framework.With();
        var table = new WuzoFixture(game);
        // Rows 1 and 8 are sound. Each other row has a single defect, and number 2 has no row, so
        // each log line can be traced to one cause.
        table.Unit(1);
        table.Unit(3, asset: "missing");
        table.Unit(4, assetType: 99);
        table.Unit(5).unitType = 42;
        // Two behaviours with one result: the lists are paired by position, so a shorter result
        // list makes the unit unbuildable.
        table.Unit(6).behaviourID = [10100, 20100];
        table.Units[6].behaviourResId = [1];
        table.Unit(7).unitAssetID = 70;
        table.Unit(8);
        table.Unit(9).unitScale = "2";
        table.Unit(10).unitScale = "2;x";
        table.Unit(11).unitRotate = "abc";
        table.Unit(12).unitRotate = "0;0;90";
        table.Unit(13, pos: "1");

        // The first number is the scene's and the rest are its units. Putting 8 first and 1 last
        // shows that the scene row's order counts, not the ids.
        var scene = table.Open(WuzoFixture.SceneRow(1, 8, 2, 3, 4, 5, 6, 7, 9, 10, 11, 12, 13, 1));
        game.Frames();

        Assert.Equal([8, 1], scene.SceneUnitDict.Values.Select(unit => unit.WuzoUnitCfg.id));
        // Units that were given up may still be in the global map, but must be disposed there; the
        // live ones have to match the scene's, in the same order.
        Assert.Equal(scene.SceneUnitDict.Keys, AbsWuzoUnit.AllUnits.Where(pair => !pair.Value.ifDisposed).Select(pair => pair.Key));
        Assert.All(scene.SceneUnitDict, pair => Assert.Equal(pair.Key, pair.Value.UnitIndex));
        // No object of a failed unit may be left under the scene, even where the failure came
        // after its view was made.
        Assert.Equal(["8 item8", "1 item1"], scene.WuzoScene!.Children.Select(node => node.Name));
        string[] logged =
        [
            "scene 1: no unit row 2", "unit 3: asset 3 made no object", "unit 4: no view class for asset type 99",
            "no EWuzoUnitType class for 42", "unit 6: fewer behaviourResId than behaviourID", "unit 7: no asset row 70",
            "unit 9: unitScale \"2\" is not \"x;y\"", "unit 10: unitScale \"2;x\" is not \"x;y\"",
            "unit 11: unitRotate \"abc\" is not one number", "unit 12: unitRotate \"0;0;90\" is not one number",
            "unit 13: unitPos \"1\" is not \"x;y\"",
        ];
        // The message is also passed as the failure text, so a missing line is named in the test's
        // output.
        Assert.All(logged, message => Assert.True(game.Logged(message), message));
    }

    [Fact]
    public void A_unit_takes_its_pose_size_and_points_from_its_rows()
    {
        using var game = Framework.With();
        var table = new WuzoFixture(game);
        var plain = table.Unit(1, pos: "1;2");
        var scaled = table.Unit(2, asset: "dropped");
        (scaled.unitScale, scaled.unitRotate) = ("0.5;0.25", "30");
        (scaled.behaviourID, scaled.behaviourResId) = ([70200], [10100]);
        // Registered before the scene opens, since the layer is made while unit 2 is built.
        WuzoClassRegistry.Register<ECustomType>(2, typeof(SizingLayer));
        // The size in the asset row is the unscaled one; the unit's own scale is applied to it.
        table.Assets[2].assetSize = "2;3";
        var synced = table.Unit(3, asset: "sorted");
        (synced.isSyncWithCameraMove, synced.syncTriggers) = (1, ["sortpoint"]);
        // Synced with the camera but with no triggers named, unlike units 3 and 5.
        table.Unit(4).isSyncWithCameraMove = 1;
        var listed = table.Unit(5, asset: "dropped");
        (listed.isSyncWithCameraMove, listed.syncTriggers) = (1, ["droppoint", "nothere", "sortpoint"]);

        var units = table.Open(WuzoFixture.SceneRow(1, 1, 2, 3, 4, 5)).SceneUnitDict.Values.ToArray();
        var nodes = units.Select(unit => unit.UnitView.TrsWuzo!).ToArray();

        Assert.Equal(new Vector3(1, 2, 0), nodes[0].LocalPosition);
        Assert.Equal((new Vector3(1, 1, 1), Vector2.One), (units[0].DefaultScale, nodes[0].Scale));
        // With no size in its asset row, the unit takes the shared default.
        Assert.Equal(AbsWuzoUnit.DefaultAssetSize, units[0].AssetSize);
        // An object without sort or drop points uses its own root for both.
        Assert.Equal((units[0].TrsSortRoot, units[0].TrsDropRoot), (nodes[0], nodes[0]));

        Assert.Equal((new Vector3(0.5f, 0.25f, 1), new Vector2(0.5f, 0.25f)), (units[1].DefaultScale, nodes[1].Scale));
        Assert.Equal(30, nodes[1].LocalAngle, 3);
        // Width and height are both scaled by 0.5, the first part of unitScale: 2 becomes 1 and 3
        // becomes 1.5. The layer read the same value while it was being made, so the size has to
        // be set before the layers are added.
        Assert.Equal((new Vector2(1, 1.5f), new Vector2(1, 1.5f)), (units[1].AssetSize, ((SizingLayer)units[1]).SizeWhenMade));
        Assert.Equal(("sortpoint", "droppoint"), (units[1].TrsSortRoot.Name, units[1].TrsDropRoot.Name));
        // The drop point's height of 2 is scaled by 0.25 to 0.5, then turned by 30 degrees: 0.5 ×
        // cos 30° is about 0.433.
        Assert.Equal(2 * 0.25f * MathF.Cos(MathF.PI / 6), units[1].DropNodeOffset.Y, 3);

        // With a sort point but no drop point, the sort point serves as both.
        Assert.Same(units[2].TrsSortRoot, units[2].TrsDropRoot);
        // The named point exists but has no collider, so its entry is null instead of being left
        // out.
        Assert.Equal([null], units[2].SyncColliders);
        Assert.Equal([null], units[3].SyncColliders);
        Assert.Equal([nodes[3].Get<Collider>()], units[3].AllColliders);
        // The colliders are added after the unit is built and still turn up, so they are looked up
        // no earlier than the read. The unknown name in the middle keeps its place as null, and
        // the list stays in step with syncTriggers.
        var (drop, sort) = (units[4].TrsDropRoot.Add<BoxCollider>(), units[4].TrsSortRoot.Add<BoxCollider>());
        Assert.Equal([drop, null, sort], units[4].SyncColliders);
    }

    [Fact]
    public void A_written_record_reads_back_to_the_same_pose_and_the_first_of_two_records_counts()
    {
        using var game = Framework.With();
        var table = new WuzoFixture(game);
        table.Unit(1, pos: "1;2");
        table.Unit(2, pos: "3;4");
        var first = table.Open(WuzoFixture.SceneRow(1, 1, 2));
        // Opened without saved data, the scene has no dictionary at all, rather than an empty one.
        Assert.Null(first.SaveDataDict);
        var moved = (AbsWuzoUnit)first.SceneUnitDict.Values.First();
        (moved.UnitView.TrsWuzo!.LocalPosition, moved.UnitView.TrsWuzo.LocalAngle) = (new Vector3(1.005f, -2, 0.5f), -45);
        moved.UnitView.TrsWuzo.Scale = new Vector2(2, 3);

        var record = WuzoUnitSaveData.CreateSaveDataFromUnit(moved);

        // Numbers are written with two decimals. The float nearest 1.005 lies slightly below it
        // and becomes 1.00, and an angle of -45 is written as 315. Scale has two parts on the
        // node, so the third is written as 1.
        Assert.Equal(
            new WuzoUnitSaveData
            {
                InstanceID = moved.UnitIndex.InstanceID,
                UnitID = 1,
                SceneID = 1,
                UnitPos = "1.00;-2.00;0.50",
                UnitRot = "0.00;0.00;315.00",
                UnitScale = "2.00;3.00;1.00",
            },
            record);
        moved.UnitInScene = null;
        // A unit that belongs to no scene is recorded under scene 0.
        Assert.Equal(0, WuzoUnitSaveData.CreateSaveDataFromUnit(moved).SceneID);

        // One unreadable field discards the whole record: its position could be read, but unit 2
        // still stands at (3, 4) from its row.
        var garbled = record with { UnitID = 2, UnitRot = "x" };
        // The second record for unit 1 differs just in position, so (9, 9, 9) would show up if the
        // later one won.
        QVSaveDataHandlerImpl.Instance.SaveToFile(new QVWuzoSaveData([record, record with { UnitPos = "9;9;9" }, garbled]), "");
        var again = table.Open(WuzoFixture.SceneRow(1, 1, 2), QVSaveDataHandlerImpl.Instance.LoadDataFromFile(""));

        // X comes back as 1, not 1.005, because the record keeps two decimals.
        Assert.Equal(
            [new Vector3(1, -2, 0.5f), new Vector3(3, 4, 0)],
            again.SceneUnitDict.Values.Select(unit => unit.UnitView.TrsWuzo!.LocalPosition));
        // Writing the restored unit again gives the same text, so rounding happens once and does
        // not add up over repeated saves.
        var back = WuzoUnitSaveData.CreateSaveDataFromUnit((AbsWuzoUnit)again.SceneUnitDict.Values.First());
        Assert.Equal((record.UnitPos, record.UnitRot, record.UnitScale), (back.UnitPos, back.UnitRot, back.UnitScale));
        Assert.True(game.Logged("two saved records for unit 1; the first counts"));
        Assert.True(game.Logged("unit 2: saved UnitRot \"x\" is not \"x;y;z\"; it stands as its row places it"));
    }

    [Fact]
    public void A_scene_counts_as_loaded_when_it_has_units_and_each_view_is_loaded()
    {
        using var game = Framework.With();
        var table = new WuzoFixture(game);
        table.Unit(1);
        table.Unit(2, asset: "late");

        // A scene without units does not count as loaded.
        Assert.False(table.Open(WuzoFixture.SceneRow(1)).IfLoaded);
        Assert.True(table.Open(WuzoFixture.SceneRow(2, 1)).IfLoaded);
        // One view that is not loaded is enough to hold back the whole scene.
        Assert.False(table.Open(WuzoFixture.SceneRow(3, 1, 2)).IfLoaded);
        var scene = table.Open(WuzoFixture.SceneRow(4, 1));
        scene.WuzoScene!.Destroy();
        // The frame lets the destruction take effect before the scene is asked.
        game.Frames();
        Assert.False(scene.IfLoaded);
        Assert.Equal(new Vector3(0, 0, 10), table.SceneParent.Children[0].LocalPosition);
    }

    [Theory]
    [InlineData("-10;10", "3;0", -10, 10, 3)]
    [InlineData(null, null, 0, 0, 0)]
    public void The_scene_reports_its_rows_camera_range_and_target(
        string? range, string? position, float low, float high, float x)
    {
        using var game = Framework.With();
        var table = new WuzoFixture(game);
        var row = WuzoFixture.SceneRow(1);
        (row.camRange, row.camDefaultPos) = (range, position);

        // Both ranges come from the row's one "low;high" text, and the target from its position
        // text; where these are null, everything is zero.
        var target = table.Open(row).InitSceneCamera(null, out var moveRange, out var realRange);

        Assert.Equal((new Vector2(low, high), new Vector2(low, high)), (moveRange, realRange));
        Assert.Equal(new Vector3(x, 0, 0), target);
    }

    [Fact]
    public void A_scene_disposes_each_unit_once_even_when_a_holder_takes_its_contents_out_of_the_map()
    {
        using var game = Framework.With();
        var table = new WuzoFixture(game);
        // Both classes need their numbers registered before Open, which looks up each row's
        // unitType.
        WuzoClassRegistry.Register<EWuzoUnitType>(HolderUnit.Type, typeof(HolderUnit));
        WuzoClassRegistry.Register<EWuzoUnitType>(CountedUnit.Type, typeof(CountedUnit));
        table.Unit(1).unitType = HolderUnit.Type;
        table.Unit(2).unitType = CountedUnit.Type;
        table.Unit(3).unitType = CountedUnit.Type;
        var scene = table.Open(WuzoFixture.SceneRow(1, 1, 2, 3));
        // Copied now, because disposing empties the map and the units still have to be inspected.
        var units = scene.SceneUnitDict.Values.ToArray();
        var root = scene.WuzoScene!;

        // The holder comes first in the scene. Disposing it disposes units 2 and 3 and removes
        // them from the map while the scene is still working through its units, so the scene has
        // to cope with entries that vanish.
        scene.Dispose();
        game.Frames();

        Assert.All(units, unit => Assert.True(unit.ifDisposed));
        // The cast covers the holder too, since it derives from the counting class.
        Assert.All(units, unit => Assert.Equal(1, ((CountedUnit)unit).Disposals));
        Assert.True(root.IsDestroyed);
        Assert.Null(scene.WuzoScene);
        Assert.Empty(scene.SceneUnitDict);
    }

    [Fact]
    public void A_unit_moved_to_another_scene_keeps_its_index_and_the_very_object_stored()
    {
        using var game = Framework.With();
        var table = new WuzoFixture(game);
        table.Unit(1);
        table.Unit(2);
        var from = table.Open(WuzoFixture.SceneRow(1, 1, 2));
        var to = table.Open(WuzoFixture.SceneRow(2));
        var unit = from.SceneUnitDict.Values.First();

        // The move changes three things together: the old scene's map, the new scene's map and the
        // unit's own scene.
        unit.ChangeCurSceneToTargetScene(to);

        Assert.Same(unit, Assert.Single(to.SceneUnitDict).Value);
        Assert.Equal([2], from.SceneUnitDict.Values.Select(left => left.WuzoUnitCfg.id));
        Assert.Same(to, unit.UnitInScene);
    }

    [Fact]
    public void A_scene_whose_template_is_missing_is_not_built()
    {
        using var game = Framework.With();
        var table = new WuzoFixture(game);
        var row = WuzoFixture.SceneRow(1);
        // The path gives the bundle before the bar and the template inside it after; this template
        // does not exist.
        row.scenePrefab = $"{WuzoFixture.Bundle}|Nowhere.yaml";

        Assert.Throws<WuzoBuildException>(() => table.Open(row));
        // The failure must leave no half-built scene object under the parent.
        Assert.Empty(table.SceneParent.Children);
    }

    [Fact]
    public void A_view_is_masked_and_unmasked_only_by_the_events_that_name_it_until_it_is_disposed()
    {
        using var game = Framework.With();
        var table = new WuzoFixture(game);
        table.Unit(1);
        table.Unit(2);
        var views = table.Open(WuzoFixture.SceneRow(1, 1, 2)).SceneUnitDict.Values.Select(unit => unit.UnitView).ToArray();
        // The sprites are added after the views are built, so masking has to find them when the
        // event arrives.
        var sprites = views.Select(view => view.TrsWuzo!.Add<Sprite>()).ToArray();
        var bus = GameEventDispatcher.Instance;

        bus.dispatchEvent(EGameEvent.CHANGE_VIEW_UNDER_SPRITE_MASK, views[0]);
        Assert.Equal([MaskMode.Inside, MaskMode.None], sprites.Select(sprite => sprite.Masked));
        // Resetting the other view must leave the first one masked.
        bus.dispatchEvent(EGameEvent.RESET_VIEW_NORMAL_MASK_STATE, views[1]);
        Assert.Equal(MaskMode.Inside, sprites[0].Masked);
        bus.dispatchEvent(EGameEvent.RESET_VIEW_NORMAL_MASK_STATE, views[0]);
        Assert.Equal(MaskMode.None, sprites[0].Masked);

        views[1].Dispose();
        Assert.Null(views[1].WuzoObj);
        // Once disposed, the view no longer answers even an event that names it, and its sprite
        // stays unmasked.
        bus.dispatchEvent(EGameEvent.CHANGE_VIEW_UNDER_SPRITE_MASK, views[1]);
        Assert.Equal(MaskMode.None, sprites[1].Masked);
    }

    [Fact]
    public void A_clothes_view_stands_on_the_frameworks_layer_with_its_clothes_row_and_sheet()
    {
        // The group's id is what the template refers to after the # in its picture path.
        const string Shirt = """<svg xmlns="http://www.w3.org/2000/svg"><g id="shirt"><rect width="9" height="9"/></g></svg>""";
        using var game = Framework.With();
        var table = new WuzoFixture(game);
        // Packs a picture and a template into a bundle in memory, under the name that the asset
        // path below gives before its bar.
        GameCore.Modules.AssetbundleModule.AssetBundleDict["wuzo/clothes"] = AssetBundle.Open(AssetBundle.Pack(
            new ContentFile("Resources/wuzo/clothes/shirt.svg", Shirt),
            new ContentFile(
                "Resources/wuzo/clothes/Shirt.yaml",
                "children:\n  - { name: clothes, picture: Resources/wuzo/clothes/shirt#shirt }")))!;
        WuzoClassRegistry.Register<EWuzoViewType>(8, typeof(WuzoClothesView));
        table.Unit(1, assetType: 8);
        (table.Assets[1].assetPath, table.Assets[1].clothesId) = ("wuzo/clothes|Shirt.yaml", 3);
        // The asset row's clothesId of 3 leads to this row, and its path leads to the sheet of
        // pictures to be worn.
        table.Clothes[3] = new wuzoClothesItem { id = 3, clothesResPath = "yifu/clothes" };

        var view = (WuzoClothesView)table.Open(WuzoFixture.SceneRow(1, 1)).SceneUnitDict.Values.Single().UnitView;

        Assert.True(view.IfLoaded);
        // The template names no layer, so the layer comes from the view, for the child sprite as
        // well as the root.
        Assert.Equal(("WuzoObj", "WuzoObj"), (view.TrsWuzo!.Layer, view.spClothes!.Node.Layer));
        Assert.Same(table.Clothes[3], view.ClothesCfg);
        // This picture comes from the clothes row's sheet, apart from the shirt that the object
        // itself shows.
        Assert.Contains(view.ClothesSprites, picture => picture.Name == "dungarees_body");
    }

    /// <summary>A layer that reads its unit's size as it is made.</summary>
    private sealed class SizingLayer(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : WuzoCustomDecoratorBase(unit, behaviourId, behaviourResId)
    {
        /// <summary>
        /// The initialiser runs once during construction and keeps the value, so it shows what the
        /// size was at that moment.
        /// </summary>
        public Vector2 SizeWhenMade { get; } = unit.AssetSize;
    }

    /// <summary>Counts its disposals.</summary>
    private class CountedUnit(WuzoIndex index, wuzoUnitItem row, IWuzoScene? scene) : AbsWuzoUnit(index, row, scene)
    {
        public const int Type = 10;

        public int Disposals { get; private set; }

        public override EWuzoUnitType UnitType => EWuzoUnitType.Normal;

        public override void Dispose()
        {
            // Counted before the base call, so a repeated disposal shows even if the base does
            // nothing the second time.
            Disposals++;
            base.Dispose();
        }
    }

    /// <summary>Disposes what it holds and takes it out of the scene's map, as a holder does.</summary>
    private sealed class HolderUnit(WuzoIndex index, wuzoUnitItem row, IWuzoScene? scene) : CountedUnit(index, row, scene)
    {
        /// <summary>
        /// Hides the inherited number so that the holder is registered under one of its own.
        /// </summary>
        public new const int Type = 9;

        public override void Dispose()
        {
            // ToList takes a copy, because the loop removes entries from the map it is reading.
            // The holder leaves itself out, or it would call its own Dispose again without end.
            foreach (var held in UnitInScene!.SceneUnitDict.Values.Where(unit => unit != this).ToList())
            {
                held.Dispose();
                UnitInScene.SceneUnitDict.Remove(held.UnitIndex);
            }

            base.Dispose();
        }
    }
}
