/*
 * Plays the magic shop with simulated drags to settle where a flying animal ends up once it is let
 * go. One test releases it in front of the loft, where it has to hang in the air without a parent
 * vessel; the other releases it at a character's hand, where a vessel under that character has to
 * take it.
 */
using Starwick.Game.Tests.Items;

namespace Starwick.Game.Tests.MagicShop;

public sealed class FlyAnimalTests
{
    /// <summary>
    /// Both x values are offsets from the loft's X, while y and floatY are plain heights. The first
    /// row drops at 5.2 and expects 4.1, so the height is capped and x is kept; the second drops at
    /// -0.6, below its cap, and must not move.
    /// </summary>
    [Theory]
    [InlineData("Loft/PaperBat", -5.2f, 5.2f, -5.2f, 4.1f)]
    [InlineData("Loft/DragonKite", 2.8f, -0.6f, 2.8f, -0.6f)]
    public void A_flying_animal_floats_where_it_is_let_go_in_front_never_above_its_height_and_never_in_a_vessel_below(
        string path, float x, float y, float floatX, float floatY)
    {
        using var game = Play.In(SceneNameType.MagicShop).Look("Loft").Wait(1);
        var animal = game.Get<MS_FlyAnimal>(path);
        var loft = game["Loft"].X;

        // Over the table, it stays in the air rather than dropping onto it.
        game.Drag(animal, new Vector2(loft + x, y), 0.3f).Wait(1);
        Assert.Null(animal.parentVessel);
        Assert.True(Vector2.Distance(new Vector2(loft + floatX, floatY), animal.Node.XY) < 0.02f, $"at {animal.Node.XY}");
        Assert.Equal(-5.8f, animal.Node.Z, 1e-3f);

        // And so it stays.
        game.Wait(2);
        Assert.True(Vector2.Distance(new Vector2(loft + floatX, floatY), animal.Node.XY) < 0.02f, $"at {animal.Node.XY}");
    }

    [Fact]
    public void Let_go_over_a_character_a_flying_animal_goes_to_it_rather_than_floating()
    {
        using var game = Play.In(SceneNameType.MagicShop).Look("Loft").Wait(1);
        var mao = game.Stand("Mao", game["Loft"].X - 1);
        var bat = game.Get<MS_FlyAnimal>("Loft/PaperBat");
        game.Drag(bat, mao.Node.GetInChildren<CharaHandVessel>()!.HitPointTf.XY, 0.3f).Wait(1);
        Assert.NotNull(bat.parentVessel);
        Assert.True(bat.Node.IsWithin(mao.Node), $"{bat.Node.Path} is not on the character");
    }
}
