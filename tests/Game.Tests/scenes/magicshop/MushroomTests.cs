/*
 * Taps the mushroom through its two tricks, then drags it into the birdcage and out again,
 * watching its hand object and its sorting group.
 */
namespace Starwick.Game.Tests.MagicShop;

public sealed class MushroomTests
{
    [Fact]
    public void A_tap_hides_the_hand_for_as_long_as_a_trick_plays_and_in_the_cage_the_mushroom_draws_among_the_bars()
    {
        using var game = Play.In(SceneNameType.MagicShop).Look("Loft/Birdcage").Wait(1);
        var mushroom = game.Get<MS_MushroomCage>("Loft/Mushroom");
        var hand = mushroom.handObj;
        var group = mushroom.Require<SortingGroup>();

        // The order matters: the first tap plays twirl and the second hop, and each trick must
        // return to the start animation before the next tap.
        foreach (var trick in new[] { "twirl", "hop" })
        {
            game.Tap(mushroom);
            Assert.Equal(trick, mushroom.UAC.Current);
            Assert.False(hand.Active);
            game.Until(() => mushroom.UAC.Current == mushroom.startAnimName);
            Assert.True(hand.Active);
        }

        var cage = game.Get<Vessel>("Loft/Birdcage/ms_cage");
        game.Drag(mushroom, cage, 0.3f).Wait(1.5f);
        Assert.Equal(cage, mushroom.mushroomToy.parentVessel);
        // An enabled group sorts the mushroom as one unit, so it has to be off for its parts to
        // draw between the bars.
        Assert.False(group.Enabled);

        game.Drag(mushroom, new Vector2(34, -4.3f), 0.3f).Wait(1);
        Assert.NotEqual(cage, mushroom.mushroomToy.parentVessel);
        Assert.True(group.Enabled);
    }
}
