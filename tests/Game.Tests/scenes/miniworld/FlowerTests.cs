/*
 * One test takes a flower of the toy street through a full round by tapping: open, shut and open
 * again. The flower sways in huandong, closes with dianji2 and opens with dianji1, and isFlowering
 * tells which way it was last sent.
 */
namespace Starwick.Game.Tests.MiniWorld;

/// <summary>The toy street's felt flowers.</summary>
public sealed class FlowerTests
{
    [Fact]
    public void A_flower_folds_shut_at_a_tap_and_opens_swaying_at_the_next_and_ignores_taps_while_it_moves()
    {
        using var game = Play.In(SceneNameType.MiniWorld).Look("MiniWorld/ToyStreet/RoseFlower").Wait(0.5f);
        var flower = game.Get<MW_OpenFlower>("MiniWorld/ToyStreet/RoseFlower");
        Assert.True(flower.isFlowering);
        Assert.Equal("huandong", flower.UAC.Current);

        game.Tap(flower);
        // The flag changes with the tap itself, before the closing has played.
        Assert.False(flower.isFlowering);
        Assert.Equal("dianji2", flower.UAC.Current);
        game.Wait(0.2f).Tap(flower);
        // The tap 0.2 seconds into the closing is ignored, or the flower would count as open
        // again.
        Assert.False(flower.isFlowering);

        // Shut, it holds the end of its closing.
        game.Wait(1);
        Assert.True(flower.canClick);
        Assert.Equal("dianji2", flower.UAC.Current);
        Assert.False(flower.UAC.IsPlaying);
        Assert.Equal(1, flower.UAC.Progress, 1e-3);

        game.Tap(flower);
        Assert.Equal("dianji1", flower.UAC.Current);
        game.Wait(1);
        Assert.True(flower.isFlowering);
        // The opening plays only once and then hands over to the swaying without another tap.
        Assert.Equal("huandong", flower.UAC.Current);
        Assert.True(flower.UAC.IsPlaying);
    }
}
