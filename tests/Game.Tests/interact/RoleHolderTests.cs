/*
 * Checks how the character takes, wears, holds and gives up units, through direct calls on its
 * role holder, touches, bus events and script lines. The scene is built by a field initialiser,
 * after which the constructor subscribes to the bus and writes each event to one list as its
 * number, the unit's name and any flag, so a test can compare the exact order. Static properties
 * look up the character and its parts in the running manager on each use, so objects needed after
 * a disposal must be fetched before it. Clearing the list in mid-test leaves the next comparison
 * with only the later events.
 */
using com.mirelunda.apps.WuzoInteract;
using static com.mirelunda.apps.WuzoInteract.WuzoRoleView;

using static Starwick.Game.Tests.Interact.WuzoFixture;

namespace Starwick.Game.Tests.Interact;

/// <summary>
/// The play-table's character (scene 11) with its role holder, dressed, given a hat and an apple, and the apple dragged
/// out of its hand by touch, at 1920×1080 through the framework's camera.
/// </summary>
public sealed class RoleHolderTests : IDisposable
{
    private const int Garment = 11002, Hat = 11003, Apple = 11004, ClothesOn = 11007;

    private readonly Play game = Play.Playtable(11);
    /// <summary>
    /// One line for each event in the order heard, such as "71 11004 True": the event's number, the
    /// unit and, for some events, the flag sent with it.
    /// </summary>
    private readonly List<string> heard = [];

    public RoleHolderTests()
    {
        // Subscribed once the scene already exists, so units may react to an event, and send
        // others, before it is written down here.
        var bus = GameEventDispatcher.Instance;
        bus.addEventListener(EGameEvent.START_MOVE_DRAGGER, e => heard.Add($"20 {Name(e.data)}"));
        bus.addEventListener(EGameEvent.DRAGGER_MOVING, e => heard.Add($"21 {Name(e.data)}"));
        // This event carries the unit's index paired with a ray, so only the key is a unit to
        // name.
        bus.addEventListener(EGameEvent.DRAGGER_MOVE_END, e => heard.Add(
            $"22 {Name(((DKValue<WuzoIndex, WuzoRay>)e.data!).key)}"));
        bus.addEventListener(EGameEvent.START_MOVE_PLACER_FROM_HOLDER, e => heard.Add(
            $"25 {Name(((DKValue<WuzoIndex, WuzoIndex>)e.data!).key)}"));
        bus.addEventListener(EGameEvent.UNIT_PLACE_INVALID_TRY_TO_DROP, e => heard.Add($"62 {Name(e.data)}"));
        bus.addEventListener(EGameEvent.SET_UNIT_HANDHELD_STATE, e =>
        {
            var (index, held) = (DKValue<WuzoIndex, bool>)e.data!;
            heard.Add($"71 {Name(index)} {held}");
        });
        bus.addEventListener(EGameEvent.INFORM_ROLE_TO_CHECK_HANDHELD_APPROACHING, e => heard.Add($"72 {Name(e.data)}"));
        bus.addEventListener(EGameEvent.UPDATE_ROLE_MOVE_WITH_INERTIA_STATE, e => heard.Add(
            $"73 {((DKValue<IWuzoScene?, bool>)e.data!).value}"));
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static AbsWuzoScene Scene => (AbsWuzoScene)Manager.CurScene!;

    private static WuzoHolderRoleNew Role => Layer<WuzoHolderRoleNew>(11001);

    private static RoleBody Body => (RoleBody)Role.RoleUnitView!.MainBody!;

    private static RoleHead Head => (RoleHead)Body.Head;

    private static RoleArm LeftArm => Body.Arms[(int)EBodyDirection.Left];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_garment_goes_on_once_with_a_laugh_the_sparkle_and_its_sound_and_comes_off_to_a_bare_figure()
    {
        var (role, garment, hat) = (Role, Placer(Garment), Placer(Hat));
        role.PutOnClothes(garment, true);
        // Offered while the garment is on, the hat must change nothing: the clothes stay the same
        // and the hat gets no holder.
        role.PutOnClothes(hat, true);
        Assert.Same(garment, role.Clothes);
        Assert.Same(role, garment.PlacerHolder);
        Assert.Null(hat.PlacerHolder);
        Assert.Equal(
            ["hoodie_larm", "hoodie_rarm", "hoodie_lleg", "hoodie_rleg", "hoodie_body"],
            Body.BodySpDict.Values.Select(slot => slot?.Picture?.Name));
        // The hoodie hides the first limb only; the other three still draw beside its pictures.
        Assert.Equal([false, true, true, true], Body.Limbs.Select(part => part.BodyPartRenderer!.Enabled));
        // The garment's own object is put away under the stored root. What is seen on the figure
        // are the pictures set in the body slots above.
        Assert.Same(Body.StoredRoot, garment.UnitView.TrsWuzo!.Parent);
        Assert.Equal("xiao", Head.DBHead!.Current);
        // Two calls were made, but only the one that dressed the character may sound, hence
        // exactly one.
        Assert.Single(Framework.HeldSounds, id => id == ClothesOn);
        Assert.Single(Manager.ClothesEffs);

        // The garment is packed with nothing: its object is out of sight.
        Scene.ReorderAll(role.UnitIndex);
        Assert.Equal((2, 21), (role.RenderOrder.OrderMin, role.RenderOrder.OrderMax));
        // 2.1 s is long enough for the sparkle to be gone and for the face to return from "xiao"
        // to "moren".
        game.Wait(2.1f);
        Assert.Empty(Manager.ClothesEffs);
        Assert.Equal("moren", Head.DBHead.Current);

        role.TakeOffClothes(false);
        Assert.Null(role.Clothes);
        Assert.Null(garment.PlacerHolder);
        Assert.Same(Scene.WuzoScene, garment.UnitView.TrsWuzo.Parent);
        // Undressing has to empty each slot and show the hidden limb again, or the figure would
        // keep parts of the hoodie or lack a limb.
        Assert.All(Body.BodySpDict.Values, slot => Assert.Null(slot!.Picture));
        Assert.All(Body.Limbs, part => Assert.True(part.BodyPartRenderer!.Enabled));
    }

    [Fact]
    public void Head_wear_goes_on_where_it_stands_upright_and_dragged_off_lies_in_the_scene_again()
    {
        var (role, hat) = (Role, Placer(Hat));
        var root = hat.UnitView.TrsWuzo!;
        // The tilt makes the next checks tell something: the hat must lose its angle on the head
        // yet keep its world position.
        root.Angle = 30;
        var where = root.Position;
        role.PutOnHeadwear(hat, false);
        // The head is taken by now, so the apple is turned away and the hat stays.
        role.PutOnHeadwear(Placer(Apple), false);
        Assert.Same(hat, role.Headwear);
        Assert.Same(Head.ClothesRoot, root.Parent);
        Assert.Equal(where, root.Position);
        Assert.Equal(Vector3.Zero, root.LocalAngles);
        // The second argument is false here and true in the garment test; with false there is
        // neither sound nor sparkle.
        Assert.DoesNotContain(ClothesOn, Framework.HeldSounds);
        Assert.Empty(Manager.ClothesEffs);

        Scene.ReorderAll(role.UnitIndex);
        Assert.Equal(23, root.Get<Sprite>()!.Order);
        // The hat is the topmost thing drawn, so the character's range reaches up to it: 23,
        // against 21 with only the garment on.
        Assert.Equal(23, role.RenderOrder.OrderMax);

        // The finger is pressed and moved but not released, so the hat must leave the head as the
        // drag starts, and no 62 may be heard for it.
        game.Press(OnTable(root.Position.XY + new Vector2(0, 0.3f))).Move(OnTable(new Vector2(-3, 0)));
        Assert.Null(role.Headwear);
        Assert.Null(hat.PlacerHolder);
        Assert.Same(Scene.WuzoScene, root.Parent);
        Assert.DoesNotContain("62 11003", heard);
    }

    [Fact]
    public void An_item_in_the_left_hand_stays_upright_at_its_held_size_and_a_drag_takes_it_out_without_a_fall()
    {
        var (role, apple) = (Role, Placer(Apple));
        var root = apple.UnitView.TrsWuzo!;
        role.SetPlacerAtLeftHand(apple);
        // The hand is full, so the hat is ignored and sends no 71; the list below holds the
        // apple's alone.
        role.SetPlacerAtLeftHand(Placer(Hat));
        Assert.Same(apple, role.LefthandItem);
        Assert.Same(LeftArm.HandRoot, root.Parent);
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        Assert.Equal(["71 11004 True"], heard);
        Assert.Equal(0.7f, root.Scale.X, 3);
        // Turning the arm would turn the apple with it. One frame later it must be upright again,
        // and the remainder by 360 lets a full turn count as zero.
        LeftArm.BodyRoot.LocalAngle = 100;
        game.Frames();
        Assert.Equal(0, MathF.IEEERemainder(root.Angle, 360), 3);
        Scene.ReorderAll(role.UnitIndex);
        Assert.Equal(23, root.Get<Sprite>()!.Order);

        // Drops the 71 of the taking, so the comparison starts at the press.
        heard.Clear();
        game.Press(OnTable(root.Position.XY + new Vector2(0, 0.2f))).Move(OnTable(new Vector2(2, 2)));
        // The hand lets go inside the holder's hearing of 25, so 71 is heard first.
        Assert.Equal(["71 11004 False", "25 11004", "20 11004"], heard);
        Assert.Null(role.LefthandItem);
        Assert.Null(apple.PlacerHolder);
        Assert.Same(Scene.WuzoScene, root.Parent);
        game.Move(OnTable(new Vector2(3, 2)));
        // The list was not cleared after the drag began, so its first three entries are skipped.
        Assert.Equal(["72 11004", "21 11004"], heard[3..]);

        heard.Clear();
        game.Release().Wait(0.2f);
        // The invalid drop is heard first, then the swing being switched on, then the end of the
        // move. Only at the release does 62 come, not when the apple left the hand.
        Assert.Equal(["62 11004", "73 True", "22 11004"], heard);
        Assert.Equal(1, root.Scale.X, 3);
        Assert.True(Body.ifOpenMoveInertiaEffect);
    }

    [Fact]
    public void A_hand_that_drops_its_item_lets_it_fall_loose_at_full_size_and_an_empty_hand_drops_nothing()
    {
        var (role, apple) = (Role, Placer(Apple));
        role.SetPlacerAtRightHand(apple);
        role.DropRightHandPlacer();
        // The hand is already empty, and so is the left one in the next call. Either would add a
        // second 62 and 71 if an empty hand still announced a drop.
        role.DropRightHandPlacer();
        role.DropLeftHandPlacer();
        // A drop by the hand sends 62 before 71 False, while a drag out of the hand sends 71 False
        // first and no 62 until the release.
        Assert.Equal(["71 11004 True", "62 11004", "71 11004 False"], heard);
        Assert.Null(role.RighthandItem);
        Assert.Null(apple.PlacerHolder);
        Assert.Same(Scene.WuzoScene, apple.UnitView.TrsWuzo!.Parent);
        Assert.Equal(1, apple.UnitView.TrsWuzo.Scale.X, 4);

        // The emptied hand must be free again and take another unit.
        role.SetPlacerAtRightHand(Placer(Hat));
        Assert.Same(Placer(Hat), role.RighthandItem);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hand_given_the_item_the_other_hand_holds_ignores_it_and_the_item_drops_at_full_size(bool leftFirst)
    {
        var (role, apple) = (Role, Placer(Apple));
        var root = apple.UnitView.TrsWuzo!;
        Action first = leftFirst ? () => role.SetPlacerAtLeftHand(apple) : () => role.SetPlacerAtRightHand(apple);
        // The same apple is offered to the other hand, and both orders are run so that neither
        // hand is favoured.
        Action second = leftFirst ? () => role.SetPlacerAtRightHand(apple) : () => role.SetPlacerAtLeftHand(apple);
        first();
        var hand = root.Parent;
        second();
        Assert.Equal(["71 11004 True"], heard);
        Assert.Same(hand, root.Parent);
        Assert.Equal(leftFirst ? (apple, null) : (null, apple), (role.LefthandItem, role.RighthandItem));
        // A second announcement would shrink it again, to 0.7 × 0.7 = 0.49, and a single drop
        // would then bring it back only to 0.7 and not to 1.
        Assert.Equal(0.7f, root.Scale.X, 3);

        if (leftFirst) role.DropLeftHandPlacer();
        else role.DropRightHandPlacer();
        Assert.Equal((null, null), (role.LefthandItem, role.RighthandItem));
        Assert.Equal(1, root.Scale.X, 3);
    }

    [Fact]
    public void An_item_let_go_over_the_character_is_not_taken_by_it_and_may_fall()
    {
        var (role, apple) = (Role, Placer(Apple));
        var root = apple.UnitView.TrsWuzo!;
        // The first move gets the drag under way and the second brings the apple over the body.
        game.Press(OnTable(root.Position.XY + new Vector2(0, 0.3f))).Move(OnTable(new Vector2(0, -1))).Move(
            OnTable(new Vector2(-0.4f, -1.5f)));
        // Makes sure the apple really lies over one of the character's colliders; otherwise the
        // refusal checked below would prove nothing.
        Assert.Contains(Body.ColliderTypeDict.Keys, collider => collider.Contains(root.Position.XY));
        heard.Clear();
        game.Release();
        // There is no 71 True, so no hand took it, and the 62 is what lets it fall.
        Assert.Equal(["62 11004", "73 True", "22 11004"], heard);
        Assert.Null(apple.PlacerHolder);
        Assert.Null(role.LefthandItem);
        Assert.Same(Scene.WuzoScene, root.Parent);
    }

    [Fact]
    public void A_garment_dropped_on_the_character_s_body_is_refused_for_it_has_no_node_for_the_hold_area_they_share()
    {
        // A garment's own placer asks the character under it directly. They share the point area here, which a
        // character has no node for, so the character places nothing.
        var role = Role;
        // The placer is made by hand over the garment's unit, so its collider check can be called
        // directly with a chosen hit and without a gesture.
        var garment = new WuzoPlacerClothesNew(Manager.AllUnitDict[Placer(Garment).UnitIndex], 50161, 10100);
        (role.HolderBehaviourCfg.holdAreaType, garment.PlacerBehaviourCfg.holdAreaType) = ([0], [0]);
        var body = Body.ColliderTypeDict.Keys.Single(collider => collider.Node.Name == "collider");
        // The character must agree to the garment in principle. That leaves the missing node as
        // the reason for the refusal on the next line.
        Assert.True(role.CanPlacerPutOnThisHolder(garment, out _));
        Assert.False(garment.CheckInputCollider([new RayHit(body, Vector2.Zero, 0)], out var holdRoot));
        Assert.Null(holdRoot);
        Assert.Null(garment.PlacerHolder);
        Assert.Same(Scene.WuzoScene, garment.UnitView.TrsWuzo!.Parent);
    }

    /// <summary>
    /// Where a collider stands in the list does not decide: in the first row the chosen one comes
    /// last, in the second it is in the middle. The mouth is chosen only when it is the character's
    /// sole hit.
    /// </summary>
    [Theory]
    [InlineData("mouse rarm_collider", "rarm_collider")]
    [InlineData("larm_collider collider mouse", "collider")]
    [InlineData("mouse", "mouse")]
    [InlineData("", "")]
    public void A_touch_selects_the_character_only_through_the_most_important_of_its_colliders_it_meets(
        string touched, string chosen)
    {
        var role = Role;
        var colliders = Body.ColliderTypeDict.Keys.ToDictionary(collider => collider.Node.Name);
        var apple = Placer(Apple);
        // The apple's hit comes first in each case. It belongs to another unit, so it must neither
        // be chosen for the character nor keep the character's own hits from being chosen.
        List<(WuzoIndex Unit, RayHit Hit)> hits = [(apple.UnitIndex, Hit(apple.AllColliders.OfType<Collider>().First()))];
        // An empty string would otherwise split into one empty name, and the lookup of that
        // collider would throw.
        foreach (var name in touched.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            hits.Add((role.UnitIndex, Hit(colliders[name])));
        Assert.Equal(
            chosen,
            string.Join(' ', hits.Where(hit => role.CanBeSelected(hit, hits)).Select(hit => hit.Hit.Collider.Node.Name)));

        static RayHit Hit(Collider collider) => new(collider, Vector2.Zero, 0);
    }

    [Fact]
    public void The_bus_s_swing_and_seat_events_reach_only_the_character_they_name_and_its_poses()
    {
        var (role, body, bus) = (Role, Body, GameEventDispatcher.Instance);
        // A message for no scene is not for this character; only one naming its own scene may
        // switch the swing.
        bus.dispatchEvent(EGameEvent.UPDATE_ROLE_MOVE_WITH_INERTIA_STATE, new DKValue<IWuzoScene?, bool>(null, true));
        Assert.False(body.ifOpenMoveInertiaEffect);
        bus.dispatchEvent(EGameEvent.UPDATE_ROLE_MOVE_WITH_INERTIA_STATE, new DKValue<IWuzoScene?, bool>(Scene, true));
        Assert.True(body.ifOpenMoveInertiaEffect);
        body.SetAsHangupLState();
        // While the character hangs, the scene-wide message cannot switch its swing off. The one
        // addressed to the character itself, sent further down, can.
        bus.dispatchEvent(EGameEvent.UPDATE_ROLE_MOVE_WITH_INERTIA_STATE, new DKValue<IWuzoScene?, bool>(Scene, false));
        Assert.True(body.ifOpenMoveInertiaEffect);
        bus.dispatchEvent(EGameEvent.UPDATE_SPECIFIC_ROLE_INERTIA_STATE, new DKValue<WuzoIndex, bool>(new(), false));
        Assert.True(body.ifOpenMoveInertiaEffect);
        bus.dispatchEvent(EGameEvent.UPDATE_SPECIFIC_ROLE_INERTIA_STATE, new DKValue<WuzoIndex, bool>(role.UnitIndex, false));
        Assert.False(body.ifOpenMoveInertiaEffect);

        // Ends the hanging pose before the seat events are tried.
        body.SetAsIdleState();
        // Standing up when not seated must change nothing, and neither must a seat order for an
        // index that is not the character's.
        bus.dispatchEvent(EGameEvent.TRY_SET_ROLE_STAND_FROM_SEATED_STATE, role.UnitIndex);
        bus.dispatchEvent(EGameEvent.TRY_SET_ROLE_AS_SEATED_STATE, new WuzoIndex());
        Assert.False(body.ifSeated);
        bus.dispatchEvent(EGameEvent.TRY_SET_ROLE_AS_SEATED_STATE, role.UnitIndex);
        Assert.True(body.ifSeated);
        bus.dispatchEvent(EGameEvent.TRY_SET_ROLE_STAND_FROM_SEATED_STATE, role.UnitIndex);
        Assert.False(body.ifSeated);
    }

    [Fact]
    public void Picked_up_by_its_body_the_character_laughs_and_put_down_it_looks_as_it_did()
    {
        var root = Role.UnitView.TrsWuzo!;
        // Pressed 1.2 above the root, which lies on the body, and at the root's own x; so after
        // the drag the root's x equals the finger's, 2.
        game.Press(OnTable(root.Position.XY + new Vector2(0, 1.2f))).Move(OnTable(new Vector2(1, -1)));
        Assert.Equal("20 11001", heard[0]);
        Assert.Equal("xiao", Head.DBHead!.Current);
        game.Move(OnTable(new Vector2(2, -1))).Release().Wait(0.2f);
        Assert.Contains("22 11001", heard);
        Assert.Equal("moren", Head.DBHead.Current);
        Assert.Equal(2, root.Position.X, 1);
    }

    [Fact]
    public void Told_to_quit_hanging_only_the_character_named_stands_idle_and_swings_again()
    {
        var (role, body, bus) = (Role, Body, GameEventDispatcher.Instance);
        var views = new List<object?>();
        bus.addEventListener(EGameEvent.CHANGE_ROLEVIEW_TO_EXIT_HANGUP_STATE, e => views.Add(e.data));
        body.SetAsHangupRState();
        // Switched off by hand, so that the true checked at the end can come only from leaving the
        // hanging state.
        body.ifOpenMoveInertiaEffect = false;
        // An index that names no character here must reach no view and leave the pose alone.
        bus.dispatchEvent(EGameEvent.INFORM_ROLEUNIT_QUIT_HANGUP_STATE, new WuzoIndex());
        Assert.Empty(views);
        Assert.True(body.IfHanging);

        bus.dispatchEvent(EGameEvent.INFORM_ROLEUNIT_QUIT_HANGUP_STATE, role.UnitIndex);
        // Exactly one view is told, and the event carries the view itself, not the unit's index.
        Assert.Equal([role.RoleUnitView], views);
        Assert.False(body.IfHanging);
        Assert.True(body.ifOpenMoveInertiaEffect);
    }

    [Fact]
    public void A_script_undresses_the_character_empties_its_hands_and_raises_its_events_by_the_names_of_units()
    {
        // The script writes its output to a null writer, since only its effect on the scene is
        // checked. Units are called by name in it, and the raised events by number.
        var script = new Script(game, TextWriter.Null);
        script.Run("""
            puton hoodie body
            puton wizardhat head
            puton apple right
            raise 108 role
            """);
        Assert.True(Body.ifSeated);

        // Undoes the first script step by step, then raises three more events whose marks are the
        // stopped swing, the "chi" face and the grass shown on the head.
        script.Run("""
            raise 109 role
            drop right
            takeoff headwear drop
            takeoff clothes
            raise 74 role off
            raise 59 apple
            raise 61 role
            """);
        Assert.Equal((false, false), (Body.ifSeated, Body.ifOpenMoveInertiaEffect));
        Assert.Equal((null, null, null), (Role.Clothes, Role.Headwear, Role.RighthandItem));
        // The headwear comes off after the apple is dropped, yet the last 62 is still the apple's,
        // so the hat adds none after it.
        Assert.Equal("62 11004", heard.Last(line => line.StartsWith("62", StringComparison.Ordinal)));
        Assert.Equal("chi", Head.DBHead!.Current);
        Assert.True(Head.spGrass!.Node.Active);

        // A flag or a garment word the script does not know must throw and not be passed over.
        Assert.Throws<WorkbenchException>(() => script.Run("raise 74 role maybe"));
        Assert.Throws<WorkbenchException>(() => script.Run("takeoff shoes"));
    }

    [Theory]
    [InlineData("body")]
    [InlineData("head")]
    [InlineData("left")]
    [InlineData("right")]
    public void A_disposed_worn_or_held_unit_leaves_its_place_which_then_takes_another(string place)
    {
        game.PutOnRole("apple", place);
        Assert.Same(Placer(Apple), Worn(place));
        // Disposes the unit without taking it off first, so the place has to notice and clear
        // itself; if it kept the dead unit, it would refuse the hat put there next.
        Manager.DisposeUnit(Placer(Apple).UnitIndex);
        Assert.Null(Worn(place));

        game.PutOnRole("wizardhat", place).Wait(0.1f);
        Assert.Same(Placer(Hat), Worn(place));
    }

    [Fact]
    public void A_disposed_character_takes_what_it_wears_and_holds_out_of_its_scene_and_the_manager()
    {
        game.PutOnRole("hoodie", "body").PutOnRole("wizardhat", "head").PutOnRole("apple", "right");
        // Fetched before the disposal, because the manager no longer lists these units afterwards.
        WuzoPlacerRoleRelated[] carried = [Placer(Garment), Placer(Hat), Placer(Apple)];
        Manager.DisposeUnit(Role.UnitIndex);
        game.Wait(0.1f);
        Assert.Empty(Scene.SceneUnitDict);
        Assert.All(carried, unit => Assert.False(Manager.AllUnitDict.ContainsKey(unit.UnitIndex)));
        Assert.All(carried, unit => Assert.True(unit.ifDisposed));
        // The apple is the one held in a hand, so it alone had a routine keeping it upright, and
        // that must be gone too.
        Assert.Null(carried[2].HandStateRoutine);
    }

    [Fact]
    public void A_character_leaves_a_scene_s_map_with_what_it_wears_and_comes_back_without_replacing_an_entry()
    {
        game.PutOnRole("wizardhat", "head").PutOnRole("apple", "left");
        var (role, scene) = (Role, Scene);
        // The manager's map holds the outermost decorator of a unit, while Role and Placer return
        // one layer inside it. The scene's map has to get the outermost one back.
        var outermost = (WuzoBehaviourDecoratorBase)Manager.AllUnitDict[role.UnitIndex];
        var (hat, apple) = (Manager.AllUnitDict[Placer(Hat).UnitIndex], Manager.AllUnitDict[Placer(Apple).UnitIndex]);
        WuzoHolderRoleNew.RemoveRolePossessionsFromCurScene(role, scene);
        // The garment was not put on in this test, so it is no possession of the character and
        // stays in the scene.
        Assert.Equal([Garment], scene.SceneUnitDict.Values.Select(unit => unit.WuzoUnitCfg.id));
        Assert.All([role, hat, apple], unit => Assert.Null(unit.UnitInScene));

        // A different layer is planted under the apple's index. Had the return overwritten
        // existing entries, the outermost apple would stand here instead; the hat has no entry and
        // gets its outermost one.
        scene.SceneUnitDict[apple.UnitIndex] = Placer(Apple);
        WuzoHolderRoleNew.AddRoleToScene(outermost, scene);
        Assert.Same(outermost, scene.SceneUnitDict[role.UnitIndex]);
        Assert.Same(hat, scene.SceneUnitDict[hat.UnitIndex]);
        Assert.Same(Placer(Apple), scene.SceneUnitDict[apple.UnitIndex]);
        Assert.All([role, hat, apple], unit => Assert.Same(scene, unit.UnitInScene));
    }

    [Fact]
    public void The_manager_gone_no_character_is_listed_any_more()
    {
        // The list is static, so a character left in it would still be there for the next test.
        Assert.Equal([Role], WuzoHolderRoleNew.AllRoles);
        Manager.Dispose();
        Assert.Empty(WuzoHolderRoleNew.AllRoles);
    }

    /// <summary>
    /// Any word but the first three reads the right hand, so a misspelt place in a test row would
    /// be checked there without complaint.
    /// </summary>
    private static WuzoPlacerRoleRelated? Worn(string place) => place switch
    {
        "body" => Role.Clothes,
        "head" => Role.Headwear,
        "left" => Role.LefthandItem,
        _ => Role.RighthandItem,
    };


    private static WuzoPlacerRoleRelated Placer(int unitId) => Layer<WuzoPlacerRoleRelated>(unitId);


}
