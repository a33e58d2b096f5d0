/*
 * Checks how a unit's table row becomes a chain of layers wrapped around a bare unit, and how
 * calls then travel through that chain. A test calls Table to register the layer classes, writes
 * rows with Layered, and calls Open to build the scene from them. It then starts at the stored
 * outermost layer and follows Decorator inwards. Rows and classes must be in place before Open,
 * since that is when ids are resolved into objects.
 */
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;

namespace Starwick.Game.Tests.Interact;

public sealed class ChainTests
{
    /// <summary>
    /// An id is the kind times 10000 plus the sub type times 100, so 70700 is kind 7 with sub type
    /// 7. Table registers classes for these sub types, except for Dragger, Clickable and Catcher.
    /// </summary>
    private const int Holder = 20100, Dragger = 30100, Clickable = 40100, Placer = 50100, Generate = 60100;
    private const int Custom = 70100, Packing = 70700, Misread = 70800, Refused = 70900, Catcher = 80100, Eatable = 100100;
    /// <summary>
    /// The result id Layered gives to each layer when a test does not care about results.
    /// </summary>
    private const int Nothing = 10100;

    /// <summary>
    /// For 331200 the part above four digits is 33, whose low five bits give kind 1, and the next
    /// two digits give sub type 12. A sub type of 0, as in 100000, is still read.
    /// </summary>
    [Theory]
    [InlineData(20100, 2, 1, EWuzoBehaviourType.Holder)]
    [InlineData(20199, 2, 1, EWuzoBehaviourType.Holder)]
    [InlineData(40101, 4, 1, EWuzoBehaviourType.Clickable)]
    [InlineData(100000, 10, 0, EWuzoBehaviourType.Eatable)]
    [InlineData(331200, 1, 12, EWuzoBehaviourType.Dropper)]
    public void An_id_reads_its_kind_from_the_low_five_bits_above_four_digits_and_its_sub_type_from_the_next_two(
        int id, int kind, int subType, EWuzoBehaviourType flag)
    {
        Assert.Equal((kind, subType, flag), (WuzoBehaviourId.Kind(id), WuzoBehaviourId.SubType(id), WuzoBehaviourId.Flag(id)));
    }

    /// <summary>
    /// Four layers of the same class differ only in their result id, so any difference between the
    /// results comes from that id.
    /// </summary>
    [Fact]
    public void Each_result_id_makes_its_class_over_its_own_row_and_lists()
    {
        using var game = Framework.With();
        var table = Table(game);
        table.DefaultResults[10100] = new wuzoDefaultBResultItem { id = 10100 };
        var create = table.CreateResults[20100] = new wuzoCreateBResultItem { id = 20100, createUnitIds = [5, 6], createNums = [1, 2] };
        table.CreateResults[20200] = new wuzoCreateBResultItem { id = 20200, targetUnitId = 7 };
        var dispose = table.DisposeResults[30100] = new wuzoDisposeBResultItem { id = 30100, disposeUnitIds = [8], disposeNums = [3] };
        Layered(table, 1, [Custom, Custom, Custom, Custom], [10100, 20100, 20200, 30100]);

        var outermost = (WuzoBehaviourDecoratorBase)Open(table, 1).SceneUnitDict.Values.Single();
        // Chain runs from the outside in, and reversing it brings the layers back into the order
        // of the row's ids.
        var layers = Chain(outermost).Reverse().ToArray();
        var results = layers.Select(layer => (WuzoBehaviourResDecoratorBase)layer.BehaviourResult).ToArray();

        Assert.All(layers, layer => Assert.Same(layer, layer.BehaviourResult.BehaviourDecorator));
        Assert.All(results, result => Assert.Equal(EBResultType.Invalid, result.ResType));
        Assert.Equal([10100, 20100, 20200, 30100], results.Select(result => result.BReusltId));
        var nothing = Assert.IsType<DefaultNothingBResult>(results[0]);
        Assert.Equal((EResDefaultType.Nothing, table.DefaultResults[10100]), (nothing.DefaultType, nothing.DefaultBResCfg));
        var many = Assert.IsType<CreateNUnitsBResult>(results[1]);
        Assert.Equal(EResCreateType.Create_N_Units, many.CreateType);
        // The result holds the row's own lists and no copies, so a change to the row's lists would
        // show in the result.
        Assert.Same(create.createUnitIds, many.CreateUnitIds);
        Assert.Same(create.createNums, many.CreateUnitNums);
        var ruled = Assert.IsType<CreateRuledByUnit>(results[2]);
        Assert.Equal((EResCreateType.Create_by_Unit, 7), (ruled.CreateType, ruled.TargetUnitID));
        var gone = Assert.IsType<DisposeNUnitsBResult>(results[3]);
        Assert.Equal(EResDisposeType.Dispose_N_Units, gone.DisposeType);
        Assert.Same(dispose.disposeUnitIds, gone.DisposeUnitIds);
        Assert.Same(dispose.disposeNums, gone.DisposeNums);

        // The entry is put in by hand, as nothing has been generated yet, to show that disposing
        // the chain reaches the result and clears its record.
        many.GeneratedUnits[outermost.UnitIndex] = AbsWuzoUnit.AllUnits[outermost.UnitIndex];
        outermost.Dispose();
        Assert.Empty(many.GeneratedUnits);
    }

    /// <summary>
    /// Each flag is 1 shifted left by the kind, added to an invalid flag of 1: clickable gives 16 +
    /// 1 = 17, and holder with placer 4 + 32 + 1 = 37. Kind 7 would add 128, but a custom layer
    /// adds nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { Clickable }, 17u)]
    [InlineData(new[] { Clickable, Custom }, 17u)]
    [InlineData(new[] { Custom }, 1u)]
    [InlineData(new[] { Holder, Placer }, 37u)]
    [InlineData(new[] { Eatable, Generate, Custom }, 1u | 1024 | 64)]
    public void A_chain_reports_invalid_and_the_flag_of_every_layer_but_a_custom_one(int[] behaviours, uint flags)
    {
        using var game = Framework.With();
        var table = Table(game);
        Layered(table, 1, behaviours);

        var outermost = (IWuzoBehaviourDecorator)Open(table, 1).SceneUnitDict.Values.Single();

        Assert.Equal((EWuzoBehaviourType)flags, outermost.BehaviourType);
    }

    /// <summary>
    /// The row lists holder and then placer, so the holder wraps the bare unit and the placer wraps
    /// the holder. Each layer must also receive the result id at its own place in the list.
    /// </summary>
    [Fact]
    public void A_scene_wraps_its_unit_in_the_rows_layers_first_innermost_and_stores_the_outermost_in_both_maps()
    {
        using var game = Framework.With();
        var table = Table(game);
        var row = Layered(table, 1, [Holder, Placer], [Nothing, 30100]);
        table.DisposeResults[30100] = new wuzoDisposeBResultItem { id = 30100 };
        (row.unitPos, row.unitScale) = ("1;2", "2;2");

        var stored = Open(table, 1).SceneUnitDict.Single();

        var placer = Assert.IsType<TestPlacer>(stored.Value);
        var holder = Assert.IsType<TestHolder>(placer.Decorator);
        var bare = Assert.IsType<NormalWuzoUnit>(holder.Decorator);
        Assert.Equal((Placer, 30100, Holder, Nothing), (placer.BehaviourId, placer.BehaviourResId, holder.BehaviourId, holder.BehaviourResId));
        Assert.IsType<DisposeNUnitsBResult>(placer.BehaviourResult);
        // The chain is filed under the bare unit's index, while the value stored there is the
        // outermost layer.
        Assert.Equal(bare.UnitIndex, stored.Key);
        Assert.Same(placer, WuzoInteractManager.Instance.AllUnitDict[stored.Key]);
        // Only two numbers are given for each, and the third is filled in: 0 for the position, 1
        // for the scale.
        Assert.Equal((new Vector3(2, 2, 1), new Vector3(1, 2, 0)), (bare.DefaultScale, bare.UnitView.TrsWuzo!.LocalPosition));
    }

    [Fact]
    public void A_unit_whose_layers_cannot_all_be_made_is_logged_and_leaves_nothing_behind()
    {
        using var game = Framework.With();
        var table = Table(game);
        // Unit 1 is the only one that can be built. Each of the others fails for a different
        // reason, and none may keep the rest from being tried.
        Layered(table, 1, [Holder]);
        Layered(table, 2, [Dragger]);
        Layered(table, 3, [Holder], [40100]);
        Layered(table, 4, [Holder], [10200]);
        // The first two layers are sound and the third throws, so there is already something built
        // that must be undone.
        Layered(table, 5, [Holder, Clickable, Refused]);
        // Two behaviours but one result id: the shorter list has to be noticed rather than filled
        // up.
        Layered(table, 6, [Holder, Placer], [Nothing]);
        Layered(table, 7, [60200]);
        Layered(table, 8, [310100]);
        Layered(table, 9, [Holder, Misread]);

        var scene = Open(table, 1, 2, 3, 4, 5, 6, 7, 8, 9);
        // Lets a frame pass so that nodes marked for destruction are gone before the children are
        // counted.
        game.Frames();

        var kept = Assert.Single(scene.SceneUnitDict);
        Assert.Equal([kept.Key], WuzoInteractManager.Instance.AllUnitDict.Keys);
        Assert.Equal(["1 item1"], scene.WuzoScene!.Children.Select(node => node.Name));
        // A failed unit may still be listed here, but only as a disposed one.
        Assert.All(AbsWuzoUnit.AllUnits.Values.Where(unit => unit.UnitIndex != kept.Key), unit => Assert.True(unit.ifDisposed));
        string[] logged =
        [
            "unit 2: no layer class for behaviour 30100", "unit 3: no result class for 40100",
            "unit 4: no result class for 10200", "unit 5: refused", "unit 6: fewer behaviourResId than behaviourID",
            "unit 7: no layer class for behaviour 60200", "unit 8: no layer class for behaviour 310100",
            "unit 9: layer 70800 cannot be made: misread",
        ];
        // A build exception is logged with its own text, as for unit 5, while any other exception
        // is wrapped with the unit and layer id, as for unit 9.
        Assert.All(logged, message => Assert.True(game.Logged(message), message));
    }

    [Theory]
    [InlineData(10100, typeof(wuzoDropperBehaviourItem))]
    [InlineData(20100, typeof(wuzoHolderBehaviourItem))]
    [InlineData(30100, typeof(wuzoDraggerBehaviourItem))]
    [InlineData(40100, typeof(wuzoClickableBehaviourItem))]
    [InlineData(50100, typeof(wuzoPlacerBehaviourItem))]
    [InlineData(60100, null)]
    [InlineData(100100, null)]
    public void The_kinds_one_to_five_read_their_row_by_the_whole_id_and_the_others_have_none(int id, Type? rowType)
    {
        using var game = Framework.With();
        var table = Table(game);
        // A row with the same id goes into all five tables, so the type that comes back shows
        // which table the kind selected.
        table.Droppers[id] = new wuzoDropperBehaviourItem { id = id };
        table.Holders[id] = new wuzoHolderBehaviourItem { id = id };
        table.Draggers[id] = new wuzoDraggerBehaviourItem { id = id };
        table.Clickables[id] = new wuzoClickableBehaviourItem { id = id };
        table.Placers[id] = new wuzoPlacerBehaviourItem { id = id };

        var found = TestPlacer.ConfigOf(id, out var row);

        // For kinds without a table three things must agree: nothing found, no row type and no id.
        Assert.Equal((rowType is not null, rowType, rowType is null ? (int?)null : id), (found, row?.GetType(), row?.id));
    }

    [Fact]
    public void A_layer_is_found_of_its_class_or_type_from_any_start_walking_inwards_only()
    {
        using var game = Framework.With();
        var table = Table(game);
        Layered(table, 1, [Holder, Placer]);
        var placer = (TestPlacer)Open(table, 1).SceneUnitDict.Values.Single();
        var holder = (TestHolder)placer.Decorator;

        Assert.Same(holder, placer.GetTargetBehaviourDecorator(placer, typeof(TestHolder)));
        // The walk begins at the layer passed in and not at the one the method is called on, and
        // the starting layer counts as a match itself.
        Assert.Same(placer, holder.GetTargetBehaviourDecorator(placer, typeof(WuzoBehaviourDecoratorBase)));
        Assert.Same(holder, placer.GetTargetBehaviourDecorator<TestHolder>(placer));
        Assert.Same(placer, holder.GetTargetBehaviourDecorator<IWuzoBehaviour>(placer));
        // The placer lies outside the holder, and a walk going inwards from the holder cannot
        // reach it.
        Assert.Null(placer.GetTargetBehaviourDecorator(holder, typeof(TestPlacer)));
        Assert.Null(placer.GetTargetBehaviourDecorator(placer, typeof(WuzoClickableDecoratorBase)));
        Assert.Null(placer.GetTargetBehaviourDecorator<IWuzoClickable>(placer));
    }

    [Fact]
    public void What_no_layer_answers_reaches_the_bare_unit_both_ways_and_a_disposal_goes_all_the_way_in()
    {
        using var game = Framework.With();
        var table = Table(game);
        Layered(table, 1, [Holder, Placer]).defaultSortOrder = 4;
        var scene = Open(table, 1);
        var outermost = scene.SceneUnitDict.Values.Single();
        // There are two layers, so two steps inwards lead to the bare unit.
        var bare = (NormalWuzoUnit)((IWuzoBehaviourDecorator)((IWuzoBehaviourDecorator)outermost).Decorator).Decorator;

        Assert.Equal((bare.UnitIndex, bare.WuzoUnitCfg, bare.UnitView), (outermost.UnitIndex, outermost.WuzoUnitCfg, outermost.UnitView));
        Assert.Equal((bare.AllColliders, bare.TrsSortRoot, bare.TrsDropRoot), (outermost.AllColliders, outermost.TrsSortRoot, outermost.TrsDropRoot));
        Assert.Equal((EWuzoUnitType.Normal, 4f, true), (outermost.UnitType, outermost.OrderCondition(), outermost.IfLoaded));

        (outermost.SelectedState, outermost.LatestGestureFingerIndex) = (false, 3);
        (outermost.RenderOrder, outermost.DefaultScale) = (new WuzoRenderOrder(4, 6), new Vector3(3, 3, 1));
        // All of this is set on the outermost layer and read back from the bare unit, which shows
        // that writes pass through as well as reads.
        outermost.SetDirty();
        Assert.Equal((false, 3, true), (bare.SelectedState, bare.LatestGestureFingerIndex, bare.IsDirty));
        Assert.Equal((new WuzoRenderOrder(4, 6), new Vector3(3, 3, 1)), (bare.RenderOrder, bare.DefaultScale));
        Assert.Equal(4, outermost.GetSelectPriority(default, []));

        var node = bare.UnitView.TrsWuzo!;
        outermost.Dispose();
        game.Frames();
        Assert.True(bare.ifDisposed && outermost.ifDisposed && node.IsDestroyed);
    }

    [Fact]
    public void A_unit_is_ordered_by_the_layer_its_row_names_and_otherwise_by_its_inner_layers_logged()
    {
        using var game = Framework.With();
        var table = Table(game);
        // The row names 70100 while its layer is 70700. They share kind 7, and the kind is what
        // decides which layer gets the request.
        Layered(table, 1, [Packing, Placer]).specificOrderMethod = Custom;
        // These rows cover the other cases: unit 2 names a kind it has no layer for, unit 3 names
        // a custom layer without an ordering of its own, and unit 4 names none.
        Layered(table, 2, [Placer]).specificOrderMethod = Catcher;
        Layered(table, 3, [Custom]).specificOrderMethod = Custom;
        Layered(table, 4, [Placer, Custom]);
        var scene = Open(table, 1, 2, 3, 4);
        var units = scene.SceneUnitDict.Values.ToArray();

        scene.ReOrder(0, true);

        // The packing layer takes the request, once as the scene loaded and once now, and numbers its unit through the
        // base, 10 higher: it must not select itself.
        Assert.Equal([1, 1], ((PackingLayer)((IWuzoBehaviourDecorator)units[0]).Decorator).Requests);
        // Unit 1 is asked with base 1, adds 10 and so gets 12. Each following unit takes the next
        // number after the one before it, falling back without leaving a gap.
        Assert.Equal([(12, 12), (13, 13), (14, 14), (15, 15)], units.Select(unit => (unit.RenderOrder.OrderMin, unit.RenderOrder.OrderMax)));
        Assert.True(game.Logged("unit 2: order method 80100 names DropperCatcher, which it lacks; ordered by its inner layers"));
        Assert.True(game.Logged("unit 3: its Custom layer has no ordering of its own; ordered by its inner layers"));
        Assert.DoesNotContain(game.Log.Lines, line => line.Message.StartsWith("unit 1:", StringComparison.Ordinal));

        var stray = Layered(table, 9, []);
        stray.specificOrderMethod = Holder;
        // Built directly and not through a scene, so the manager has no entry from which its
        // outermost layer could be looked up. It still gets an order, 7 + 1 = 8.
        var outside = new TestPlacer(new NormalWuzoUnit(new WuzoIndex(), stray, scene), Placer, Nothing);
        outside.ReOrder(7, true);
        Assert.Equal(new WuzoRenderOrder(8, 8), outside.RenderOrder);
        Assert.True(game.Logged("unit 9: not among the manager's units; ordered by its inner layers"));
    }

    /// <summary>
    /// The three layers stand in one chain so that each must find its own configuration among the
    /// others, and so that disposing the outermost also has to reach the eatable in the middle.
    /// </summary>
    [Fact]
    public void The_custom_eatable_and_generate_kinds_keep_their_rows_and_sub_types_and_the_eatable_hears_eating_until_disposed()
    {
        using var game = Framework.With();
        var table = Table(game);
        var eat = table.Eatables[Eatable] = new wuzoEatableBehaviourItem { id = Eatable };
        var generate = table.Generates[Generate] = new wuzoGenerateBehaviourItem { id = Generate, randomTexes = ["a"] };
        Layered(table, 1, [Custom, Eatable, Generate]);
        var outermost = Open(table, 1).SceneUnitDict.Values.Single();
        var generator = Assert.IsType<TestGenerate>(outermost);
        var eatable = Assert.IsType<TestEatable>(generator.Decorator);
        var custom = Assert.IsType<TestCustom>(eatable.Decorator);

        Assert.Equal((ECustomType)1, custom.CustomType);
        // No custom row was set up for this id, so the configuration is null and a line is logged,
        // yet the layer is still made.
        Assert.Null(custom.CustomBehaviourCfg);
        Assert.True(game.Logged("-----调用了吗"));
        Assert.Equal(((EEatType)1, eat), (eatable.EatType, eatable.EatCfg));
        Assert.Equal((EGenerateType.Generate_With_Random_Tex, generate), (generator.GenerateType, generator.GenerateBehaviourCfg));

        // Pins the event's number as well as its name, since a shift in the enum would change it
        // silently.
        Assert.Equal(58, (int)EGameEvent.TRIGGER_UNIT_BEEN_EATEN);
        GameEventDispatcher.Instance.dispatchEvent(EGameEvent.TRIGGER_UNIT_BEEN_EATEN, outermost.UnitIndex);
        outermost.Dispose();
        // The same event again after disposal: a count still at 1 shows that the eatable stopped
        // listening.
        GameEventDispatcher.Instance.dispatchEvent(EGameEvent.TRIGGER_UNIT_BEEN_EATEN, outermost.UnitIndex);
        Assert.Equal(1, eatable.Eaten);
    }

    /// <summary>
    /// Makes the fixture and ties sub types to the test layers. The numbers must match the
    /// constants above: 7, 8 and 9 under the custom type belong to Packing, Misread and Refused.
    /// </summary>
    private static WuzoFixture Table(Play game)
    {
        var table = new WuzoFixture(game);
        WuzoClassRegistry.Register<EHolderType>(1, typeof(TestHolder));
        WuzoClassRegistry.Register<EPlacerType>(1, typeof(TestPlacer));
        WuzoClassRegistry.Register<ECustomType>(1, typeof(TestCustom));
        WuzoClassRegistry.Register<ECustomType>(7, typeof(PackingLayer));
        WuzoClassRegistry.Register<ECustomType>(8, typeof(MisreadingLayer));
        WuzoClassRegistry.Register<ECustomType>(9, typeof(RefusingLayer));
        WuzoClassRegistry.Register<EEatType>(1, typeof(TestEatable));
        WuzoClassRegistry.Register<EGenerateType>(1, typeof(TestGenerate));
        return table;
    }

    /// <summary>
    /// Without results each behaviour gets Nothing, which keeps both lists equally long. Given
    /// results are used as they are, so a test can pass a list that is too short. The row is
    /// returned so that more fields can be set before Open.
    /// </summary>
    private static wuzoUnitItem Layered(WuzoFixture table, int id, int[] behaviours, int[]? results = null)
    {
        var row = table.Unit(id);
        (row.behaviourID, row.behaviourResId) = ([.. behaviours], [.. results ?? behaviours.Select(_ => Nothing)]);
        return row;
    }

    private static WuzoFixture.TestScene Open(WuzoFixture table, params int[] units) =>
        table.Open(WuzoFixture.SceneRow(1, units));

    /// <summary>The layers from the outermost in.</summary>
    private static IEnumerable<IWuzoBehaviourDecorator> Chain(IWuzoBehaviourDecorator outermost)
    {
        // Ends at the first unit that is not a decorator, so the bare unit itself is not part of
        // the sequence.
        for (IWuzoUnit? layer = (IWuzoUnit)outermost; layer is IWuzoBehaviourDecorator each; layer = each.Decorator)
            yield return each;
    }

    /// <summary>A layer of the holder's flag, and no more.</summary>
    internal sealed class TestHolder(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : WuzoBehaviourDecoratorBase(unit, behaviourId, behaviourResId)
    {
        /// <summary>
        /// The flag is added to what the base reports. Returning it alone would lose the invalid
        /// flag and those of the layers further in.
        /// </summary>
        public override EWuzoBehaviourType BehaviourType => base.BehaviourType | EWuzoBehaviourType.Holder;
    }

    /// <summary>A custom layer that packs for itself, numbering its unit 10 above the base.</summary>
    internal sealed class PackingLayer(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : WuzoCustomDecoratorBase(unit, behaviourId, behaviourResId)
    {
        public List<int> Requests { get; } = [];

        /// <summary>
        /// Notes the base it was asked for before adding its 10, so a test can tell the request
        /// from the numbers that come out.
        /// </summary>
        public override void ReOrder(int baseOrder, bool ifSaveOrder)
        {
            Requests.Add(baseOrder);
            base.ReOrder(baseOrder + 10, ifSaveOrder);
        }
    }

    /// <summary>A kind with no ordering of its own.</summary>
    internal sealed class TestPlacer(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : WuzoBehaviourDecoratorBase(unit, behaviourId, behaviourResId)
    {
        public override EWuzoBehaviourType BehaviourType => base.BehaviourType | EWuzoBehaviourType.Placer;

        /// <summary>
        /// Opens the inherited row lookup to the tests, so that it can be tried with any id and
        /// without building a unit.
        /// </summary>
        public static bool ConfigOf(int behaviourId, out TableRow? config) => GetConfigType(behaviourId, out config);
    }

    internal sealed class TestCustom(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : WuzoCustomDecoratorBase(unit, behaviourId, behaviourResId);

    internal sealed class TestGenerate(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : WuzoGenerateBehaviourDecoratorBase(unit, behaviourId, behaviourResId);

    internal sealed class TestEatable(IWuzoUnit unit, int behaviourId, int behaviourResId)
        : WuzoEatableDecoratorBase(unit, behaviourId, behaviourResId)
    {
        public int Eaten { get; private set; }

        /// <summary>
        /// Only counts the calls, which is enough to show whether the layer is still subscribed.
        /// </summary>
        public override void UnitBeenEatenHandle(CEvent e) => Eaten++;
    }

    /// <summary>A layer that finds a number of its rows unreadable once its base stands.</summary>
    internal sealed class MisreadingLayer : WuzoBehaviourDecoratorBase
    {
        /// <summary>
        /// The base constructor has finished when this throws, so the caller gets no object
        /// although part of the layer has already been set up.
        /// </summary>
        public MisreadingLayer(IWuzoUnit unit, int behaviourId, int behaviourResId) : base(unit, behaviourId, behaviourResId) =>
            throw new FormatException("misread");
    }

    /// <summary>A layer that cannot be made once its base stands.</summary>
    internal sealed class RefusingLayer : WuzoBehaviourDecoratorBase
    {
        /// <summary>
        /// Uses the build's own exception type, whose message is expected in the log unchanged, and
        /// so it names the unit itself.
        /// </summary>
        public RefusingLayer(IWuzoUnit unit, int behaviourId, int behaviourResId) : base(unit, behaviourId, behaviourResId) =>
            throw new WuzoBuildException($"unit {unit.WuzoUnitCfg.id}: refused");
    }
}
