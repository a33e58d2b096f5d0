/*
 * Checks the object pool and the panels on top of it, in a bare game whose content is two small
 * files. The pool finds instances by key and hands one out again once its own Active switch is
 * off, so MyDestory puts a node back rather than destroying it. A sweep every 30 seconds destroys
 * those that lie idle. Panels are reused in the same spirit, in the order of uiIns_List, where the
 * oldest comes first. The test framework builds the class anew for each test, so no pool or panel
 * is shared between tests.
 */
using static Starwick.Game.Tests.Runtime.Sandbox;

namespace Starwick.Game.Tests.Runtime;

public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// This assembly is passed along so that the panel's file can name CountingPanel, which is
    /// declared below.
    /// </summary>
    private readonly Play game = Bare(content: new ContentLibrary(
        [
            new ContentFile("Puff.yaml", "children: []"),
            new ContentFile("UI/uiHintBook.yaml", "{ CountingPanel: {}, children: [{ name: panel }] }"),
        ],
        typeof(PoolTests).Assembly));

    private static GameObjectPool Pool => GameObjectPool.Instance;

    private static Template Puff => Resources.Load<Template>("Puff")!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_an_instance_of_the_same_key_whose_own_switch_is_off_is_handed_out_again()
    {
        // A node under the hidden parent is not active in the tree although its own switch is on,
        // so it still counts as in use.
        var (hidden, shelf) = (new Node("Hidden") { Active = false }, new Node("Shelf") { X = 5 });
        var (inUse, returned) = (Pool.CreateObject(Puff, Vector3.Zero, hidden), Pool.CreateObject(Puff, Vector3.Zero));
        Assert.NotSame(inUse, returned);
        Pool.MyDestory(returned);

        // Asked for under another key, the pool must make a new node even though a copy of the
        // same template lies idle.
        var keyed = Pool.CreateObject("other", Puff, Vector3.Zero, 0, null);
        // The shelf stands at X 5, so a position taken relative to the parent would come out as 6
        // instead of 1.
        Assert.Same(returned, Pool.CreateObject(Puff, new Vector3(1, 2, 3), 30, shelf));
        Assert.Equal((new Vector3(1, 2, 3), 30, shelf), (returned.Position, returned.Angle, returned.Parent));

        Pool.MyDestory_Key("other");
        Assert.Equal((false, true), (keyed.Active, returned.Active));
    }

    [Fact]
    public void A_node_of_a_room_is_copied_where_it_is_asked_for_and_a_copy_that_is_off_is_handed_out_again()
    {
        var (room, shelf) = (new Node("Room"), new Node("Shelf") { X = 5 });
        // The model in the room is switched off, yet its copies must come out switched on and the
        // model must stay as it is.
        var effect = new Node("Glow") { Active = false };
        effect.SetParent(room);

        var (first, second) = (Pool.CreateObject(effect, new Vector3(1, 2, 0), room), Pool.CreateObject(effect, Vector3.Zero));
        Assert.Equal(("Glow", true, room, new Vector3(1, 2, 0)), (first.Name, first.Active, first.Parent, first.Position));
        Assert.NotSame(first, second);
        Assert.False(effect.Active);

        Pool.MyDestory(first);
        // A request for another template must not be given the idle copy of the glow.
        Assert.NotSame(first, Pool.CreateObject(Puff, Vector3.Zero));
        Assert.Same(first, Pool.CreateObject(effect, new Vector3(3, 4, 0), 30, shelf));
        Assert.Equal((new Vector3(3, 4, 0), 30, shelf), (first.Position, first.Angle, first.Parent));
    }

    [Fact]
    public void Idle_instances_are_destroyed_every_half_minute_and_destroyed_ones_are_passed_over()
    {
        var (idle, busy, gone) = (Take(), Take(), Take());
        Pool.MyDestory(idle, delay: 25);
        // This one is destroyed while its return is still pending, so both the delayed return and
        // later searches meet a dead node.
        Pool.MyDestory(gone, delay: 1);
        gone.DestroyNow();

        // At 29 seconds the idle node, returned at 25, can still be found. The sweep at 30 takes
        // it although it has been idle for about 5 seconds only.
        game.Wait(29);
        Assert.Same(idle, Pool.FindUsable("Puff"));
        game.Wait(2);

        Assert.Equal((true, false, false), (idle.IsDestroyed, busy.IsDestroyed, Take().IsDestroyed));

        static Node Take() => Pool.CreateObject(Puff, Vector3.Zero);
    }

    /// <summary>The sweep runs in every room while nobody touches anything, and must make no garbage there.</summary>
    [Fact]
    public void A_sweep_with_nothing_idle_allocates_nothing()
    {
        _ = Pool.CreateObject(Puff, Vector3.Zero);
        // Lets the work of the first frames pass, so that the measured stretch from second 1 to 31
        // holds the sweep and little else.
        game.Wait(1);

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        game.Wait(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    [Fact]
    public void A_panel_pops_in_is_set_up_once_and_the_oldest_of_a_type_closes_first()
    {
        var panels = GameUI.Instance;
        panels.ShowUI(UIPanelEnum.UI_HintBook);
        // Showing a type that is already open adds a second panel instead of raising the first.
        panels.ShowUI(UIPanelEnum.UI_HintBook);
        var (first, second) = ((CountingPanel)panels.uiIns_List[0], panels.uiIns_List[1]);
        game.Wait(0.4f);
        Assert.Equal(1, first.Node.Child("panel").Scale.X);

        panels.HideUI(UIPanelEnum.UI_HintBook);
        Assert.Equal((false, true), (first.IsOn, second.IsOn));

        panels.ShowUI(UIPanelEnum.UI_HintBook);
        // The closed panel is used again and moves to the end of the list, so the second is now
        // the one to close first.
        Assert.Equal([second, first], panels.uiIns_List);
        // Init has run once for two showings, while the pop starts over from half size each time.
        Assert.Equal((1, 0.5f), (first.Inits, first.Node.Child("panel").Scale.X));
    }

    [Theory]
    [InlineData(UIPanelEnum.UI_CollectPanel)]
    [InlineData((UIPanelEnum)3)]
    public void A_panel_that_is_not_there_is_only_logged(UIPanelEnum type)
    {
        GameUI.Instance.ShowUI(type);
        GameUI.Instance.HideUI(type);

        Assert.Empty(GameUI.Instance.uiIns_List);
        Assert.Contains(game.Log.Lines, line => line.Level == LogLevel.Error);
    }

    /// <summary>
    /// Counts the calls of Init, to tell a panel that is reused from one that is built again.
    /// </summary>
    public sealed class CountingPanel : UIBase
    {
        public int Inits { get; private set; }

        public override void Init()
        {
            base.Init();
            Inits++;
        }
    }
}
