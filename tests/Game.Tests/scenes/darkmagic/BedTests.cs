/*
 * Tests the bed that makes a sleeper dream a soul, from the drag onto the bed to the soul's return
 * to its pool. A helper opens the room with the bed in reach, and Souls lists the pooled nodes
 * whether active or not, so a test can tell reuse from a second soul. The refusals are covered by
 * a toy and by a character whose face node has been destroyed.
 */
namespace Starwick.Game.Tests.MagicHouse;

public sealed class BedTests
{
    private const string Bed = "Cellar/Bed";

    /// <summary>The souls that the pool has made under the cellar, on or off.</summary>
    private static List<Node> Souls(Play game) => [.. game["Cellar"].Children.Where(child => child.Name == "Soul")];

    [Fact]
    public void A_sleeper_dreams_a_soul_that_rises_from_above_its_face_and_goes_back_to_the_pool_once_it_has_faded()
    {
        using var game = InCellar();
        game.Drag("Mao", Bed, 0.5f).Until(() => Souls(game).Any(soul => soul.Active), withinSeconds: 2);

        var soul = Assert.Single(Souls(game));
        var face = game["Mao/Head/GlassesPos"].XY;
        Assert.Equal(game.Get<Vessel>(Bed), game.Get<Character>("Mao").parentVessel);
        Assert.True(Vector2.Distance(face + new Vector2(0, 0.2f), soul.XY) < 0.01f, $"{soul.XY} is not above {face}");
        var rig = soul.GetInChildren<Rig>()!;
        Assert.Equal(("huandong", true), (rig.Current, rig.IsPlaying));

        // The two waits bracket the fade: the soul is still active at 3.1 s and gone by 3.3 s.
        game.Wait(3.1f);
        Assert.True(soul.Active);
        game.Wait(0.2f);
        Assert.False(soul.Active || rig.IsPlaying);

        // The next sleeper takes the bed and the same soul, which rises afresh.
        game.Drag("Gou", Bed, 0.5f).Until(() => soul.Active, withinSeconds: 2);
        // Still one node in the pool, and the very one the first sleeper used.
        Assert.Equal([soul], Souls(game));
        Assert.Equal(game.Get<Vessel>(Bed), game.Get<Character>("Gou").parentVessel);
        // Progress near zero shows that the animation restarted instead of resuming where it was
        // stopped.
        Assert.True(rig.IsPlaying && rig.Progress < 0.05f, $"{rig.Current} at {rig.Progress}");
    }

    [Theory]
    [InlineData("Cellar/BedShelf/Top/ToyCat")]
    [InlineData("Mao")]
    public void Nothing_but_a_character_with_a_face_to_rise_from_dreams(string sleeper)
    {
        using var game = InCellar();
        // Only the node that the soul rises from is removed, so this Mao can still be put to bed.
        if (sleeper == "Mao")
        {
            game["Mao/Head/GlassesPos"].Destroy();
            game.Frames();
        }

        game.Drag(sleeper, Bed, 0.5f).Wait(2);
        // The toy is turned away by the bed itself, whereas the faceless character lies in it and
        // still brings no soul.
        Assert.Equal(sleeper == "Mao", game.Get<Vessel>(Bed).itemCount == 1);
        Assert.Empty(Souls(game));
    }

    /// <summary>The room at the bed, with the drawer open.</summary>
    private static Play InCellar() => Play.In(SceneNameType.DarkMagic).Look(Bed).Tap("Open_Btn").Wait(1);
}
