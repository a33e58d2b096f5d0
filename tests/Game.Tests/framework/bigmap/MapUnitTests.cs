/*
 * Checks the drawing order of things on the map and how plants answer a touch. The order test uses
 * the town itself, while the plant tests run on the framework with a small inline template, from
 * which Plant makes a fresh node each time. Touches arrive either as an event carrying a unit's
 * index or as a direct call, and waits let the animations play out.
 */
using com.mirelunda.apps.GUI;
using static Starwick.Game.Tests.Bigmap.Town;

namespace Starwick.Game.Tests.Bigmap;

public sealed class MapUnitTests
{
    /// <summary>
    /// In both rigs only hd loops. The dj animations end by themselves, which lets the tests see a
    /// plant return to hd.
    /// </summary>
    private static readonly ContentFile Plants = new("plants.yaml", """
        children:
          - name: anim
            rig: { parts: { a: { picture: none } }, animations: { hd: { loop: true }, dj: {} } }
          - name: shu1
            rig: { parts: { a: { picture: none } }, animations: { hd: { loop: true }, dj1: {}, dj2: {} } }
        """);

    [Fact]
    public void What_stands_lower_on_the_map_is_drawn_in_front()
    {
        using var game = Deserted();
        var view = Map.Player.PlayerView;
        // The order is 30000 less a hundred times y, cut to a whole number and held within 30000
        // either way: 3.456 gives 30000 - 345 = 29655, and 700 would give -40000 but stops at
        // -30000.
        foreach (var (y, order) in ((float, int)[])[(3.456f, 29655), (-1, 30000), (400, -10000), (700, -30000)])
        {
            game.PutPlayer(12, y);
            Assert.Equal((order + 3, order + 4), (view.spShadow.Order, view.AnimRole.Require<SortingGroup>().Order));
        }

        var (tree, waterfall) = (game["map/sprites/Pine22"], game["map/spine/Waterfall"]);
        (tree.LocalY, waterfall.LocalY) = (2, 1);
        Map.Reorder();
        Assert.Equal((29802, 29902), (tree.Require<Sprite>().Order, waterfall.Require<SortingGroup>().Order));
    }

    [Fact]
    public void Grass_sways_when_it_is_the_one_touched_and_then_settles()
    {
        using var game = Framework.With(Plants);
        var (touched, other) = (new MapGrass(Plant()), new MapGrass(Plant()));

        Raise(ZQDGameEvent.MAP_PLAYER_COLLIDE_OTHER_OBJ, touched.Index);
        Assert.Equal(("dj", ""), (touched.GrassView.AnimGrass.Current, other.GrassView.AnimGrass.Current));
        game.Wait(1.1f);
        Assert.Equal("hd", touched.GrassView.AnimGrass.Current);

        var bare = new MapDBUnit(touched.NodeRoot.Child("anim"));
        bare.Reorder(100);
        Assert.Equal((102, new MapOrder(101, 102)), (bare.DBView.dbData.Order, bare.mapOrder));
    }

    [Fact]
    public void A_tree_shakes_once_at_a_time_and_drops_gifts_but_never_into_a_talk()
    {
        using var game = Framework.With(Plants);
        Raise(ZQDGameEvent.CLEAR_ALL_NPC);
        var tree = new MapPlant(Plant());

        Map.ifDialogue = true;
        // The kind of shake is random outside a talk, so ten shakes must all be dj1 during one,
        // while twenty tries afterwards need a single dj2. The search ends at the first hit.
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal("dj1", Shake()));

        Map.ifDialogue = false;
        Assert.Contains(Enumerable.Range(0, 20), _ => Shake() == "dj2");
        Assert.Equal((UIPanelID.Gift, false), (TopPanel, MapPlantView.ifGiftDropping));

        // Touches the tree again 0.6 seconds into the shake. A touch that restarted it could leave
        // it still shaking at 1.2 seconds, where hd is expected.
        string Shake()
        {
            tree.OnCollideWithPlayer();
            var shake = tree.PlantView.AnimTree.Current;
            game.Wait(0.6f);
            tree.OnCollideWithPlayer();
            game.Wait(0.6f);
            Assert.Equal("hd", tree.PlantView.AnimTree.Current);
            return shake;
        }
    }

    private static Node Plant() => Resources.Load<Template>("plants")!.Instantiate();
}
