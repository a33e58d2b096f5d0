/*
 * Checks the part of the placers that deals with the character: where on it each unit may go, how
 * a unit behaves while held, and the fall that ends beside it. The checks call the placer
 * directly, send it bus events or drive it by touch, then let frames pass and read its transform,
 * routine and tweens. Time moves on only through the game's calls, so a wait must outlast the
 * animation it stands for, and a short one is used on purpose to catch an animation under way.
 */
using com.mirelunda.apps.WuzoInteract;
using static com.mirelunda.apps.WuzoInteract.WuzoRoleView;

using static Starwick.Game.Tests.Interact.WuzoFixture;

namespace Starwick.Game.Tests.Interact;

/// <summary>
/// The role-related placers of the play-table's scene 11: the hoodie (worn on the body), the hat (on the head) and
/// the apple (held, or eaten).
/// </summary>
public sealed class RolePlacerTests : IDisposable
{
    private const int Garment = 11002, Hat = 11003, Apple = 11004;

    private readonly Play game = Play.Playtable(11);

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    private static GameEventDispatcher Bus => GameEventDispatcher.Instance;

    private static WuzoHolderRoleNew Role => Layer<WuzoHolderRoleNew>(11001);

    private static RoleBody Body => (RoleBody)Role.RoleUnitView!.MainBody!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The expected number is the part found, and 0 goes with a null character. When several parts
    /// fit, the smallest number wins: the apple over body, arm and mouth gives 1, over body and
    /// arms 2, and over the body alone 0, as it cannot be worn there.
    /// </summary>
    [Theory]
    [InlineData(Garment, "collider larm_collider mouse", 4)]
    [InlineData(Garment, "larm_collider rarm_collider mouse", 0)]
    [InlineData(Hat, "rarm_collider collider", 4)]
    [InlineData(Apple, "collider rarm_collider larm_collider", 2)]
    [InlineData(Apple, "collider", 0)]
    [InlineData(Apple, "collider rarm_collider mouse", 1)]
    public void The_role_check_finds_the_character_and_the_smallest_part_the_unit_may_go_to_and_answers_false(
        int unitId, string touched, int expected)
    {
        var colliders = Body.ColliderTypeDict.Keys.ToDictionary(collider => collider.Node.Name);
        RayHit[] hits = [.. touched.Split(' ').Select(name => new RayHit(colliders[name], Vector2.Zero, 0))];
        // The answer is false even when a part is found; the result is in the two out values, so
        // the return value must not be read as "nothing found".
        Assert.False(Layer<WuzoPlacerRoleRelated>(unitId).PutOnRoleCheck(hits, out var role, out var type));
        Assert.Equal((expected != 0 ? Role : null, expected), (role, type));
    }

    [Fact]
    public void A_mouth_that_is_eating_takes_no_food_until_the_chewing_ends()
    {
        var apple = Layer<WuzoPlacerRoleRelated>(Apple);
        RayHit[] mouth = [new(Body.ColliderTypeDict.Keys.Single(collider => collider.Node.Name == "mouse"), Vector2.Zero, 0)];
        // Starts the chewing with an index that names no food, which is enough to make the mouth
        // busy.
        Body.Head.StartEatHandle(new WuzoIndex());
        apple.PutOnRoleCheck(mouth, out _, out var type);
        Assert.Equal(0, type);
        // 1.6 s outlasts the chewing, after which the very same hit is accepted.
        game.Wait(1.6f);
        apple.PutOnRoleCheck(mouth, out _, out type);
        Assert.Equal((int)EBodyColliderType.Mouse, type);
    }

    [Fact]
    public void Each_held_announcement_shrinks_the_unit_and_keeps_it_upright_until_a_release_grows_it_back()
    {
        var apple = Layer<WuzoPlacerRoleRelated>(Apple);
        var root = apple.UnitView.TrsWuzo!;
        // Meant for another unit, so neither the size nor the upright routine may change.
        Held(new WuzoIndex(), true);
        Assert.Equal(1, root.Scale.X, 4);
        Assert.Null(apple.HandStateRoutine);

        Held(apple.UnitIndex, true);
        // Each announcement multiplies the size by 0.7, giving 0.49 after two, and the release
        // divides once, back to 0.7. The shrinking is not guarded against repeats, so whoever
        // sends the event must send it once for each taking.
        Held(apple.UnitIndex, true);
        Assert.Equal(0.49f, root.Scale.X, 4);
        root.Angle = 40;
        game.Frames();
        Assert.Equal(0, MathF.IEEERemainder(root.Angle, 360), 3);

        Held(apple.UnitIndex, false);
        Assert.Equal(0.7f, root.Scale.X, 4);
        Assert.Null(apple.HandStateRoutine);
        root.Angle = 40;
        game.Frames();
        // With the routine ended by the first release, a tilt stays as it is set.
        Assert.Equal(40, root.Angle, 3);

        // Disposed while held, its upright routine ends with it.
        Held(apple.UnitIndex, true);
        // Kept in a local so that it can still be asked whether it runs after the unit is gone.
        var routine = apple.HandStateRoutine!;
        Manager.DisposeUnit(apple.UnitIndex);
        Assert.False(routine.IsRunning);

        static void Held(WuzoIndex index, bool held) =>
            Bus.dispatchEvent(EGameEvent.SET_UNIT_HANDHELD_STATE, new DKValue<WuzoIndex, bool>(index, held));
    }

    [Fact]
    public void Held_just_after_a_drag_ends_the_unit_keeps_its_held_size_and_let_go_it_is_its_own_size_again()
    {
        var apple = Layer<WuzoPlacerRoleRelated>(Apple);
        var root = apple.UnitView.TrsWuzo!;
        var at = Manager.WuzoCam!.WorldToScreen(root.Position.XY + new Vector2(0, 0.3f));
        // Only 0.05 s passes between the release and the hand's taking. Whatever the end of the
        // drag still does to the size then meets the held size, and the 0.3 s wait below lets it
        // finish before 0.7 is checked.
        game.Press(Target.Pixel(at.X, at.Y)).Move(Target.Pixel(at.X + 200, at.Y)).Wait(0.2f).Release().Wait(0.05f);
        Role.SetPlacerAtLeftHand(apple);
        game.Wait(0.3f);
        Assert.Equal(0.7f, root.Scale.X, 3);
        Role.DropLeftHandPlacer();
        game.Wait(0.3f);
        Assert.Equal(1, root.Scale.X, 3);
    }

    [Fact]
    public void The_moves_of_a_drag_allocate_nothing_once_under_way()
    {
        // The apple is held and near the character, so its moves reach the placer and the character too.
        var root = Layer<WuzoPlacerRoleRelated>(Apple).UnitView.TrsWuzo!;
        var at = Manager.WuzoCam!.WorldToScreen(root.Position.XY + new Vector2(0, 0.3f));
        // The targets are built beforehand, 8 to 80 pixels from the press, so making them does not
        // count in the measurement.
        Target[] path = [.. Enumerable.Range(1, 10).Select(step => Target.Pixel(at.X + (step * 8), at.Y))];
        game.Press(Target.Pixel(at.X, at.Y));
        // A first pass over the path lets buffers grow and code be compiled. Only the second pass,
        // walked backwards over the same points, is measured.
        foreach (var target in path) game.Move(target);
        game.Wait(0.2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = path.Length - 1; step >= 0; step--) game.Move(path[step]);
        // The counter is that of this thread, so work on other threads does not disturb it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        game.Release();
    }

    [Theory]
    [InlineData(5, 1)] // glide 0.3 s; fall 0.5 s to y 1; bounce to 1.8 in 0.1 s and back in 0.1 s
    [InlineData(1, 1)] // no height: the fall, bounce and fall back take no time, and the glide ends it
    public void The_fall_glides_across_drops_and_bounces_once_then_ends(float fromY, float toY)
    {
        var apple = Layer<WuzoPlacerRoleRelated>(Apple);
        var root = apple.UnitView.TrsWuzo!;
        root.Position = new Vector3(0, fromY, 0);
        var target = new Vector3(3, toY, 0);
        var disY = fromY - toY;
        var steps = new List<(float T, Vector2 At, int Step)>();
        MonoBehaviourHelper.StartCoroutine(apple.AnimRoutine(Role, target));
        // Samples one second, 60 frames of 1/60 s, which is longer than the 0.7 s the whole fall
        // takes.
        for (var frame = 1; frame <= 60; frame++)
        {
            game.Frames();
            steps.Add((frame / 60f, root.XY, apple.routineProcess));
        }

        // Takes the first sample at or after the time asked for; the small allowance keeps
        // rounding in the frame times from skipping a frame.
        Vector2 At(float t) => steps.First(step => step.T >= t - 1e-4f).At;
        // The glide covers 3 units in 0.3 s, so half of that time gives 1.5.
        Assert.Equal(1.5f, At(0.15f).X, 1);
        Assert.Equal(3, At(0.32f).X, 3);
        if (disY > 0)
        {
            Assert.Equal(toY, At(0.5f).Y, 1);
            // From y 5 to y 1 the height is 4, and a fifth of it is the bounce: 1 + 4 × 0.2 = 1.8.
            Assert.Equal(toY + (disY * 0.2f), At(0.6f).Y, 1);
            // After the landing nothing may rise above that one bounce, nor sink below the target.
            Assert.InRange(steps.Where(step => step.T > 0.52f).Max(step => step.At.Y - toY), 0, (disY * 0.2f) + 1e-3f);
            Assert.Equal(toY, At(0.72f).Y, 3);
        }
        else
        {
            Assert.All(steps, step => Assert.Equal(toY, step.At.Y, 3));
        }

        // The limits leave 0.05 s after the nominal ends of 0.7 s and 0.3 s, for frames lost in
        // passing from one step to the next.
        var end = disY > 0 ? 0.75f : 0.35f;
        Assert.Equal(0, steps.Last().Step);
        // Samples before 0.3 s are left out, so a step of 0 read before the glide is over is not
        // taken for the end.
        Assert.InRange(steps.First(step => step.T >= 0.3f && step.Step == 0).T, end - 0.1f, end);
        Assert.Empty(apple.AnimTweeners);
    }

    [Fact]
    public void A_drag_start_or_a_disposal_stops_the_fall_where_it_is()
    {
        var apple = Layer<WuzoPlacerRoleRelated>(Apple);
        var root = apple.UnitView.TrsWuzo!;
        root.Position = new Vector3(0, 5, 0);
        MonoBehaviourHelper.StartCoroutine(apple.AnimRoutine(Role, new Vector3(3, 1, 0)));
        game.Wait(0.2f);
        // The event alone stands in for a drag, so nothing else moves the unit and its position
        // right after must be its position 0.5 s later.
        Bus.dispatchEvent(EGameEvent.START_MOVE_DRAGGER, apple.UnitIndex);
        var stopped = root.XY;
        game.Wait(0.5f);
        Assert.Equal(stopped, root.XY);
        // A fall that was cut short leaves -1, while one that ran to its end leaves 0.
        Assert.Equal(-1, apple.routineProcess);
        Assert.Empty(apple.AnimTweeners);

        root.Position = new Vector3(0, 5, 0);
        MonoBehaviourHelper.StartCoroutine(apple.AnimRoutine(Role, new Vector3(3, 1, 0)));
        game.Wait(0.2f);
        Manager.DisposeUnit(apple.UnitIndex);
        Assert.Empty(apple.AnimTweeners);
        // Nothing is checked after this wait; the frames only have to pass without the ended fall
        // touching the disposed unit and throwing.
        game.Wait(0.5f);
    }

    [Fact]
    public void Set_beside_a_foot_a_held_unit_leaves_the_hand_first_and_a_holder_without_the_area_places_nothing()
    {
        var (role, apple) = (Role, Layer<WuzoPlacerRoleRelated>(Apple));
        role.SetPlacerAtLeftHand(apple);
        var heard = new List<string>();
        // These listeners are added after the apple was taken, so the list starts with the leaving
        // of the hand.
        Bus.addEventListener(EGameEvent.START_MOVE_PLACER_FROM_HOLDER, _ => heard.Add("25"));
        Bus.addEventListener(EGameEvent.SET_UNIT_HANDHELD_STATE, e => heard.Add(
            $"71 {((DKValue<WuzoIndex, bool>)e.data!).value}"));
        Bus.dispatchEvent(
            EGameEvent.ROLE_RELATED_PLACER_SET_AS_ROLE_FOOT,
            new DKValue<WuzoIndex, WuzoHolderDecorator?, WuzoHolderDecorator?, int, Vector3>(
                apple.UnitIndex, null, role, 0, Vector3.Zero));
        // The apple has to leave the hand before it is placed anew. As the character then has no
        // node for area 0, it ends with no holder, in the scene and at full size.
        Assert.Equal(["71 False", "25"], heard);
        Assert.Null(role.LefthandItem);
        Assert.Null(apple.PlacerHolder);
        Assert.Same(Manager.CurScene!.WuzoScene, apple.UnitView.TrsWuzo!.Parent);
        Assert.Equal(1, apple.UnitView.TrsWuzo.Scale.X, 4);
    }

}
