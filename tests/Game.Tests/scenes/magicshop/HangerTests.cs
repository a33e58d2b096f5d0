/*
 * Builds a bare room with a peg and a broom from an inline scene description, and checks that the
 * peg still becomes the broom's parent when the broom has lost its Point child.
 */
using static Starwick.Game.Tests.Items.Playroom;

namespace Starwick.Game.Tests.MagicShop;

public sealed class HangerTests
{
    [Fact]
    public void A_thing_without_a_point_to_hang_by_stays_where_it_was_dropped_on_the_hanger()
    {
        using var game = With("""
            - { name: Peg, at: [0, 3], collider: [-0.6, -3.3, 1.2, 3.5], MS_HangStuff: {} }
            - { name: Stick, use: rooms/home/broom, at: [4, -3.5] }
            """);
        var stick = game.Get<Ho_FlyBroom>("Stick");
        game.Wait(0.5f);
        // With Point gone before the drop, nothing shifts the broom to the peg, so it must rest at
        // (0.3, 1).
        game["Stick/Point"].Destroy();
        var at = new Vector2(0.3f, 1);
        game.Drop(stick, at).Wait(1);
        Assert.Equal(game.Get<MS_HangStuff>("Peg"), stick.parentVessel);
        AssertAt(at.X, at.Y, stick.Node);
    }
}
