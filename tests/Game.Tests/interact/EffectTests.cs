/*
 * Plays the four kinds of effect through the manager and checks where each one appears, at which
 * draw order and when it goes. The constructor writes rows for two units and a scene, starts the
 * manager, shows the scene and renumbers it, so a test begins with a settled top order of 5. Tests
 * then call a play method, pick the new effect out of the manager's lists and step the game's
 * clock to just before and just after the expected end. xUnit builds a new instance for each test,
 * so the constructor and Dispose bracket each one around the shared manager instance.
 */
using com.mirelunda.apps.WuzoInteract;

namespace Starwick.Game.Tests.Interact;

/// <summary>
/// The manager's effects over a scene of two one-sprite units, whose span is (5, 1), under a root that stands off the
/// origin.
/// </summary>
public sealed class EffectTests : IDisposable
{
    private readonly Play game = Framework.With();
    private readonly Node root;
    private readonly AbsWuzoScene scene;

    /// <summary>
    /// The order matters: rows come before Init and ChangeToScene, which build from them, and the
    /// sprites come before ReOrder, so that the numbering takes them in. The root is moved to (3,
    /// -1, 0) so that a position mistaken between local and world space shows up as a wrong number.
    /// </summary>
    public EffectTests()
    {
        var table = new WuzoFixture(game);
        table.Unit(1, pos: "1;1");
        table.Unit(2, pos: "-2;0");
        table.Scene(1, 1, 2);
        Manager.Init();
        Manager.ChangeToScene(1);
        (root, scene) = (Manager.WuzoRoot!, Manager.CurScene!);
        root.Position = new Vector3(3, -1, 0);
        foreach (var unit in scene.SceneUnitDict.Values) unit.UnitView.TrsWuzo!.Add<Sprite>();
        scene.ReOrder(0, true);
    }

    private static WuzoInteractManager Manager => WuzoInteractManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_effect_is_drawn_by_the_frameworks_camera_and_hidden_with_the_framework()
    {
        Manager.PlaySmokeEffAtPos(Vector3.Zero);
        Manager.PlayStarEffAtPos(Vector3.Zero);
        Manager.PlayClothesEffAtPos(Vector3.Zero);
        Manager.PlayFoodSmoke(scene.SceneUnitDict.Values.First());
        // Three of the lists hold wrappers with a Node, while ClothesEffs holds nodes directly, so
        // the wrappers are unwrapped before joining.
        Node[] effects =
            [.. Manager.Smokes.Concat(Manager.Stars).Concat(Manager.FoodSmokes).Select(e => e.Node), .. Manager.ClothesEffs];

        // The count guards the checks below, since Assert.All passes on an empty array.
        Assert.Equal(4, effects.Length);
        Assert.All(effects, effect => Assert.True(Manager.WuzoCam!.Sees(effect) && effect.ActiveInTree, effect.Name));
        GameEventDispatcher.Instance.dispatch(EGameEvent.UPDATE_WUZOROOT_STATE, false);
        Assert.All(effects, effect => Assert.False(effect.ActiveInTree, effect.Name));
    }

    [Fact]
    public void Smokes_and_stars_draw_at_the_scenes_top_where_asked_and_are_gone_after_a_second()
    {
        // These children of the root are the inactive templates. Playing shows a separate node,
        // and the last assertion of this test finds the smoke's template still there.
        Assert.All(["smoke_eff", "star_eff", "food_smoke", "clothes_eff"], name => Assert.False(root.Child(name).Active));

        Manager.PlaySmokeEffAtPos(new Vector3(2, 1, 0));
        Manager.PlayStarEffAtPos(Vector3.Zero, new Vector3(2, 3, 1));
        var (smoke, star) = (Assert.Single(Manager.Smokes), Assert.Single(Manager.Stars));

        // Both draw at 5, the scene's top order itself, whereas a clothes effect starts one above
        // it.
        Assert.Equal((5, 5), (smoke.Order, star.Order));
        // With no scale given the smoke stays at one. The star's (2, 3, 1) comes out as (2, 3),
        // because a node's scale has two axes.
        Assert.Equal((new Vector3(2, 1, 0), Vector2.One), (smoke.Node.Position, smoke.Node.Scale));
        Assert.Equal(new Vector2(2, 3), star.Node.Scale);
        Assert.True(smoke.Node.ActiveInTree && smoke.IsEmitting && star.Node.ActiveInTree);

        // The clock is checked on both sides of one second: at 0.9 both nodes live, at 1.05 they
        // are destroyed and unlisted.
        game.Wait(0.9f);
        Assert.False(smoke.Node.IsDestroyed || star.Node.IsDestroyed);
        game.Wait(0.15f);
        Assert.Empty(Manager.Smokes.Concat(Manager.Stars));
        Assert.True(smoke.Node.IsDestroyed && star.Node.IsDestroyed);
        Assert.False(root.Child("smoke_eff").IsDestroyed);
    }

    [Fact]
    public void A_clothes_effect_numbers_each_renderer_above_the_scene_and_is_gone_after_two_seconds()
    {
        Manager.ClothesEffOffset = new Vector3(0, 1, 0);

        Manager.PlayClothesEffAtPos(new Vector3(2, 1, 0));
        var effect = Assert.Single(Manager.ClothesEffs);

        // The offset is added to the asked position: (2, 1, 0) + (0, 1, 0) = (2, 2, 0).
        Assert.Equal(new Vector3(2, 2, 0), effect.Position);
        Assert.True(effect.ActiveInTree);
        // Each renderer gets its own number, counted up from the scene's top: 5 + 1, 5 + 2, 5 + 3.
        // The template's renderers, inactive and so asked for explicitly, keep 0, which shows that
        // the played node was numbered.
        Assert.Equal([6, 7, 8], effect.GetAllInChildren<Renderer>().Select(renderer => renderer.Order));
        Assert.All(root.Child("clothes_eff").GetAllInChildren<Renderer>(includeInactive: true), r => Assert.Equal(0, r.Order));

        game.Wait(1.9f);
        Assert.False(effect.IsDestroyed);
        game.Wait(0.15f);
        Assert.Empty(Manager.ClothesEffs);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void A_food_smoke_rides_above_its_unit_for_three_seconds_or_until_it_is_gone_and_lives_on_three_more()
    {
        var units = scene.SceneUnitDict.Values.ToArray();
        var nodes = units.Select(unit => unit.UnitView.TrsWuzo!).ToArray();
        Manager.PlayFoodSmoke(units[0]);
        Manager.PlayFoodSmoke(units[1], new Vector3(2, 2, 1));
        var (riding, orphaned) = (Manager.FoodSmokes[0], Manager.FoodSmokes[1]);

        Assert.Equal(nodes[0].Position + WuzoInteractManager.FoodSmokeOffset, riding.Node.Position);
        Assert.Equal((5, new Vector2(2, 2)), (riding.Order, orphaned.Node.Scale));
        Assert.True(riding.IsEmitting && orphaned.IsEmitting);
        // The unit is moved after the smoke began, and one frame later the smoke has the same
        // offset from the new place, so it follows the unit and does not just start there.
        nodes[0].LocalPosition = new Vector3(3, 0, 0);
        game.Frames();
        Assert.Equal(nodes[0].Position + WuzoInteractManager.FoodSmokeOffset, riding.Node.Position);

        game.Wait(1);
        // Losing its unit stops the second smoke about one second in, while the first goes on
        // emitting until three.
        units[1].Dispose();
        game.Wait(0.1f);
        Assert.Equal((true, false), (riding.IsEmitting, orphaned.IsEmitting));
        game.Wait(1.8f);
        Assert.True(riding.IsEmitting);
        game.Wait(0.2f);
        Assert.False(riding.IsEmitting);
        // Stopping the emission does not end an effect: both stay listed for three more seconds.
        // The orphan, stopped near 1, is gone at about 4.1; the rider, stopped near 3, still lives
        // at 5.9 and is gone at 6.1.
        Assert.Equal([riding, orphaned], Manager.FoodSmokes);
        game.Wait(1);
        Assert.True(orphaned.Node.IsDestroyed);
        Assert.Equal([riding], Manager.FoodSmokes);
        game.Wait(1.8f);
        Assert.False(riding.Node.IsDestroyed);
        game.Wait(0.2f);
        Assert.True(riding.Node.IsDestroyed);
        Assert.Empty(Manager.FoodSmokes);
    }

    [Fact]
    public void Disposing_ends_the_smokes_and_stars_at_once_and_leaves_the_other_effects_their_time()
    {
        Manager.PlaySmokeEffAtPos(Vector3.Zero);
        Manager.PlayStarEffAtPos(Vector3.Zero);
        Manager.PlayClothesEffAtPos(Vector3.Zero);
        Manager.PlayFoodSmoke(scene.SceneUnitDict.Values.First());
        // The array is taken before the disposal, because the manager's lists are empty afterwards
        // and the nodes could no longer be reached through them.
        var ended = Manager.Smokes.Concat(Manager.Stars).ToArray();

        Manager.Dispose();
        game.Frames();

        Assert.Empty(Manager.Smokes.Concat(Manager.Stars));
        Assert.All(ended, effect => Assert.True(effect.Node.IsDestroyed));
        Assert.False(Assert.Single(Manager.ClothesEffs).IsDestroyed);
        Assert.False(Assert.Single(Manager.FoodSmokes).Node.IsDestroyed);
        // A smoke played after the disposal still runs out its second and leaves the list.
        Manager.PlaySmokeEffAtPos(Vector3.Zero);
        game.Wait(1.1f);
        Assert.Empty(Manager.Smokes);
    }
}
