/*
 * Drives the play-table's character through orders, clothes, eating, grass, swing and reach. xUnit
 * makes a new instance of the class for each test, so each starts from a freshly opened scene that
 * Dispose closes again. The static shortcuts look the character up through the manager's current
 * scene on each use, with the first unit as the character and the last as the garment or food.
 * Tests act either by calling the body and head directly or by dispatching events, then let game
 * time pass and read angles, sprites and the eaten list. Placer and StandIn are the smallest
 * objects the character's calls and events accept.
 */
using com.mirelunda.apps.WuzoInteract;
using static com.mirelunda.apps.WuzoInteract.WuzoRoleView;

namespace Starwick.Game.Tests.Interact;

/// <summary>The play-table's character: its parts, orders, clothes, head and limbs.</summary>
public sealed class RoleViewTests : IDisposable
{
    private const int RoleScene = 11;

    private readonly Play game;
    /// <summary>
    /// Foods reported as eaten, as "58 id" in the order the events arrive, so tests can check both
    /// order and count.
    /// </summary>
    private readonly List<string> eaten = [];

    public RoleViewTests()
    {
        game = Play.Playtable(RoleScene);
        // A payload of another type is written as "58 ?" rather than dropped, so it breaks the
        // comparison in the test.
        GameEventDispatcher.Instance.addEventListener(EGameEvent.TRIGGER_UNIT_BEEN_EATEN, e => eaten.Add(
            e.data is DKValue<WuzoIndex, IBody>(var food, _) ? $"58 {food.InstanceID}" : "58 ?"));
    }

    private static IEnumerable<IWuzoUnit> Units => WuzoInteractManager.Instance.CurScene!.SceneUnitDict.Values;

    /// <summary>
    /// The cast holds because scene 11 lists the character first; adding a unit before it would
    /// break each shortcut below.
    /// </summary>
    private static WuzoRoleView View => (WuzoRoleView)Units.First().UnitView;

    private static RoleBody Body => (RoleBody)View.MainBody!;

    private static RoleHead Head => (RoleHead)Body.Head;

    private static RoleArm Left => Body.Arms[(int)EBodyDirection.Left];

    private static RoleArm Right => Body.Arms[(int)EBodyDirection.Right];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_bare_character_packs_its_parts_in_turn_and_types_its_four_colliders()
    {
        var body = Body;
        // Each part takes two orders, its bare sprite and its clothes just above, and the next
        // part starts three later: 5, 8, 11, 14, then 17 for the torso, which comes after the
        // limbs.
        Assert.Equal(
            [(5, 6), (8, 9), (11, 12), (14, 15), (17, 18)],
            body.Limbs.Append(body.Body!).Select(part => (part.BodyPartRenderer!.Order, Clothes(part)!.Order)));
        Assert.Equal((20, 21), (Head.DBHead!.Order, Head.spGrass!.Order));
        Assert.Equal((2, 21), (View.RenderOrder.OrderMin, View.RenderOrder.OrderMax));
        Assert.Equal((21, 21), (body.RenderOrder.OrderMin, body.RenderOrder.OrderMax));
        Assert.False(Head.spGrass.Node.Active);
        Assert.Equal("moren", Head.DBHead.Current);
        Assert.Equal(
            ["collider 4", "larm_collider 2", "rarm_collider 3", "mouse 1"],
            body.ColliderTypeDict.Select(pair => $"{pair.Key.Node.Name} {pair.Value}"));
        // The dictionary lists the mouth last, so reversing it puts the mouth first, and that is
        // the one true.
        Assert.Equal([true, false, false, false], body.ColliderTypeDict.Keys.Reverse().Select(body.IsHoveringOnMouth));

        // What the hands and the head wear order comes after the head, in turn.
        body.HeadwearReorderAct = order => order + 2;
        body.LeftHandheldReorderAct = order => order + 3;
        body.RightHandheldReorderAct = order => order + 4;
        View.ReOrder(100, true);
        // The range now starts at 101 instead of 2, a shift of 99, so the head's last order goes
        // from 21 to 120. Each callback then receives the order reached so far and returns the new
        // end: 120 + 2 = 122 for headwear, 122 + 3 = 125 for the left hand, 125 + 4 = 129 for the
        // right.
        Assert.Equal((120, 122, 129), (Head.HeadwearOrder.OrderMin, Head.HeadwearOrder.OrderMax, body.RenderOrder.OrderMax));
        Assert.Equal((101, 129), (View.RenderOrder.OrderMin, View.RenderOrder.OrderMax));
    }

    [Fact]
    public void Clothes_fill_the_five_slots_by_name_hide_only_the_covered_bare_limbs_and_come_off_again()
    {
        var garment = Units.Last();
        // The clothes row is changed before SetClothes reads it: a 1 in ifLeftArm makes the
        // garment cover the bare left arm, and a picture name that matches nothing must leave the
        // right leg's slot empty.
        var clothes = ((WuzoClothesView)garment.UnitView).ClothesCfg!;
        (clothes.ifLeftArm, clothes.rightLeg) = (1, "no such picture");
        View.SetClothes(new Placer(garment));

        var body = Body;
        Assert.Equal(
            ["hoodie_larm", "hoodie_rarm", "hoodie_lleg", null, "hoodie_body"],
            body.BodySpDict.Values.Select(slot => slot?.Picture?.Name));
        // Limbs run left arm, right arm, left leg, right leg, so the one false is the covered left
        // arm. The other limbs stay visible even where a garment picture lies over them.
        Assert.Equal([false, true, true, true], body.Limbs.Select(part => part.BodyPartRenderer!.Enabled));
        // While worn, the garment's own object is kept under the body's StoredRoot at zero offset.
        Assert.Same(body.StoredRoot, garment.UnitView.TrsWuzo!.Parent);
        Assert.Equal(Vector3.Zero, garment.UnitView.TrsWuzo.LocalPosition);

        View.TakeOffClothes();
        // Taking clothes off clears the pictures but keeps the five slot sprites, so the same
        // slots can be filled again.
        Assert.All(body.BodySpDict.Values, slot => Assert.Null(slot!.Picture));
        Assert.All(body.Limbs, part => Assert.True(part.BodyPartRenderer!.Enabled));
    }

    [Fact]
    public void Chews_overlap_and_each_reset_runs_on_its_own_time()
    {
        WuzoIndex first = new(), second = new();
        Head.StartEatHandle(first);
        Assert.Equal("chi", Head.DBHead!.Current);
        // While the head is eating, its mouth collider does not count as a place to hover over.
        Assert.False(Body.IsHoveringOnMouth(Head.MouseCollider!));
        game.Wait(1);
        Head.StartEatHandle(second);
        game.Wait(0.55f);
        // At 1.55 seconds the first chew has ended, while the second is just 0.55 old and has
        // reported nothing.
        Assert.Equal([$"58 {first.InstanceID}"], eaten);
        // The first chew's reset ends the eating state and restores the resting animation although
        // the second is still pending; the second still reports its food later.
        Assert.False(Head.IsEating);
        Assert.Equal("moren", Head.DBHead.Current);
        game.Wait(1);
        Assert.Equal([$"58 {first.InstanceID}", $"58 {second.InstanceID}"], eaten);

        // A drink is drunk at once.
        Head.StartDrinkHandle(first);
        // The third report arrives with no wait, yet the head still counts as eating afterwards.
        Assert.Equal(3, eaten.Count);
        Assert.True(Head.IsEating);
    }

    [Fact]
    public void Eating_grass_and_the_let_go_event_answer_only_their_own_character()
    {
        var food = Units.Last();
        var bus = GameEventDispatcher.Instance;
        // START_EAT carries the eating body as key and the food's index as value; a body that is
        // not this character's must be ignored.
        bus.dispatchEvent(EGameEvent.START_EAT, new DKValue<IBody, WuzoIndex>(new StandIn(), food.UnitIndex));
        bus.dispatchEvent(EGameEvent.START_GROWING_GRASS, new StandIn());
        // An angle away from the arm's rest of 153.7, so a wrongly answered let-go event would
        // show as a jump back.
        Left.BodyRoot.LocalAngle = 100;
        bus.dispatchEvent(EGameEvent.CHANGE_ROLEVIEW_TO_EXIT_HANGUP_STATE, new StandIn());
        Assert.False(Head.IsEating);
        Assert.False(Head.spGrass!.Node.Active);
        Assert.Equal(100, Left.BodyRoot.LocalAngle, 3);
        Assert.False(Body.ifOpenMoveInertiaEffect);

        bus.dispatchEvent(EGameEvent.START_EAT, new DKValue<IBody, WuzoIndex>(Body, food.UnitIndex));
        Assert.True(Head.IsEating);
        // The food is shrunk to nothing as the chew starts, without waiting for it to end.
        Assert.Equal(Vector2.Zero, food.UnitView.TrsWuzo!.Scale);
        bus.dispatchEvent(EGameEvent.START_GROWING_GRASS, Body);
        game.Wait(2);
        // Growing again after 2 seconds does not extend the first timer: the grass is still there
        // at 2.9 seconds and gone at 3.1, just 1.1 after the second call.
        bus.dispatchEvent(EGameEvent.START_GROWING_GRASS, Body);
        game.Wait(0.9f);
        Assert.True(Head.spGrass.Node.Active);
        game.Wait(0.2f);
        Assert.False(Head.spGrass.Node.Active);

        // This event names the view, where the grass event names the body.
        bus.dispatchEvent(EGameEvent.CHANGE_ROLEVIEW_TO_EXIT_HANGUP_STATE, View);
        Assert.Equal(153.7f, Left.CurrentAngle, 3);
        Assert.True(Body.ifOpenMoveInertiaEffect);
    }

    [Fact]
    public void The_head_s_delayed_resets_skip_a_disposed_character()
    {
        Head.StartEatHandle(new WuzoIndex());
        Head.GrowGrassOnTheHead();
        // The head is kept in a local because the shortcut reaches it through the view, which is
        // disposed next.
        var head = Head;
        View.Dispose();
        // Longer than both delays, a chew of at most 1.55 seconds and grass of at most 3.1, so
        // each reset has had its chance to run. Eating stays true because the skipped reset is
        // what would clear it.
        game.Wait(3.5f);
        Assert.Empty(eaten);
        Assert.True(head.IsEating);
    }

    [Fact]
    public void Limbs_swing_against_a_move_across_only_while_the_swing_is_on_and_seated_legs_stay_put()
    {
        var root = View.TrsWuzo!;
        var rightLeg = Body.Legs[(int)EBodyDirection.Right];
        // With the swing off, moving the root leaves the limbs at their rest angles.
        Step(0.1f);
        Assert.Equal((153.7f, -153.7f, 0f), (Left.CurrentAngle, Right.CurrentAngle, rightLeg.CurrentAngle));

        // Standing still eases back to rest; the shared speeds start at 1, so a limb at rest stirs a little.
        Body.ifOpenMoveInertiaEffect = true;
        Step(0.02f);
        // A float third argument is a tolerance, here a tenth of a degree; a whole number, as in
        // the checks further down, is a count of decimal places.
        Assert.Equal(153.7f, Left.CurrentAngle, 0.1f);
        Assert.Equal(0, rightLeg.CurrentAngle, 0.1f);
        Step(0.1f);
        // Moving right lowers the angles: the left arm drops by between 0.01 and 0.5 degrees from
        // 153.7, and the leg goes just below 0.
        Assert.InRange(Left.CurrentAngle, 153.2f, 153.69f);
        Assert.InRange(rightLeg.CurrentAngle, -0.5f, -0.01f);
        Assert.Equal(-153.7f, Right.CurrentAngle, 3); // at the end of its range already, read back as 206.3

        Body.SetAsSeatedState();
        Step(-0.5f);
        // The seated angle holds even though the root has just moved five times as far as before.
        Assert.Equal(22.08f, rightLeg.CurrentAngle, 3);
        Body.StandupFromSeatedState();
        // Thirty steps without movement give the leg time to ease from 22.08 back to 0.
        for (var i = 0; i < 30; i++) Step(0);
        Assert.Equal(0, rightLeg.CurrentAngle, 1);

        // Moves the root sideways and then runs the game, so the limbs see the move as it is
        // updated; zero stands for a character that keeps still.
        void Step(float dx)
        {
            root.LocalX += dx;
            game.Frames();
        }
    }

    [Theory]
    [InlineData(0.3f, -1.5f, false, -153.7f)] // straight below the right arm
    [InlineData(-0.3f, -1.5f, true, 153.7f)] // straight below the left arm
    [InlineData(0.3f, 1, false, -93.563f)] // straight above: the end of the range nearest 0
    [InlineData(-0.3f, 1, true, 93.563f)]
    [InlineData(0, 0, false, -93.563f)] // a tie: the right arm; straight beside it, the sign is 0
    [InlineData(2.3f, 0, false, -93.563f)] // 2 across is near
    public void The_nearer_arm_turns_at_once_to_an_item_within_reach(float x, float y, bool left, float angle)
    {
        // The offsets are taken from shoulder height, 1.1 up, with the arms 0.3 to either side. So
        // x = 2.3 lies exactly 2 across from the right arm.
        var item = new Node("item", View.TrsWuzo) { LocalXY = new Vector2(0, 1.1f) + new Vector2(x, y) };
        // Switched on first, so that finding it off afterwards shows the approach itself stopped
        // the swing.
        Body.ifOpenMoveInertiaEffect = true;
        Assert.True(Body.CheckHandheldItemApproaching(item));
        Assert.False(Body.ifOpenMoveInertiaEffect);
        var (arm, other) = left ? (Left, Right) : (Right, Left);
        Assert.Equal(angle, arm.CurrentAngle, 2);
        // The arm that was not chosen stays at its rest angle.
        Assert.Equal(-other.OrginZVal, -other.CurrentAngle, 2);
        Assert.Equal((int)(left ? EBodyColliderType.LeftHand : EBodyColliderType.RightHand),
            Body.TargetPosApproachLeftOrRight(item.Position));
    }

    [Theory]
    [InlineData(2.31f, 1.1f)] // just over 2 across
    [InlineData(1.8f, 2.6f)] // 1.5 across and 1.5 up: 2.12 away
    public void An_item_out_of_reach_turns_no_arm_and_lets_the_limbs_swing(float x, float y)
    {
        // Here the point is used as given, so 1.1 is already in the data: 2.31 is 2.01 across from
        // the right arm at 0.3.
        var item = new Node("item", View.TrsWuzo) { LocalXY = new Vector2(x, y) };
        Assert.False(Body.CheckHandheldItemApproaching(item));
        // The swing starts off on a fresh character, so the failed approach is what turned it on.
        Assert.True(Body.ifOpenMoveInertiaEffect);
        Assert.Equal(-153.7f, Right.CurrentAngle, 3);
    }

    /// <summary>
    /// Each part type declares its own ClothesRoot, so the sprite is picked by type; a part of
    /// another type gives null.
    /// </summary>
    private static Sprite? Clothes(RoleBodyPartBase part) => part switch
    {
        RoleArm arm => arm.ClothesRoot,
        RoleLeg leg => leg.ClothesRoot,
        RoleMainBody torso => torso.ClothesRoot,
        _ => null,
    };

    /// <summary>A garment's placer: only the unit it wraps matters to the character. Its result is the door's.</summary>
    private sealed class Placer(IWuzoUnit unit) : WuzoBehaviourDecoratorBase(unit, 0, DefaultResult), IWuzoPlacer
    {
        /// <summary>
        /// A constant because it is passed to the base constructor, where instance members cannot
        /// be read yet.
        /// </summary>
        private const int DefaultResult = 10100;

        public EPlacerType PlacerType => EPlacerType.Invalid;

        public IWuzoHolder? PlacerHolder => null;

        public int CurHoldedId { get; set; } = -1;

        public bool ifPreOrder { get; set; }
    }

    /// <summary>Another character's body, which no handler here may answer.</summary>
    private sealed class StandIn : IBody
    {
        public Dictionary<Collider, int> ColliderTypeDict { get; } = [];

        /// <summary>
        /// Null on purpose: a handler that took this body for its own and used its nodes would
        /// throw rather than pass unnoticed.
        /// </summary>
        public Node RoleRoot => null!;

        public Node StoredRoot => null!;

        /// <summary>
        /// Empty accessors drop each subscription, so nothing is called back through this body.
        /// </summary>
        public event WuzoBodyMoveDelegate? OnUpdate { add { } remove { } }

        public IBodyHead Head => null!;

        public WuzoReorderAct? HeadwearReorderAct { get; set; }

        public WuzoReorderAct? LeftHandheldReorderAct { get; set; }

        public WuzoReorderAct? RightHandheldReorderAct { get; set; }

        public bool ifOpenMoveInertiaEffect { get; set; }

        public bool IsHoveringOnMouth(Collider target) => false;

        public void SetPlacerAtHand(IWuzoPlacer item, bool ifLeft)
        {
        }

        public bool CheckHandheldItemApproaching(Node target) => false;

        public void StartDragRole()
        {
        }

        public void EndDragRole()
        {
        }

        public int TargetPosApproachLeftOrRight(Vector3 pos) => 0;

        public void SetBodyClothesExtraMask(Texture? tex)
        {
        }
    }
}
