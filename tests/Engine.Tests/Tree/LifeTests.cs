/*
 * Tests the life of nodes and components, from creation through frames and scene changes to
 * destruction and quitting. Make builds a tree from YAML, whose Witness components note each hook
 * they get; a test then steps or changes the stage and compares the story that Witness.Take
 * returns. Take also empties the story, so a call without an assertion discards the hooks of the
 * setup. The notes belong to one run, and a restart begins with none.
 */
namespace Starwick.Engine.Tests;

public sealed class LifeTests : StageTest
{
    /// <summary>
    /// C starts inactive, so it is created along with the others but gets no further hook until it
    /// is switched on.
    /// </summary>
    private const string Family = """
        name: A
        Witness: {}
        children:
          - { name: B, Witness: {} }
          - { name: C, active: false, Witness: {} }
        """;

    [Fact]
    public void Instancing_creates_all_then_enables_and_a_sleeper_begins_when_it_is_first_on()
    {
        var family = Make(Family);
        Assert.Equal("A.create B.create C.create A.on B.on", Witness.Take());

        Step();
        // There is no fixed step yet: one frame is 1/60 second, and a fixed step falls due each
        // 1/50.
        Assert.Equal("A.begin B.begin A.frame B.frame A.late B.late", Witness.Take());

        family.Active = false;
        // C is on by its own switch but still off in the tree, so its hooks wait until the family
        // is active again.
        family.Child("C").Active = true;
        Assert.Equal("A.off B.off", Witness.Take());
        Assert.False(family.Child("C").ActiveInTree);

        family.Child("B").Require<Witness>().Enabled = false;
        family.Active = true;
        Step();
        // A has begun already and only C begins now. B's component was disabled while the tree was
        // off, so it stays silent.
        Assert.Equal("A.on C.on C.begin A.fixed C.fixed A.frame C.frame A.late C.late", Witness.Take());
    }

    [Fact]
    public void A_frame_runs_its_passes_in_order()
    {
        // The first frame has no fixed step, so it is run beforehand; the second one shows every
        // pass.
        Step();
        var witness = new Node("W").Add<Witness>();
        Witness.Take();

        // The work is handed in out of order on purpose. Destroy comes first but only takes effect
        // at the end of the frame, so the node still gets all its other hooks.
        witness.Node.Destroy();
        witness.After(Wait.EndOfFrame, () => Witness.Note("end"));
        Tween.Value(0f, 1f, 1, _ => Witness.Note("tween"));
        witness.After(Wait.NextFrame, () => Witness.Note("routine"));
        Stage.Post(() => Witness.Note("answer"));
        Step();

        Assert.Equal("answer W.begin W.fixed W.frame routine tween W.late end W.off W.destroyed", Witness.Take());
    }

    [Fact]
    public void A_second_holds_fifty_fixed_steps()
    {
        new Node("W").Add<Witness>();
        StepSeconds(1);
        Assert.Equal(50, Witness.Take().Split(' ').Count(hook => hook == "W.fixed"));
    }

    [Fact]
    public void A_destroyed_tree_reads_as_none_and_leaves_its_parent()
    {
        var holder = new Node("Holder");
        var family = Make(Family, holder);
        var child = family.Child("B").Require<Witness>();
        Witness.Take();

        family.Destroy();
        // The comparison goes through the engine's own operator, which counts a destroyed object
        // as null. Destroy only marks the tree, so the child is still there.
        Assert.True(child != null);

        family.DestroyNow();
        // Destroy had already been asked for, and this frame must not destroy the tree a second
        // time.
        Step();
        Assert.Equal("A.off B.off A.destroyed B.destroyed C.destroyed", Witness.Take());
        Assert.True(family == null && child == null);
        // Assert.Null looks at the reference itself, so OrNull has to turn the destroyed object
        // into a real null.
        Assert.Null(child.OrNull());
        Assert.Empty(holder.Children);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_others_get_their_turn()
    {
        Make(Family).Require<Witness>().failsIn = "frame";
        Step();

        // Witness notes a hook before it throws, so A.frame is in the story. A also keeps its late
        // hook after the failure.
        Assert.EndsWith("A.frame B.frame A.late B.late", Witness.Take());
        Assert.Throws<InvalidOperationException>(Logged.ThrowIfFaulted);
    }

    [Fact]
    public void Quitting_runs_the_disable_hooks_and_the_next_run_starts_afresh()
    {
        Make(Family);
        Witness.Take();

        Stage.Dispose();
        Assert.Equal("A.off B.off", Witness.Take());

        Witness.Note("stale");
        Restart();
        Assert.Equal("", Witness.Take());
        Assert.Empty(Scenes.Nodes(includeInactive: true));
    }

    [Fact]
    public void A_quit_asked_for_in_a_frame_plays_that_frame_out_and_then_runs_the_disable_hooks()
    {
        Make(Family);
        Step();
        Witness.Take();

        Stage.Quit();
        Assert.False(Stage.HasQuit);
        Step();
        Assert.EndsWith("A.frame B.frame A.late B.late A.off B.off", Witness.Take());
        Assert.True(Stage.HasQuit);
    }

    [Fact]
    public void A_new_scene_replaces_all_but_what_is_kept_can_be_held_back_and_opens_over_two_frames()
    {
        UseContent(
            ("Scenes/One.yaml", "children: [{ name: Goes }, { name: Stays, tag: Kept, children: [{ name: Inner }] }]"),
            ("Scenes/Two.yaml", "children: [{ name: Comes, Witness: {} }]"));
        Scenes.Load("One");
        // Keeping Inner keeps its whole tree: Stays, the root above it, is still there after the
        // change.
        Scenes.Find("Stays/Inner")!.KeepAcrossScenes();

        var load = Scenes.LoadInBackground("Two");
        load.MayOpen = false;
        Step(3);
        Assert.Equal((SceneLoad.Ready, "One"), (load.Progress, Scenes.Active.Name));

        // It opens after the frame's own work, and begins in the next frame, so that a large one costs no long frame.
        load.MayOpen = true;
        Witness.Take();
        Step();
        Assert.Equal(["Comes", "Stays", "Inner"], Scenes.Nodes().Select(node => node.Name));
        Assert.Equal("Stays", Scenes.FindTagged("Kept")?.Name);
        Assert.Equal("Comes.create Comes.on", Witness.Take());
        Step();
        Assert.StartsWith("Comes.begin", Witness.Take());
    }

    [Fact]
    public void Searches_pass_over_sleepers_only_where_they_should()
    {
        var family = Make(Family);
        var deep = new Node("C", new Node("Deep", family.Child("B")));

        Assert.Equal(["A", "B"], family.GetAllInChildren<Witness>().Select(each => each.Name));
        Assert.Equal(["A", "B", "C"], Scenes.GetAll<Witness>(includeInactive: true).Select(each => each.Name));
        // B's branch comes first and holds a C deeper down, yet the nearer C is found, even though
        // it is inactive. Scenes.Find passes over that sleeper and gives the deep one.
        Assert.Same(family.Children[1], family.FindDeep("C"));
        Assert.Same(deep, Scenes.Find("C"));
        Assert.Same(deep, family.FindDeep("Deep/C"));
        Assert.Equal("B", deep.GetInParents<Witness>()?.Name);
    }

    private Node Make(string yaml, Node? parent = null)
    {
        // The library is used directly, since UseContent would start a new stage and leave the
        // given parent behind.
        var library = new ContentLibrary([new ContentFile("T.yaml", yaml)], GetType().Assembly);
        return library.Find<Template>("T")!.Instantiate(parent);
    }
}
