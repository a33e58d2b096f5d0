/*
 * Checks a door that taps switch between on and off: its starting state, its event on the bus, its
 * sounds and which of its two child nodes shows. Table builds the fixture and starts a list that
 * records door events, Door adds the rows of a unit, and Open shows the scene, so they are called
 * in that order. Tap skips the manager and hands OnClickInvoke a gesture with a made-up hit list,
 * while the disposal test goes through the manager with a simulated finger.
 */
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;
using static com.mirelunda.apps.WuzoInteract.WuzoClickableDoorStateBroadcast;

namespace Starwick.Game.Tests.Interact;

public sealed class DoorTests
{
    private const int DoorBehaviour = 40100, DoorView = 8;

    [Theory]
    [InlineData(0, EDoorState.Off)]
    [InlineData(1, EDoorState.On)]
    [InlineData(2, EDoorState.Off)]
    public void A_door_starts_in_its_rows_state_silently_but_tells_the_bus_once(int defaultState, EDoorState state)
    {
        using var game = Framework.With();
        var (table, told) = Table(game);
        var row = Door(table, 1, defaultState);

        var door = Open(table, 1)[0];

        Assert.Equal(state, door.DoorState);
        Assert.Equal([(row, state)], told);
        Assert.Equal((state == EDoorState.On, state == EDoorState.Off), Looks(door));
        Assert.DoesNotContain(Framework.HeldSounds, id => id is OPEN_AUDIO_ID or SHUT_AUDIO_ID);
        Assert.Equal(EClickableType.Change_Door_State_And_Broadcast, door.ClickableType);
        // One collider sits on the root and one on the "on" child, which is counted even while
        // that child is switched off.
        Assert.Equal((2, 2), (door.Colliders.Length, door.AllColliders.Length));
    }

    [Fact]
    public void Only_a_tap_whose_best_hit_is_the_door_toggles_it_with_its_sound()
    {
        using var game = Framework.With();
        var (table, told) = Table(game);
        var row = Door(table, 1, defaultState: 1);
        table.Unit(2);
        Door(table, 3, defaultState: 0);
        var scene = table.Open(WuzoFixture.SceneRow(1, 1, 2, 3));
        var units = scene.SceneUnitDict.Values.ToArray();
        var (door, item, other) = ((WuzoClickableDoorStateBroadcast)units[0], units[1], (WuzoClickableDoorStateBroadcast)units[2]);
        told.Clear();

        // No hit list, then a list whose first hit is the plain item: neither may toggle a door
        // further down it.
        Tap(new WuzoGesture(), door, other);
        Tap(Hits(item, door, other), door, other);
        Assert.Equal((EDoorState.On, EDoorState.Off), (door.DoorState, other.DoorState));
        Assert.Empty(told);
        Assert.DoesNotContain(Framework.HeldSounds, id => id is OPEN_AUDIO_ID or SHUT_AUDIO_ID);

        // Both doors hear the tap but just the first in the list reacts: door goes from On to Off,
        // while other was Off from the start.
        Tap(Hits(door, other), door, other);
        Assert.Equal((EDoorState.Off, EDoorState.Off, (false, true)), (door.DoorState, other.DoorState, Looks(door)));
        Assert.Equal([SHUT_AUDIO_ID], Framework.HeldSounds.Where(id => id is OPEN_AUDIO_ID or SHUT_AUDIO_ID));

        Tap(Hits(door), door, other);
        Assert.Equal((EDoorState.On, (true, false)), (door.DoorState, Looks(door)));
        Assert.Equal([SHUT_AUDIO_ID, OPEN_AUDIO_ID], Framework.HeldSounds.Where(id => id is OPEN_AUDIO_ID or SHUT_AUDIO_ID));
        Assert.Equal([(row, EDoorState.Off), (row, EDoorState.On)], told);

        // The setter ignores Invalid and the state the door already has, so no event and no sound
        // is added.
        door.DoorState = EDoorState.Invalid;
        Assert.Equal(EDoorState.On, door.DoorState);
        door.DoorState = EDoorState.On;
        Assert.Equal([(row, EDoorState.Off), (row, EDoorState.On)], told);
        Assert.Equal([SHUT_AUDIO_ID, OPEN_AUDIO_ID], Framework.HeldSounds.Where(id => id is OPEN_AUDIO_ID or SHUT_AUDIO_ID));
    }

    [Fact]
    public void A_door_disposed_under_a_finger_ignores_the_tap_it_ends_in()
    {
        using var game = Framework.With();
        var (table, told) = Table(game);
        Door(table, 1, defaultState: 0);
        table.Scene(1, 1);
        var manager = WuzoInteractManager.Instance;
        manager.Init();
        manager.ChangeToScene(1);
        game.Frames();
        var door = manager.CurScene!.SceneUnitDict.Values.Single();
        told.Clear();

        game.Press(Target.Pixel(960, 540));
        // The door goes between press and release, so the finger's tap ends on a unit that no
        // longer exists.
        manager.DisposeUnit(door.UnitIndex);
        game.Release();

        Assert.Empty(told);
        Assert.DoesNotContain(Framework.HeldSounds, id => id is OPEN_AUDIO_ID or SHUT_AUDIO_ID);
    }

    private static (WuzoFixture Table, List<(wuzoClickableBehaviourItem?, EDoorState)> Told) Table(Play game)
    {
        var table = new WuzoFixture(game);
        // Has to precede the opening of a scene, when units of view type 8 get their looks from
        // this class.
        WuzoClassRegistry.Register<EWuzoViewType>(DoorView, typeof(DoorLooks));
        List<(wuzoClickableBehaviourItem?, EDoorState)> told = [];
        GameEventDispatcher.Instance.addEventListener(
            ZQDGameEvent.WUZOSCENE_DOOR_STATE,
            e =>
            {
                var (row, state) = (DKValue<wuzoClickableBehaviourItem?, EDoorState>)e.data!;
                told.Add((row, state));
            });
        return (table, told);
    }

    /// <summary>A door unit with a clickable row of its own.</summary>
    private static wuzoClickableBehaviourItem Door(WuzoFixture table, int id, int defaultState)
    {
        var unit = table.Unit(id, assetType: DoorView);
        var behaviour = DoorBehaviour + id;
        (unit.behaviourID, unit.behaviourResId) = ([behaviour], [10100]);
        // The row is stored and returned in one step, so tests can compare it with the row the
        // event carries. Unit 3 gets row 40103.
        return table.Clickables[behaviour] = new wuzoClickableBehaviourItem { id = behaviour, defaultState = defaultState };
    }

    /// <summary>
    /// The cast throws if the scene holds anything but doors, so the test with a plain item opens
    /// its scene itself.
    /// </summary>
    private static WuzoClickableDoorStateBroadcast[] Open(WuzoFixture table, params int[] units) =>
        [.. table.Open(WuzoFixture.SceneRow(1, units)).SceneUnitDict.Values.Cast<WuzoClickableDoorStateBroadcast>()];

    /// <summary>
    /// The order of the arguments is the order of the hits, the first being the best. A unit needs
    /// at least one collider here.
    /// </summary>
    private static WuzoGesture Hits(params IWuzoUnit[] units) =>
        new() { RaycastRes = [.. units.Select(unit => (unit.UnitIndex, new RayHit(unit.AllColliders[0]!, Vector2.Zero, 0)))] };

    /// <summary>What the manager does with a tap: every clickable layer hears it.</summary>
    private static void Tap(WuzoGesture gesture, params IWuzoClickable[] doors)
    {
        foreach (var door in doors) door.OnClickInvoke(gesture);
    }

    private static (bool On, bool Off) Looks(WuzoClickableDoorStateBroadcast door)
    {
        var node = door.UnitView.TrsWuzo!;
        return (node.Child("on").Active, node.Child("off").Active);
    }

    /// <summary>A door's template: a collider on the root, children "on" (switched off, with its own collider) and "off".</summary>
    internal sealed class DoorLooks : AbsWuzoView
    {
        public DoorLooks(Node? sceneRoot, wuzoAssetItem asset) : base(sceneRoot, asset)
        {
            var node = new Node(asset.assetName!, sceneRoot);
            node.Add<BoxCollider>(box => box.Size = Vector2.One);
            new Node("on", node) { Active = false }.Add<BoxCollider>(box => box.Size = Vector2.One);
            _ = new Node("off", node);
            WuzoObj = node;
            // The nodes are built in code, so the view counts as loaded at once.
            _ifLoaded = true;
        }
    }
}
